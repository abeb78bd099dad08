using IslandHunter.Game.Content.Hud;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Levels;

public sealed partial class GameplayScene
{
    /// <summary>
    /// The mission's mini-map: a fresh map frame in the HUD's map slot, handed to the game manager (the frame of
    /// the mission before is gone with it; the map registers the mission's player itself as the mission starts),
    /// the map camera over the player, and on each level with a finish its
    /// icon, which finds that level's boat once the level is switched on. Without a mission HUD (a preview) there is
    /// no map.
    /// </summary>
    void BuildMiniMap()
    {
        if (!AllMenus.HasInstance || AllMenus.Instance.gameplayui is not { IsAlive: true } hud || hud.Find(GameplayHudBuilder.MapSlotName) is not { } slot) return;
        var view = MapFrameBuilder.NewViewTexture();
        var map = MapFrameBuilder.BuildFrame(slot, view, new System.Numerics.Vector2(GameplayHudBuilder.Edge, -GameplayHudBuilder.Edge));
        var camera = MapFrameBuilder.BuildCamera(view, map).GetComponent<Camera>()!;
        if (GameManager.HasInstance) GameManager.Instance.SetMap(map.Node);
        foreach (var container in containers)
            foreach (var level in container.levels)
                if (level.Node.Find("Boat") is { Tag: "Finish" })
                    MapFrameBuilder.BuildTargetIcon("Finish", camera).SetParent(level.Node, false);
    }
}
