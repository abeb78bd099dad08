using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay;

/// <summary>The instruction panel's picture: the one of the mode being played, each time the panel opens.</summary>
public class InstructionPanel : Component
{
    public Node[] images = Array.Empty<Node>();

    protected override void OnActivate()
    {
        foreach (var image in images) image.Active = false;
        if (UserData.currentMode >= 0 && UserData.currentMode < images.Length) images[UserData.currentMode].Active = true;
    }
}
