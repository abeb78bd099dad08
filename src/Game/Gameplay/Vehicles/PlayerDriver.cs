using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Physics.Vehicles;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Gameplay.Vehicles;

/// <summary>
/// The mission's player as a driver. Aboard, the first-person player stops walking and looking (its input let
/// go), its cameras and body are off, and its capsule and touch volume stop colliding, so the vehicle's contact
/// rules stand in for the player's; its gun stays in hand, lowered out of sight. Out again, it stands at the
/// door facing the vehicle's way, at rest, with its own views back as they were.
/// </summary>
public sealed class PlayerDriver : Component, IDriver
{
    FirstPersonPlayer? player;
    bool cameraWas = true, viewModelWas = true;

    public bool Aboard { get; private set; }

    protected override void OnCreate() => player = GetComponent<FirstPersonPlayer>();

    public void Board()
    {
        if (Aboard) return;
        player ??= GetComponent<FirstPersonPlayer>();
        Aboard = true;
        if (player is not null)
        {
            player.Enabled = false;
            cameraWas = Switch(player.Camera, false);
            viewModelWas = Switch(player.ViewModelCamera, false);
            if (player.Body is { } body) body.Active = false;
        }
        Colliders(false);
        if (GetComponent<BlobShadow>() is { } shadow) shadow.Enabled = false;
    }

    public void Alight(Vector3 feet, float yaw)
    {
        if (!Aboard) return;
        Aboard = false;
        Node.Rotation = Rotations.Euler(0, yaw, 0);
        Node.Position = feet;
        Colliders(true);
        if (GetComponent<BlobShadow>() is { } shadow) shadow.Enabled = true;
        if (player is null) return;
        if (player.Body is { } body) body.Active = true;
        Switch(player.Camera, cameraWas);
        Switch(player.ViewModelCamera, viewModelWas);
        player.Enabled = true;
        var ahead = Vector3.Transform(Vector3.UnitZ, Node.Rotation);
        player.Teleport(feet, feet + new Vector3(0, player.EyeHeight, 0) + ahead * 10f);
    }

    void Colliders(bool on)
    {
        foreach (var c in Node.GetComponents<Collider>()) c.Enabled = on;
    }

    /// <summary>Switches the camera; returns whether it was on.</summary>
    static bool Switch(Camera? camera, bool on)
    {
        if (camera is null) return false;
        bool was = camera.Enabled;
        camera.Enabled = on;
        return was;
    }
}
