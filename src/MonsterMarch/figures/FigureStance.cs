namespace Core.Figures;

/// <summary>
/// Where a figure's parts are at one moment. Distances are in units of a figure one unit tall,
/// angles in degrees. Arm and leg pitch swings forward for positive values; arm roll lifts the arm
/// sideways from hanging (0) to straight up (180).
/// </summary>
public struct FigureStance
{
    public float BodyLift;
    public float BodyForward;
    public float BodyPitch;
    public float BodyRoll;

    /// <summary>Vertical scale of the body; the width follows so the volume stays.</summary>
    public float Squash;

    public float HeadPitch;
    public float ArmPitchLeft;
    public float ArmPitchRight;
    public float ArmRollLeft;
    public float ArmRollRight;
    public float LegPitchLeft;
    public float LegPitchRight;

    /// <summary>0 open, 1 shut.</summary>
    public float EyeClose;

    public float MouthOpen;

    /// <summary>0 none, 1 full highlight glow.</summary>
    public float Glow;

    public static FigureStance Rest => new() { Squash = 1f, ArmRollLeft = 14f, ArmRollRight = 14f };

    /// <summary>Blends two stances part by part, for crossfades between poses.</summary>
    public static FigureStance Lerp(in FigureStance a, in FigureStance b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new FigureStance
        {
            BodyLift = L(a.BodyLift, b.BodyLift, t),
            BodyForward = L(a.BodyForward, b.BodyForward, t),
            BodyPitch = L(a.BodyPitch, b.BodyPitch, t),
            BodyRoll = L(a.BodyRoll, b.BodyRoll, t),
            Squash = L(a.Squash, b.Squash, t),
            HeadPitch = L(a.HeadPitch, b.HeadPitch, t),
            ArmPitchLeft = L(a.ArmPitchLeft, b.ArmPitchLeft, t),
            ArmPitchRight = L(a.ArmPitchRight, b.ArmPitchRight, t),
            ArmRollLeft = L(a.ArmRollLeft, b.ArmRollLeft, t),
            ArmRollRight = L(a.ArmRollRight, b.ArmRollRight, t),
            LegPitchLeft = L(a.LegPitchLeft, b.LegPitchLeft, t),
            LegPitchRight = L(a.LegPitchRight, b.LegPitchRight, t),
            EyeClose = L(a.EyeClose, b.EyeClose, t),
            MouthOpen = L(a.MouthOpen, b.MouthOpen, t),
            Glow = L(a.Glow, b.Glow, t),
        };
    }

    private static float L(float a, float b, float t) => a + (b - a) * t;
}
