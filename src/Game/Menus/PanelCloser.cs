using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>Closes the panel it sits on; a close button binds it beside the panel's own handler.</summary>
public class PanelCloser : Component
{
    public void Close() => Node.Active = false;
}
