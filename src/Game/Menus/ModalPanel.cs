using IslandHunter.Platform.Scene;

namespace IslandHunter.Game.Menus;

/// <summary>Marks a dialog as modal: while it is shown, the panels beneath it take no presses.</summary>
public class ModalPanel : Component
{
}
