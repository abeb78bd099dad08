using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Kits.Shooter;

/// <summary>
/// The input holder of the shooter kit: plain flags and axes that the controls write and the player and its
/// gun handler read. Held flags are levels (true while held); pressed flags are set by the controls and cleared
/// by the kit once it has acted on them. Touch controls write <see cref="Move"/> and <see cref="Look"/>; keyboard,
/// mouse and gamepad write <see cref="DeviceMove"/> and <see cref="DeviceLook"/>, so that neither overwrites the
/// other: the kit uses their sum. Look is in look units (see <see cref="FirstPersonPlayer.DegreesPerLookUnit"/>),
/// x to the right and y up.
/// </summary>
public sealed class ShooterInput : Component
{
    /// <summary>The weapon numbers the controls press.</summary>
    public static readonly int[] WeaponNumbers = { 2, 4, 5, 6 };

    /// <summary>Walking axes from the touch stick: x right, y forward, each -1..1.</summary>
    public Vector2 Move;

    /// <summary>Look movement of this frame from the touch aim area.</summary>
    public Vector2 Look;

    /// <summary>Walking axes from the keys or the gamepad's left stick.</summary>
    public Vector2 DeviceMove;

    /// <summary>Look movement of this frame from the mouse or the gamepad's right stick.</summary>
    public Vector2 DeviceLook;

    public bool FireHeld;
    public bool ZoomHeld;
    public bool CameraToggleHeld;

    /// <summary>Asks for the other camera view; the player switches and clears it.</summary>
    public bool CameraToggleDown;

    public bool ReloadPressed;
    public bool JumpPressed;
    public bool CrouchHeld;

    /// <summary>Held while the scoped aim should be kept still (holding breath).</summary>
    public bool HoldBreath;

    /// <summary>Held to run on foot; the player sprints only while not zoomed, and only as long as its breath lasts.</summary>
    public bool SprintHeld;

    /// <summary>Asks for the binoculars to be raised, or lowered again; the gun handler acts on it and clears it.</summary>
    public bool BinocularsPressed;

    /// <summary>The weapon number pressed last (2, 4, 5 or 6), 0 when none waits; the gun handler takes it and clears it.</summary>
    public int WeaponNumberPressed;

    /// <summary>Presses weapon <paramref name="number"/>; a number that no control presses is ignored.</summary>
    public void PressWeapon(int number)
    {
        if (Array.IndexOf(WeaponNumbers, number) >= 0) WeaponNumberPressed = number;
    }

    /// <summary>Touch and device walking axes together, no longer than 1.</summary>
    public Vector2 TotalMove
    {
        get
        {
            var m = Move + DeviceMove;
            float len = m.Length();
            return len > 1f ? m / len : m;
        }
    }

    public Vector2 TotalLook => Look + DeviceLook;

    /// <summary>
    /// Lets go of what is held and pressed (the player switched off): walking, looking, fire, zoom, breath, sprint and
    /// the waiting presses. Crouching and the camera view are toggles the HUD's buttons show, so they are kept.
    /// </summary>
    public void Release()
    {
        Move = Look = DeviceMove = DeviceLook = Vector2.Zero;
        FireHeld = ZoomHeld = HoldBreath = SprintHeld = false;
        ReloadPressed = JumpPressed = CameraToggleDown = BinocularsPressed = false;
        WeaponNumberPressed = 0;
    }
}
