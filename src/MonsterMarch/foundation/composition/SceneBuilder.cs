using System.Numerics;
using Core.Analytics;
using Core.Audio;
using Core.Gameplay;
using Core.PlayerModule;
using Core.States;
using MonsterMarch.Engine;

namespace Core.Composition;

/// <summary>Places the scene objects that live for the whole run and hands them their collaborators.</summary>
public static class SceneBuilder
{
    /// <summary>The rig's offset from the squad's align point: above and a little behind.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 3.2f, -1.2f);

    public static CameraFollow CreateCameraRig(World world)
    {
        var rig = new GameObject(world, "CameraRig");
        var cameraObject = new GameObject(world, "Main Camera", rig.Transform);
        var camera = cameraObject.AddComponent<Camera>();
        var follow = rig.AddComponent<CameraFollow>();
        follow.Constructor(camera, CameraOffset);
        follow.ResetCameraRotation();
        return follow;
    }

    public static AnalyticManager CreateAnalyticManager(World world, AnalyticsSave save, ILevelProgression progression,
        MainAnalyticsService readiness, IClock clock)
    {
        var holder = new GameObject(world, "AnalyticManager");
        holder.SetActive(false);
        var hub = holder.AddComponent<AnalyticManager>();
        hub.Constructor(save, progression, readiness, clock);
        holder.SetActive(true);
        return hub;
    }

    /// <summary>Loads the game's sounds into <paramref name="audio"/> and places what plays them.</summary>
    public static SoundDirector CreateSoundDirector(World world, IAudio audio, IStateMachine<GameplayStates> gameplay)
    {
        audio.Load(GameSoundBank.Create());
        var holder = new GameObject(world, "Sound");
        holder.SetActive(false);
        var director = holder.AddComponent<SoundDirector>();
        director.Constructor(audio, gameplay);
        holder.SetActive(true);
        return director;
    }
}
