namespace MonsterMarch.Desktop;

/// <summary>
/// What the frames of a run allocated, kept apart for the frames that build (they make game
/// objects, components, tweens or routines: the level, new soldiers and fighters, their moves) and
/// for the frames that only play.
/// </summary>
public sealed class FrameAllocations
{
    public int BuildFrames { get; private set; }
    public long BuildBytes { get; private set; }
    public int PlayFrames { get; private set; }
    public long PlayBytes { get; private set; }

    /// <summary>Rounded up, so that any allocation at all shows.</summary>
    public long PlayBytesPerFrame => PlayFrames == 0 ? 0 : (PlayBytes + PlayFrames - 1) / PlayFrames;

    public void Add(bool built, long bytes)
    {
        if (built)
        {
            BuildFrames++;
            BuildBytes += bytes;
        }
        else
        {
            PlayFrames++;
            PlayBytes += bytes;
        }
    }
}
