namespace MonsterMarch.Engine;

/// <summary>The shape of a synthesised tone.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>Random steps held for one period of the note's frequency: low notes rumble, high ones hiss.</summary>
    Noise,
}
