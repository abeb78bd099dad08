using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>Shows the sound button's speaker with waves while sound is on and crossed out while it is off.</summary>
public class SoundStateIcon : Component
{
    public Sprite icon = null!;

    protected override void Tick()
    {
        string name = UserData.isSound ? "sound_on" : "sound_off";
        if (!ReferenceEquals(icon.SpriteName, name)) icon.SpriteName = name;
    }
}
