using System.Numerics;
using Core.Gameplay;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The bin a held fighter can be dropped on, over the buy and fight buttons while a drag lasts.</summary>
public sealed class FighterDismissZoneView : Behaviour, IFighterDismissZone
{
    internal Image _face = null!;
    internal Color _idleColor;
    internal Color _litColor;

    public void SetShown(bool shown)
    {
        GameObject.SetActive(shown);
        if (!shown) SetHighlighted(false);
    }

    public void SetHighlighted(bool highlighted) => _face.Color = highlighted ? _litColor : _idleColor;

    public bool Contains(Vector2 screenPoint) => GameObject.ActiveInHierarchy && _face.RectTransform.ScreenRect.Contains(screenPoint);
}
