using Core.CardCollection;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// How many of a monster's required ads have been watched, as a bar split into one segment per ad:
/// each scale draws the segments of one required count, and only the fitting one shows.
/// </summary>
public sealed class AdsProgressBarView : UiBehaviour
{
    // Scene settings, handed over once by the layout: scale k (from 1) divides the bar into k segments.
    private readonly IReadOnlyList<WidgetGroup> _listOfScales;
    private readonly Image _filledImage;

    /// <summary>Takes the bar's fill and scales.</summary>
    public AdsProgressBarView(AdsProgressBarParts parts)
    {
        _filledImage = parts.FilledImage;
        _listOfScales = parts.ListOfScales;
    }

    public void SetProgress(int currentValue, int maxValue)
    {
        for (int k = 1; k <= _listOfScales.Count; k++) _listOfScales[k - 1].GameObject.SetActive(k == maxValue);
        _filledImage.FillAmount = new AdsProgress(currentValue, maxValue).Fill;
    }
}
