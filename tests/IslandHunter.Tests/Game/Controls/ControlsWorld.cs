using IslandHunter.Game.Controls;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Platform.Kits;

namespace IslandHunter.Tests.Game.Controls;

/// <summary>
/// The kit's player (a <see cref="ShooterRig"/>) with the four guns 2, 4, 5 and 6 (6 with a scope), and a HUD
/// panel under a UI root carrying the touch controls, the device controls and their stick, aim area and
/// sit/stand/next-weapon nodes; progress and profile at their defaults, <c>Sensitivity</c> 1.
/// </summary>
public sealed class ControlsWorld : IDisposable
{
    public readonly ShooterRig Rig;
    public readonly Node Hud;
    public readonly InputControlMobile Mobile;
    public readonly ShooterDeviceInput Devices;
    public readonly VariableJoystick Stick;
    public readonly Node AimArea, Sit, Stand, GunChange;

    public ControlsWorld(int vehicle = 0)
    {
        UserData.ResetToDefaults();
        UserData.currentVehicle = vehicle;
        var scoped = ShooterRig.Exact(6);
        scoped.Scope = true;
        Rig = new ShooterRig(ShooterRig.Exact(2), ShooterRig.Exact(4), ShooterRig.Exact(5), scoped);
        UserData.Instance.PlayerData = new UserData.Player_Data { Sensitivity = 1f };
        var root = new Node("UI").AddComponent<UiRoot>();
        Hud = Child(root.Node, "gameplayui");
        Mobile = Hud.AddComponent<InputControlMobile>();
        Devices = Hud.AddComponent<ShooterDeviceInput>();
        Stick = Child(Hud, "Stick").AddComponent(new VariableJoystick { Width = 300, Height = 300, Depth = 5 });
        Stick.Node.AddComponent<HitArea>();
        AimArea = Child(Hud, "AimArea");
        AimArea.AddComponent(new Sprite { Anchor = Anchor.Stretch, Width = 0, Height = 0 });
        AimArea.AddComponent<HitArea>();
        AimArea.AddComponent<AimController>();
        Sit = Child(Hud, "Sit");
        Stand = Child(Hud, "Stand");
        Stand.Active = false;
        GunChange = Child(Hud, "GunChange");
        Mobile.variableJoystick = Stick;
        Mobile.aimController = AimArea;
        Mobile.sit = Sit;
        Mobile.stand = Stand;
        Mobile.gunChange = GunChange;
        Rig.World.Step();
    }

    public ShooterInput Holder => Rig.Input;

    public InputState Input => IslandHunter.Platform.Input.Input.State;

    /// <summary>Hands the player to the HUD's controls, as the level start-up does.</summary>
    public void Init() => IPlayerControls.HandTo(Hud, Rig.Player.Node);

    static Node Child(Node parent, string name)
    {
        var node = new Node(name);
        node.SetParent(parent, false);
        return node;
    }

    public void Dispose()
    {
        Rig.Dispose();
        UserData.ResetToDefaults();
    }
}
