using System.Text.Json;
using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Content.Levels;

/// <summary>
/// The gameplay scenes' designer data, <c>Data/levels.json</c>. Reading never fails: a broken file, scene or level
/// is replaced by a plain stand-in, so the scene still builds and every level still starts. Each fault is one
/// error line naming its field: a scene's faults (broken fields, values out of range) are said when that scene is
/// asked for, a level's when the level is read; the levels of a stand-in scene say nothing more.
/// </summary>
public sealed class LevelsFile
{
    public const string FileName = "levels.json";

    readonly Dictionary<string, SceneEntry> scenes = new(StringComparer.Ordinal);

    /// <summary>Why a scene of this name could not be read; under "" the faults of the file or of a scene without a readable name.</summary>
    readonly Dictionary<string, string> refused = new(StringComparer.Ordinal);

    public IReadOnlyCollection<SceneEntry> Scenes => scenes.Values;

    static (string Json, LevelsFile File)? lastRead;

    /// <summary>
    /// The file the game ships with. A file read whole before is not read again while its text is the same, so
    /// that a scene built again is built from the same entries (and reuses what was made from them).
    /// </summary>
    public static LevelsFile Load()
    {
        string json;
        try { json = DesignerData.ReadText(FileName); }
        catch (DesignerDataException e)
        {
            var missing = new LevelsFile();
            missing.refused[""] = e.Message + "; the gameplay scenes are built from stand-ins";
            return missing;
        }
        if (lastRead is { } last && last.Json == json) return last.File;
        var file = Parse(json);
        if (file.refused.Count == 0) lastRead = (json, file);
        return file;
    }

    /// <summary>Reads <paramref name="json"/> as the levels file; a scene that cannot be read, or holds a value out of range, is left out.</summary>
    public static LevelsFile Parse(string json)
    {
        var file = new LevelsFile();
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException e)
        {
            file.refused[""] = $"designer data {FileName}: broken JSON ({e.Message}); the gameplay scenes are built from stand-ins";
            return file;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("Scenes", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                file.refused[""] = $"designer data {FileName}: field $.Scenes: missing or not a list; the gameplay scenes are built from stand-ins";
                return file;
            }
            int i = 0;
            foreach (var element in list.EnumerateArray()) file.Read(element, i++);
        }
        return file;
    }

    void Read(JsonElement element, int index)
    {
        string name = element.ValueKind == JsonValueKind.Object && element.TryGetProperty("Name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : "";
        string? fault;
        try
        {
            var scene = DesignerData.Parse<SceneEntry>(FileName, element.GetRawText());
            var faults = LevelsFileRanges.Of(scene);
            if (faults.Count == 0)
            {
                scenes[scene.Name] = scene;
                return;
            }
            fault = $"designer data {FileName}: {string.Join("; ", faults)}";
        }
        catch (DesignerDataException e) { fault = e.Message; }
        refused.TryAdd(name, $"{fault} (scene {index}); that scene is built from stand-ins");
    }

    /// <summary>
    /// The named scene, or a stand-in archipelago when the file has none by that name; one error line says why
    /// (the fault that kept the scene out, or that there is none of that name).
    /// </summary>
    public SceneEntry Scene(string name)
    {
        if (scenes.TryGetValue(name, out var scene)) return scene;
        string missing = $"no scene named \"{name}\"";
        Log.Error(refused.TryGetValue(name, out var why) || refused.TryGetValue("", out why)
            ? $"{why}, as {missing} can be read"
            : $"designer data {FileName}: {missing}; it is built from stand-ins");
        return StandInScene(name);
    }

    /// <summary>
    /// Level <paramref name="level"/> of mode <paramref name="mode"/> (both from 0); a missing or broken entry, or
    /// one with a value out of range, is logged and replaced by a level that only puts the player on the mode's
    /// island. A stand-in scene's levels are all stand-ins, said once already by <see cref="Scene"/>.
    /// </summary>
    public static LevelEntry Level(SceneEntry scene, int mode, int level)
    {
        if (scene.IsStandIn) return StandInLevel(scene, mode);
        string where = $"{scene.Name} Mode{mode + 1} Level{level + 1}";
        if (mode >= scene.Modes.Length || level >= scene.Modes[mode].Levels.Length)
        {
            Log.Error($"designer data {FileName}: {where} is missing; the level only has a start");
            return StandInLevel(scene, mode);
        }
        try
        {
            var entry = DesignerData.Parse<LevelEntry>(FileName, scene.Modes[mode].Levels[level].GetRawText());
            if (LevelsFileRanges.Of(entry) is { Count: > 0 } faults)
            {
                Log.Error($"designer data {FileName}: {where}: {string.Join("; ", faults)}; the level only has a start");
                return StandInLevel(scene, mode);
            }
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
        return new LevelEntry { Start = new Pose(island.X, island.Z - island.Radius * 0.7f), Islands = [island.Name], IsStandIn = true };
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
        IsStandIn = true,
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
