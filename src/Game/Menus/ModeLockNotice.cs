using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>
/// Shows a level page's notice while its mode is locked. The level panel can open without the modes panel
/// (from the episode road), so the mode's stored lock is read again each time the page is shown.
/// </summary>
public class ModeLockNotice : Component
{
    public Mode mode = null!;
    public Node notice = null!;

    protected override void OnActivate()
    {
        mode.Load();
        Tick();
    }

    protected override void Tick()
    {
        if (notice.Active != mode.IsLocked) notice.Active = mode.IsLocked;
    }
}
