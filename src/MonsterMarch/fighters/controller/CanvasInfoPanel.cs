using MonsterMarch.Engine;

namespace Core.Gameplay.Ui;

/// <summary>
/// The small health bar over a fighter's head. The bar is drawn over the scene at its projected
/// point, so it faces the camera by itself.
/// </summary>
public sealed class CanvasInfoPanel : Behaviour
{
    // Scene settings, handed over once by the fighter template.
    private readonly GameObject _gameObjectPanel;
    private readonly WorldBar _hpFillAmmont;

    public bool IsShown => _gameObjectPanel.ActiveSelf;

    /// <summary>Takes the panel and its bar.</summary>
    public CanvasInfoPanel(CanvasInfoPanelParts parts)
    {
        _gameObjectPanel = parts.GameObjectPanel;
        _hpFillAmmont = parts.HpFillAmmont;
    }

    public void SetHPBar(float value) => _hpFillAmmont.Fill = value;

    public void Show() => _gameObjectPanel.SetActive(true);

    public void Hide() => _gameObjectPanel.SetActive(false);
}
