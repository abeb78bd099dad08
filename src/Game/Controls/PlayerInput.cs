using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Controls;

/// <summary>
/// A second control component: its joystick is shown only for the touch control type, and its weapon chooser
/// stops the world while it is open. None of the chooser's choices changes the weapon.
/// </summary>
public class PlayerInput : Component
{
    public Node? joystick;
    public Node? weaponsPanel;

    protected override void OnActivate() =>
        joystick?.Active = UserData.Instance.PlayerData.Control == Enums.ControlType.TOUCH;

    public void ChangeWeapon() => Open();
    public void ShowWeaponChooser() => Open();
    public void CloseWeaponChooser() => Close();
    public void ChooseSingleGun() => Close();
    public void ChooseDoubleGun() => Close();
    public void ChooseMissile() => Close();
    public void ChooseRocket() => Close();
    public void ChangeCamera() { }

    void Open()
    {
        weaponsPanel?.Active = true;
        Time.TimeScale = 0;
    }

    void Close()
    {
        weaponsPanel?.Active = false;
        Time.TimeScale = 1;
    }
}
