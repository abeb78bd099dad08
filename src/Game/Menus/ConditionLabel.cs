using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>
/// The maintenance panel's condition in per cent, counting along with its bar, and the note shown in place
/// of the repair while the vehicle is in top condition.
/// </summary>
public class ConditionLabel : Component
{
    public Maintenance maintenance = null!;
    public Label percent = null!;
    public Node fullNote = null!;

    int shown = -1;

    protected override void Tick()
    {
        int now = (int)MathF.Round(maintenance.MaintenanceSlider.Value * 100);
        if (now != shown)
        {
            shown = now;
            percent.Text = Percent.Of(now);
        }
        bool full = maintenance.maintain.Level >= 1f;
        if (fullNote.Active != full) fullNote.Active = full;
    }
}
