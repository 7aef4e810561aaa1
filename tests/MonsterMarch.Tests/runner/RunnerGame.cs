using System.Numerics;
using Core;
using Core.Events;
using Core.Gameplay;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.Runner;

/// <summary>The real game in its first lobby, with handles on the squad and ways to play the runner by hand.</summary>
internal sealed class RunnerGame : IDisposable
{
    public const float ScreenMiddle = 270f;
    public const float PointerY = 700f;

    public RunnerGame(int seed = 1)
    {
        Game = new GameHarness(seed);
        Game.Frames(1);
        Assert.Equal(GameplayStates.Lobby, State);
    }

    public GameHarness Game { get; }
    public VirtualPointer Pointer => Game.Pointer;
    public GameObject Level => Game.Container.LevelController.LevelInstance!;
    public GameObject SquadObject => Game.Container.LevelController.Squad!;
    public PlayerPlatformController Squad => SquadObject.GetComponent<PlayerPlatformController>()!;
    public PlayerMovement Movement => SquadObject.GetComponent<PlayerMovement>()!;
    public Vector3 Position => SquadObject.Transform.Position;
    public GameplayStates State => Game.Container.GameplayMachine.Current!.State;

    public void Frames(int count) => Game.Frames(count);

    public void Seconds(float seconds) => Game.Seconds(seconds);

    public void StartRun() => Game.Container.GameplayMachine.SwitchToState(GameplayStates.Game);

    /// <summary>A gate whose window with this sign and number the squad has just passed.</summary>
    public void PassGate(ArithmeticSign sign, int number)
    {
        var gate = new GameObject(Game.World, "TestGate").AddComponent<ObstecalTrigger>();
        gate.Configure(TypeObstecal.MathematicalObstacle);
        gate.OnWindowsObstecalHandler(sign, number);
    }

    /// <summary>An obstacle of that kind hitting the soldier, as its trigger reports it.</summary>
    public void Hit(SolderController soldier, TypeObstecal kind = TypeObstecal.Saw)
    {
        var obstacle = new GameObject(Game.World, "TestObstacle").AddComponent<ObstecalTrigger>();
        obstacle.Configure(kind);
        EventAggregator.Post(this, new ObstecalTriggerEvent { ObstecalColider = obstacle, CurentSolder = soldier });
    }

    public List<T> InLevel<T>() where T : class
    {
        var found = new List<T>();
        Level.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    /// <summary>Presses in the middle of the screen and drags so that the platform heads for world x <paramref name="x"/>.</summary>
    public void SteerTo(float x)
    {
        Pointer.Release();
        Frames(1);
        Pointer.Press(ScreenMiddle, PointerY);
        Frames(1);
        var m = Movement;
        float span = m.RightMaxPoint - m.LeftMaxPoint;
        float drag = ((x - m.LeftMaxPoint) - (Position.X - m.LeftMaxPoint)) / span;
        Pointer.MoveTo(ScreenMiddle + drag * Pointer.ScreenWidth / JoystickDetector.MovementMultiplier, PointerY);
        Frames(1);
    }

    public void RunUntil(float z) => Game.FramesUntil(() => Position.Z >= z, WaitBounds.Runner, $"the squad to reach z = {z}");

    public void Dispose() => Game.Dispose();
}
