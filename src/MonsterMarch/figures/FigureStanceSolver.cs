/*
 * Computes a FigureStance by formula from a pose, the seconds spent in it and a phase, keeping
 * nothing between calls. Solve starts from the rest stance, lets the pose's helper overwrite the
 * parts it moves, then lays a blink over the eyes. FigureRenderer calls it for the current
 * animator state and, during a crossfade, for the previous one too, and blends both results.
 */
namespace Core.Figures;

/// <summary>Procedural motion: the stance of a figure in a pose after some seconds in it.</summary>
public static class FigureStanceSolver
{
    public const float RunPeriod = 0.36f;
    public const float WalkPeriod = 0.62f;
    /// <summary>
    /// FigureRenderer multiplies the clip's looped time by this and Solve divides it out again, so
    /// swing clips of 0.62, 0.7 and 0.78 seconds share one motion.
    /// </summary>
    public const float AttackPeriod = 0.7f;
    public const float ShootPeriod = 0.55f;
    public const float DieSeconds = 0.55f;
    public const float VictoryPeriod = 0.75f;
    private const float Tau = MathF.PI * 2f;

    /// <param name="phase">0..1 offset of the looping motions so a crowd does not move in step.</param>
    public static FigureStance Solve(FigurePose pose, float seconds, float phase = 0f)
    {
        var s = FigureStance.Rest;
        // Negative time counts as 0, because % keeps the sign and Cycle would otherwise return a
        // share below 0.
        float t = MathF.Max(0f, seconds);
        switch (pose)
        {
            case FigurePose.Run: Stride(ref s, t, phase, RunPeriod, legs: 48f, arms: 55f, bounce: 0.06f, lean: 12f); break;
            case FigurePose.Walk: Stride(ref s, t, phase, WalkPeriod, legs: 28f, arms: 26f, bounce: 0.03f, lean: 4f); break;
            case FigurePose.Attack: Attack(ref s, Cycle(t, AttackPeriod)); break;
            case FigurePose.Shoot: Shoot(ref s, Cycle(t, ShootPeriod)); break;
            case FigurePose.Fall: Fall(ref s, t); break;
            case FigurePose.Die: Die(ref s, t); break;
            case FigurePose.Victory: Victory(ref s, t, phase); break;
            case FigurePose.Selected: Selected(ref s, t); break;
            default: Idle(ref s, t, phase); break;
        }
        // Dying is left out so that a blink cannot shut the eyes ahead of the gradual closing in
        // Die.
        if (pose != FigurePose.Die) s.EyeClose = MathF.Max(s.EyeClose, Blink(t, phase));
        return s;
    }

    /// <summary>
    /// Share of the running period, from 0 up to but not including 1: 0.8 s in a period of 0.7
    /// gives about 0.14, and exactly 0.7 reads as 0 again.
    /// </summary>
    private static float Cycle(float t, float period) => t % period / period;

    private static float EaseOut(float u) => 1f - (1f - u) * (1f - u);

    private static float Blink(float t, float phase)
    {
        // A quick blink about every three seconds, offset per figure.
        float u = (t + phase * 3.1f) % 3.1f;
        return u < 0.12f ? MathF.Sin(u / 0.12f * MathF.PI) : 0f;
    }

    private static void Idle(ref FigureStance s, float t, float phase)
    {
        float w = MathF.Sin(Tau * (t / 1.6f + phase));
        s.BodyLift = 0.012f * (w + 1f);
        s.Squash = 1f + 0.035f * w;
        s.ArmRollLeft = s.ArmRollRight = 14f + 5f * w;
        s.HeadPitch = 2f * w;
    }

    private static void Stride(ref FigureStance s, float t, float phase, float period, float legs, float arms, float bounce, float lean)
    {
        float a = Tau * (t / period + phase);
        float swing = MathF.Sin(a);
        s.LegPitchLeft = legs * swing;
        s.LegPitchRight = -legs * swing;
        s.ArmPitchLeft = -arms * swing;
        s.ArmPitchRight = arms * swing;
        s.ArmRollLeft = s.ArmRollRight = 18f;
        s.BodyLift = bounce * MathF.Abs(swing);
        s.BodyPitch = lean;
        s.BodyRoll = 4f * swing;
        // The doubled angle gives two bounces per stride: squashed to 0.95 as the legs pass each
        // other, stretched to 1.05 at full swing, where the lift peaks too.
        s.Squash = 1f - 0.05f * MathF.Cos(2f * a);
    }

