using System.Text.Json;
using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Content.Levels;

namespace IslandHunter.Tests.Game.Content.Levels;

/// <summary>
/// A small test archipelago as levels-file JSON: two coast islets, "West" and "East", joined by a sand bar 6 m wide
/// along z = 0, with a jetty out from East's eastern shore. Levels are given as JSON objects for mode 1.
/// </summary>
public static class TwoIslets
{
    public const string Scene = "Islets";

    public static readonly IslandPlan West = new() { Name = "West", Landscape = Landscape.Coast, X = -26, Z = 0, Radius = 16, Height = 5, Seed = 21 };
    public static readonly IslandPlan East = new() { Name = "East", Landscape = Landscape.Coast, X = 26, Z = 0, Radius = 16, Height = 5, Seed = 22 };

    /// <summary>The first dry ground walking west from the sea along z = 0 onto East.</summary>
    public static float EastShoreX()
    {
        for (float x = 60f; x > East.X; x -= 0.25f)
            if (IslandShape.HeightAt(East, x, 0, 3f) > 0.4f) return x;
        return East.X;
    }

    /// <summary>The levels file; a level given as a string is put in as raw JSON (broken on purpose, say).</summary>
    public static string Json(params object[] levels) => Json("Midday", levels);

    public static string Json(string atmosphere, params object[] levels) => JsonSerializer.Serialize(new
    {
        Scenes = new object[]
        {
            new
            {
                Name = Scene,
                Atmosphere = atmosphere,
                Archipelago = new
                {
                    Cells = 64, CellSize = 2, SeaDepth = 3,
                    Islands = new[] { Plan(West), Plan(East) },
                    SandBars = new[] { new { FromX = -12, FromZ = 0, ToX = 12, ToZ = 0, Width = 6 } },
                },
                Jetties = new[] { new { Name = "East Jetty", X = EastShoreX() - 1f, Z = 0f, Yaw = 90f, Length = 10f } },
                Modes = new[] { new { Levels = levels.Select(l => l is string raw ? JsonDocument.Parse(raw).RootElement : l).ToArray() } },
            },
        },
    });

    static object Plan(IslandPlan p) => new { p.Name, Landscape = p.Landscape.ToString(), p.X, p.Z, p.Radius, p.Height, p.Seed };

    public static LevelsFile File(params object[] levels) => LevelsFile.Parse(Json(levels));
}
