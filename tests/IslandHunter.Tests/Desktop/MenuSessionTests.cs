using System.Text.Json;

namespace IslandHunter.Tests.Desktop;

/// <summary>
/// A long menu session played by the game executable headless: the garage round trip of the Scripts folder,
/// over and over. What the engine holds at the end must be no more than after the first trip: a session that
/// piles up tweens, voices, tasks or nodes grows slower and larger the longer it runs.
/// </summary>
public class MenuSessionTests
{
    /// <summary>The session script: <paramref name="trips"/> round trips, with a dump after the first and after the last.</summary>
    public static List<string> Session(int trips, string dumpFolder)
    {
        var trip = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Scripts", "menus-round-trip.txt"));
        var lines = new List<string> { "frames 2" };
        for (int i = 1; i <= trips; i++)
        {
            lines.AddRange(trip);
            if (i == 1) lines.Add("dump " + Path.Combine(dumpFolder, "first.json"));
        }
        lines.Add("dump " + Path.Combine(dumpFolder, "last.json"));
        lines.Add("quit");
        return lines;
    }

    [Fact]
    public void ThreeMinutesOfGarageRoundTrips_HoldWhatTheFirstTripHeld()
    {
        string dir = Path.Combine(Path.GetTempPath(), "ih-session-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string script = Path.Combine(dir, "session.txt"), report = Path.Combine(dir, "report.json");
            File.WriteAllLines(script, Session(160, dir));
            var r = GameProcess.Run("--headless", "--data-dir", Path.Combine(dir, "data"), "--script", script, "--report", report);
            Assert.True(r.ExitCode == 0, r.Output + r.Errors);

            JsonElement Engine(string dump) => JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, dump))).RootElement.GetProperty("engine");
            var first = Engine("first.json");
            var last = Engine("last.json");
            Assert.True(last.GetProperty("frame").GetInt32() > 3 * 60 * 60, $"the session lasted {last.GetProperty("frame")} frames");
            // Tweens and calls still running when a dump is taken vary by one or two; a leak grows with every trip.
            foreach (var (count, slack) in new[] { ("nodes", 0), ("hiddenNodes", 0), ("tickingComponents", 0), ("tweens", 2), ("tasks", 0), ("delayedCalls", 2), ("voices", 4) })
            {
                int before = first.GetProperty(count).GetInt32(), after = last.GetProperty(count).GetInt32();
                Assert.True(after <= before + slack, $"{count}: {before} after the first trip, {after} at the end");
            }

            var timeline = JsonDocument.Parse(File.ReadAllText(report)).RootElement.GetProperty("timeline");
            Assert.True(timeline.GetArrayLength() >= 17, $"{timeline.GetArrayLength()} timeline points");
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
