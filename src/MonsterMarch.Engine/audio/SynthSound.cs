namespace MonsterMarch.Engine;

/// <summary>A sound made of notes, rendered by <see cref="Synthesizer"/>; a loop wraps the tails of its last notes onto its start.</summary>
public sealed class SynthSound
{
    private readonly List<SynthNote> _notes = new();

    /// <param name="loopSeconds">The length of one turn of a loop; none for a sound played once.</param>
    public SynthSound(float? loopSeconds = null)
    {
        if (loopSeconds is <= 0f) throw new ArgumentOutOfRangeException(nameof(loopSeconds), loopSeconds, "a loop needs a length");
        LoopSeconds = loopSeconds;
    }

    public float? LoopSeconds { get; }
    public IReadOnlyList<SynthNote> Notes => _notes;

    /// <summary>The rendered length: one turn of a loop, else up to the last note's end.</summary>
    public float Seconds
    {
        get
        {
            if (LoopSeconds is { } loop) return loop;
            float end = 0f;
            foreach (var note in _notes) end = MathF.Max(end, note.End);
            return end;
        }
    }

    public SynthSound Add(SynthNote note)
    {
        if (note.Length < 0f || note.Start < 0f || note.StartHz <= 0f || note.EndHz <= 0f)
            throw new ArgumentOutOfRangeException(nameof(note), note, "a note starts at or after 0 and has a length and a positive pitch");
        _notes.Add(note);
        return this;
    }
}
