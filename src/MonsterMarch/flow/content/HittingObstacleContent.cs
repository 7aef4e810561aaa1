using System.Numerics;
using Core.Gameplay;

namespace Configuration;

/// <summary>
/// An obstacle that knocks single soldiers off the platform, with its motion. What
/// <paramref name="Size"/> and the motion values mean depends on the kind:
/// <list type="bullet">
/// <item><c>Saw</c>: an upright blade of diameter Size at Position, spinning at Spin degrees per second; with Slide above 0 it slides
/// along x by ±Slide around Position, one full back-and-forth every Period seconds.</item>
/// <item><c>Stop</c>: a block Size wide across the track; it may slide like a saw but never spins.</item>
/// <item><c>Rotater</c>: an arm of length Size turning about a vertical axis at Position at Spin degrees per second (negative: the other way).</item>
/// <item><c>Slacbaum</c>: a barrier boom of length Size hinged on a post at Position and pointing towards the middle of the track;
/// it is raised from across the track (0°) to Swing degrees and lowered again every Period seconds.</item>
/// <item><c>Ship</c>: a hull of length Size along the track hanging above Position, rocking ±Swing degrees from side to side every Period seconds.</item>
/// </list>
/// <paramref name="Phase"/> (0 to 1) shifts the start of a periodic motion by that part of the period.
/// </summary>
public sealed record HittingObstacleContent(
    TypeObstecal Kind,
    Vector3 Position,
    float Size,
    float Spin,
    float Slide,
    float Swing,
    float Period,
    float Phase);
