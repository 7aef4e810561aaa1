/*
 * Turns a look and a stance into a series of painted spheres, cones and cylinders. Draw takes the
 * proportions from FigureFrame, builds one matrix for the whole figure and a second for the head
 * on top of it, and passes these to the part methods, which reach the painter mostly through
 * Ellipsoid and Along. System.Numerics uses row vectors, so in a matrix product the leftmost step
 * is applied first and the parent comes last. The painter's glow is shared state: it is set before
 * the first part and cleared after the last.
 */
using System.Numerics;
using Core.Figures;
using MonsterMarch.Engine;
using Color = MonsterMarch.Engine.Color;

namespace MonsterMarch.Desktop;

/// <summary>
/// Builds a monster from primitives: legs, body and belly, head, eyes with pupils and highlights,
/// mouth, arms, and the look's accessories, each placed by the stance. Works in the game's frame
/// (forward +z); the painter converts.
/// </summary>
public sealed class FigureDrawer
{
    private static readonly Color MouthColor = Color.FromHex("#5A1E32");
    private static readonly Color TongueColor = Color.FromHex("#FF7A8A");
    private static readonly Color ToothColor = Color.FromHex("#FFFDF5");
    private static readonly Color PupilColor = Color.FromHex("#1B1530");
    private static readonly Color BlushColor = Color.FromHex("#FF8FB1");
    private static readonly Color GemColor = Color.FromHex("#FF3D6E");
    private static readonly Color GlowColor = new(1f, 0.93f, 0.65f);

    /// <summary>
    /// Eye positions as seen from the front on a face of radius 1. OnSphere adds the depth, so each
    /// point must stay inside the unit circle.
    /// </summary>
    private static readonly Vector2[] OneEye = [new(0f, 0.2f)];
    private static readonly Vector2[] TwoEyes = [new(-0.37f, 0.17f), new(0.37f, 0.17f)];
    private static readonly Vector2[] ThreeEyes = [new(-0.44f, 0.1f), new(0f, 0.36f), new(0.44f, 0.1f)];

    private readonly MeshPainter _painter;

    public FigureDrawer(MeshPainter painter) => _painter = painter;

    /// <summary>Draws <paramref name="look"/> standing at <paramref name="root"/> (feet at its origin).</summary>
    /// <param name="time">Seconds for the idle motions of tails, wings and antennas.</param>
    /// <param name="flash">0..1 white hit flash.</param>
    public void Draw(Look look, in FigureStance stance, in Matrix4x4 root, float time, float flash = 0f)
    {
        var frame = FigureFrame.For(look);
        // The stronger of the two effects sets the strength, while the colour turns white only
        // when flash exceeds the stance's glow. With Glow 1 and flash 0.5 the result is 0.32 in
        // the warm colour; with Glow 0 and flash 1 it is 0.4 in white.
        float glow = MathF.Max(stance.Glow * 0.32f, flash * 0.4f);
        _painter.SetGlow(flash > stance.Glow ? Color.White : GlowColor, glow);

        var figure = FigureMatrix(look, stance, root);
        DrawLegs(look, frame, stance, figure);
        DrawBody(look, frame, figure);
        DrawArms(look, frame, stance, figure);
        if (look.Has(Accessories.Wings)) DrawWings(look, frame, figure, time);
        if (look.Has(Accessories.Tail)) DrawTail(look, frame, figure, time);
        if (look.Has(Accessories.Spikes)) DrawSpikes(look, frame, figure);

        // Moves the face centre to the origin, turns, and moves it back, so the head nods about
        // its own centre. A positive pitch tips the face down. Everything drawn with this matrix,
        // from eyes to crown, follows the nod.
        var head = Matrix4x4.CreateTranslation(-frame.FaceCenter)
            * Matrix4x4.CreateRotationX(stance.HeadPitch * MathUtil.Deg2Rad)
            * Matrix4x4.CreateTranslation(frame.FaceCenter) * figure;
        // Looks without a separate head skip just this sphere. Their face parts are still placed
        // on the frame's face centre and radii.
        if (frame.HasHead) Ellipsoid(frame.FaceCenter, frame.FaceRadii, head, look.BodyColor);
        DrawEyes(look, frame, stance, head);
        DrawMouth(look, frame, stance, head);
        DrawCheeks(look, frame, head);
        if (look.Has(Accessories.Ears)) DrawEars(look, frame, head);
        if (look.Has(Accessories.Horns)) DrawHorns(look, frame, head);
        if (look.Has(Accessories.Antenna)) DrawAntenna(look, frame, head, time);
        if (look.Has(Accessories.Crown)) DrawCrown(look, frame, head);
        // Clears the glow so it does not leak into whatever the painter draws next.
        _painter.SetGlow(default, 0f);
    }

