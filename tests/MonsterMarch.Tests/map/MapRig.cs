/*
 * Builds a small playable map for tests: a world with a main camera, generated cells, in-memory
 * settings and recorded cues, all handed to MapBoard.Build. A test creates it, acts on Map, moves
 * time on with Seconds and compares colours with Same.
 */
using System.Numerics;
using Configuration;
using Core.Gameplay.Map;
using Core.PlayerModule;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Audio;
using MonsterMarch.Tests.Runner;

namespace MonsterMarch.Tests.Map;

/// <summary>A map of a few groups of 8 cells on its own world, with a main camera it can take over from.</summary>
internal sealed class MapRig
{
    public MapRig(int groups, bool reduceMotion = false)
    {
        World = new World();
        MainCamera = new GameObject(World, "Main Camera").AddComponent<Camera>();
        var cells = new List<MapGroupContent>();
        // Cells lie 2 apart on x and groups 3 apart on z, so cell 3 of group 1 is at (6, 0, 3).
        for (int g = 0; g < groups; g++)
            cells.Add(new MapGroupContent(Color.Green, Enumerable.Range(0, MapController.GROUP_LEVEL_COUNT).Select(c => new Vector3(c * 2f, 0f, g * 3f)).ToArray()));
        var settings = new MapSettings(cells, CompletedColor, UncompletedColor, new Vector3(0f, 5f, -4f), new Vector3(0f, 18f, -6f), 50f);
        Settings = new Settings(new MemoryPreferences());
        // Set before the board is built, so the preference already holds during Build.
        Settings.SetReduceMotion(reduceMotion);
        Map = MapBoard.Build(World, settings, TestContent.Characters, Cues, Settings);
    }

    public static readonly Color CompletedColor = Color.FromHex("#FFC83D");
    public static readonly Color UncompletedColor = Color.FromHex("#7C8798");

    public RecordedCues Cues { get; } = new();
    public Settings Settings { get; }

    public World World { get; }
    public Camera MainCamera { get; }
    public MapController Map { get; }

    /// <summary>
    /// A part of a frame is rounded up: 0.51 seconds is 30.6 frames, so 31 run.
    /// </summary>
    public void Seconds(float seconds) => World.Run((int)MathF.Ceiling(seconds * 60f), 1f / 60f);

    /// <summary>
    /// Compares red, green and blue within 0.001; alpha is left out.
    /// </summary>
    public static bool Same(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 1e-3f && MathF.Abs(a.G - b.G) < 1e-3f && MathF.Abs(a.B - b.B) < 1e-3f;
}
