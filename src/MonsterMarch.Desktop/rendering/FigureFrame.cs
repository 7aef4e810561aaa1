/*
 * Turns a look's body shape and limb and head sizes into the measurements of a figure. `For` picks
 * base numbers by body shape, and the private constructor scales them by the look's factors.
 * Changing the leg length moves body, head and shoulders together, so the parts keep their
 * spacing.
 */
using System.Numerics;
using Core.Figures;

namespace MonsterMarch.Desktop;

/// <summary>The proportions of a figure one unit tall, from its look's body shape and sizes.</summary>
public readonly struct FigureFrame
{
    public readonly float LegLength;
    public readonly float HipX;
    public readonly Vector3 BodyCenter;
    public readonly Vector3 BodyRadii;

    /// <summary>The face sits on the head, or on the body for the round shape that has none.</summary>
    public readonly bool HasHead;

    public readonly Vector3 FaceCenter;
    public readonly Vector3 FaceRadii;
    public readonly Vector3 Shoulder;
    public readonly float ArmLength;
    public readonly float Limb;

    private FigureFrame(Look look, float legs, float hipX, Vector3 body, Vector3 bodyRadii, float headY, float headZ, float headRadius,
        Vector3 shoulder, float arm)
    {
        LegLength = legs * look.LimbLength;
        // The base heights allow for unscaled legs, so only the difference is added. Tall with
        // LimbLength 1.5 has legs of 0.33, a lift of 0.11 and its body centre at 0.61.
        float lift = LegLength - legs;
        HipX = hipX;
        BodyCenter = body + new Vector3(0f, lift, 0f);
        BodyRadii = bodyRadii;
        HasHead = headRadius > 0f;
        if (HasHead)
        {
            float r = headRadius * look.HeadSize;
            FaceRadii = new Vector3(r);
            // The centre rises by 0.6 of the radius gained, so a bigger head also reaches lower,
            // towards the body.
            FaceCenter = new Vector3(0f, headY + lift + (r - headRadius) * 0.6f, headZ);
        }
        else
        {
            // Half the head's change goes to the body: HeadSize 1.2 scales it by 1.1. This
            // precedes the copy into FaceRadii, which must match.
            BodyRadii *= 1f + (look.HeadSize - 1f) * 0.5f;
            FaceRadii = BodyRadii;
            FaceCenter = BodyCenter;
        }
        Shoulder = shoulder + new Vector3(0f, lift, 0f);
        ArmLength = arm * look.LimbLength;
        Limb = 0.072f * look.LimbThickness;
    }

    /// <summary>
    /// Shapes not named take the last row, whose zero head radius selects the headless branch.
    /// </summary>
    public static FigureFrame For(Look look) => look.Body switch
    {
        BodyShape.Tall => new FigureFrame(look, 0.22f, 0.11f, new Vector3(0f, 0.5f, 0f), new Vector3(0.25f, 0.3f, 0.22f),
            0.94f, 0f, 0.25f, new Vector3(0.21f, 0.64f, 0f), 0.34f),
        BodyShape.Squat => new FigureFrame(look, 0.12f, 0.23f, new Vector3(0f, 0.38f, 0f), new Vector3(0.47f, 0.29f, 0.4f),
            0.68f, 0.05f, 0.27f, new Vector3(0.43f, 0.44f, 0f), 0.25f),
        BodyShape.Pear => new FigureFrame(look, 0.13f, 0.19f, new Vector3(0f, 0.42f, 0f), new Vector3(0.42f, 0.34f, 0.38f),
            0.82f, 0f, 0.25f, new Vector3(0.3f, 0.52f, 0f), 0.27f),
        _ => new FigureFrame(look, 0.15f, 0.17f, new Vector3(0f, 0.52f, 0f), new Vector3(0.4f, 0.38f, 0.37f),
            0f, 0f, 0f, new Vector3(0.37f, 0.46f, 0f), 0.26f),
    };
}