    private static void Attack(ref FigureStance s, float u)
    {
        // Wind up, swing through, settle back.
        if (u < 0.45f)
        {
            float k = EaseOut(u / 0.45f);
            s.BodyPitch = -10f * k;
            s.BodyForward = -0.04f * k;
            s.ArmPitchRight = 160f * k;
            s.ArmPitchLeft = 30f * k;
            s.Squash = 1f - 0.08f * k;
        }
        else if (u < 0.62f)
        {
            // Each branch starts from the values the one before ends on, so change them in pairs
            // or the figure jumps. At the clip's impact share of 0.55, k is about 0.83 and the
            // right arm has come down from 160 to about 2 degrees.
            float k = EaseOut((u - 0.45f) / 0.17f);
            s.BodyPitch = -10f + 32f * k;
            s.BodyForward = -0.04f + 0.2f * k;
            s.ArmPitchRight = 160f - 190f * k;
            s.ArmPitchLeft = 30f - 50f * k;
            s.Squash = 0.92f + 0.16f * k;
            s.MouthOpen = k;
        }
        else
        {
            float k = EaseOut((u - 0.62f) / 0.38f);
            s.BodyPitch = 22f * (1f - k);
            s.BodyForward = 0.16f * (1f - k);
            s.ArmPitchRight = -30f * (1f - k);
            s.ArmPitchLeft = -20f * (1f - k);
            s.Squash = 1.08f - 0.08f * k;
            s.MouthOpen = 1f - k;
        }
    }

    private static void Shoot(ref FigureStance s, float u)
    {
        s.ArmPitchLeft = s.ArmPitchRight = 85f;
        s.ArmRollLeft = s.ArmRollRight = 8f;
        // The recoil peaks at 0.15 of the cycle, just after the clip's release event at 0.14, then
        // eases out over the rest.
        float kick = u < 0.15f ? EaseOut(u / 0.15f) : 1f - EaseOut((u - 0.15f) / 0.85f);
        s.BodyForward = -0.07f * kick;
        s.BodyPitch = -9f * kick;
        s.ArmPitchLeft += 20f * kick;
        s.ArmPitchRight += 20f * kick;
        s.Squash = 1f + 0.05f * kick;
        s.MouthOpen = 0.6f * kick;
    }

    private static void Fall(ref FigureStance s, float t)
    {
        s.BodyPitch = 430f * t % 360f;
        float flail = MathF.Sin(Tau * t * 3f);
        s.ArmRollLeft = 140f + 25f * flail;
        s.ArmRollRight = 140f - 25f * flail;
        s.LegPitchLeft = 35f * flail;
        s.LegPitchRight = -35f * flail;
        s.MouthOpen = 1f;
    }

    private static void Die(ref FigureStance s, float t)
    {
        // The cap holds the body down once DieSeconds have passed; without it EaseOut would sink
        // again beyond 1 and raise the figure.
        float k = EaseOut(MathF.Min(1f, t / DieSeconds));
        s.BodyPitch = -80f * k;
        s.Squash = 1f - 0.5f * k;
        s.BodyLift = -0.08f * k;
        s.ArmRollLeft = s.ArmRollRight = 14f + 70f * k;
        s.LegPitchLeft = s.LegPitchRight = 40f * k;
        s.EyeClose = k;
    }

    private static void Victory(ref FigureStance s, float t, float phase)
    {
        float u = Cycle(t + phase * VictoryPeriod, VictoryPeriod);
        float hop = MathF.Sin(u * MathF.PI);
        s.BodyLift = 0.28f * hop;
        // Runs from 0.88 on the ground to 1.12 at the top of the hop.
        s.Squash = 1f + 0.12f * hop - 0.12f * (1f - hop) * (1f - hop);
        float wave = MathF.Sin(Tau * u * 2f);
        s.ArmRollLeft = 150f + 14f * wave;
        s.ArmRollRight = 150f - 14f * wave;
        s.LegPitchLeft = 15f * hop;
        s.LegPitchRight = -15f * hop;
        s.MouthOpen = 0.8f;
    }

    private static void Selected(ref FigureStance s, float t)
    {
        float w = MathF.Sin(Tau * t * 1.4f);
        s.BodyLift = 0.16f + 0.025f * w;
        s.Glow = 0.7f + 0.3f * w;
        s.ArmRollLeft = s.ArmRollRight = 40f + 8f * w;
        s.LegPitchLeft = 12f * w;
        s.LegPitchRight = -12f * w;
        s.MouthOpen = 0.4f;
    }
}
