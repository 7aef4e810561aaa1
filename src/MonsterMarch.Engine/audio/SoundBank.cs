/*
 * Collects definitions through chainable add calls that check their input first, so a refused
 * entry leaves the lists as they were. Sounds and music sit in separate lists, in the order added.
 */
namespace MonsterMarch.Engine;

/// <summary>The sounds and music a game plays, described as synthesiser recipes; an audio device renders them when it loads the bank.</summary>
public sealed class SoundBank
{
    private readonly List<SoundDefinition> _sounds = new();
    private readonly List<MusicDefinition> _music = new();

    public IReadOnlyList<SoundDefinition> Sounds => _sounds;
    public IReadOnlyList<MusicDefinition> Music => _music;

    public SoundBank AddSound(SoundId id, SynthSound sound, float volume, int voiceLimit)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(voiceLimit, 1);
        // Ids are unique per list only: a second sound 3 throws, while music 3 may stand beside
        // it.
        ThrowIfTaken(id.Value, _sounds.Exists(s => s.Id == id));
        _sounds.Add(new SoundDefinition(id, sound, volume, voiceLimit));
        return this;
    }

    public SoundBank AddMusic(MusicId id, SynthSound loop, float volume)
    {
        if (loop.LoopSeconds == null) throw new ArgumentException("music is a loop: give it a loop length", nameof(loop));
        ThrowIfTaken(id.Value, _music.Exists(m => m.Id == id));
        _music.Add(new MusicDefinition(id, loop, volume));
        return this;
    }

    /// <summary>
    /// Takes the bare number so both id types can share it; the caller has already searched its
    /// list.
    /// </summary>
    private static void ThrowIfTaken(int id, bool taken)
    {
        if (taken) throw new ArgumentException($"id {id} is in the bank already", nameof(id));
    }
}
