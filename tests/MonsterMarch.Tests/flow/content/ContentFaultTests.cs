/*
 * Checks that broken content files stop loading with an error that points at the fault. Each entry
 * in Faults pairs one small damage to a valid ContentSample with the file, entry and message that
 * loading must report. The theory receives only the entry's name, looks the fault up, breaks a
 * fresh sample and loads it. Two further tests load samples that must be accepted: the untouched
 * one, on which the table relies, and one with an obstacle that is wide but still passable.
 */
using System.Text.Json.Nodes;
using Configuration;

namespace MonsterMarch.Tests.Flow.Content;

public class ContentFaultTests
{
    /// <summary>
    /// Break changes the sample in place before it is loaded. File and Entry must equal what the
    /// exception reports, while Message only has to occur within its fault text, so it can be a
    /// short, telling piece of the sentence. Faults of a whole file, such as a missing one or
    /// invalid JSON, use "file" as their entry.
    /// </summary>
    private sealed record Fault(string File, Action<ContentSample> Break, string Entry, string Message);

    /// <summary>
    /// The key is both the lookup name and the name of the test case, so it must be unique: with
    /// this initializer a repeated key silently replaces the earlier fault, and that case is no
    /// longer run. Each Break should leave only the intended fault, or loading may stop at another
    /// one first. The numbers in the messages follow from the sample and the change: a Rotater at z
    /// 11 with size 1.5 reaches back to 9.5, which is 3.5 after the gate at z 6.
    /// </summary>
    private static readonly Dictionary<string, Fault> Faults = new()
    {
        ["missing file"] = new("characters.json", s => s.Remove("characters.json"), "file", "is missing"),
        ["bad JSON"] = new("levels.json", s => s.Replace("levels.json", """{ "levels": [ """), "file", "is not valid JSON"),
        ["same key twice"] = new("economy.json", s => s.Replace("economy.json", """{ "a": 1, "a": 2 }"""), "file", "is not valid JSON"),
        ["unknown kind"] = new("characters.json", s => s.FirstPlayer["kind"] = "Th_Purple", "playerSoldiers[0].kind", "is not a monster kind"),
        ["descriptor twice"] = new("characters.json", s => s.Characters["enemySoldiers"]!.AsArray().Add(ContentSample.Descriptor("Th_Red", "Common", "Infantryman")),
            "enemySoldiers[1] Th_Red", "Th_Red is listed twice"),
        ["boss list holds a soldier"] = new("characters.json", s => s.Characters["bosses"]![0]!["kind"] = "Th_Green", "bosses[0] Th_Green", "is not a boss kind"),
        ["boss no larger than a soldier"] = new("characters.json", s => s.Characters["bosses"]![0]!["look"]!["size"] = 1, "bosses[0] Boss_Th_Red", "larger than a soldier"),
        ["boss among the soldiers"] = new("characters.json", s => s.FirstPlayer["kind"] = "Boss_Th_Green", "playerSoldiers[0] Boss_Th_Green", "bosses belong in"),
        ["epic monster without descriptor"] = new("characters.json", s => s.Characters["playerSoldiers"]!.AsArray().RemoveAt(2), "playerSoldiers",
            "Th_Kissy of monsters.json has no descriptor"),
        ["epic descriptor outside the catalogue"] = new("characters.json", s => s.Characters["playerSoldiers"]![1]!["rarity"] = "Epic", "playerSoldiers R_Demon",
            "missing from monsters.json"),
        ["runners have no arena kind"] = new("characters.json", s => s.FirstPlayer["attackType"] = "Archer", "playerSoldiers", "needs a common melee Th_Red"),
        ["unknown attack type"] = new("characters.json", s => s.FirstPlayer["attackType"] = "Wizard", "playerSoldiers[0] Th_Red.attackType", "is not one of Infantryman, Archer"),
        ["hit points below one"] = new("characters.json", s => s.FirstPlayer["hp"] = 0.5, "playerSoldiers[0] Th_Red", "\"hp\" must be at least 1"),
        ["colour that is no colour"] = new("characters.json", s => s.FirstPlayer["look"]!["bodyColor"] = "red", "playerSoldiers[0] Th_Red.look", "must be a colour"),
        ["four eyes"] = new("characters.json", s => s.FirstPlayer["look"]!["eyes"] = 4, "playerSoldiers[0] Th_Red.look", "\"eyes\" must be 1, 2 or 3"),
        ["accessory twice"] = new("characters.json", s => s.FirstPlayer["look"]!["accessories"] = new JsonArray("Horns", "Horns"),
            "playerSoldiers[0] Th_Red.look.accessories[1]", "worn once"),
        ["waves that grow weaker"] = new("levels.json", s => s.Levels["waveStrength"] = 0.9, "holder", "\"waveStrength\" must be at least 1"),
        ["enemies without strength"] = new("levels.json", s => s.Level1["enemyStrength"] = 0, "levels[0] (level 1)", "\"enemyStrength\" must be above 0"),
        ["level without an arena"] = new("levels.json", s => s.Level1.Remove("arena"), "levels[0] (level 1)", "\"arena\" is missing"),
        ["enemy cell out of range"] = new("levels.json", s => s.Arena["enemyTeam"]![0]!["cell"] = 15, "levels[0] (level 1).arena.enemyTeam[0]",
            "cell 15 is outside the enemy grid (0 to 14)"),
        ["enemy cell given twice"] = new("levels.json", s => s.Arena["enemyTeam"]!.AsArray().Add(ContentSample.Parse("""{ "cell": 0, "kind": "Th_Red" }""")),
            "levels[0] (level 1).arena.enemyTeam[1]", "cell 0 is given twice"),
        ["enemy kind without descriptor"] = new("levels.json", s => s.Arena["enemyTeam"]![0]!["kind"] = "Th_Web", "levels[0] (level 1).arena.enemyTeam[0]",
            "Th_Web has no enemy descriptor"),
        ["level without enemies"] = new("levels.json", s => s.Arena["enemyTeam"] = new JsonArray(), "levels[0] (level 1).arena.enemyTeam", "at least one enemy"),
        ["fourteen player cells"] = new("levels.json", s => s.Arena["playerCells"]!.AsArray().RemoveAt(0), "levels[0] (level 1).arena.playerCells",
            "must list 15 cells, not 14"),
        ["cell on the track"] = new("levels.json", s => s.Arena["playerCells"]![0]!["z"] = 30, "levels[0] (level 1).arena.playerCells[0]", "must stand in the arena"),
        ["overlapping cells"] = new("levels.json", s => s.Arena["enemyCells"]![0] = ContentSample.Point(-1.4f, 45), "levels[0] (level 1).arena",
            "playerCells[0] and enemyCells[0] overlap"),
        ["gate window with a bad sign"] = new("levels.json", s => s.Track["gates"]![0]!["left"]!["sign"] = "x", "levels[0] (level 1).track.gates[0].left",
            "sign \"x\" must be one of + - * /"),
        ["gate window dividing by zero"] = new("levels.json", s => s.Track["gates"]![0]!["right"]!["number"] = 0, "levels[0] (level 1).track.gates[0].right",
            "\"number\" must be at least 1"),
        ["gate beyond the arena entrance"] = new("levels.json", s => s.Track["gates"]![0]!["z"] = 39, "levels[0] (level 1).track.gates[0]", "z 39 is not on the track"),
        ["saw that does not spin"] = new("levels.json", s => s.Track["obstacles"]![0]!.AsObject().Remove("spin"), "levels[0] (level 1).track.obstacles[0] Saw",
            "a Saw needs \"spin\""),
        ["sliding ship"] = new("levels.json", s => s.Track["obstacles"]![0] = ContentSample.Parse("""{ "kind": "Ship", "x": 0, "z": 12, "size": 2, "swing": 40, "period": 2, "slide": 1 }"""),
            "levels[0] (level 1).track.obstacles[0] Ship", "does not slide"),
        ["barrier without a period"] = new("levels.json", s => s.Track["obstacles"]![0] = ContentSample.Parse("""{ "kind": "Slacbaum", "x": -2, "z": 12, "size": 2, "swing": 80 }"""),
            "levels[0] (level 1).track.obstacles[0] Slacbaum", "needs \"period\""),
        ["obstacle right after a gate"] = new("levels.json", s => s.Track["obstacles"]![0]!["z"] = 9, "levels[0] (level 1).track.obstacles[0] Saw",
            "reaches z 9, 3 after the gate at z 6"),
        ["turning arm reaching back to a gate"] = new("levels.json", s => s.Track["obstacles"]![0] = ContentSample.Parse("""{ "kind": "Rotater", "x": 1, "z": 11, "size": 1.5, "spin": 90 }"""),
            "levels[0] (level 1).track.obstacles[0] Rotater", "reaches z 9.5, 3.5 after the gate at z 6"),
        ["obstacle sweeping the whole track"] = new("levels.json", s => s.Track["obstacles"]![0] = ContentSample.Parse("""{ "kind": "Saw", "x": 0, "z": 12, "size": 0.6, "spin": 300, "slide": 1.3, "period": 2 }"""),
            "levels[0] (level 1).track.obstacles[0] Saw", "leaves at most 0.6 of the track's width free; a squad of up to 4 soldiers needs 1.49 to get past"),
        ["block too wide for the squad the gate makes"] = new("levels.json", s => s.Track["obstacles"]![0] = ContentSample.Parse("""{ "kind": "Stop", "x": 0, "z": 12, "size": 2.4 }"""),
            "levels[0] (level 1).track.obstacles[0] Stop", "leaves at most 1 of the track's width free; a squad of up to 4 soldiers needs 1.49"),
        ["block too wide for the squad a times gate makes"] = new("levels.json", s =>
            {
                // The squad's size comes from the gate, so the gate is replaced too. A run begins
                // with one soldier, and the better window makes it 1 * 3 = 3, the count the
                // message must name; the sample's own gate leads to 4.
                s.Track["gates"]![0] = ContentSample.Parse("""{ "z": 6, "left": { "sign": "*", "number": 3 }, "right": { "sign": "/", "number": 2 } }""");
                // The same 2.4 wide block as in the case before, which leaves at most 1 free where
                // 1.49 is needed.
                s.Track["obstacles"]![0] = ContentSample.Parse("""{ "kind": "Stop", "x": 0, "z": 12, "size": 2.4 }""");
            },
            "levels[0] (level 1).track.obstacles[0] Stop", "a squad of up to 3 soldiers needs 1.49"),
        ["two saws side by side"] = new("levels.json", s =>
            {
                // Each saw sweeps 0.3 (half its size) plus 0.5 (its slide) to either side of its
                // centre. This one covers -1.8 to -0.2 and the next 0.2 to 1.8, so the lane
                // between them is 0.4 wide. One saw alone would leave more room, so the fault
                // appears only when both are measured together.
                s.Track["obstacles"]![0] = ContentSample.Parse("""{ "kind": "Saw", "x": -1, "z": 12, "size": 0.6, "spin": 300, "slide": 0.5, "period": 2 }""");
                // Appended after the sample's single obstacle, which is why the message calls it
                // obstacles[1]. Standing 2 further along the track does not exempt it from being
                // measured with the first.
                s.Track["obstacles"]!.AsArray().Add(ContentSample.Parse("""{ "kind": "Saw", "x": 1, "z": 14, "size": 0.6, "spin": 300, "slide": 0.5, "period": 2 }"""));
            },
            "levels[0] (level 1).track.obstacles[0] Saw", "leaves at most 0.4 of the track's width free together with obstacles[1] Saw"),
        ["gate listed as an obstacle"] = new("levels.json", s => s.Track["obstacles"]![0]!["kind"] = "MathematicalObstacle",
            "levels[0] (level 1).track.obstacles[0] MathematicalObstacle", "list it under \"gates\""),
        ["obstacle off the track"] = new("levels.json", s => s.Track["obstacles"]![0]!["x"] = 3, "levels[0] (level 1).track.obstacles[0] Saw", "x 3 is off the track"),
        ["local battle target behind its zone"] = new("levels.json", s => s.Track["localBattles"]![0]!["targets"]![0]!["z"] = 29,
            "levels[0] (level 1).track.localBattles[0].targets[0]", "ahead of its trigger zone"),
        ["local battle enemy without descriptor"] = new("levels.json", s => s.Track["localBattles"]![0]!["targets"]![0]!["kind"] = "R_Ghost",
            "levels[0] (level 1).track.localBattles[0].targets[0]", "R_Ghost has no enemy descriptor"),
        ["level number twice"] = new("levels.json", s => s.Levels["levels"]!.AsArray().Add(ContentSample.Level(1, 2)), "levels[1]", "level number 1 is used twice"),
        ["level id twice"] = new("levels.json", s => s.Levels["repeatingLevels"]!.AsArray().Add(ContentSample.Level(7, 1)), "repeatingLevels[1]",
            "level id 1 is used twice"),
        ["empty beginning slot"] = new("levels.json", s => s.Levels["levels"]!.AsArray().Add(null), "levels[1]", "is not an object"),
        ["free fighters"] = new("economy.json", s => s.Economy["addFighters"]!["baseCost"] = 0, "addFighters", "\"baseCost\" must be at least 1"),
        ["base cost at the 32-bit limit"] = new("economy.json", s => s.Economy["addFighters"]!["baseCost"] = int.MaxValue, "addFighters",
            "\"baseCost\" 2147483647 is above the sane most of 1000000000"),
        ["price rise above a billion"] = new("economy.json", s => s.Economy["addFighters"]!["costLevelCoefficient"] = 1_000_000_001, "addFighters",
            "\"costLevelCoefficient\" 1000000001 is above the sane most"),
        ["falling prices"] = new("economy.json", s => s.Economy["addFighters"]!["costLevelCoefficient"] = -1, "addFighters",
            "\"costLevelCoefficient\" must not be negative"),
        ["monster id twice"] = new("monsters.json", s => s.AddMonster("kissy", "Th_ForestProtector"), "monsters[1]", "id \"kissy\" is used twice"),
        ["window order missing a monster"] = new("monsters.json", s => s.AddMonster("forest", "Th_ForestProtector", inWindowOrder: false), "windowOrder",
            "Th_ForestProtector is missing"),
        ["window order listing a monster twice"] = new("monsters.json", s => s.Catalogue["windowOrder"]!.AsArray().Add("Th_Kissy"), "windowOrder[1]",
            "Th_Kissy is listed twice"),
        ["negative minimum level"] = new("monsters.json", s => s.Catalogue["minLevel"] = -1, "catalogue", "\"minLevel\" -1 must not be negative"),
        ["short ad SDK key"] = new("deployment.json", s => s.Deployment["adSdkKey"] = "abc", "adSdkKey", "must be 86 letters, digits or underscores"),
        ["ad unit that is not hexadecimal"] = new("deployment.json", s => s.Deployment["rewardedAdUnitId"] = "0123456789abcdeg", "rewardedAdUnitId",
            "must be 16 hexadecimal digits"),
        ["plain connectivity probe"] = new("deployment.json", s => s.Deployment["connectivityProbeUrl"] = "http://monstermarch.example/", "connectivityProbeUrl",
            "must be an absolute https address"),
        ["missing web address"] = new("deployment.json", s => s.Deployment.Remove("partnersUrl"), "settings", "\"partnersUrl\" is missing"),
    };

