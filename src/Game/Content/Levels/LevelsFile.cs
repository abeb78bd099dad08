using System.Text.Json;
using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Content.Levels;

/// <summary>
/// The gameplay scenes' designer data, <c>Data/levels.json</c>. Reading never fails: a broken file, scene or level
/// is logged with what was wrong and replaced by a plain stand-in, so the scene still builds and every level
/// still starts.
/// </summary>
public sealed class LevelsFile
{
    public const string FileName = "levels.json";

    readonly Dictionary<string, SceneEntry> scenes = new(StringComparer.Ordinal);

    public IReadOnlyCollection<SceneEntry> Scenes => scenes.Values;

    /// <summary>The file the game ships with.</summary>
    public static LevelsFile Load()
    {
        string json;
        try { json = DesignerData.ReadText(FileName); }
        catch (DesignerDataException e)
        {
            Log.Error($"{e.Message}; the gameplay scenes are built from stand-ins");
            return new LevelsFile();
        }
        return Parse(json);
    }

    /// <summary>Reads <paramref name="json"/> as the levels file; a scene that cannot be read is logged and left out.</summary>
    public static LevelsFile Parse(string json)
    {
        var file = new LevelsFile();
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException e)
        {
            Log.Error($"designer data {FileName}: broken JSON ({e.Message}); the gameplay scenes are built from stand-ins");
            return file;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("Scenes", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                Log.Error($"designer data {FileName}: field $.Scenes: missing or not a list; the gameplay scenes are built from stand-ins");
                return file;
            }
            int i = 0;
            foreach (var element in list.EnumerateArray())
            {
                try
                {
                    var scene = DesignerData.Parse<SceneEntry>(FileName, element.GetRawText());
                    file.scenes[scene.Name] = scene;
                }
                catch (DesignerDataException e)
                {
                    Log.Error($"{e.Message} (scene {i}); that scene is built from stand-ins");
                }
                i++;
            }
        }
        return file;
    }

    /// <summary>The named scene, or a stand-in archipelago (logged) when the file has none by that name.</summary>
    public SceneEntry Scene(string name)
    {
        if (scenes.TryGetValue(name, out var scene)) return scene;
        Log.Error($"designer data {FileName}: no scene named \"{name}\"; it is built from stand-ins");
        return StandInScene(name);
    }

    /// <summary>
    /// Level <paramref name="level"/> of mode <paramref name="mode"/> (both from 0); a missing or broken entry is
    /// logged and replaced by a level that only puts the player on the mode's island.
    /// </summary>
    public static LevelEntry Level(SceneEntry scene, int mode, int level)
    {
        string where = $"{scene.Name} Mode{mode + 1} Level{level + 1}";
        if (mode >= scene.Modes.Length || level >= scene.Modes[mode].Levels.Length)
        {
            Log.Error($"designer data {FileName}: {where} is missing; the level only has a start");
            return StandInLevel(scene, mode);
        }
        try
        {
            var entry = DesignerData.Parse<LevelEntry>(FileName, scene.Modes[mode].Levels[level].GetRawText());
            if (entry.Start is not null) return entry;
            Log.Error($"designer data {FileName}: {where}: field Start: missing; the player starts on the mode's island");
            return entry with { Start = StandInLevel(scene, mode).Start };
        }
        catch (DesignerDataException e)
        {
            Log.Error($"{e.Message} (in {where}); the level only has a start");
            return StandInLevel(scene, mode);
        }
    }

    static LevelEntry StandInLevel(SceneEntry scene, int mode)
    {
        var island = IslandOf(scene.Archipelago, (Landscape)Math.Clamp(mode, 0, 2));
        return new LevelEntry { Start = new Pose(island.X, island.Z - island.Radius * 0.7f), Islands = [island.Name] };
    }

    static IslandPlan IslandOf(ArchipelagoPlan plan, Landscape kind)
    {
        foreach (var island in plan.Islands) if (island.Landscape == kind) return island;
        return plan.Islands.Length > 0 ? plan.Islands[0] : new IslandPlan();
    }

    /// <summary>Three round islands in a row, one of each landscape, for a scene the file cannot give.</summary>
    static SceneEntry StandInScene(string name) => new()
    {
        Name = name,
        Archipelago = new ArchipelagoPlan
        {
            Cells = 160, CellSize = 2f,
            Islands =
            [
                new IslandPlan { Name = "Coast", Landscape = Landscape.Coast, X = -105, Z = 0, Radius = 45, Height = 10, Seed = 3 },
                new IslandPlan { Name = "Jungle", Landscape = Landscape.Jungle, X = 0, Z = 0, Radius = 45, Height = 16, Seed = 5 },
                new IslandPlan { Name = "Volcano", Landscape = Landscape.Volcano, X = 105, Z = 0, Radius = 45, Height = 24, Seed = 7 },
            ],
        },
    };
}
