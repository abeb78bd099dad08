using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.Vehicles;

/// <summary>
/// The automation dump's "vehicle" object: whether someone drives, the speed in m/s, the position [x, y, z],
/// the condition (0..1), the nitro left in seconds, how often it was put back on its wheels, whether it is in
/// deep water, how upright it stands (the dot of its up with the world's up) and how long the engine has pushed
/// it without moving it (seconds). Empty when no vehicle is about.
/// </summary>
public static class VehicleDump
{
    public const string Name = "vehicle";

    public static IDictionary<string, object?> Fields()
    {
        var map = new SortedDictionary<string, object?>(StringComparer.Ordinal);
        if (!Engine.HasCurrent || Node.FindFirst<VehicleController>() is not { } c) return map;
        var p = c.Node.Position;
        map["driving"] = c.driving;
        map["speed"] = c.Speed;
        map["position"] = new[] { p.X, p.Y, p.Z };
        map["condition"] = c.Tuning.Condition;
        map["nitro"] = c.NitroLeft;
        map["resets"] = c.Resets;
        map["inWater"] = c.InWater;
        map["upright"] = c.Upright;
        map["stuckSeconds"] = c.StuckSeconds;
        return map;
    }
}
