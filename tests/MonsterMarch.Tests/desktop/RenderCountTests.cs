using System.Diagnostics;
using System.Text.Json.Nodes;

namespace MonsterMarch.Tests.Desktop;

/// <summary>
/// The frame of a fight of 15 against 15 in the window stays within what any machine draws in time:
/// its scene's draw calls and triangles, counted by the renderer, whatever the machine's speed.
/// </summary>
public sealed class RenderCountTests : IDisposable
{
    private const int MaxDrawCalls = 150;
    private const int MaxTriangles = 150_000;

    private readonly string _folder = Directory.CreateTempSubdirectory("mm-render-").FullName;

    [WindowFact]
    public void The_fight_frame_takes_few_draw_calls_and_triangles()
    {
        using var display = DisplayLauncher.Open();
        var info = display.StartInfo("dotnet", [DesktopProcess.Program, "--bench-render", "--data-dir", Path.Combine(_folder, "data"), "--seed", "7"]);

        using var process = Process.Start(info)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(4)), "the render bench did not end");

        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}\n{stdout.Result}\n{stderr.Result}");
        var line = JsonNode.Parse(stdout.Result.Trim())!;
        Assert.Equal("render-fight", (string?)line["case"]);
        int drawCalls = (int)line["drawCalls"]!;
        long triangles = (long)line["triangles"]!;
        // The figures are there: thirty of them take hundreds of shapes.
        Assert.True(triangles > 20_000, $"only {triangles} triangles: the fight is not in the frame");
        Assert.InRange(drawCalls, 1, MaxDrawCalls);
        Assert.InRange(triangles, 1, MaxTriangles);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
