/*
 * Runs the real game executable on a script and judges the animals' behaviour from the JSON dumps
 * the script leaves behind. Play starts the process and waits for its exit code; Animals then
 * picks one species out of a dump, and the small readers turn its entries into reactions,
 * positions and distances. Each test compares dumps from successive moments of one run, so Play
 * must come before any read. All files lie in a temporary folder that belongs to the single test
 * instance.
 */
using System.Numerics;
using System.Text.Json;
using IslandHunter.Tests.Desktop;
using static IslandHunter.Tests.Game.Menus.MenuScript;

namespace IslandHunter.Tests.Labs.AnimalPark;

/// <summary>The animal park played by the game executable, headless, with the walker's own test shot: a deer herd scared off and a boar provoked.</summary>
public sealed class AnimalParkScriptTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the random suffix keeps one test's dumps and
    /// saved data away from another's.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "ih-park-" + Guid.NewGuid().ToString("N"));

    public AnimalParkScriptTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        // A file still held open must not turn a passed test into a failed one, so a folder that
        // cannot be deleted is left behind.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    void Play(string script)
    {
        string file = Path.Combine(dir, script);
        // The script is prepared for this folder and written into it, so the dumps it asks for
        // land where Animals looks for them.
        File.WriteAllLines(file, Lines(script, dir));
        var r = GameProcess.Run(new[] { "--headless", "--scene", "AnimalPark", "--frames", "3000", "--data-dir", Path.Combine(dir, "data"), "--script", file });
        Assert.True(r.ExitCode == 0, r.Output + r.Errors);
    }

    /// <summary>The senses' entries of the dump <paramref name="file"/> whose names start with <paramref name="prefix"/>, by name.</summary>
    Dictionary<string, JsonElement> Animals(string file, string prefix)
    {
        var list = ReadDump(Path.Combine(dir, file)).GetProperty("senses").GetProperty("list");
        // The space after the prefix makes it a whole word: "deer" takes "deer 1" but would not
        // take a name such as "deerhound 1". Two animals with one name would throw here.
        return list.EnumerateArray().Where(a => a.GetProperty("name").GetString()!.StartsWith(prefix + " ")).ToDictionary(a => a.GetProperty("name").GetString()!);
    }

    static string Reaction(JsonElement a) => a.GetProperty("reaction").GetString()!;

    /// <summary>
    /// Drops the height, the middle of the three coordinates, so that hills do not count in
    /// distances and directions.
    /// </summary>
    static Vector2 Flat(JsonElement a, string field = "position")
    {
        var p = a.GetProperty(field);
        return new Vector2(p[0].GetSingle(), p[2].GetSingle());
    }

    static float ToHunter(JsonElement a) => a.GetProperty("toHunter").GetSingle();

    [Fact]
    public void DeerHerd_AShotAmongThem_TheyRunOffTogetherAwayFromTheWalker_ThenWanderAgainWhereTheyStopped()
    {
        Play("park-deer-herd.txt");
        var before = Animals("before.json", "deer");
        Assert.Equal(4, before.Count);
        Assert.All(before.Values, d => Assert.Equal("calm", Reaction(d)));

        Assert.All(Animals("alarmed.json", "deer").Values, d => Assert.NotEqual("calm", Reaction(d)));

        var fleeing = Animals("fleeing.json", "deer");
        var centreBefore = Centre(before.Values);
        var centreFleeing = Centre(fleeing.Values);
        foreach (var (name, d) in fleeing)
        {
            Assert.Equal("fleeing", Reaction(d));
            // Each deer is measured against its own earlier distance, so one that started far away
            // cannot pass by standing still.
            Assert.True(ToHunter(d) > ToHunter(before[name]) + 5f, $"{name} is not moving away");
        }
        // The herd's direction is the shift of its centre. A dot product above 0.85 keeps each
        // deer within about 32 degrees of it; a deer that has not moved normalises to NaN and
        // fails the comparison.
        var herdWay = Vector2.Normalize(centreFleeing - centreBefore);
        foreach (var (name, d) in fleeing)
            Assert.True(Vector2.Dot(Vector2.Normalize(Flat(d) - Flat(before[name])), herdWay) > 0.85f, $"{name} ran its own way");

        var calm = Animals("calm.json", "deer");
        var wandering = Animals("wandering.json", "deer");
        foreach (var (name, d) in calm)
        {
            Assert.Equal("calm", Reaction(d));
            // A new home where the flight ended, far from the old one, and the wander keeps about it.
            Assert.True(Vector2.Distance(Flat(d, "home"), Flat(before[name], "home")) > 15f, $"{name} went home");
            // The home must be exactly the same in both dumps: it is set when the flight ends and
            // does not drift along with the wandering.
            Assert.Equal(Flat(d, "home"), Flat(wandering[name], "home"));
            Assert.True(Vector2.Distance(Flat(wandering[name]), Flat(d, "home")) < 30f, $"{name} strayed from where it stopped");
        }
        // Without this, deer frozen at their new home would pass every check above; one that moved
        // more than a unit is enough.
        Assert.Contains(wandering, w => Vector2.Distance(Flat(w.Value), Flat(calm[w.Key])) > 1f);
        Assert.All(wandering.Values, d => Assert.Equal("calm", Reaction(d)));
    }

    /// <summary>A scripted headless run plays the same way each time, from the park's build on: its animals' calls, wanders and the spawner's picks draw the same numbers.</summary>
    [Fact]
    public void TheSameScript_PlaysTheParkTheSameWayTwice()
    {
        string Senses() => ReadDump(Path.Combine(dir, "wandering.json")).GetProperty("senses").GetRawText();
        Play("park-deer-herd.txt");
        // Must be read before the second run, which overwrites the same dump. That run also starts
        // on the data folder the first one left, so saved data must not change the animals either.
        var first = Senses();
        Play("park-deer-herd.txt");

        Assert.Equal(first, Senses());
    }

    [Fact]
    public void Boar_WoundedOnce_ThreatensThenChargesTheWalkerAndHurtsIt_TheOtherBoarsRunOff()
    {
        Play("park-boar-charge.txt");
        var before = Animals("before.json", "boar");
        Assert.Equal("calm", Reaction(before["boar 2"]));
        var hp = ReadDump(Path.Combine(dir, "shot.json")).GetProperty("animals").GetProperty("list").EnumerateArray()
            .Single(a => a.GetProperty("name").GetString() == "boar 2").GetProperty("hp").GetInt32();
        // The boar has to survive the shot with this exact count, since the rest of the test
        // follows its reaction.
        Assert.Equal(100, hp);

        Assert.Equal("threatening", Reaction(Animals("threat.json", "boar")["boar 2"]));
        var charging = Animals("charging.json", "boar");
        Assert.Equal("charging", Reaction(charging["boar 2"]));
        Assert.True(ToHunter(charging["boar 2"]) < ToHunter(before["boar 2"]) - 2f, "the charge does not come at the walker");

        var reached = Animals("reached.json", "boar");
        Assert.True(reached["boar 2"].GetProperty("strikes").GetInt32() >= 1, "the charge never reached the walker");
        Assert.True(ToHunter(reached["boar 2"]) < 4f);
        // Only the wounded boar attacks; the others must each end more than 10 units farther from
        // the walker than they began.
        foreach (var name in new[] { "boar 1", "boar 3", "boar 4" })
            Assert.True(ToHunter(reached[name]) > ToHunter(before[name]) + 10f, $"{name} did not run off");
        var hunter = ReadDump(Path.Combine(dir, "reached.json")).GetProperty("hunter");
        Assert.True(hunter.GetProperty("touches").GetInt32() >= 1);
        // Each touch costs the walker 25 of its 100 hit points, so two touches leave 50. The
        // number of touches depends on the run, so it is read from the dump.
        Assert.Equal(100 - 25 * hunter.GetProperty("touches").GetInt32(), hunter.GetProperty("hp").GetSingle());
    }

    /// <summary>
    /// The average of the flat positions: (0, 0) and (4, 2) give (2, 1). An empty set would yield
    /// NaN instead of throwing, and comparisons built on it would then fail.
    /// </summary>
    static Vector2 Centre(IEnumerable<JsonElement> animals)
    {
        var list = animals.Select(a => Flat(a)).ToList();
        return list.Aggregate(Vector2.Zero, (s, p) => s + p) / list.Count;
    }
}
