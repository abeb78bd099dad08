using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>Marks the main menu panel; it holds nothing.</summary>
public class MainMenuData : Component
{
}
