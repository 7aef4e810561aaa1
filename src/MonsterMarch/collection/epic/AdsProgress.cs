using System.Globalization;

namespace Core.CardCollection;

/// <summary>Rewarded ads watched towards a monster out of the ads it needs: "2/5" and a bar filled to two fifths.</summary>
public readonly record struct AdsProgress(int Watched, int Required)
{
    public const string ADS_COUNT_FORMAT = "{0}/{1}";

    public string Text => string.Format(CultureInfo.InvariantCulture, ADS_COUNT_FORMAT, Watched, Required);

    /// <summary>The bar's fill from 0 to 1; a bar of no ads stays empty.</summary>
    public float Fill => Required > 0 ? (float)Watched / Required : 0f;
}
