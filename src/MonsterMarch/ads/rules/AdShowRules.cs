namespace Core.Ads;

/// <summary>Rules asked in the order they were registered; the first that says no decides.</summary>
public sealed class AdShowRules : IAdShowRules
{
    private readonly List<IAdShowRules> _rules = new(2);

    public void Register(IAdShowRules rule) => _rules.Add(rule);

    public bool CanShowAds()
    {
        foreach (var rule in _rules)
        {
            if (!rule.CanShowAds()) return false;
        }
        return true;
    }
}
