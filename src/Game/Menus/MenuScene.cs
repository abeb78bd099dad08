using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>Starts the menu music when the menu scene begins.</summary>
public class MenuScene : Component
{
    protected override void OnStart() => SoundManager.Instance.PlayMenuBackgroundSound();
}
