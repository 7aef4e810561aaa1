using System.Numerics;
using Configuration;
using Core.Figures;
using Core.Gameplay.Ui;
using Core.Level;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// The character template of an arena fighter: the figure of the descriptor's look, its animator,
/// navigation agent, health bar, the five modules and the controller of its team, with the hit
/// effects, the projectile of a ranged kind and, for bosses, a smoking aura and their name.
/// </summary>
public static class FighterTemplate
{
    /// <summary>The scale of a fighter's object; the look's size comes on top of it.</summary>
    public const float FighterScale = 0.5f;

    /// <summary>Bosses stand this much taller again than their look's size makes them.</summary>
    public const float BossScale = 1.25f;

    // The widest body a navigation agent is given: with the smallest fighter pressed against it, the
    // two still stand within the shortest melee reach of the content (0.7).
    private const float MaxAgentRadius = 0.4f;


    /// <summary>A template that builds a fresh fighter of the descriptor for the team each time it is instantiated.</summary>
    public static GameObjectTemplate For(CharacterDescriptor descriptor, ArenaTeam team) =>
        new($"{team} {descriptor.SoldierType}", world => Build(world, descriptor, team).GameObject);

    public static BaseFighterController Build(World world, CharacterDescriptor descriptor, ArenaTeam team)
    {
        var go = new GameObject(world, $"{team} {descriptor.SoldierType}");
        // Built switched off so every part is wired before any of them wakes up.
        go.SetActive(false);
        bool boss = CharactersHolder.IsBossKind(descriptor.SoldierType);
        go.Transform.LocalScale = new Vector3(Scale(boss));
        go.Transform.Rotation = team == ArenaTeam.Enemy ? MathUtil.Euler(0f, 180f, 0f) : Quaternion.Identity;
        var look = descriptor.Look;
        var parts = new FighterParts(go, look.Size);

        var figure = go.AddComponent<FigureRenderer>();
        figure.Look = look;
        var animator = go.AddComponent<Animator>();
        animator.Controller = FighterAnimations.Shared;
        var agent = go.AddComponent<NavMeshAgent>();
        ConfigureAgent(agent, descriptor, look.Size, boss);
        var healthView = BuildHealthPanel(go, look.Size, team, boss);

        var life = go.AddComponent<FighterSimpleLifeModule>();
        life._healthView = healthView;
        life._animator = animator;
        life._figure = figure;
        var movement = go.AddComponent<FighterSimpleMovement>();
        movement._navMeshAgent = agent;
        movement._animator = animator;
        var scan = go.AddComponent<FighterScanModule>();
        FighterBaseAttackModule attack = descriptor.AttackType == AttackerType.Archer
            ? BuildRangedAttack(go, parts, descriptor, animator)
            : BuildMeleeAttack(go, parts, animator, look.Size);
        var fsm = go.AddComponent<FighterFSM>();
        var corpse = go.AddComponent<FighterCorpse>();
        corpse._lifeModule = life;
        corpse._figure = figure;
        if (boss) BuildBossAura(go, descriptor, corpse);

        BaseFighterController controller = team == ArenaTeam.Player ? go.AddComponent<PlayerFighterController>() : go.AddComponent<EnemyFighterController>();
        controller._attackModule = attack;
        controller._lifeModule = life;
        controller._movementModule = movement;
        controller._scanModule = scan;
        controller._fighterStateMachine = fsm;
        controller._healthView = healthView;
        controller._animator = animator;
        go.SetActive(true);
        return controller;
    }

    private static float Scale(bool boss) => boss ? FighterScale * BossScale : FighterScale;

    /// <summary>The figure's height in world units.</summary>
    private static float Height(float lookSize, bool boss) => Scale(boss) * lookSize * 1.2f;

    private static void ConfigureAgent(NavMeshAgent agent, CharacterDescriptor descriptor, float lookSize, bool boss)
    {
        bool ranged = descriptor.AttackType == AttackerType.Archer;
        agent.Speed = boss ? 0.8f : ranged ? 1.05f : 1.3f;
        agent.Acceleration = 6f;
        agent.Radius = MathF.Min(Scale(boss) * lookSize * 0.36f, MaxAgentRadius);
        agent.StoppingDistance = MathF.Min(descriptor.AttackDistance * 0.5f, 0.3f);
    }

