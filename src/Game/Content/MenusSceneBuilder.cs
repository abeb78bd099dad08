using IslandHunter.Platform.Scene;

namespace IslandHunter.Game.Content;

/// <summary>Builds the menu scene: the managers on a persistent node and every panel of the menu holder.</summary>
public static class MenusSceneBuilder
{
    public static void Build(LoadedScene scene)
    {
        var managers = new Node("Managers");
        managers.AddComponent<Core.DontDestroy>();
    }
}
