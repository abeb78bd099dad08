using IslandHunter.Labs.AnimalPark;

namespace IslandHunter.Tests.Desktop;

public sealed class MiniMapWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "ih-minimap-" + Guid.NewGuid().ToString("N"));

    public MiniMapWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [DisplayFact]
    public void MiniMap_InTheHud_ShowsTheIslandFromAbove()
    {
        var shot = Path.Combine(dir, "park.png");
        var script = Path.Combine(dir, "park.txt");
        // The map shows its picture 2 s after the park opens.
        var dump = Path.Combine(dir, "park.json");
        File.WriteAllText(script, $"wait 3\nscreenshot {shot}\ndump {dump}\nquit\n");
        var (code, output, errors) = GameProcess.Run(new[]
        {
            "--scene", AnimalParkScene.Name, "--script", script, "--data-dir", Path.Combine(dir, "data"),
        });

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        var png = PngImage.Load(shot);
        // The map view fills 30..210 at the top left: seen from above, the island's grass, where the frame's dark
        // backing over the sky would be blue.
        int green = 0, samples = 0;
        for (int y = 50; y <= 190; y += 20)
            for (int x = 50; x <= 190; x += 20)
            {
                if (Math.Abs(x - 120) < 20 && Math.Abs(y - 120) < 20) continue;
                var (r, g, b) = png[x, y];
                samples++;
                if (g > r && g > b) green++;
            }
        Assert.True(green > samples / 2, $"only {green} of {samples} samples of the map are grass");
        // Text, sprites and plates share one atlas: the island's picture is the only other texture the HUD draws
        // with, so the paint takes the atlas, the picture and the atlas again.
        int batches = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dump)).RootElement.GetProperty("renderer").GetProperty("uiBatches").GetInt32();
        Assert.InRange(batches, 1, 3);
    }
}
