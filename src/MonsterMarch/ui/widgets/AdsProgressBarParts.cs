using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>An ads progress bar's fill and its scales (scale k, from 1, divides the bar into k segments), as its layout builds them.</summary>
public sealed record AdsProgressBarParts(Image FilledImage, IReadOnlyList<WidgetGroup> ListOfScales);
