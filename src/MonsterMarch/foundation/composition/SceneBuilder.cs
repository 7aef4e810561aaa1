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

    /// <summary>The hub on its own object, switched off until the start-up sequence switches it on.</summary>
    public static AnalyticManager CreateAnalyticManager(World world, AnalyticsSave save, ILevelProgression progression,
        MainAnalyticsService readiness, IClock clock, AnalyticsSdks sdks)
    {
        var hub = Inactive<AnalyticManager>(world, "AnalyticManager");
        hub.Constructor(save, progression, readiness, clock, sdks);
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

    /// <summary>The object of one analytics service, switched off until the start-up sequence switches it on.</summary>
    public static GameObject CreateSdkObject(World world, string name, IAnalyticsSdk sdk)
    {
        var holder = Inactive<AnalyticsSdkObject>(world, name);
        holder.Constructor(sdk);
        return holder.GameObject;
    }

    /// <summary>A component on a new object that stays switched off until someone switches it on.</summary>
    public static T Inactive<T>(World world, string name) where T : Component, new()
    {
        var holder = new GameObject(world, name);
        holder.SetActive(false);
        return holder.AddComponent<T>();
    }

    /// <summary>The start-up sequence on its own object, ready to start.</summary>
    public static AnalyticLoaderManager CreateAnalyticLoader(World world, IPreferences preferences, AnalyticStartupSteps steps)
    {
        var loader = Inactive<AnalyticLoaderManager>(world, "AnalyticLoaderManager");
        loader.Constructor(preferences, steps);
        loader.GameObject.SetActive(true);
        return loader;
    }
}
