using IslandHunter.Game.Core;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>
/// The pause panel's indicators: the game sounds pause while it is shown, the sound switch shows its state, and
/// the stored control choice (<see cref="UserData.userControl"/>) is lit green; each opening writes the progress.
/// </summary>
public class PauseMenuData : Component
{
    public static readonly Color Selected = new(0, 1, 0, 1);
    public static readonly Color Unselected = new(1, 1, 1, 1);

    public Sprite? ButtonsControl;
    public Sprite? SteeringControl;
    public Sprite? Tilt_Control;
    public Node? SoundON;
    public Node? SoundOFF;

    protected override void OnActivate() => SetData();

    protected override void OnDeactivate() => SoundManager.Instance.ResumeGameSounds();

    public void SetData()
    {
        SoundManager.Instance.PauseGameSounds();
        SoundON?.Active = UserData.isSound;
        SoundOFF?.Active = !UserData.isSound;
        switch (UserData.userControl)
        {
            case 1: Light(Selected, Unselected, Unselected); break;
            case 2: Light(Unselected, Selected, Unselected); break;
            case 3: Light(Unselected, Unselected, Selected); break;
        }
        UserData.Instance.SaveData();
    }

    void Light(Color buttons, Color steering, Color tilt)
    {
        ButtonsControl?.Color = buttons;
        SteeringControl?.Color = steering;
        Tilt_Control?.Color = tilt;
    }
}
