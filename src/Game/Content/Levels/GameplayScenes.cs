using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Content.Levels;

/// <summary>The two gameplay scenes, episode by episode ("MEP_Scene_03", "Race").</summary>
public static class GameplayScenes
{
    public static void Register(SceneRegistry registry)
    {
        foreach (var name in GameConstants.scenes) registry.RegisterStepped(name, _ => GameplayScene.Build(name));
    }
}
