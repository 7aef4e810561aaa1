using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Ads;

/// <summary>
/// One ad format whose every answer the test gives: loads wait until the test answers them, a shown ad is
/// displayed at once (inside <see cref="Show"/>, as the contract says) and stays up until the test closes it.
/// </summary>
internal sealed class ScriptedAdFormat : IAdFormat
{
    private AdInfo? _ready;

    public ScriptedAdFormat(string placement) => Placement = placement;

    public string Placement { get; }
    public int Loads { get; private set; }
    public int Shows { get; private set; }
    public AdInfo? Showing { get; private set; }

    /// <summary>The next show fails to display.</summary>
    public bool FailNextDisplay { get; set; }

    public event Action<AdInfo>? Loaded;
    public event Action<string, string>? LoadFailed;
    public event Action<AdInfo>? Displayed;
    public event Action<AdInfo>? DisplayFailed;
    public event Action<AdInfo>? Clicked;
    public event Action<AdInfo>? Hidden;
    public event Action<AdInfo>? RevenuePaid;
    public event Action<AdInfo>? RewardReceived;

    public void Load(string adUnitId) => Loads++;

    public bool IsReady(string adUnitId) => _ready?.AdUnitId == adUnitId;

    public void Show(string adUnitId)
    {
        Shows++;
        var ad = _ready ?? new AdInfo(adUnitId, Placement, "Scripted", 0);
        _ready = null;
        if (FailNextDisplay)
        {
            FailNextDisplay = false;
            DisplayFailed?.Invoke(ad);
            return;
        }
        Showing = ad;
        Displayed?.Invoke(ad);
        RevenuePaid?.Invoke(ad);
    }

    public AdInfo? CurrentAd(string adUnitId) => Showing ?? _ready;

    /// <summary>The network brings an ad for the unit.</summary>
    public void AnswerLoad(string adUnitId)
    {
        _ready = new AdInfo(adUnitId, Placement, "Scripted", 0.01);
        Loaded?.Invoke(_ready);
    }

    public void FailLoad(string adUnitId) => LoadFailed?.Invoke(adUnitId, "No fill");

    public void Click() => Clicked?.Invoke(Showing!);

    public void Reward() => RewardReceived?.Invoke(Showing!);

    public void Close()
    {
        var ad = Showing!;
        Showing = null;
        Hidden?.Invoke(ad);
    }
}
