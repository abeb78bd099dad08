/*
 * Runs the game in its own window from a text script that starts a level and then restarts it
 * three times, dumping the renderer's state to a JSON file after each restart. The GPU copy count
 * read from the last dump must not exceed the one from the first, so the baseline is the first
 * restart and not the initial load. The script, the dumps and the game's data share one temporary
 * folder, created before the test and deleted after it.
 */
using System.Text.Json;

namespace IslandHunter.Tests.Desktop;

/// <summary>The GPU copies of a gameplay scene go with it: a window that loads the scene again and again keeps as many as after the first loads.</summary>
public sealed class SceneMemoryTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "ih-gpu-" + Guid.NewGuid().ToString("N"));

    public SceneMemoryTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    const int Restarts = 3;

    static readonly string[] Restart =
    {
        "key Escape press", "frames 2", "click pausemenu/Restart",
        "wait-for loading/TouchToStartLabel active 15", "wait 3.2", "click-if AdInterstitial/CloseAd", "click loading/DisableLoading",
        // The scene that went is swept half a second after the new one came.
        "frames 40",
    };

    [DisplayFact]
    public void LevelRestartedAgainAndAgain_KeepsAsManyGpuCopiesAsAfterTheFirstRestart()
    {
        var lines = new List<string>
        {
            "frames 2", "click mainmenu/Play", "click vehiclemenu/Play", "click modesmenu/Mode1", "click levelsmenu/Mode1/Level1",
            "wait-for loading/TouchToStartLabel active 15", "wait 3.2", "click-if AdInterstitial/CloseAd", "click loading/DisableLoading", "frames 40",
        };
        for (int i = 1; i <= Restarts; i++)
        {
            lines.AddRange(Restart);
            // Files are numbered from 1, load1.json to load3.json, the same range that Copies is
            // given below.
            lines.Add($"dump {Path.Combine(dir, $"load{i}.json")}");
        }
        lines.Add("quit");
        string script = Path.Combine(dir, "loads.txt");
        File.WriteAllLines(script, lines);

        var r = GameProcess.Run(new[] { "--width", "640", "--height", "360", "--frames", "100000", "--data-dir", Path.Combine(dir, "data"), "--script", script }, timeoutMs: 180000);

        Assert.True(r.ExitCode == 0, r.Output + r.Errors);
        int Copies(int load) => JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, $"load{load}.json"))).RootElement.GetProperty("renderer").GetProperty("gpuCopies").GetInt32();
        var copies = Enumerable.Range(1, Restarts).Select(Copies).ToArray();
        // Just the two ends are compared: counts of 40, 45, 40 pass, while 40, 40, 41 fail.
        Assert.True(copies[^1] <= copies[0], "GPU copies after each restart: " + string.Join(", ", copies));
        // A level count alone would not show that anything was released, so the log must report a
        // release too.
        Assert.Contains("GPU copies no longer drawn since the scene changed are released", r.Output);
    }
}
