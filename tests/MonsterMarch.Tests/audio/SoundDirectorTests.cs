/*
 * Builds a sound director over a silent audio device and checks which cues it plays for gates and
 * fight results. The constructor has SceneBuilder wire the director to the world before a test
 * runs, so everything a test triggers can reach it. The gate test works through a real trigger
 * component, the fight test posts straight to the static event bus. Both then read the device's
 * record through Heard.
 */
using Core;
using Core.Audio;
using Core.Composition;
using Core.Events;
using Core.Gameplay;
using Core.States;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Audio;

/// <summary>The sound director on its own, hearing the bus as the game posts on it.</summary>
[Collection(ActiveWorldCollection.Name)]
public sealed class SoundDirectorTests : IDisposable
{
    private readonly World _world = new();
    private readonly SilentAudio _audio = new(capacity: 64);

    public SoundDirectorTests() => SceneBuilder.CreateSoundDirector(_world, _audio, new BaseStateMachine<GameplayStates>());

    [Theory]
    [InlineData(ArithmeticSign.Add, SoundCue.GatePassedPlus)]
    [InlineData(ArithmeticSign.Multiply, SoundCue.GatePassedPlus)]
    [InlineData(ArithmeticSign.Subtract, SoundCue.GatePassedMinus)]
    [InlineData(ArithmeticSign.Divide, SoundCue.GatePassedMinus)]
    public void A_gate_rises_when_it_adds_soldiers_and_falls_when_it_takes_them(ArithmeticSign sign, SoundCue cue)
    {
        using var log = new MinimumLogLevel(LogLevel.Error);
        var gate = new GameObject(_world, "Gate").AddComponent<ObstecalTrigger>();
        gate.Configure(TypeObstecal.MathematicalObstacle);

        gate.OnWindowsObstecalHandler(sign, 3);

        Assert.Equal([cue], Heard());
    }

    [Fact]
    public void The_result_of_a_fight_is_heard_once_however_often_its_end_is_reported()
    {
        // Two fights in a row: the repeated loss adds no second Defeat, and once another
        // PlayerTriggerEvent has been posted a result is heard again.
        EventAggregator.Post(this, new PlayerTriggerEvent());
        EventAggregator.Post(this, new FinishFightEvent { Win = false });
        EventAggregator.Post(this, new FinishFightEvent { Win = false });
        EventAggregator.Post(this, new PlayerTriggerEvent());
        EventAggregator.Post(this, new FinishFightEvent { Win = true });

        Assert.Equal([SoundCue.Defeat, SoundCue.Victory], Heard());
    }

    public void Dispose()
    {
        // The roots are copied to an array first, so the loop does not depend on the collection
        // staying unchanged while Destroy runs.
        foreach (var root in _world.Roots.ToArray()) _world.Destroy(root);
        _world.Step(0f);
    }

    /// <summary>
    /// The cast holds only while each sound's id has the same number as its SoundCue.
    /// </summary>
    private SoundCue[] Heard() => _audio.Played().Select(played => (SoundCue)played.Id.Value).ToArray();
}
