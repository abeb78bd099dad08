using System.Numerics;
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Controls;

/// <summary>
/// The HUD's touch controls on foot: the movement stick and the look drag passed to the shooter kit's input
/// holder every frame once <see cref="Init"/> has run, and the buttons' handlers (fire, zoom, camera, reload, next
/// weapon, jump, sit/stand). <see cref="Init"/> also presses the starting weapon of the chosen vehicle.
/// </summary>
public class InputControlMobile : Component, IPlayerControls
{
    ShooterInput? inputControl;
    public Node? moveJoystick;
    public Node? lookJoystick;
    public Node? sit;
    public Node? stand;
    public Node? gunChange;
    bool isPistol;
    bool isPlayer;
    public Node? aimController;
    public VariableJoystick? variableJoystick;

    /// <summary>The scoped rifle's controls, handed the player with every <see cref="Init"/>.</summary>
    public SniperHudInput? sniperHud;

    /// <summary>The input holder taken by the last <see cref="Init"/>, or null before it.</summary>
    public ShooterInput? InputHolder => inputControl;

    /// <summary>The weapon the vehicle starts with: 4, 5, 6, 2 for vehicles 0 to 3, none (0) for any other.</summary>
    public static int StartingWeapon(int vehicle) => vehicle switch { 0 => 4, 1 => 5, 2 => 6, 3 => 2, _ => 0 };

    /// <summary>
    /// The weapon the next-weapon toggle returns to from the pistol: 4 for vehicle 1, 5 for vehicle 2, 6 for
    /// vehicle 3, and 4 for vehicle 0 as well (its starting gun), where the toggle would otherwise do nothing.
    /// </summary>
    public static int MainWeapon(int vehicle) => vehicle switch { 0 => 4, 1 => 4, 2 => 5, 3 => 6, _ => 0 };

    /// <summary>Takes the scene's input holder (the player's own when it carries one) and presses the starting weapon; a second call does so again, keeping the toggle as it was.</summary>
    public void Init(Node player)
    {
        inputControl = player.GetComponent<ShooterInput>() ?? Node.FindFirst<ShooterInput>();
        isPlayer = true;
        SelectedWeapon();
        sniperHud?.SetPlayer(player);
    }

    void SelectedWeapon()
    {
        int weapon = StartingWeapon(UserData.currentVehicle);
        if (weapon != 0) inputControl?.PressWeapon(weapon);
        if (UserData.currentVehicle == 3 && gunChange is not null) gunChange.Active = false;
    }

    protected override void Tick()
    {
        if (!isPlayer || inputControl is null) return;
        bool held = IControlsHold.Holds(Node);
        inputControl.Move = variableJoystick is null || held ? Vector2.Zero : new Vector2(variableJoystick.Horizontal, variableJoystick.Vertical);
        inputControl.Look = held ? Vector2.Zero : AimController.delta;
    }

    protected override void OnActivate()
    {
        aimController?.Active = true;
        if (AllMenus.HasInstance && AllMenus.Instance.crosshair is { } crosshair) crosshair.Node.Active = true;
    }

    protected override void OnDeactivate()
    {
        aimController?.Active = false;
        if (AllMenus.HasInstance && AllMenus.Instance.crosshair is { IsAlive: true } crosshair) crosshair.Node.Active = false;
    }

    public void OnFirePress() => inputControl?.FireHeld = true;

    public void OnFireRelease() => inputControl?.FireHeld = false;

    public void Zoom()
    {
        if (inputControl is not null) inputControl.ZoomHeld = !inputControl.ZoomHeld;
    }

    public void CameraTogglePress()
    {
        if (inputControl is null) return;
        inputControl.CameraToggleHeld = !inputControl.CameraToggleHeld;
        inputControl.CameraToggleDown = !inputControl.CameraToggleDown;
    }

    public void CameraToggleRelease() { }

    public void Reload() => inputControl?.ReloadPressed = true;

    /// <summary>Between the pistol and the vehicle's main weapon; the first tap gives the pistol.</summary>
    public void NextWeapon()
    {
        if (inputControl is null) return;
        if (!isPistol)
        {
            inputControl.PressWeapon(2);
            isPistol = true;
        }
        else
        {
            inputControl.PressWeapon(MainWeapon(UserData.currentVehicle));
            isPistol = false;
        }
    }

    public void Jump() => inputControl?.JumpPressed = true;

    /// <summary>Crouches or stands up, and swaps which of the sit and stand buttons shows.</summary>
    public void SitStand()
    {
        if (inputControl is null) return;
        inputControl.CrouchHeld = !inputControl.CrouchHeld;
        sit?.Active = !sit.Active;
        stand?.Active = !stand.Active;
    }
}
