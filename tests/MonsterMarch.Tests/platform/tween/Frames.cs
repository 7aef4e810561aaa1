using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Tweening;

/// <summary>Plays a world in frames of 1/16 s, a step that adds up without rounding.</summary>
internal static class Frames
{
    public const float Step = 1f / 16f;

    public static void Play(World world, float seconds)
    {
        int frames = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < frames; i++) world.Step(Step);
    }
}