    private static Matrix4x4 FigureMatrix(Look look, in FigureStance s, in Matrix4x4 root)
    {
        // The clamp keeps the square root below away from zero. Widening by 1 / sqrt(squash) on
        // both horizontal axes preserves volume: a squash of 0.5 widens by 1.414, and 1.414 *
        // 1.414 * 0.5 is 1.
        float squash = Math.Clamp(s.Squash, 0.2f, 2f);
        float widen = 1f / MathF.Sqrt(squash);
        // Leans of up to 90 degrees turn about the feet. Beyond that the figure turns about a
        // point 0.45 up, so at 180 degrees a point at height y lands at 0.9 - y and the body stays
        // above the ground instead of going under it.
        float pivot = s.BodyPitch > 90f || s.BodyPitch < -90f ? 0.45f : 0f;
        // Squash comes first so that it acts along the body's own upright axis. Lift and forward
        // shift come before the look's size, so larger monsters also move further.
        return Matrix4x4.CreateScale(widen, squash, widen)
            * Matrix4x4.CreateTranslation(0f, -pivot, 0f)
            * Matrix4x4.CreateRotationX(s.BodyPitch * MathUtil.Deg2Rad)
            * Matrix4x4.CreateRotationZ(-s.BodyRoll * MathUtil.Deg2Rad)
            * Matrix4x4.CreateTranslation(0f, pivot + s.BodyLift, s.BodyForward)
            * Matrix4x4.CreateScale(look.Size)
            * root;
    }

    private void DrawBody(Look look, in FigureFrame f, in Matrix4x4 figure)
    {
        Ellipsoid(f.BodyCenter, f.BodyRadii, figure, look.BodyColor);
        var r = f.BodyRadii;
        // Pushed forward by half the body's depth, the belly reaches 0.5 + 0.56 = 1.06 of the
        // body's radius and so shows through at the front only.
        var bellyCenter = f.BodyCenter + new Vector3(0f, -0.12f * r.Y, 0.5f * r.Z);
        Ellipsoid(bellyCenter, new Vector3(r.X * 0.68f, r.Y * 0.68f, r.Z * 0.56f), figure, look.BellyColor);
    }

    private void DrawLegs(Look look, in FigureFrame f, in FigureStance s, in Matrix4x4 figure)
    {
        var dark = Shade(look.BodyColor, 0.78f);
        for (int side = -1; side <= 1; side += 2)
        {
            float pitch = side < 0 ? s.LegPitchLeft : s.LegPitchRight;
            // The leg is modelled hanging down from the origin, turned there, and then moved to
            // the hip, which makes the hip the joint. The minus sign makes a positive pitch swing
            // the foot forward.
            var leg = Matrix4x4.CreateRotationX(-pitch * MathUtil.Deg2Rad) * Matrix4x4.CreateTranslation(side * f.HipX, f.LegLength, 0f) * figure;
            float th = f.Limb * 1.3f;
            // The extra th * 0.4 lengthens the leg past both ends, which hides the joins at hip
            // and foot.
            Ellipsoid(new Vector3(0f, -f.LegLength * 0.5f, 0f), new Vector3(th, f.LegLength * 0.5f + th * 0.4f, th), leg, look.BodyColor);
            Ellipsoid(new Vector3(0f, -f.LegLength + th * 0.55f, th * 0.7f), new Vector3(th * 1.35f, th * 0.75f, th * 1.9f), leg, dark);
        }
    }

