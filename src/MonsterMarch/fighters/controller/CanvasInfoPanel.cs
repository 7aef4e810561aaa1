using MonsterMarch.Engine;

namespace Core.Gameplay.Ui;

/// <summary>
/// The small health bar over a fighter's head. The bar is drawn over the scene at its projected
/// point, so it faces the camera by itself.
/// </summary>
public sealed class CanvasInfoPanel : Behaviour
{
    internal GameObject _gameObjectPanel = null!;
    internal WorldBar _hpFillAmmont = null!;

    public bool IsShown => _gameObjectPanel.ActiveSelf;

    public void SetHPBar(float value) => _hpFillAmmont.Fill = value;

    public void Show() => _gameObjectPanel.SetActive(true);

    public void Hide() => _gameObjectPanel.SetActive(false);
}