    /// <summary>
    /// Hands out names instead of Fault records because a record holds a delegate, which xUnit
    /// cannot serialize; with plain strings, runners can list and rerun each case by itself. As a
    /// computed property it reads Faults only after that field has been initialized.
    /// </summary>
    public static TheoryData<string> FaultNames => new(Faults.Keys);

    /// <summary>
    /// The baseline for the table: if the untouched sample did not load, a fault case could fail
    /// for a reason other than its own Break.
    /// </summary>
    [Fact]
    public void The_sample_loads_when_nothing_is_broken()
    {
        var content = new ContentSample().Load();
        Assert.Equal(1, content.ResourceHolder.ChooseLevel(1).LevelNumber);
    }

    /// <summary>
    /// Guards against a rule that is too strict: the free width needed depends on how large the
    /// squad can be at that point of the track, not on its largest size in the level.
    /// </summary>
    [Fact]
    public void A_lane_beside_an_obstacle_before_the_first_gate_only_has_to_hold_the_first_soldier()
    {
        var sample = new ContentSample();
        // The sample's gate stands at z 6, so at z 4 the squad is still one soldier. The same
        // block at z 12 is rejected in the table, because by then up to 4 soldiers may have to
        // pass.
        sample.Track["obstacles"]![0] = ContentSample.Parse("""{ "kind": "Stop", "x": 0, "z": 4, "size": 2.4 }""");

        var track = sample.Load().ResourceHolder.ChooseLevel(1).Track;

        // Shows that the replaced obstacle was the one loaded, not the sample's original Saw.
        Assert.Equal(2.4f, track.Obstacles[0].Size);
    }

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void A_fault_stops_loading_with_one_message_naming_file_entry_and_fault(string name)
    {
        var fault = Faults[name];
        // Built anew for each case because Break alters it; a shared sample would carry one fault
        // into the next.
        var sample = new ContentSample();
        fault.Break(sample);

        // Assert.Throws accepts only this exact type, so a raw JSON or null reference exception
        // escaping from the loader fails the test too.
        var e = Assert.Throws<ContentException>(() => sample.Load());

        // File and entry are compared in full, so a change to how entries are written, such as
        // "levels[0] (level 1)", must be repeated throughout the table.
        Assert.Equal(fault.File, e.File);
        Assert.Equal(fault.Entry, e.Entry);
        Assert.Contains(fault.Message, e.Fault);
        // Fixes the layout of the full message. For a repeated level number it begins with
        // "levels.json: levels[1]: " and goes on with the fault.
        Assert.Equal($"{e.File}: {e.Entry}: {e.Fault}", e.Message);
        // Checked for each fault, not only those in deployment.json: an error text may end up in
        // logs, so the sample's SDK key must not appear in it.
        Assert.DoesNotContain(ContentSample.SdkKey, e.Message);
    }
}
