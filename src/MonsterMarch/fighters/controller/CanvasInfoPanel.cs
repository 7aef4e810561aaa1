using MonsterMarch.Engine;

namespace Core.Gameplay.Ui;

/// <summary>
/// The small health bar over a fighter's head. The bar is drawn over the scene at its projected
/// point, so it faces the camera by itself.
/// </summary>
public sealed class CanvasInfoPanel : Behaviour
{
    // Scene settings, handed over once by the fighter template.
    private GameObject _gameObjectPanel = null!;
    private WorldBar _hpFillAmmont = null!;

    public bool IsShown => _gameObjectPanel.ActiveSelf;

    /// <summary>Takes the panel and its bar; called by the fighter template as it builds the fighter.</summary>
    public void Constructor(CanvasInfoPanelParts parts)
    {
        _gameObjectPanel = parts.GameObjectPanel;
        _hpFillAmmont = parts.HpFillAmmont;
    }

    public void SetHPBar(float value) => _hpFillAmmont.Fill = value;

    public void Show() => _gameObjectPanel.SetActive(true);

    public void Hide() => _gameObjectPanel.SetActive(false);
}
