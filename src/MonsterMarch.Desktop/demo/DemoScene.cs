/*
 * Fills a world with static geometry, endless tweens and component-driven characters, then passes
 * the confetti effect on to the overlay. Build is the entry point and calls the private builders
 * in turn; the one ordering that matters between them is that the confetti must exist before the
 * UI, whose button drives it. Plain geometry goes through the Mesh helper, which returns the
 * renderer so the caller can adjust it. No method here runs per frame: motion comes from the
 * tweens and components attached during Build. Calling Build twice on one world adds a second set
 * of objects.
 */
using System.Numerics;
using Core.Figures;
using Core.Gameplay;
using MonsterMarch.Engine;
using Color = MonsterMarch.Engine.Color;

namespace MonsterMarch.Desktop;

/// <summary>
/// A small scene that shows every piece the renderer draws: a track with a gate and a sliding saw,
/// monsters of several kinds brawling on a patch of floor, a boss with a name and a health bar,
/// smoke, and a UI title and button that toggles confetti.
/// </summary>
public static class DemoScene
{
    public static readonly Color Sky = Color.FromHex("#9FDBFF");
    private static readonly Color Grass = Color.FromHex("#7ED37A");
    private static readonly Color Track = Color.FromHex("#F6D7A7");
    private static readonly Color Rail = Color.FromHex("#FF8FB1");
    private static readonly Color TreeTop = Color.FromHex("#49B86B");
    private static readonly Color Trunk = Color.FromHex("#B07A4F");
    /// <summary>
    /// Shared by the fighters and the boss. Bar and label offsets multiply it in by hand, so a
    /// change here moves them together with the bodies.
    /// </summary>
    private const float FighterScale = 0.55f;

    /// <summary>The demo fighters, for the bench to count.</summary>
    public static int FighterCount => Fighters.Length;

    /// <summary>
    /// Team 0 starts at z 1.2 to 1.6 and team 1 at z 2.6 to 3.7, on either side of the arena centre
    /// at z 2.4. The starts stay within 1.5 in x and 1.6 in z of that centre, which is half the
    /// size of the arena's NavSurface, so keep new entries in that range.
    /// </summary>
    private static readonly (Look Look, int Team, Vector3 Start)[] Fighters =
    [
        (LookPresets.Blob, 0, new Vector3(-1.0f, 0f, 1.4f)),
        (LookPresets.Bat, 0, new Vector3(0.2f, 0f, 1.2f)),
        (LookPresets.Lanky, 0, new Vector3(1.1f, 0f, 1.6f)),
        (LookPresets.Horned, 1, new Vector3(-0.9f, 0f, 3.4f)),
        (LookPresets.Spiky, 1, new Vector3(0.3f, 0f, 3.7f)),
        (LookPresets.Bubble, 1, new Vector3(1.2f, 0f, 3.3f)),
        (Look.Create(5, BodyShape.Pear, Accessories.Antenna | Accessories.Ears, eyes: 3, mouth: MouthKind.Grin), 1, new Vector3(-0.2f, 0f, 2.6f)),
    ];

    public static void Build(World world, SpriteCatalog sprites)
    {
        BuildCamera(world);
        var lighting = new GameObject(world, "Lighting").AddComponent<SceneLighting>();
        // The with expression copies the defaults and changes just the fog distances, leaving
        // LightingSettings.Default as it was.
        lighting.Settings = LightingSettings.Default with { FogStart = 22f, FogEnd = 60f };
        BuildGround(world);
        BuildGate(world, new Vector3(0f, 0f, 7.4f));
        // The height 0.42 equals the radius at which the teeth sit, so a tooth at the bottom of
        // its turn is centred on ground level.
        BuildSaw(world, new Vector3(0f, 0.42f, 5.2f));
        BuildScenery(world);
        // One controller is built and shared by the fighters; each still gets its own Animator.
        var controller = DemoAnimations.Build();
        foreach (var (look, team, start) in Fighters) BuildFighter(world, controller, look, team, start);
        BuildBoss(world, new Vector3(0f, 0f, 9.6f));
        var confetti = BuildConfetti(world);
        DemoUi.Build(world, sprites, confetti);
    }

    private static void BuildCamera(World world)
    {
        var go = new GameObject(world, "Main Camera");
        go.Transform.SetPositionAndRotation(new Vector3(0f, 4.3f, -2.4f), MathUtil.Euler(32f, 0f, 0f));
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.BackgroundColor = Sky;
        world.MainCamera = camera;
    }

