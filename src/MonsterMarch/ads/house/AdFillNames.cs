namespace Core.Ads;

/// <summary>The fill policy as the deployment settings and the command line write it: "fill", "nofill" or "offline".</summary>
public static class AdFillNames
{
    public const string Choices = "fill, nofill or offline";

    public static bool TryParse(string? text, out AdFill fill)
    {
        switch (text)
        {
            case "fill":
                fill = AdFill.Fill;
                return true;
            case "nofill":
                fill = AdFill.NoFill;
                return true;
            case "offline":
                fill = AdFill.Offline;
                return true;
            default:
                fill = AdFill.Fill;
                return false;
        }
    }
}
