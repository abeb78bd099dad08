/*
 * Starts the game as a separate process on the shooting range and judges it by the JSON dumps its
 * scripts leave behind. Play writes the named script into the test's directory, runs the game on
 * it and requires exit code 0; only then can Dump read a result, from which Weapon and TargetHp
 * pick values. The test framework makes a new instance for each test, so each has its own
 * directory, which Dispose removes.
 */
using System.Text.Json;
using IslandHunter.Tests.Desktop;
using static IslandHunter.Tests.Game.Menus.MenuScript;

namespace IslandHunter.Tests.Game.Controls;

/// <summary>Scripts played by the game executable itself in the shooting range, with the player's own inputs.</summary>
public sealed class ShootingRangeScriptTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "ih-range-" + Guid.NewGuid().ToString("N"));

    public ShootingRangeScriptTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        // A file that is still in use must not fail a test whose checks have passed, so an
        // IOException here is ignored.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    void Play(string script, bool headless = true)
    {
        string file = Path.Combine(dir, script);
        // Lines is given the test's directory as well, the same one in which Dump looks for the
        // results.
        File.WriteAllLines(file, Lines(script, dir));
        var args = new List<string> { "--scene", "ShootingRange", "--frames", "900", "--data-dir", Path.Combine(dir, "data"), "--script", file };
        if (headless) args.Insert(0, "--headless");
        else args.AddRange(new[] { "--width", "640", "--height", "360" });
        var r = GameProcess.Run(args);
        // The process's output serves as the failure message, since nothing inside the game can be
        // inspected from here.
        Assert.True(r.ExitCode == 0, r.Output + r.Errors);
    }

    JsonElement Dump(string name) => ReadDump(Path.Combine(dir, name));

    /// <summary>
    /// Returned as one tuple so that a single assert covers the whole state: (4, 5, 25, false) is
    /// gun 4 with 5 rounds loaded, 25 in reserve and no zoom.
    /// </summary>
    static (int Number, int Ammo, int Reserve, bool Zoomed) Weapon(JsonElement d)
    {
        var w = d.GetProperty("weapon");
        return (w.GetProperty("number").GetInt32(), w.GetProperty("ammo").GetInt32(), w.GetProperty("reserve").GetInt32(), w.GetProperty("zoomed").GetBoolean());
    }

    static int TargetHp(JsonElement d, string name) => d.GetProperty("targets").GetProperty(name).GetProperty("hp").GetInt32();

    [Fact]
    public void KeyboardAndMouse_AimAtTheBoardAndFire_TheDumpShowsTheRoundGoneAndTheBoardHit()
    {
        Play("range-aim-fire.txt");
        var start = Dump("start.json");
        var end = Dump("end.json");
        Assert.Equal("ShootingRange", start.GetProperty("scene").GetString());
        Assert.Equal((4, 5, 25, false), Weapon(start));
        Assert.Equal(200, TargetHp(start, "Target25"));
        Assert.Equal(100.0, start.GetProperty("player").GetProperty("hp").GetDouble());
        Assert.True(start.GetProperty("player").GetProperty("grounded").GetBoolean());

        Assert.Equal((4, 4, 25, true), Weapon(end));
        // One hit must take at least 70 of the 200 points, leaving 130 or fewer; more damage is
        // allowed, but the hit count must be exactly 1.
        Assert.True(TargetHp(end, "Target25") <= 200 - 70, $"the board has {TargetHp(end, "Target25")} hit points");
        Assert.Equal(1, end.GetProperty("targets").GetProperty("Target25").GetProperty("hits").GetInt32());
    }

    [Fact]
    public void TouchHud_ZoomFireLookAndReload_WorkWithItsButtonsAndTheAimArea()
    {
        Play("range-touch.txt");
        var fired = Dump("fired.json");
        Assert.Equal((4, 4, 25, true), Weapon(fired));
        Assert.True(TargetHp(fired, "Target10") < 200);

        var looked = Dump("looked.json");
        Assert.False(Weapon(looked).Zoomed);

        var reloaded = Dump("reloaded.json");
        // The reload moves just the missing round: 4 loaded and 25 in reserve become 5 and 24.
        Assert.Equal((4, 5, 24, false), Weapon(reloaded));
    }

    [Fact]
    public void Animals_OneOfEachSpecies_ShotWithTheRifle_DieAndAreMadeAgainAtTheirSpots()
    {
        Play("range-animals.txt");
        var start = Dump("start.json");
        // Full hit points are taken from the first dump, so the later checks hold whatever values
        // the species are given.
        var hp = new Dictionary<string, int>();
        foreach (var species in new[] { "rabbit", "deer", "boar", "wolf", "bear" }) hp[species] = TargetHp(start, species);
        Assert.Equal(5, start.GetProperty("animals").GetProperty("alive").GetInt32());

        var hit = Dump("hit.json");
        Assert.True(TargetHp(hit, "rabbit") <= 0);
        // The same dump has the rabbit dead and the deer down by exactly 70, one rifle hit.
        Assert.Equal(hp["deer"] - 70, TargetHp(hit, "deer"));
        var killed = Dump("killed.json");
        Assert.Equal(2, killed.GetProperty("animals").GetProperty("dead").GetInt32());
        Assert.Equal(hp["bear"], TargetHp(killed, "bear"));

        // The animals made again appear under the same names with the hit points they had at the
        // start.
        var again = Dump("again.json");
        Assert.Equal(5, again.GetProperty("animals").GetProperty("alive").GetInt32());
        Assert.Equal(hp["rabbit"], TargetHp(again, "rabbit"));
        Assert.Equal(hp["deer"], TargetHp(again, "deer"));
    }

    [DisplayFact]
    public void Window_KeysHeldByAScript_WalkThePlayer()
    {
        Play("range-walk.txt", headless: false);
        // Index 2 is z. Only the difference between the dumps counts, so the starting spot does
        // not matter, but the walk must gain more than 3 along that axis.
        double z0 = Dump("start.json").GetProperty("player").GetProperty("position")[2].GetDouble();
        double z1 = Dump("walked.json").GetProperty("player").GetProperty("position")[2].GetDouble();
        Assert.True(z1 - z0 > 3, $"walked {z1 - z0:0.00} m");
    }
}