    private static void BuildGround(World world)
    {
        // Shadows are switched off for the ground, track and rails because blob shadows are sized
        // from a mesh's scale, and these would lay huge dark ellipses over the floor.
        var ground = Mesh(world, "Ground", Primitive.Plane, new Vector3(0f, 0f, 20f), new Vector3(60f, 1f, 80f), Grass);
        ground.CastShadow = false;
        // The cube is 0.1 thick and centred at -0.04, so its top lies at 0.01, just above the
        // ground plane at 0. Level surfaces would flicker against each other.
        var track = Mesh(world, "Track", Primitive.Cube, new Vector3(0f, -0.04f, 8f), new Vector3(3.2f, 0.1f, 22f), Track);
        track.CastShadow = false;
        for (int side = -1; side <= 1; side += 2)
        {
            // Half the track width is 1.6 and half the rail width is 0.08, so centring the rail at
            // 1.68 puts its inner face exactly on the track edge.
            var rail = Mesh(world, "Rail", Primitive.Cube, new Vector3(side * 1.68f, 0.04f, 8f), new Vector3(0.16f, 0.16f, 22f), Rail);
            rail.CastShadow = false;
        }
        var floor = new GameObject(world, "Arena Floor");
        floor.Transform.Position = new Vector3(0f, 0f, 2.4f);
        // This position is also the Home given to the fighters, so move the two together.
        floor.AddComponent<NavSurface>().Size = new Vector2(3f, 3.2f);
    }

    private static void BuildGate(World world, Vector3 at)
    {
        // Panels are 1.5 wide and centred at 0.8 either side, so they span 0.05 to 1.55 and leave
        // a gap of 0.1 in the middle.
        BuildGatePanel(world, at + new Vector3(-0.8f, 0f, 0f), "+5", Color.FromHex("#3FA9F5"));
        BuildGatePanel(world, at + new Vector3(0.8f, 0f, 0f), "×2", Color.FromHex("#5ED65A"));
    }

    private static void BuildGatePanel(World world, Vector3 at, string text, Color color)
    {
        var panel = Mesh(world, "Gate " + text, Primitive.Cube, at + new Vector3(0f, 0.75f, 0f), new Vector3(1.5f, 1.5f, 0.06f), color.WithAlpha(0.5f));
        panel.CastShadow = false;
        panel.Emission = 0.3f;
        // Posts stand on the panel's side edges. They are 1.6 tall and centred at 0.8, so they
        // rest on the ground and rise 0.1 above the panel.
        for (int side = -1; side <= 1; side += 2)
            Mesh(world, "Post", Primitive.Cylinder, at + new Vector3(side * 0.75f, 0.8f, 0f), new Vector3(0.12f, 1.6f, 0.12f), Color.White);
        var label = panel.GameObject.AddComponent<WorldLabel>();
        label.Text = text;
        label.FontSize = 120f;
        // The outline is the panel colour taken 55 percent of the way to black, so it follows
        // whatever colour the caller picks.
        label.OutlineColor = Color.Lerp(color, Color.Black, 0.55f);
        label.OutlineWidth = 6f;
    }

