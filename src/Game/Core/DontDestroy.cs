using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Core;

/// <summary>Keeps its node (and its children) alive across scene loads.</summary>
public class DontDestroy : Component
{
    protected override void OnCreate() => Node.KeepAcrossLoads();
}
