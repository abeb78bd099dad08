using IslandHunter.Game.Content.Levels;
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay.LevelScripts;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;

namespace IslandHunter.Labs.Levels;

/// <summary>
/// A look at one level before the mission start-up: builds a gameplay scene, switches on one level node with its
/// islands and the sea floor, as a mission start would, and puts a free camera (<see cref="LevelPreviewCamera"/>)
/// on its start pose. The level is named by the environment variable LEVEL_PREVIEW as "scene/mode/level", with
/// mode and level counted from 1 (e.g. "Race/3/8"); without it, the first level of "MEP_Scene_03".
/// </summary>
public static class LevelPreview
{
    public const string Name = "LevelPreview";
    public const string Variable = "LEVEL_PREVIEW";

    public static IEnumerable<float> Build(LoadedScene scene) => Build(scene, Environment.GetEnvironmentVariable(Variable));

    public static IEnumerable<float> Build(LoadedScene scene, string? choice)
    {
        var (name, mode, level) = Parse(choice);
        var file = LevelsFile.Load();
        foreach (var p in GameplayScene.Build(name, file)) yield return p;
        var manager = Root(scene, "GameStartManager").GetComponent<GameStartManager>()!;
        var data = manager.levelsContainer[mode].levels[level];
        // The mission script shows its instruction on the HUD, which a preview has not: its islands come on below instead.
        foreach (var script in data.Node.GetComponentsInChildren<LevelScriptsHandler>(includeInactive: true)) script.Enabled = false;
        data.Node.Active = true;
        manager.waterfloor?.Active = true;
        // What the level's script does as the mission begins: its islands and bridges come on.
        foreach (var island in LevelsFile.Level(file.Scene(name), mode, level).Islands)
            if ((Root(scene, "Islands").Find(island) ?? Root(scene, "Bridges").Find(island)) is { } n) n.Active = true;
        Root(scene, "Player").AddComponent(new LevelPreviewCamera { Level = data, Caption = $"{name}  Mode{mode + 1} Level{level + 1}" });
    }

    static Node Root(LoadedScene scene, string name) =>
        scene.Roots.Find(r => r.Name == name) ?? throw new InvalidOperationException($"the gameplay scene has no {name}");

    /// <summary>The scene and the 0-based mode and level of "scene/mode/level"; anything unreadable is logged and the first level taken.</summary>
    public static (string Scene, int Mode, int Level) Parse(string? choice)
    {
        var fallback = (GameConstants.scenes[0], 0, 0);
        if (string.IsNullOrWhiteSpace(choice)) return fallback;
        var parts = choice.Split('/');
        if (parts.Length == 3 && Array.IndexOf(GameConstants.scenes, parts[0]) >= 0
            && int.TryParse(parts[1], out int m) && m is >= 1 and <= GameplayScene.Modes
            && int.TryParse(parts[2], out int l) && l is >= 1 and <= GameplayScene.LevelsPerMode)
            return (parts[0], m - 1, l - 1);
        Log.Error($"{Variable}: \"{choice}\" is not scene/mode/level (e.g. Race/3/8); showing {GameConstants.scenes[0]}/1/1");
        return fallback;
    }
}
