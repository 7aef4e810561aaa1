namespace MonsterMarch.Engine;

/// <summary>
/// The audio of a run without a device (headless runs, tests): plays nothing, and keeps the last
/// <c>capacity</c> sounds asked for in order, with the music that would play, so a test can hear
/// what the game meant to sound like.
/// </summary>
public sealed class SilentAudio : IAudio
{
    // PERF: a ring of records made up front, so recording allocates nothing however long the run.
    private readonly PlayedSound[] _played;
    private readonly MusicCrossfade _music = new();
    private int _next;
    private long _total;

    /// <param name="capacity">How many of the latest plays are kept; 0 keeps none.</param>
    public SilentAudio(int capacity = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        _played = new PlayedSound[capacity];
    }

    public AudioLevels Levels { get; } = new();

    /// <summary>The music that plays now (or is fading in).</summary>
    public MusicId? Music => _music.Current;

    public void Load(SoundBank bank)
    {
    }

    public void PlaySound(SoundId id, float volume = 1f, float pitch = 1f)
    {
        _total++;
        if (_played.Length == 0) return;
        _played[_next] = new PlayedSound(id, volume, pitch);
        _next = (_next + 1) % _played.Length;
    }

    public void PlayMusic(MusicId id, float volume = 1f, bool loop = true, float fadeSeconds = 0f) => _music.Start(id, volume, fadeSeconds);

    public void StopMusic() => _music.Stop();

    public void Update(float seconds) => _music.Advance(seconds);

    /// <summary>The kept plays, oldest first.</summary>
    public List<PlayedSound> Played()
    {
        int kept = (int)Math.Min(_total, _played.Length);
        var list = new List<PlayedSound>(kept);
        int first = kept < _played.Length ? 0 : _next;
        for (int i = 0; i < kept; i++) list.Add(_played[(first + i) % _played.Length]);
        return list;
    }
}
