using System.Numerics;

namespace IslandHunter.Platform.Automation;

/// <summary>
/// What a script's <c>aim-at</c> and <c>teleport</c> move: the player on foot, or the vehicle being driven. The
/// runner takes the first one on an active node, so a player left aside while driving (its node switched off)
/// gives way to the vehicle.
/// </summary>
public interface IScriptPlayer
{
    /// <summary>Where it stands (the feet), in world space.</summary>
    Vector3 Position { get; }

    /// <summary>Turns the view at once so that the crosshair (the view's centre) is on <paramref name="point"/>.</summary>
    void AimAt(Vector3 point);

    /// <summary>Puts it at <paramref name="feet"/> at once, at rest, facing <paramref name="lookAt"/>.</summary>
    void Teleport(Vector3 feet, Vector3 lookAt);
}
