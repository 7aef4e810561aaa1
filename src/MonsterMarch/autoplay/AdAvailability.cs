namespace MonsterMarch.Autoplay;

/// <summary>What the bot has learnt about rewarded advertisements in this run.</summary>
internal enum AdAvailability
{
    /// <summary>Not tried yet.</summary>
    Unknown,

    /// <summary>One was watched to its end.</summary>
    Available,

    /// <summary>The game said none could be shown.</summary>
    Unavailable,
}
