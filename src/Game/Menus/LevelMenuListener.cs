using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>The episode road's level panel Back button: it only clicks; the panel switch is the scene's wiring.</summary>
public class LevelMenuListener : Component
{
    public void Back() => SoundManager.Instance.PlayButtonPressSound();
}
