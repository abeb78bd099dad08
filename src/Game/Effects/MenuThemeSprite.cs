using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Effects;

/// <summary>Colours the sprite on its node from the menu theme every frame; the main colour wins when both flags are set.</summary>
public class MenuThemeSprite : Component
{
    public bool MainThemeColor_1;
    public bool MainThemeSubColor_1;

    protected override void Tick()
    {
        var sprite = GetComponent<Sprite>();
        if (sprite is null) return;
        if (MainThemeColor_1) sprite.Color = MenuThemeSettings.Instance.MainThemeColor1;
        else if (MainThemeSubColor_1) sprite.Color = MenuThemeSettings.Instance.MainThemeSubColor1;
    }
}