    private static CanvasInfoPanel BuildHealthPanel(GameObject go, float lookSize, ArenaTeam team, bool boss)
    {
        var panel = new GameObject(go.World, "HealthPanel", go.Transform);
        var bar = panel.AddComponent<WorldBar>();
        bar.Offset = new Vector3(0f, Height(lookSize, boss) + 0.1f, 0f);
        bar.Width = boss ? 230f : 78f;
        bar.Height = boss ? 22f : 12f;
        go.AddComponent<TeamCues>().Configure(bar, TeamMarker(go, lookSize, team), team, boss);
        // Shown from the moment the fighter starts chasing.
        panel.SetActive(false);
        var view = go.AddComponent(new CanvasInfoPanel(new CanvasInfoPanelParts(GameObjectPanel: panel, HpFillAmmont: bar)));
        return view;
    }

    /// <summary>A flat disc under a player's fighter, a flat diamond under an enemy; the team's cues show it when the palette asks.</summary>
    private static MeshRenderer TeamMarker(GameObject go, float lookSize, ArenaTeam team)
    {
        float side = lookSize * 1.3f;
        bool player = team == ArenaTeam.Player;
        var marker = SceneryPieces.Mesh(go.Transform, "TeamMarker", player ? Primitive.Cylinder : Primitive.Cube, new Vector3(0f, 0.04f, 0f),
            player ? new Vector3(side, 0.03f, side) : new Vector3(side * 0.75f, 0.03f, side * 0.75f), Color.White);
        if (!player) marker.Transform.LocalRotation = MathUtil.Euler(0f, 45f, 0f);
        marker.CastShadow = false;
        marker.Visible = false;
        return marker;
    }

    private static BoxingAttackModule BuildMeleeAttack(GameObject go, FighterParts parts, Animator animator, float lookSize)
    {
        var attack = go.AddComponent<BoxingAttackModule>();
        attack._animator = animator;
        attack._attackBodyParts.Add(parts.Node("RightFist", new Vector3(0.3f, 0.45f, 0.4f)));
        attack._attackBodyParts.Add(parts.Node("LeftFist", new Vector3(-0.3f, 0.45f, 0.4f)));
        attack._attackBodyParts.Add(parts.Node("Head", new Vector3(0f, 0.8f, 0.35f)));
        attack._hitParticles = parts.Effect("HitSparks", Vector3.Zero, ParticlePresets.Hit, 0.55f * lookSize);
        attack._attackParticles.Add(parts.Effect("StrikeDust", new Vector3(0f, 0.05f, 0.45f), ParticlePresets.Dust, 0.6f * lookSize));
        return attack;
    }

    private static ThrowingProjectilesAttackModule BuildRangedAttack(GameObject go, FighterParts parts, CharacterDescriptor descriptor, Animator animator)
    {
        var attack = go.AddComponent<ThrowingProjectilesAttackModule>();
        attack._animator = animator;
        attack._projectileStartPoint = parts.Node("Muzzle", new Vector3(0f, 0.55f, 0.45f));
        attack._projectile = ProjectileTemplate.For(descriptor);
        return attack;
    }

    private static void BuildBossAura(GameObject go, CharacterDescriptor descriptor, FighterCorpse corpse)
    {
        var aura = new GameObject(go.World, "Aura", go.Transform);
        var smoke = aura.AddComponent<ParticleEffect>();
        smoke.Settings = ParticlePresets.Smoke with { Rate = 5f, Spread = 40f, Radius = 0.35f };
        smoke.Scale = 0.8f;
        smoke.PlayOnEnable = true;
        var name = go.AddComponent<WorldLabel>();
        name.Text = descriptor.Name;
        name.FontSize = 44f;
        name.Color = Color.FromHex("#FFD23F");
        name.Offset = new Vector3(0f, Height(descriptor.Look.Size, boss: true) + 0.42f, 0f);
        corpse._aura = smoke;
        corpse._nameLabel = name;
    }
}
