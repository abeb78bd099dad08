using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Effects;

/// <summary>Switches its own node on or off, for binding to buttons or animation events.</summary>
public class EnableDisable : Component
{
    public void Enable() => Node.Active = true;

    public void Disable() => Node.Active = false;
}
