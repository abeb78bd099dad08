using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>One row of the results list: position, name, rank and time.</summary>
public class CarResult : Component
{
    public Label? poslbl;
    public Label? namelbl;
    public Label? ranklbl;
    public Label? timelbl;
    public bool IsSetData;

    public void SetEmpty()
    {
        poslbl?.Text = "";
        namelbl?.Text = "";
        timelbl?.Text = "";
    }
}