    private static void BuildSaw(World world, Vector3 at)
    {
        var saw = new GameObject(world, "Saw");
        saw.Transform.Position = at + new Vector3(-1.1f, 0f, 0f);
        // The blade is a child of the saw so that two tweens can run without touching the same
        // transform: the parent slides while the child spins.
        var blade = new GameObject(world, "Blade", saw.Transform);
        var disc = Mesh(world, "Disc", Primitive.Cylinder, Vector3.Zero, new Vector3(0.8f, 0.05f, 0.8f), Color.FromHex("#D5DCE6"), blade.Transform);
        // A cylinder's axis is Y, so a quarter turn about X makes the flat face point along the
        // track.
        disc.Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
        Mesh(world, "Hub", Primitive.Sphere, Vector3.Zero, new Vector3(0.22f, 0.22f, 0.12f), Color.FromHex("#FF5C5C"), blade.Transform);
        for (int i = 0; i < 10; i++)
        {
            // Ten teeth sit 36 degrees apart. For i = 5 the angle is half a turn, which gives
            // position (-0.42, 0) and a rotation of 180 + 45 degrees; the extra 45 makes a corner
            // of the cube point outwards.
            float a = i / 10f * MathF.Tau;
            var tooth = Mesh(world, "Tooth", Primitive.Cube, new Vector3(MathF.Cos(a) * 0.42f, MathF.Sin(a) * 0.42f, 0f),
                new Vector3(0.12f, 0.12f, 0.04f), Color.FromHex("#8892A6"), blade.Transform);
            tooth.Transform.LocalRotation = MathUtil.Euler(0f, 0f, a * MathUtil.Rad2Deg + 45f);
        }
        // A target of -360 is the same orientation as the start, so the tween must be told to
        // travel the full turn rather than the shortest way. Linear easing keeps the speed
        // constant across each restart, which hides the seam.
        blade.Transform.TweenLocalRotation(new Vector3(0f, 0f, -360f), 0.7f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        // Slides from x -1.1 to 1.1 in 1.8 seconds and back again, slowing at both ends.
        saw.Transform.TweenPositionX(1.1f, 1.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private static void BuildScenery(World world)
    {
        var trees = new[] { new Vector3(-2.6f, 0f, 3f), new Vector3(2.7f, 0f, 5.5f), new Vector3(-2.9f, 0f, 9f), new Vector3(3f, 0f, 12f), new Vector3(-3.4f, 0f, 15f) };
        foreach (var t in trees)
        {
            Mesh(world, "Trunk", Primitive.Cylinder, t + new Vector3(0f, 0.3f, 0f), new Vector3(0.18f, 0.6f, 0.18f), Trunk);
            // The crown is centred at 0.9 with a half height of 0.425, so it starts at 0.475 and
            // hides the trunk's top at 0.6.
            Mesh(world, "Leaves", Primitive.Sphere, t + new Vector3(0f, 0.9f, 0f), new Vector3(0.9f, 0.85f, 0.9f), TreeTop);
        }
        var volcano = Mesh(world, "Volcano", Primitive.Cone, new Vector3(3.1f, 0.45f, 8.5f), new Vector3(1.1f, 0.9f, 1.1f), Color.FromHex("#A77BCA"));
        var smoke = new GameObject(world, "Smoke");
        // The cone's tip is at height 0.9, and 0.45 + 0.5 puts the smoke at 0.95, just above it.
        smoke.Transform.Position = volcano.Transform.Position + new Vector3(0f, 0.5f, 0f);
        var effect = smoke.AddComponent<ParticleEffect>();
        // Pale steam suits the bright scene better than the stock dark smoke.
        effect.Settings = ParticlePresets.Smoke with { Colors = [new Color(1f, 0.96f, 1f, 0.6f), new Color(0.9f, 0.85f, 0.98f, 0.5f)] };
        effect.Scale = 1.3f;
        effect.Play();
    }

    private static void BuildFighter(World world, AnimatorController controller, Look look, int team, Vector3 start)
    {
        var go = new GameObject(world, "Fighter");
        // Team 0 keeps the default heading along +z and team 1 is turned round, so the two sides
        // face each other at the start.
        go.Transform.SetPositionAndRotation(start, MathUtil.Euler(0f, team == 0 ? 0f : 180f, 0f));
        go.Transform.LocalScale = new Vector3(FighterScale);
        var figure = go.AddComponent<FigureRenderer>();
        figure.Look = look;
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        var agent = go.AddComponent<NavMeshAgent>();
        // A random speed for each fighter keeps them from moving in lockstep.
        agent.Speed = GameRandom.Shared.Range(0.9f, 1.3f);
        agent.Radius = 0.25f;
        agent.StoppingDistance = 0.1f;
        var bar = go.AddComponent<WorldBar>();
        // The height follows the look's own size as well as the shared scale: a look of size 1
        // gets its bar at 0.6875.
        bar.Offset = new Vector3(0f, FighterScale * 1.25f * look.Size, 0f);
        bar.Width = 90f;
        bar.Height = 13f;
        bar.FillColor = team == 0 ? Color.FromHex("#4CD964") : Color.FromHex("#FF5C5C");
        var fighter = go.AddComponent<DemoFighter>();
        fighter.Team = team;
        fighter.Home = new Vector3(0f, 0f, 2.4f);
    }

    private static void BuildBoss(World world, Vector3 at)
    {
        var go = new GameObject(world, "Boss");
        go.Transform.SetPositionAndRotation(at, MathUtil.Euler(0f, 180f, 0f));
        go.Transform.LocalScale = new Vector3(FighterScale);
        var figure = go.AddComponent<FigureRenderer>();
        figure.Look = LookPresets.King;
        figure.PoseOverride = FigurePose.Victory;
        // Estimated height of the boss's head, from which both the bar (0.1 higher) and the name
        // (0.35 higher) are placed, so the name stays above the bar for any size.
        float top = FighterScale * LookPresets.King.Size * 1.45f;
        var label = go.AddComponent<WorldLabel>();
        label.Text = "King Grumble";
        label.FontSize = 54f;
        label.Offset = new Vector3(0f, top + 0.35f, 0f);
        label.Color = Color.FromHex("#FFE066");
        var bar = go.AddComponent<WorldBar>();
        bar.Offset = new Vector3(0f, top + 0.1f, 0f);
        bar.Width = 220f;
        bar.Height = 22f;
        bar.Fill = 0.7f;
        bar.FillColor = Color.FromHex("#FF5C8A");
        var ring = new GameObject(world, "Boss Ring", go.Transform);
        ring.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        var hint = ring.AddComponent<ParticleEffect>();
        hint.Settings = ParticlePresets.HintOutline;
        hint.Scale = 1.8f;
        hint.Play();
    }

    private static ParticleEffect BuildConfetti(World world)
    {
        var go = new GameObject(world, "Confetti");
        go.Transform.Position = new Vector3(0f, 0.2f, 6f);
        var confetti = go.AddComponent<ParticleEffect>();
        // Looping keeps the effect emitting until it is stopped. It is not started here; the first
        // button press does that, which matches the caption's initial "off".
        confetti.Settings = ParticlePresets.Confetti with { Loop = true, Rate = 45f, Spread = 40f };
        return confetti;
    }

    private static MeshRenderer Mesh(World world, string name, Primitive primitive, Vector3 position, Vector3 scale, Color color, Transform? parent = null)
    {
        var go = new GameObject(world, name, parent);
        // Without a parent the position is in world space; with one it is relative to that parent.
        // Scale is local in both cases.
        if (parent == null) go.Transform.Position = position;
        else go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var mesh = go.AddComponent<MeshRenderer>();
        mesh.Primitive = primitive;
        mesh.Color = color;
        return mesh;
    }
}
