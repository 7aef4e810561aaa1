namespace MonsterMarch.Engine;

/// <summary>Services the UI takes from the platform it runs on.</summary>
public static class UiServices
{
    private static ITextMeasurer _textMeasurer = new EstimatedTextMeasurer();

    /// <summary>Used by auto-sized texts and by layout groups sizing children to their text.</summary>
    public static ITextMeasurer TextMeasurer
    {
        get => _textMeasurer;
        set => _textMeasurer = value ?? throw new ArgumentNullException(nameof(value));
    }
}
