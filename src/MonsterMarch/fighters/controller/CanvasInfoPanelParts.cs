using MonsterMarch.Engine;

namespace Core.Gameplay.Ui;

/// <summary>The health panel's object and its bar, as the fighter template builds them.</summary>
public sealed record CanvasInfoPanelParts(GameObject GameObjectPanel, WorldBar HpFillAmmont);
