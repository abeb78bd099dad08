using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Effects;

/// <summary>Colours the label on its node from the menu theme every frame; the main colour wins when both flags are set.</summary>
public class MenuThemeLabel : Component
{
    public bool MainThemeColor_1;
    public bool MainThemeSubColor_1;

    protected override void Tick()
    {
        var label = GetComponent<Label>();
        if (label is null) return;
        if (MainThemeColor_1) label.Color = MenuThemeSettings.Instance.LabelColor1;
        else if (MainThemeSubColor_1) label.Color = MenuThemeSettings.Instance.LabelSubColor1;
    }
}
