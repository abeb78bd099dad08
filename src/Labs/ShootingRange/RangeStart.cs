using IslandHunter.Game.Controls;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Platform.Automation;
using IslandHunter.Platform.Core;

namespace IslandHunter.Labs.ShootingRange;

/// <summary>
/// Starts the range as a level start-up starts a mission: the HUD panel's controls are handed the player
/// (<see cref="IPlayerControls.HandTo"/>), which presses the chosen vehicle's starting weapon. It also adds
/// "targets" to the automation dump: each board with its hit points and hits, and each animal of the range (by
/// species) with its hit points.
/// </summary>
public sealed class RangeStart : Component
{
    public const string DumpName = "targets";

    public Node? Hud;
    public Node? Player;
    public readonly List<RangeTarget> Targets = new();
    public RangeHerd? Herd;

    protected override void OnCreate() => ScriptDumpSources.Register(DumpName, TargetFields);

    protected override void OnStart()
    {
        if (Hud is { IsAlive: true } && Player is { IsAlive: true }) IPlayerControls.HandTo(Hud, Player);
    }

    protected override void OnRemove() => ScriptDumpSources.Unregister(DumpName);

    IDictionary<string, object?> TargetFields()
    {
        var map = new SortedDictionary<string, object?>(StringComparer.Ordinal);
        foreach (var t in Targets)
            if (t.IsAlive) map[t.Node.Name] = new SortedDictionary<string, object?>(StringComparer.Ordinal) { ["hp"] = t.HitPoints, ["hits"] = t.Hits, ["distance"] = t.Distance };
        for (int i = 0; Herd is not null && i < Herd.Count; i++)
            if (Herd.AnimalAt(i) is { IsAlive: true } animal && animal.GetComponent<DamageManager>() is { } damage)
                map[animal.Name] = new SortedDictionary<string, object?>(StringComparer.Ordinal) { ["hp"] = damage.hp };
        return map;
    }
}