    private void DrawArms(Look look, in FigureFrame f, in FigureStance s, in Matrix4x4 figure)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            float pitch = side < 0 ? s.ArmPitchLeft : s.ArmPitchRight;
            float roll = side < 0 ? s.ArmRollLeft : s.ArmRollRight;
            // Pitch is applied before roll, both about the shoulder. Multiplying roll by side
            // mirrors it, so a positive value lifts either arm away from the body.
            var arm = Matrix4x4.CreateRotationX(-pitch * MathUtil.Deg2Rad)
                * Matrix4x4.CreateRotationZ(side * roll * MathUtil.Deg2Rad)
                * Matrix4x4.CreateTranslation(side * f.Shoulder.X, f.Shoulder.Y, f.Shoulder.Z) * figure;
            float th = f.Limb;
            Ellipsoid(new Vector3(0f, -f.ArmLength * 0.5f, 0f), new Vector3(th, f.ArmLength * 0.5f + th * 0.3f, th), arm, look.BodyColor);
            Ellipsoid(new Vector3(0f, -f.ArmLength, 0f), new Vector3(th * 1.3f), arm, Shade(look.BodyColor, 0.88f));
        }
    }

    private void DrawEyes(Look look, in FigureFrame f, in FigureStance s, in Matrix4x4 head)
    {
        // Counts of 1 or less give one eye and counts above 2 give three. More eyes are drawn
        // smaller to fit the same face.
        var spots = look.EyeCount <= 1 ? OneEye : look.EyeCount == 2 ? TwoEyes : ThreeEyes;
        float scale = look.EyeCount <= 1 ? 0.38f : look.EyeCount == 2 ? 0.27f : 0.22f;
        float e = scale * f.FaceRadii.Y * look.EyeSize;
        // A fully closed eye keeps 12 percent of its height, leaving a thin slit rather than a
        // flattened, degenerate shape.
        float open = 1f - 0.88f * Math.Clamp(s.EyeClose, 0f, 1f);
        for (int i = 0; i < spots.Length; i++)
        {
            var d = OnSphere(spots[i]);
            // The lid scale is applied before the eye is turned outwards, so it closes along the
            // eye's own vertical. Multiplying d by the face radii carries a point of the unit
            // sphere onto the ellipsoid, and 0.86 sinks the eye partly into it.
            var eye = Matrix4x4.CreateScale(1f, open, 1f)
                * Matrix4x4.CreateFromQuaternion(MathUtil.LookRotation(d))
                * Matrix4x4.CreateTranslation(f.FaceCenter + d * f.FaceRadii * 0.86f) * head;
            Ellipsoid(Vector3.Zero, new Vector3(e, e, e * 0.8f), eye, Color.White);
            // Each layer must reach further out than the one beneath it to be seen: the white ends
            // at 0.8e, the iris at 0.92e, the pupil at 0.98e and the highlight at 1.05e. Keep that
            // order when changing offsets or radii.
            Ellipsoid(new Vector3(0f, -e * 0.06f, e * 0.5f), new Vector3(e * 0.62f, e * 0.62f, e * 0.42f), eye, look.EyeColor);
            Ellipsoid(new Vector3(0f, -e * 0.06f, e * 0.72f), new Vector3(e * 0.36f, e * 0.36f, e * 0.26f), eye, PupilColor);
            // The sideways offset is not mirrored, so the highlights sit on the same side in every
            // eye, as if lit from one direction.
            Ellipsoid(new Vector3(-e * 0.2f, e * 0.2f, e * 0.9f), new Vector3(e * 0.15f), eye, Color.White, emission: 1f);
        }
    }

    private void DrawMouth(Look look, in FigureFrame f, in FigureStance s, in Matrix4x4 head)
    {
        // With three eyes the mouth sits a little lower to leave room.
        var d = OnSphere(new Vector2(0f, look.EyeCount == 3 ? -0.42f : -0.36f));
        var mouth = Matrix4x4.CreateFromQuaternion(MathUtil.LookRotation(d))
            * Matrix4x4.CreateTranslation(f.FaceCenter + d * f.FaceRadii * 0.93f) * head;
        float r = f.FaceRadii.Y;
        float open = Math.Clamp(s.MouthOpen, 0f, 1f);
        switch (look.Mouth)
        {
            case MouthKind.Grin:
                Ellipsoid(Vector3.Zero, new Vector3(0.42f * r, 0.12f * r * (1f + open), 0.08f * r), mouth, MouthColor);
                // The teeth reach 0.10r forward against 0.08r for the mouth, so they show in front
                // of it. Their top at 0.095r stays inside the mouth's 0.12r even when it is
                // closed.
                Ellipsoid(new Vector3(0f, 0.05f * r, 0.03f * r), new Vector3(0.34f * r, 0.045f * r, 0.07f * r), mouth, ToothColor);
                break;
            case MouthKind.Fangs:
                Ellipsoid(Vector3.Zero, new Vector3(0.3f * r, 0.1f * r * (1f + open * 1.5f), 0.08f * r), mouth, MouthColor);
                for (int side = -1; side <= 1; side += 2)
                {
                    // A cone points up by default, so half a turn about X makes the fang point
                    // down. Scaling comes first, while the cone is still centred on the origin.
                    var fang = Matrix4x4.CreateScale(0.09f * r, 0.16f * r, 0.09f * r) * Matrix4x4.CreateRotationX(MathF.PI)
                        * Matrix4x4.CreateTranslation(side * 0.14f * r, 0.0f, 0.06f * r) * mouth;
                    _painter.Paint(Primitive.Cone, fang, ToothColor);
                }
                break;
            case MouthKind.Open:
                Ellipsoid(Vector3.Zero, new Vector3(0.22f * r, 0.19f * r * (1f + open * 0.5f), 0.08f * r), mouth, MouthColor);
                Ellipsoid(new Vector3(0f, -0.09f * r, 0.03f * r), new Vector3(0.13f * r, 0.07f * r, 0.06f * r), mouth, TongueColor);
                break;
            case MouthKind.Tiny:
                Ellipsoid(Vector3.Zero, new Vector3(0.1f * r, 0.06f * r * (1f + open * 2f), 0.06f * r), mouth, MouthColor);
                break;
            // Catches the mouth kinds not named above. The tongue sinks as the mouth opens, from
            // 0.045r to 0.09r, and so stays near the lower lip.
            default:
                Ellipsoid(Vector3.Zero, new Vector3(0.28f * r, 0.1f * r * (1f + open * 1.5f), 0.08f * r), mouth, MouthColor);
                Ellipsoid(new Vector3(0f, -0.045f * r * (1f + open), 0.025f * r), new Vector3(0.14f * r, 0.05f * r, 0.06f * r), mouth, TongueColor);
                break;
        }
    }

    private void DrawCheeks(Look look, in FigureFrame f, in Matrix4x4 head)
    {
        // Mixing the blush with the body colour keeps the cheeks in tune with any look.
        var blush = Color.Lerp(look.BodyColor, BlushColor, 0.55f);
        float r = f.FaceRadii.Y;
        for (int side = -1; side <= 1; side += 2)
        {
            var d = OnSphere(new Vector2(side * 0.62f, -0.16f));
            var cheek = Matrix4x4.CreateFromQuaternion(MathUtil.LookRotation(d))
                * Matrix4x4.CreateTranslation(f.FaceCenter + d * f.FaceRadii * 0.95f) * head;
            Ellipsoid(Vector3.Zero, new Vector3(0.13f * r, 0.08f * r, 0.04f * r), cheek, blush);
        }
    }

    private void DrawEars(Look look, in FigureFrame f, in Matrix4x4 head)
    {
        float r = f.FaceRadii.Y;
        for (int side = -1; side <= 1; side += 2)
        {
            var d = Vector3.Normalize(new Vector3(side * 0.72f, 0.62f, -0.05f));
            // Leans the ear outwards by 0.55 radians, about 32 degrees, about its root on the
            // head.
            var ear = Matrix4x4.CreateRotationZ(-side * 0.55f)
                * Matrix4x4.CreateTranslation(f.FaceCenter + d * f.FaceRadii * 0.85f) * head;
            Ellipsoid(new Vector3(0f, 0.22f * r, 0f), new Vector3(0.2f * r, 0.34f * r, 0.08f * r), ear, look.BodyColor);
            // The inner ear reaches 0.095r forward but only 0.005r back, while the outer ear is
            // 0.08r deep either way, so it shows from the front and stays hidden from behind.
            Ellipsoid(new Vector3(0f, 0.2f * r, 0.045f * r), new Vector3(0.12f * r, 0.22f * r, 0.05f * r), ear, look.BellyColor);
        }
    }

    private void DrawHorns(Look look, in FigureFrame f, in Matrix4x4 head)
    {
        float r = f.FaceRadii.Y;
        for (int side = -1; side <= 1; side += 2)
        {
            var d = Vector3.Normalize(new Vector3(side * 0.55f, 0.8f, 0.05f));
            var dir = Vector3.Normalize(new Vector3(side * 0.55f, 0.85f, 0.12f));
            // The base is set at 0.88 of the surface so that the cone's flat underside is buried
            // in the head.
            var basePoint = f.FaceCenter + d * f.FaceRadii * 0.88f;
            Along(Primitive.Cone, basePoint, dir, 0.22f * r, 0.5f * r, head, look.HornColor);
        }
    }

    private void DrawAntenna(Look look, in FigureFrame f, in Matrix4x4 head, float time)
    {
        float r = f.FaceRadii.Y;
        // The stalk leans slightly back and sways sideways, one full sway taking about 2.7
        // seconds.
        var dir = Vector3.Normalize(new Vector3(0.18f * MathF.Sin(time * 2.3f), 1f, -0.1f));
        var basePoint = f.FaceCenter + new Vector3(0f, f.FaceRadii.Y * 0.92f, 0f);
        Along(Primitive.Cylinder, basePoint, dir, 0.06f * r, 0.5f * r, head, Shade(look.BodyColor, 0.8f));
        // The ball's centre is just past the stalk's end at 0.5r, and its radius of 0.13r covers
        // the tip.
        Ellipsoid(basePoint + dir * 0.55f * r, new Vector3(0.13f * r), head, look.AntennaColor, emission: 0.35f);
    }

    private void DrawCrown(Look look, in FigureFrame f, in Matrix4x4 head)
    {
        float r = f.FaceRadii.Y;
        var top = f.FaceCenter + new Vector3(0f, f.FaceRadii.Y * 0.86f, 0f);
        var band = Matrix4x4.CreateScale(0.84f * r, 0.2f * r, 0.84f * r) * Matrix4x4.CreateTranslation(top + new Vector3(0f, 0.08f * r, 0f)) * head;
        // Painted directly because Along has no way to pass an emission.
        _painter.Paint(Primitive.Cylinder, band, look.CrownColor, 0.15f);
        for (int i = 0; i < 5; i++)
        {
            // Five points stand 72 degrees apart. The first has angle 0, where the sine is 0 and
            // the cosine 1, so it faces forward above the gem. Their bases at 0.17r dip just below
            // the band's top edge at 0.18r, which leaves no gap.
            float a = i / 5f * MathF.Tau;
            var at = top + new Vector3(MathF.Sin(a) * 0.36f * r, 0.27f * r, MathF.Cos(a) * 0.36f * r);
            var point = Matrix4x4.CreateScale(0.16f * r, 0.2f * r, 0.16f * r) * Matrix4x4.CreateTranslation(at) * head;
            _painter.Paint(Primitive.Cone, point, look.CrownColor, 0.15f);
        }
        Ellipsoid(top + new Vector3(0f, 0.08f * r, 0.42f * r), new Vector3(0.07f * r), head, GemColor, emission: 0.4f);
    }

    private void DrawSpikes(Look look, in FigureFrame f, in Matrix4x4 figure)
    {
        float size = f.BodyRadii.Y;
        for (int i = 0; i < 4; i++)
        {
            // The four spikes run down the back at 75, 53, 31 and 9 degrees above the horizontal.
            // The negative cosine puts them behind the body.
            float elevation = (75f - i * 22f) * MathUtil.Deg2Rad;
            var d = new Vector3(0f, MathF.Sin(elevation), -MathF.Cos(elevation));
            var basePoint = f.BodyCenter + d * f.BodyRadii * 0.9f;
            Along(Primitive.Cone, basePoint, d, 0.2f * size, 0.32f * size, figure, look.SpikeColor);
        }
    }

    private void DrawTail(Look look, in FigureFrame f, in Matrix4x4 figure, float time)
    {
        // One wag takes about 1.26 seconds, and the two sides of the swing reach 0.06.
        float wag = MathF.Sin(time * 5f) * 0.06f;
        var p = f.BodyCenter + new Vector3(0f, -0.45f * f.BodyRadii.Y, -0.9f * f.BodyRadii.Z);
        float radius = 0.085f;
        for (int i = 0; i < 3; i++)
        {
            Ellipsoid(p, new Vector3(radius), figure, look.BodyColor);
            // The sideways steps grow by one wag per segment and add up to 1, 3 and then 6 times
            // the wag, so the tail bends more towards its tip.
            p += new Vector3(wag * (i + 1), 0.05f + i * 0.03f, -0.085f);
            radius *= 0.8f;
        }
        // After three shrinks the radius is 0.085 * 0.512, about 0.044, which gives a tip about
        // 0.11 wide and 0.14 long. It leans with the wag.
        Along(Primitive.Cone, p, Vector3.Normalize(new Vector3(wag, 1f, -0.6f)), radius * 2.6f, radius * 3.2f, figure, look.SpikeColor);
    }

    private void DrawWings(Look look, in FigureFrame f, in Matrix4x4 figure, float time)
    {
        // The angle swings between 0 and 0.7 radians, so the wings beat from level to raised and
        // never drop below level.
        float flap = 0.35f + 0.35f * MathF.Sin(time * 9f);
        for (int side = -1; side <= 1; side += 2)
        {
            // The wing is modelled reaching sideways from the origin, so these turns hinge it at
            // its root behind the shoulder. Multiplying by side mirrors the beat, and both tips
            // rise together.
            var wing = Matrix4x4.CreateRotationZ(side * flap)
                * Matrix4x4.CreateRotationY(-side * 0.45f)
                * Matrix4x4.CreateTranslation(side * 0.12f, f.Shoulder.Y + 0.05f, f.BodyCenter.Z - f.BodyRadii.Z * 0.75f) * figure;
            Ellipsoid(new Vector3(side * 0.26f, 0.06f, 0f), new Vector3(0.28f, 0.17f, 0.025f), wing, look.WingColor);
            Ellipsoid(new Vector3(side * 0.34f, -0.06f, 0f), new Vector3(0.18f, 0.12f, 0.022f), wing, Shade(look.WingColor, 0.82f));
        }
    }

    private void Ellipsoid(Vector3 center, Vector3 radii, in Matrix4x4 parent, Color color, float emission = 0f)
    {
        // The sphere primitive has a diameter of 1, so radii are doubled to get its scale. The
        // ellipsoid's axes follow the parent's, so callers wanting a tilted one must turn the
        // parent.
        var m = Matrix4x4.CreateScale(radii * 2f) * Matrix4x4.CreateTranslation(center) * parent;
        _painter.Paint(Primitive.Sphere, m, color, emission);
    }

    /// <summary>A cone or cylinder standing on <paramref name="basePoint"/> and pointing along <paramref name="direction"/>.</summary>
    private void Along(Primitive primitive, Vector3 basePoint, Vector3 direction, float width, float length, in Matrix4x4 parent, Color color)
    {
        // The primitives are centred, so the shape is raised by half its length to stand on the
        // origin before it is turned. That order keeps the base fixed at basePoint whatever the
        // direction.
        var m = Matrix4x4.CreateScale(width, length, width)
            * Matrix4x4.CreateTranslation(0f, length * 0.5f, 0f)
            * Matrix4x4.CreateFromQuaternion(UpTo(direction))
            * Matrix4x4.CreateTranslation(basePoint) * parent;
        _painter.Paint(primitive, m, color);
    }

    /// <summary>
    /// Lifts a front-view point onto the front half of the unit sphere: (0.37, 0.17) gets a depth
    /// of about 0.91. Outside the unit circle the depth is held at 0, which avoids the root of a
    /// negative number, but the result is then longer than 1.
    /// </summary>
    private static Vector3 OnSphere(Vector2 xy) => new(xy.X, xy.Y, MathF.Sqrt(MathF.Max(0f, 1f - xy.X * xy.X - xy.Y * xy.Y)));

    private static Quaternion UpTo(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        // Rounding can push the dot product just past 1, for which Acos returns NaN, hence the
        // clamp. The direction must not be zero, since it is normalised first.
        float dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, d), -1f, 1f);
        var axis = Vector3.Cross(Vector3.UnitY, d);
        // When the direction lies along the Y axis the cross product is nearly zero and gives no
        // usable axis. Up needs no turn, and down takes half a turn about X, though any horizontal
        // axis would do.
        if (axis.LengthSquared() < 1e-8f) return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    /// <summary>
    /// Scales the colour channels and keeps alpha, so a factor below 1 darkens without making the
    /// part more transparent.
    /// </summary>
    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
