using Core.Gameplay;

namespace Configuration;

/// <summary>
/// Checks that a track leaves the squad room to get past every hitting obstacle: a stretch of clear track
/// after each gate to step aside in, and a way past wide enough for the biggest squad the gates and strays
/// before it can make. Obstacles closer together along the track than that stretch are passed as one.
/// </summary>
internal static class TrackRoomCheck
{
    /// <summary>Clear track after a gate before an obstacle reaches: 1.25 s at the squad's speed.</summary>
    private const float DodgeDistance = 4f;

    /// <summary>Room to spare in a way past, so that the squad need not be steered to the centimetre.</summary>
    private const float LaneSpare = 0.25f;

    public static void Check(TrackContent track, string file, string entry)
    {
        var changes = SquadChanges(track);
        var footprints = new ObstacleFootprint[track.Obstacles.Count];
        for (int i = 0; i < footprints.Length; i++) footprints[i] = ObstacleFootprint.Of(track.Obstacles[i]);
        for (int i = 0; i < footprints.Length; i++)
        {
            string at = $"{entry}.obstacles[{i}] {track.Obstacles[i].Kind}";
            CheckRoomAfterGates(track, footprints[i], file, at);
            CheckWayPast(track, footprints, i, BiggestSquadBefore(changes, track.Obstacles[i].Position.Z), file, at);
        }
    }

    private static void CheckRoomAfterGates(TrackContent track, ObstacleFootprint footprint, string file, string at)
    {
        foreach (var gate in track.Gates)
        {
            float after = footprint.NearZ - gate.Z;
            if (after < DodgeDistance && footprint.FarZ > gate.Z)
                throw new ContentException(file, at, $"reaches z {Round(footprint.NearZ)}, {(after >= 0f ? $"{Round(after)} after" : "back across")} "
                    + $"the gate at z {Round(gate.Z)}; leave {DodgeDistance} of clear track after a gate for the squad to step aside");
        }
    }

    private static void CheckWayPast(TrackContent track, ObstacleFootprint[] footprints, int index, int squad, string file, string at)
    {
        var passedWith = PassedWith(footprints, index);
        float needed = WayNeeded(squad);
        float free = WidestWayPast(footprints, index, passedWith);
        if (free >= needed) return;
        string others = passedWith.Count == 0 ? "" : " together with " + string.Join(" and ", passedWith.ConvertAll(j => $"obstacles[{j}] {track.Obstacles[j].Kind}"));
        throw new ContentException(file, at, $"leaves at most {Round(free)} of the track's width free{others}; "
            + $"a squad of up to {squad} soldiers needs {Round(needed)} to get past");
    }

    /// <summary>The other obstacles too close to this one along the track for the squad to step aside between them.</summary>
    private static List<int> PassedWith(ObstacleFootprint[] footprints, int index)
    {
        var near = new List<int>();
        var footprint = footprints[index];
        for (int j = 0; j < footprints.Length; j++)
            if (j != index && footprints[j].NearZ < footprint.FarZ + DodgeDistance && footprint.NearZ < footprints[j].FarZ + DodgeDistance)
                near.Add(j);
        return near;
    }

    /// <summary>The widest stretch across the track that neither the obstacle nor those passed with it cover.</summary>
    private static float WidestWayPast(ObstacleFootprint[] footprints, int index, List<int> passedWith)
    {
        var covered = new List<(float Min, float Max)> { (footprints[index].MinX, footprints[index].MaxX) };
        foreach (int j in passedWith) covered.Add((footprints[j].MinX, footprints[j].MaxX));
        covered.Sort((a, b) => a.Min.CompareTo(b.Min));
        float widest = 0f;
        float edge = -TrackContent.HalfWidth;
        foreach (var (min, max) in covered)
        {
            widest = MathF.Max(widest, min - edge);
            edge = MathF.Max(edge, max);
        }
        return MathF.Max(widest, TrackContent.HalfWidth - edge);
    }

    /// <summary>What each thing on the track can do to the squad's size at most, in the order the squad meets them.</summary>
    private static List<(float Z, Func<int, int> Apply)> SquadChanges(TrackContent track)
    {
        var changes = new List<(float Z, Func<int, int> Apply)>();
        foreach (var gate in track.Gates) changes.Add((gate.Z, squad => Math.Max(After(gate.Left, squad), After(gate.Right, squad))));
        foreach (var stray in track.StraySoldiers) changes.Add((stray.Z, squad => squad + 1));
        foreach (var battle in track.LocalBattles) changes.Add((battle.Z, squad => Math.Max(0, squad - battle.Targets.Count)));
        changes.Sort((a, b) => a.Z.CompareTo(b.Z));
        return changes;
    }

    private static int BiggestSquadBefore(List<(float Z, Func<int, int> Apply)> changes, float z)
    {
        int squad = 1;
        foreach (var (at, apply) in changes)
            if (at < z) squad = apply(squad);
        return squad;
    }

    private static int After(GateWindowContent window, int squad) => GateArithmetic.After(window.Sign, window.Number, squad);

    /// <summary>
    /// The way past that a squad of that many soldiers needs, measured as a lane beside an edge of the track:
    /// pressed towards the edge, its middle within the default bounds and its soldiers on the track, it must
    /// clear the lane. A way between two obstacles needs no more.
    /// </summary>
    private static float WayNeeded(int soldiers)
    {
        float spread = Spread(soldiers);
        float nearest = MathF.Max(-PlayerMovement.TrackEdge, PlayerMovement.DefaultLeftMaxPoint - spread / 2f);
        return nearest + spread + RunnerSoldierTemplate.ShapeRadius + LaneSpare + TrackContent.HalfWidth;
    }

    /// <summary>The widest a squad can stand: its first soldier in the middle, the others on any formation spots.</summary>
    private static float Spread(int soldiers)
    {
        if (soldiers <= 1) return 0f;
        float min = 0f, max = 0f;
        foreach (var spot in FormationSpots.Positions)
        {
            min = MathF.Min(min, spot.X);
            max = MathF.Max(max, spot.X);
        }
        return soldiers == 2 ? MathF.Max(max, -min) : max - min;
    }

    private static float Round(float value) => MathF.Round(value, 2);
}
