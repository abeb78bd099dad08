using IslandHunter.Platform.Automation;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;

namespace IslandHunter.Game.Controls;

/// <summary>
/// The player and the gun in the automation dump: "player" {hp, position [x, y, z], grounded, crouching} and
/// "weapon" {number, ammo, reserve, zoomed}; both empty while no first-person player is in the scene.
/// </summary>
public static class ShooterDumpSources
{
    public const string Player = "player";
    public const string Weapon = "weapon";

    public static void Register()
    {
        ScriptDumpSources.Register(Player, PlayerFields);
        ScriptDumpSources.Register(Weapon, WeaponFields);
    }

    static IDictionary<string, object?> PlayerFields()
    {
        var map = new SortedDictionary<string, object?>(StringComparer.Ordinal);
        if (!Engine.HasCurrent || Node.FindFirst<FirstPersonPlayer>() is not { } p) return map;
        var at = p.Node.Position;
        map["hp"] = p.HitPoints;
        map["position"] = new[] { at.X, at.Y, at.Z };
        map["grounded"] = p.IsGrounded;
        map["crouching"] = p.IsCrouching;
        return map;
    }

    static IDictionary<string, object?> WeaponFields()
    {
        var map = new SortedDictionary<string, object?>(StringComparer.Ordinal);
        if (!Engine.HasCurrent || Node.FindFirst<GunHandler>() is not { Current: { } gun } h) return map;
        map["number"] = gun.Number;
        map["ammo"] = gun.Ammo;
        map["reserve"] = gun.Reserve;
        map["zoomed"] = h.IsZoomed;
        return map;
    }
}
