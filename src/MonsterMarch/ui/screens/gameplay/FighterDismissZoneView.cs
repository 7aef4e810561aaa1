using System.Numerics;
using Core.Gameplay;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The bin a held fighter can be dropped on, over the buy and fight buttons while a drag lasts.</summary>
public sealed class FighterDismissZoneView : Behaviour, IFighterDismissZone
{
    // Scene settings, handed over once by the layout.
    private readonly Image _face;
    private readonly Color _idleColor;
    private readonly Color _litColor;

    /// <summary>Takes the zone's face and colours.</summary>
    public FighterDismissZoneView(FighterDismissZoneParts parts)
    {
        _face = parts.Face;
        _idleColor = parts.IdleColor;
        _litColor = parts.LitColor;
    }

    public void SetShown(bool shown)
    {
        GameObject.SetActive(shown);
        if (!shown) SetHighlighted(false);
    }

    public void SetHighlighted(bool highlighted) => _face.Color = highlighted ? _litColor : _idleColor;

    public bool Contains(Vector2 screenPoint) => GameObject.ActiveInHierarchy && _face.RectTransform.ScreenRect.Contains(screenPoint);
}
