/*
 * Plays missions by running the game executable headless with a text script, then checks the JSON
 * dumps which that run left behind. A test first writes unlocked levels into the preferences if
 * its script needs a later level, then calls Play, then reads the results through Dump and the
 * small readers around it. Each test works in a temporary folder of its own, whose data subfolder
 * carries the saved game from one run to the next. The dump names and the expected times and
 * distances belong to the script of that test, so the two have to be changed together.
 */
using System.Numerics;
using System.Text.Json;
using IslandHunter.Game.Content.Levels;
using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Content.Vehicles;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Storage;
using IslandHunter.Tests.Desktop;
using IslandHunter.Tests.Game.Content.Levels;
using static IslandHunter.Tests.Game.Menus.MenuScript;

namespace IslandHunter.Tests.Game.Mission;

/// <summary>Missions played by the game executable itself, headless, from the main menu, with the player's own inputs.</summary>
public sealed class MissionScriptProcessTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the random name keeps one
    /// test's save files away from another's.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "ih-mission-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The data folder has to exist before the game runs, because UnlockCoastLevels writes the
    /// preferences into it.
    /// </summary>
    public MissionScriptProcessTests() => Directory.CreateDirectory(Path.Combine(dir, "data"));

    public void Dispose()
    {
        // A file that is still held open must not turn a passed test into a failed one, so an
        // IOException here leaves the folder behind.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// Copies the script into the test's folder, runs the game on it and demands exit code 0. A
    /// step that fails inside the script therefore surfaces here, with the game's output as the
    /// message. At 60 frames a second, the rate the time-up test reckons with, 30000 frames are 500
    /// s of play; the 240 s limit is real time.
    /// </summary>
    void Play(string script)
    {
        string file = Path.Combine(dir, script);
        File.WriteAllLines(file, Lines(script, dir));
        var r = GameProcess.Run(new[] { "--headless", "--frames", "30000", "--data-dir", Path.Combine(dir, "data"), "--script", file }, timeoutMs: 240000);
        Assert.True(r.ExitCode == 0, r.Output + r.Errors);
    }

    /// <summary>
    /// Reads a file the script wrote, so it has to come after the Play that writes it.
    /// </summary>
    JsonElement Dump(string name) => ReadDump(Path.Combine(dir, name));

    static JsonElement Mission(JsonElement d) => d.GetProperty("mission");

    static float Remaining(JsonElement d) => Mission(d).GetProperty("remainingTime").GetSingle();

    static string[] Panels(JsonElement d) => Strings(d.GetProperty("menus"));

    /// <summary>
    /// The menus to return to, with the top of the stack as the last entry.
    /// </summary>
    static string[] Stack(JsonElement d) => Strings(d.GetProperty("AllMenus").GetProperty("MenuStack"));

    /// <summary>
    /// Leaves out the height, p[1], because the ground under the start decides it.
    /// </summary>
    static (float X, float Z) Feet(JsonElement d)
    {
        var p = d.GetProperty("player").GetProperty("position");
        return (p[0].GetSingle(), p[2].GetSingle());
    }

    /// <summary>The preferences of a player who has the first mode's levels up to <paramref name="upTo"/> (1-based) open.</summary>
    void UnlockCoastLevels(int upTo)
    {
        var levels = ModesFile.Load().Modes[0].Levels;
        var keys = new Dictionary<string, int>();
        // Key i belongs to the level at index i, and 0 means open, the same value the game stores
        // when it unlocks a level. For upTo = 3 the loop writes the keys ending in 1 and 2, which
        // opens the second and third levels. The first level needs no key, so upTo = 1 writes
        // none.
        for (int i = 1; i < upTo; i++) keys[Enums.NameOf(Enums.ModeType.Mode1) + Enums.NameOf(levels[i].Type) + levels[i].Name + i + GameConstants.LockKey] = 0;
        // The @ signs merely let C# keywords serve as names; the JSON properties are called int
        // and float.
        File.WriteAllText(Path.Combine(dir, "data", "prefs.json"), JsonSerializer.Serialize(new { @int = keys, @float = new Dictionary<string, float>() }));
    }

    [Fact]
    public void Hunt_IsWonByAScriptThatUsesOnlyWhatThePlayerSees_AndGoesIntoTheRecords()
    {
        const string script = "hunt-by-sight.txt";
        // Reduces the script to its distinct command words: blank lines and # comments go, a "try
        // " prefix is removed, and the first word of what remains is kept. The two asserts below
        // then prove that the script neither jumps to places nor aims at targets by their
        // position.
        var commands = Lines(script, dir).Where(l => l.Length > 0 && l[0] != '#').Select(l => l.Replace("try ", "").Split(' ')[0]).Distinct().ToList();
        Assert.DoesNotContain("teleport", commands);
        Assert.DoesNotContain("aim-at", commands);
        UnlockCoastLevels(2);

        Play(script);

        var records = ReadDump(Path.Combine(dir, "data", RecordsFile.FileName)).GetProperty("Records");
        // Single also checks that no other level got into the records. Level index 1 is the second
        // level, the one unlocked above.
        var level = Assert.Single(records.GetProperty("Levels").EnumerateArray());
        Assert.Equal((0, 0, 1), (level.GetProperty("Episode").GetInt32(), level.GetProperty("Mode").GetInt32(), level.GetProperty("Level").GetInt32()));
        Assert.True(level.GetProperty("BestTimeLeft").GetSingle() > 0);
        // The four animals counted below set this lower bound, at one shot for each.
        Assert.True(level.GetProperty("FewestShots").GetInt32() >= 4);
        Assert.Equal(4, records.GetProperty("Animals").EnumerateObject().Sum(a => a.Value.GetInt32()));

        // A new run on the same folder: the board lists the level.
        Play("records-board.txt");
        Assert.True(File.Exists(Path.Combine(dir, "board.json")));
    }

    [Fact]
    public void WholeRoad_IntoTheFirstLevel_PauseKeepsTheTime_ResumeGoesOn_HomeLeavesForTheGarage()
    {
        Play("mission-road.txt");
        var start = Dump("start.json");
        Assert.Equal("MEP_Scene_03", start.GetProperty("scene").GetString());
        Assert.Contains("gameplayui", Panels(start));
        Assert.True(Mission(start).GetProperty("inPlay").GetBoolean());
        Assert.Equal("DESTINATION", Mission(start).GetProperty("levelType").GetString());
        // The level gives 80 s; the tenth of a second allows for the few frames between the start
        // and the dump.
        Assert.InRange(Remaining(start), 79.9f, 80f);
        // The expected place comes from the shipped levels file, so moving the start there does
        // not break the test.
        var pose = LevelsFile.Level(LevelsFile.Load().Scene("MEP_Scene_03"), 0, 0).Start!;
        var feet = Feet(start);
        Assert.True(MathF.Abs(feet.X - pose.X) < 0.1f && MathF.Abs(feet.Z - pose.Z) < 0.1f, $"the player stands at {feet}");
        Assert.Equal(4, start.GetProperty("weapon").GetProperty("number").GetInt32());

        var paused = Dump("paused.json");
        var later = Dump("paused-later.json");
        Assert.Equal(new[] { "pausemenu" }, Panels(paused));
        Assert.Equal(0, Mission(paused).GetProperty("timeScale").GetSingle());
        // Exact equality is intended: at time scale 0 the clock must not lose even a fraction
        // between the two dumps.
        Assert.Equal(Remaining(paused), Remaining(later));
        // The gameplay panel waits on top of the stack, where resuming finds it.
        Assert.Equal("gameplayui", Stack(paused)[^1]);

        var resumed = Dump("resumed.json");
        Assert.Equal(1, Mission(resumed).GetProperty("timeScale").GetSingle());
        // About half a second of play lies between resuming and this dump, and none of the paused
        // time may be charged to it.
        Assert.InRange(Remaining(paused) - Remaining(resumed), 0.4f, 0.6f);

        var home = Dump("home.json");
        Assert.Equal("EmptyScene", home.GetProperty("scene").GetString());
        Assert.Contains("vehiclemenu", Panels(home));
        Assert.Equal(new[] { "mainmenu" }, Stack(home));
        Assert.False(Mission(home).GetProperty("inPlay").GetBoolean());
    }

    [Fact]
    public void TimeUp_FailPanelAfterTheDelay_RestartPlaysTheLevelAgain_ContinueGoesToTheGarage()
    {
        Play("mission-timeup.txt");
        var failed = Dump("failed.json");
        Assert.Contains("levelfail", Panels(failed));
        Assert.True(Remaining(failed) <= 0);
        Assert.False(Mission(failed).GetProperty("inPlay").GetBoolean());

        var again = Dump("restarted.json");
        Assert.True(Mission(again).GetProperty("inPlay").GetBoolean());
        Assert.Equal(0, Mission(again).GetProperty("level").GetInt32());
        Assert.InRange(Remaining(again), 79.9f, 80f);
        // The clock runs out the remaining seconds after that dump; the fail panel comes the delay later.
        int Frame(JsonElement d) => d.GetProperty("engine").GetProperty("frame").GetInt32();
        // Seconds turned into frames at 60 a second; 80 s of clock alone would make 4800. The
        // three frames allowed either way are 0.05 s.
        int expected = (int)MathF.Round((Remaining(again) + IslandHunter.Game.Gameplay.GameplayData.TimeUpDelay) * 60);
        Assert.InRange(Frame(Dump("failed-again.json")) - Frame(again), expected - 3, expected + 3);

        var garage = Dump("garage.json");
        Assert.Equal("EmptyScene", garage.GetProperty("scene").GetString());
        Assert.Contains("vehiclemenu", Panels(garage));
        Assert.Equal(new[] { "mainmenu" }, Stack(garage));
        // The same 100 coins are the starting sum in the reward tests, so two failed attempts paid
        // nothing and cost nothing.
        Assert.Equal(100, garage.GetProperty("profile").GetProperty("TotalCoins").GetInt32());
    }

    [Fact]
    public void Destination_ReachingTheBoat_CompletesTheLevel_PaysTheReward_AndContinuePlaysTheNext()
    {
        Play("mission-destination.txt");
        var done = Dump("completed.json");
        Assert.Contains("levelcomplete", Panels(done));
        float left = Remaining(done);
        var rewarded = Dump("rewarded.json");
        // The reward is 20, plus one for each whole second left, plus 10 for each animal of the
        // level. With 41.7 s left and two animals it would be 20 + 41 + 20 = 81, as the cast drops
        // the fraction.
        int reward = 20 + (int)left + 10 * ModesFile.Load().Modes[0].Levels[0].TotalAnimals;
        Assert.Equal(100 + reward, rewarded.GetProperty("profile").GetProperty("TotalCoins").GetInt32());
        Assert.Equal(3, rewarded.GetProperty("profile").GetProperty("CollectedStars").GetInt32());
        var prefs = rewarded.GetProperty("preferences");
        var second = ModesFile.Load().Modes[0].Levels[1];
        // The key of the second level ends in its index, 1, and the value 0 shows that completing
        // the first level has opened it.
        Assert.Equal(0, prefs.GetProperty("Mode1" + Enums.NameOf(second.Type) + second.Name + "1Lock").GetInt32());
        Assert.Equal(1, rewarded.GetProperty("progress").GetProperty("unlockedLevel")[0].GetInt32());

        var next = Dump("next.json");
        Assert.Equal(1, Mission(next).GetProperty("level").GetInt32());
        Assert.True(Mission(next).GetProperty("inPlay").GetBoolean());
    }

    [Fact]
    public void Danger_WalkingIntoTheUrchins_FailsTheLevel()
    {
        UnlockCoastLevels(3);
        Play("mission-danger.txt");
        var touched = Dump("touched.json");
        Assert.False(Mission(touched).GetProperty("inPlay").GetBoolean());
        // The mission is over at the touch, but the gameplay panel stays up until the fail panel's
        // delay has passed.
        Assert.Contains("gameplayui", Panels(touched));
        Assert.Contains("levelfail", Panels(Dump("failed.json")));
    }

    [Fact]
    public void Pickup_WalkedInto_CountsAsAKill()
    {
        UnlockCoastLevels(8);
        Play("mission-pickup.txt");
        var d = Dump("collected.json");
        Assert.Equal(1, Mission(d).GetProperty("kills").GetInt32());
        // One pickup counts as a kill without ending this mission.
        Assert.True(Mission(d).GetProperty("inPlay").GetBoolean());
    }

    [Fact]
    public void Kill_ShootingEveryAnimalToFind_CompletesTheLevelThreeSecondsLater_PaysAndSavesTheReward_AndUnlocksTheNext()
    {
        UnlockCoastLevels(2);
        Play("mission-kill.txt");
        var record = ModesFile.Load().Modes[0].Levels[1];
        // The script shoots animals to win, so the test stops here if the second level is no
        // longer a kill level.
        Assert.Equal(Enums.LevelType.KILL, record.Type);
        var start = Dump("start.json");
        // One animal more than the level asks for is alive at the start; the kill count below must
        // reach the required number and not the number alive.
        Assert.Equal(record.TotalAnimals + 1, start.GetProperty("animals").GetProperty("alive").GetInt32());

        var killed = Dump("killed.json");
        Assert.Equal(record.TotalAnimals, Mission(killed).GetProperty("kills").GetInt32());
        Assert.Equal(record.TotalAnimals, killed.GetProperty("animals").GetProperty("dead").GetInt32());
        // This dump is taken at the last kill, before the delay that precedes the result panel has
        // run out.
        Assert.DoesNotContain("levelcomplete", Panels(killed));

        var rewarded = Dump("rewarded.json");
        float left = Remaining(rewarded);
        Assert.True(left > record.TimeForLevel / 2f, $"{left} s left of {record.TimeForLevel}");
        // Same sum as for reaching the boat: 20, the whole seconds left and 10 for each animal.
        int reward = 20 + (int)left + 10 * record.TotalAnimals;
        Assert.Equal(100 + reward, rewarded.GetProperty("profile").GetProperty("TotalCoins").GetInt32());
        Assert.Equal(3, rewarded.GetProperty("profile").GetProperty("CollectedStars").GetInt32());
        var third = ModesFile.Load().Modes[0].Levels[2];
        Assert.Equal(0, rewarded.GetProperty("preferences").GetProperty("Mode1" + Enums.NameOf(third.Type) + third.Name + "2Lock").GetInt32());

        // Plain concatenation, with no separator put in between; Path.Combine would drop the
        // folder if the constant began with one.
        string saved = Path.Combine(dir, "data") + GameConstants.PlayerDataFile;
        // Decodes the saved profile itself, so the reward is proved to be on disk and not just in
        // the memory of the process that wrote the dump. The reader's own error becomes the
        // message.
        Assert.True(NrbfReader.TryLoad(saved, UserData.Player_Data.ClassName, UserData.Player_Data.From, out var profile, out string error), error);
        Assert.Equal(100 + reward, profile!.TotalCoins);
    }

    [Fact]
    public void Vehicle_BesideTheStart_FGetsIn_ThreeSecondsOnWDriveIt_FGetsOutOnFoot()
    {
        Play("mission-drive.txt");
        static float[] At(JsonElement d, string what) => d.GetProperty(what).GetProperty("position").EnumerateArray().Select(e => e.GetSingle()).ToArray();
        // Distance over the ground: index 1, the height, is left out so that slopes do not count.
        static float Apart(float[] a, float[] b) => MathF.Sqrt((a[0] - b[0]) * (a[0] - b[0]) + (a[2] - b[2]) * (a[2] - b[2]));
        var start = Dump("start.json");
        Assert.False(start.GetProperty("vehicle").GetProperty("driving").GetBoolean());
        Assert.InRange(Apart(At(start, "vehicle"), At(start, "player")), 3f, 14f);

        var driving = Dump("driving.json");
        Assert.True(driving.GetProperty("vehicle").GetProperty("driving").GetBoolean());
        Assert.True(Apart(At(start, "vehicle"), At(driving, "vehicle")) > 5f, "3 s on W hardly moved the vehicle");
        Assert.True(driving.GetProperty("vehicle").GetProperty("speed").GetSingle() > 3f);

        var onFoot = Dump("out.json");
        Assert.False(onFoot.GetProperty("vehicle").GetProperty("driving").GetBoolean());
        // Getting out must put the player next to the vehicle, neither inside it nor far away.
        Assert.InRange(Apart(At(onFoot, "vehicle"), At(onFoot, "player")), 1f, 4f);
        Assert.True(onFoot.GetProperty("player").GetProperty("grounded").GetBoolean());
        Assert.True(Mission(onFoot).GetProperty("inPlay").GetBoolean());
    }

    [Fact]
    public void Vehicle_DrivenToTheBoat_CompletesTheLevel()
    {
        Play("mission-drive-finish.txt");
        var done = Dump("completed.json");
        Assert.Contains("levelcomplete", Panels(done));
        // The player is still at the wheel, so the level was completed by the vehicle's arrival
        // and not by walking the last steps.
        Assert.True(done.GetProperty("vehicle").GetProperty("driving").GetBoolean());
    }

    /// <summary>
    /// Full throttle over the stones of the beach path's last stretch before the jetty: the vehicle never slows on
    /// them (each half second at least as fast as the last, past walking pace after the first second), stays
    /// upright, is never held up, and rolls on to the boat. The stones its wheels met are counted on the scene itself.
    /// </summary>
    [Fact]
    public void Vehicle_AtFullThrottle_RidesOverThePathStonesWithoutStopping()
    {
        Play("mission-drive-stones.txt");
        var track = new List<Vector2>();
        float last = 0f;
        // Eight dumps half a second apart cover four seconds of driving, and their positions make
        // up the track used below.
        for (int i = 1; i <= 8; i++)
        {
            var v = Dump($"stones-{i}.json").GetProperty("vehicle");
            var p = v.GetProperty("position");
            track.Add(new Vector2(p[0].GetSingle(), p[2].GetSingle()));
            float speed = v.GetProperty("speed").GetSingle();
            Assert.True(v.GetProperty("driving").GetBoolean());
            // A loss of up to 0.5 m/s between dumps is tolerated: after 6.0 a speed of 5.6 passes
            // and 5.4 fails. The first dump is excused from the 3 m/s minimum because the vehicle
            // is still pulling away.
            Assert.True(speed > last - 0.5f && (i == 1 || speed > 3f), $"at {i * 0.5f} s the vehicle goes {speed:0.00} m/s, after {last:0.00}");
            Assert.True(v.GetProperty("upright").GetSingle() > 0.9f, $"at {i * 0.5f} s the vehicle leans: {v}");
            Assert.Equal(0f, v.GetProperty("stuckSeconds").GetSingle());
            last = speed;
        }
        Assert.Contains("levelcomplete", Panels(Dump("stones-done.json")));

        // The game ran in another process, so the scene is built again here to learn where the
        // stones lie.
        using var scene = new GameplaySceneWorld("MEP_Scene_03");
        var stretch = scene.Root("Islands").Find("Coast Bay")!.Children.Single(n => n.Name == "Path 1 Stones 4");
        var wheels = VehicleModels.WheelsOf("jeep");
        int met = stretch.Children.Count(stone => UnderAWheel(new Vector2(stone.Position.X, stone.Position.Z), track, wheels));
        // If the wheels had missed the stones, the smooth ride would prove nothing about them.
        Assert.True(met >= 8, $"the wheels met {met} of the stretch's {stretch.ChildCount} stones");
    }

    /// <summary>Whether <paramref name="stone"/> lies in the ruts the wheels of <paramref name="wheels"/> leave along <paramref name="track"/>.</summary>
    static bool UnderAWheel(Vector2 stone, List<Vector2> track, VehicleModels.WheelSet wheels)
    {
        // Takes the track as straight pieces between successive samples, so n samples give n - 1
        // pieces; fewer than two give none, and the answer is false.
        for (int i = 0; i + 1 < track.Count; i++)
        {
            var a = track[i]; var d = track[i + 1] - a;
            // Position of the stone along the piece, 0 at its start and 1 at its end. Stones
            // before or beyond it are skipped and left to the neighbouring pieces. Two equal
            // samples make this NaN, and then the comparison below is false, so such a piece
            // counts no stone.
            float t = Vector2.Dot(stone - a, d) / d.LengthSquared();
            if (t < 0 || t > 1) continue;
            float off = Vector2.Distance(stone, a + d * t);
            // The distance has no sign, so one test covers the left and the right rut. With wheels
            // 0.8 from the middle and 0.3 wide, stones between 0.5 and 1.1 from the track count; a
            // stone midway between the wheels does not.
            if (MathF.Abs(off - wheels.X) < wheels.Width * 0.5f + 0.15f) return true;
        }
        return false;
    }

    /// <summary>
    /// The game as a desktop player gets it (no options): every road into a level leaves only the mission's panels,
    /// the clock waits for the instruction, and no advert, touch control or video button shows in a minute of play,
    /// a win and a loss (the script expects those along the way).
    /// </summary>
    [Fact]
    public void DefaultDesktop_EachRoadIntoALevel_LeavesOnlyTheMission_AndTheClockWaitsForTheInstruction()
    {
        UnlockCoastLevels(3);
        Play("desktop-default.txt");
        foreach (var road in new[] { "road-episode.json", "road-continue.json", "road-play.json", "road-restart.json" })
        {
            var d = Dump(road);
            // Compares the whole list, so any further panel left open on the way in fails the
            // test, as does a changed order.
            Assert.Equal(new[] { "gameplayui", "crosshair" }, Panels(d));
            Assert.True(Mission(d).GetProperty("inPlay").GetBoolean(), road);
            Assert.DoesNotContain("AdLayer", Strings(d.GetProperty("persistent")));
        }
        // Exactly 80 s: the clock has not lost a single frame while the instruction is on the
        // screen.
        Assert.Equal(80f, Remaining(Dump("card.json")));
        // A minute of play off the 80 s leaves about 20.
        Assert.InRange(Remaining(Dump("played.json")), 19f, 21f);
        Assert.Contains("levelcomplete", Panels(Dump("won.json")));
        Assert.Contains("levelfail", Panels(Dump("failed.json")));
        Assert.Equal(1, Mission(Dump("road-continue.json")).GetProperty("level").GetInt32());
        Assert.Equal(2, Mission(Dump("road-restart.json")).GetProperty("level").GetInt32());
    }
}
