using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Labs.AnimalPark;

/// <summary>
/// The park's test shot: F (or Space) fires through the middle of the view, a click or tap off the HUD's buttons
/// through the pointer. A ray from the camera finds the first collider; its hit handler gets the damage, the
/// bullet's velocity and the distance, as a gun of the shooter kit would give them. Each shot is heard as far as
/// a hunting rifle's (<see cref="Loudness"/>), as the kit's guns announce theirs.
/// </summary>
public sealed class ParkGun : Component
{
    public int Damage = 50;
    public float Range = 400f;
    public float BulletSpeed = 600f;
    public float Loudness = 110f;

    public int Shots { get; private set; }
    public int Hits { get; private set; }
    public string LastHit { get; private set; } = "";

    protected override void Tick()
    {
        if (Input.GetKeyDown("F") || Input.GetKeyDown("Space")) Fire(null);
        else if (Input.State.PointerPressed && UiSystem.For(Engine).HoveredNode is null) Fire(Input.PointerPosition);
    }

    /// <summary>Fires through a screen point (pixels, y down), or the middle of the view when null; true when a hit handler took it.</summary>
    public bool Fire(Vector2? screen)
    {
        if (Camera.Main is not { } cam) return false;
        Shots++;
        var (origin, dir) = screen is { } p ? cam.ScreenPointToRay(new Vector3(p, 0)) : cam.ViewportPointToRay(new Vector3(0.5f, 0.5f, 0));
        Gunfire.Of(Engine).Announce(new ShotHeard(origin, Loudness, Node));
        if (!Physics.RayCast(origin, dir, out var hit, Range)) { LastHit = ""; return false; }
        LastHit = hit.Node.Name;
        if (hit.Collider.GetComponent<HitHandler>() is not { } handler) return false;
        Hits++;
        return handler.Hit(Damage, dir * BulletSpeed, hit.Distance);
    }
}
