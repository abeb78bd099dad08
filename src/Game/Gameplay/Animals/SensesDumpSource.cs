using IslandHunter.Platform.Automation;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.Animals;

/// <summary>
/// The dump's "senses" object: "on" (the world's switch) and "list", one entry per living animal in play with
/// senses: "name", "species", "reaction" (calm, looking, fleeing, threatening, charging, recovering),
/// "alertness" (0..1), "position" and "home" [x, y, z] (where it wanders about), "toHunter" (metres, -1 without
/// a hunter) and "strikes" (times its charge reached the hunter).
/// </summary>
public static class SensesDumpSource
{
    public const string Name = "senses";

    public static void Register() => ScriptDumpSources.Register(Name, Fields);

    static IDictionary<string, object?> Fields()
    {
        var map = new SortedDictionary<string, object?>(StringComparer.Ordinal);
        if (!Engine.HasCurrent) return map;
        var world = SensesWorld.Of(Engine.Current);
        var hunter = world.LastSignals;
        map["on"] = world.On;
        var list = new List<object?>();
        foreach (var enemy in AnimalRoster.Of(Engine.Current).Animals)
        {
            if (enemy.IsDead || !enemy.Node.ActiveInTree || enemy.Senses is not { } s) continue;
            var p = enemy.Node.Position;
            var home = enemy.StartPosition;
            list.Add(new SortedDictionary<string, object?>(StringComparer.Ordinal)
            {
                ["name"] = enemy.Node.Name,
                ["species"] = s.species.Name,
                ["reaction"] = s.Reaction.ToString().ToLowerInvariant(),
                ["alertness"] = MathF.Round(s.Alertness, 3),
                ["position"] = new[] { p.X, p.Y, p.Z },
                ["home"] = new[] { home.X, home.Y, home.Z },
                ["toHunter"] = hunter.Present ? MathF.Round(System.Numerics.Vector3.Distance(hunter.Feet, p), 2) : -1f,
                ["strikes"] = s.Strikes,
            });
        }
        map["list"] = list;
        return map;
    }
}
