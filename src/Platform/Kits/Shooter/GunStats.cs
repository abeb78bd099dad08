namespace IslandHunter.Platform.Kits.Shooter;

/// <summary>
/// The designer numbers of one gun. Angles are degrees, times seconds, distances metres. A gun whose
/// <see cref="ZoomFieldOfView"/> is empty does not zoom; a <see cref="Scope"/> gun shows the scope overlay
/// while zoomed and has one zoom step per entry. Every value has a usable default, so a gun described only by
/// its number and name still works.
/// </summary>
public sealed class GunStats
{
    /// <summary>The number the controls press for it (2, 4, 5 or 6).</summary>
    public int Number;

    public string Name = "Gun";

    /// <summary>Damage of one bullet (or of each pellet).</summary>
    public int Damage = 25;

    /// <summary>Bullets (pellets) of one shot, each with its own spread.</summary>
    public int Pellets = 1;

    /// <summary>Shortest time between two shots.</summary>
    public float FireInterval = 0.5f;

    /// <summary>Rounds in a full magazine; the gun starts full.</summary>
    public int Magazine = 10;

    /// <summary>Rounds carried besides the magazine at the start.</summary>
    public int Reserve = 30;

    /// <summary>Most rounds carried besides the magazine.</summary>
    public int MaxReserve = 90;

    public float ReloadTime = 1.5f;

    /// <summary>Half-angle of the cone bullets leave in, from the hip and zoomed.</summary>
    public float HipSpread = 2f;

    public float ZoomSpread = 0.5f;

    /// <summary>Extra half-angle at full walking speed.</summary>
    public float MoveSpread = 1.5f;

    /// <summary>How far a bullet goes.</summary>
    public float Range = 150f;

    /// <summary>How far one shot kicks the view up.</summary>
    public float Recoil = 2f;

    /// <summary>Vertical field of view of each zoom step, widest first; empty for a gun that does not zoom.</summary>
    public float[] ZoomFieldOfView = Array.Empty<float>();

    /// <summary>Zoomed, the view is seen through a scope (the overlay) instead of the gun's sights.</summary>
    public bool Scope;

    /// <summary>The bullet's speed, passed on as its velocity to what it hits.</summary>
    public float BulletSpeed = 400f;

    /// <summary>How far the shot is heard, in metres (see <see cref="Gunfire"/>).</summary>
    public float Loudness = 120f;

    public bool CanZoom => ZoomFieldOfView.Length > 0;

    public int ZoomLevels => ZoomFieldOfView.Length;
}
