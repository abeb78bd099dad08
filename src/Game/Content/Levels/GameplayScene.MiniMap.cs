using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Content.Hud;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Game.Content.Levels;

public sealed partial class GameplayScene
{
    /// <summary>
    /// The mission's mini-map: a fresh map frame in the HUD's map slot, handed to the game manager (the frame of
    /// the mission before is gone with it; the map registers the mission's player itself as the mission starts),
    /// the picture of the archipelago it shows (painted now, with the scenery built), and on each level with a finish its
    /// icon, which finds that level's boat once the level is switched on. Without a mission HUD (a preview) there is
    /// no map.
    /// </summary>
    void BuildMiniMap(LoadedScene? scene)
    {
        if (!AllMenus.HasInstance || AllMenus.Instance.gameplayui is not { IsAlive: true } hud || hud.Find(GameplayHudBuilder.MapSlotName) is not { } slot) return;
        var frame = MapFrameBuilder.BuildFrame(slot, new System.Numerics.Vector2(GameplayHudBuilder.Edge, -GameplayHudBuilder.Edge));
        var field = map.Field;
        var from = new System.Numerics.Vector2(field.Origin.X, field.Origin.Z);
        MapFrameBuilder.ShowIsland(frame, scene, from, from + new System.Numerics.Vector2(field.Size), Archipelago.WaterLevel);
        if (GameManager.HasInstance) GameManager.Instance.SetMap(frame.Node);
        foreach (var container in containers)
            foreach (var level in container.levels)
                if (level.Node.Find("Boat") is { Tag: "Finish" })
                    MapFrameBuilder.BuildTargetIcon("Finish").SetParent(level.Node, false);
    }
}
