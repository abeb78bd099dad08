using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Gameplay.MiniMap;

/// <summary>
/// Keeps the map camera's view as wide as the panel map's scale: at zoom z the map shows the world's width
/// over z, so the camera's field of view is set from its height over the player to show that width, and the
/// panel's indicators lie over the animals the camera sees.
/// </summary>
public class MapCameraZoom : Component
{
    public Map? map;

    /// <summary>Width of the map view in map units (the distance between the map corners).</summary>
    public float viewUnits = 160f;

    Camera? cam;

    protected override void OnStart() => cam = GetComponent<Camera>();

    protected override void AfterTick()
    {
        if (cam is null || map is not { IsAlive: true } || map.V1 <= 0) return;
        float ground = GameStartManager.Player is { IsAlive: true } p ? p.Position.Y : 0f;
        float height = MathF.Max(5f, Node.Position.Y - ground);
        float across = viewUnits / (map.V1 * map.zoom);
        cam.FieldOfView = Math.Clamp(2f * MathF.Atan(across / (2f * height)) * Rotations.Rad2Deg, 1f, 160f);
    }
}
