using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Ui;

/// <summary>
/// Keeps the focus off every button below its node (a mission HUD, whose arrows and Enter belong to the player's
/// controls). Their <see cref="NavigationRole"/>s still work: Escape still presses the HUD's pause button.
/// </summary>
public sealed class NoKeyFocus : Component
{
}
