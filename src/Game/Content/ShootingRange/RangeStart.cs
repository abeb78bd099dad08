using IslandHunter.Platform.Automation;
using IslandHunter.Platform.Scene;

namespace IslandHunter.Game.Content.ShootingRange;

/// <summary>
/// Starts the range as a level start-up starts a mission: the HUD panel's controls are handed the player
/// ("Init"), which presses the chosen vehicle's starting weapon. It also adds "targets" to the automation dump:
/// each board and deer with its hit points and hits.
/// </summary>
public sealed class RangeStart : Component
{
    public const string DumpName = "targets";

    public Node? Hud;
    public Node? Player;
    public readonly List<RangeTarget> Targets = new();
    public readonly List<RangeDeer> Deer = new();

    protected override void OnCreate() => ScriptDumpSources.Register(DumpName, TargetFields);

    protected override void OnStart()
    {
        if (Hud is { IsAlive: true } && Player is { IsAlive: true }) Hud.Send("Init", Player, requireReceiver: false);
    }

    protected override void OnRemove() => ScriptDumpSources.Unregister(DumpName);

    IDictionary<string, object?> TargetFields()
    {
        var map = new SortedDictionary<string, object?>(StringComparer.Ordinal);
        foreach (var t in Targets)
            if (t.IsAlive) map[t.Node.Name] = new SortedDictionary<string, object?>(StringComparer.Ordinal) { ["hp"] = t.HitPoints, ["hits"] = t.Hits, ["distance"] = t.Distance };
        foreach (var d in Deer)
            if (d.IsAlive) map[d.Node.Name] = new SortedDictionary<string, object?>(StringComparer.Ordinal) { ["hp"] = d.HitPoints, ["hits"] = d.Hits };
        return map;
    }
}
