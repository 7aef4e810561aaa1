/*
 * Assembles the squad's object tree in code and wires its parts together. Build creates the root
 * switched off, adds the platform meshes, the align point, one soldier and the collider, then the
 * formation, the movement that drives it and the label that reads its count. The root is switched
 * on as the last step, when the components have received what they work with.
 */
using System.Numerics;
using Configuration;
using Core.Level;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// Builds the squad: the platform with its movement and formation, its first soldier, the camera's
/// align point and the count shown over the squad.
/// </summary>
public sealed class SquadTemplate
{
    /// <summary>
    /// World units per second along z: PlayerMovement multiplies it by the frame time, so half a
    /// second moves the squad 1.6 units.
    /// </summary>
    public const float ForwardSpeed = 3.2f;
    public static readonly Vector3 PlatformShape = new(1.3f, 0.4f, 1.3f);

    private readonly World _world;
    private readonly CharactersHolder _characters;
    private readonly RunnerSoldierTemplate _soldiers;
    private readonly GameRandom _random;
    private readonly IFightersObserver? _fightersObserver;

    public SquadTemplate(World world, CharactersHolder characters, RunnerSoldierTemplate soldiers, GameRandom random,
        IFightersObserver? fightersObserver)
    {
        _world = world;
        _characters = characters;
        _soldiers = soldiers;
        _random = random;
        _fightersObserver = fightersObserver;
    }

    /// <summary>A squad whose movement runs while <paramref name="levelController"/>, the one that spawns it, says the player is moving.</summary>
    public GameObject Build(LevelController levelController)
    {
        var squad = new GameObject(_world, "Squad");
        // Kept off while the parts go on, so that no component runs in the world before it is
        // configured.
        squad.SetActive(false);
        squad.Tag = RunnerSoldierTemplate.PlayerTag;
        squad.Layer = GameLayers.Platform;
        BuildPlatform(squad.Transform);
        var alignPoint = new GameObject(_world, "CameraAlignPoint", squad.Transform).Transform;
        // Copies of the soldier template come switched off, so this one has to be switched on
        // here.
        _world.Instantiate(_soldiers.Template, squad.Transform).SetActive(true);
        var shape = squad.AddComponent<BoxCollider>();
        shape.Size = PlatformShape;
        // Raised by half its height, so the box stands on the squad's origin and reaches from y 0
        // to 0.4.
        shape.Center = new Vector3(0f, PlatformShape.Y / 2f, 0f);

        // Added before the movement and the label, since both are configured with it.
        var formation = squad.AddComponent<PlayerPlatformController>();
        formation.Configure(_soldiers.Template, _characters, alignPoint, _random);
        if (_fightersObserver != null) formation.SetFightergObserver(_fightersObserver);
        var movement = squad.AddComponent<PlayerMovement>();
        // Without a level the movement's Update returns at once and the squad would stand still.
        movement.Constructor(levelController);
        movement.Configure(ForwardSpeed, formation);
        BuildCountLabel(alignPoint, formation);
        squad.SetActive(true);
        return squad;
    }

    private static void BuildPlatform(Transform squad)
    {
        // The rim is 0.15 wider than the deck, leaving a 0.075 ring in view, and its top at 0.016
        // lies below the deck's at 0.022, so the two surfaces don't flicker against each other.
        var rim = SceneryPieces.Mesh(squad, "Rim", Primitive.Cylinder, new Vector3(0f, 0.008f, 0f), new Vector3(1.45f, 0.016f, 1.45f), TrackPalette.PlatformRim);
        rim.CastShadow = false;
        var deck = SceneryPieces.Mesh(squad, "Deck", Primitive.Cylinder, new Vector3(0f, 0.012f, 0f), new Vector3(1.3f, 0.02f, 1.3f), TrackPalette.Platform);
        deck.Emission = 0.25f;
        deck.CastShadow = false;
    }

    private static void BuildCountLabel(Transform alignPoint, PlayerPlatformController formation)
    {
        var holder = new GameObject(alignPoint.World, "SquadCount", alignPoint);
        var label = holder.AddComponent<WorldLabel>();
        label.Offset = new Vector3(0f, 0.75f, 0f);
        label.FontSize = 80f;
        label.Color = Color.White;
        // Configure hides the label and subscribes to the formation's MoveCallback, which
        // PlayerMovement raises on its first moving frame; the count appears after that.
        holder.AddComponent<SquadCountLabel>().Configure(formation, label);
    }
}
