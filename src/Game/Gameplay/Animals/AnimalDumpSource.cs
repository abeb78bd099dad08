using IslandHunter.Platform.Automation;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.Animals;

/// <summary>
/// The dump's "animals" object: "alive" (animals in play, not dead), "dead" (deaths in the loaded scene) and "list", one
/// entry per animal that still exists: "name", "species", "hp" and "position" [x, y, z].
/// </summary>
public static class AnimalDumpSource
{
    public const string Name = "animals";

    /// <summary>Registers this source and the animals' senses beside it (<see cref="SensesDumpSource"/>).</summary>
    public static void Register()
    {
        ScriptDumpSources.Register(Name, Fields);
        SensesDumpSource.Register();
    }

    static IDictionary<string, object?> Fields()
    {
        var map = new SortedDictionary<string, object?>(StringComparer.Ordinal);
        if (!Engine.HasCurrent) return map;
        var roster = AnimalRoster.Of(Engine.Current);
        map["dead"] = roster.Dead;
        var list = new List<object?>();
        int alive = 0;
        foreach (var enemy in roster.Animals)
        {
            var node = enemy.Node;
            // A gameplay scene holds every level's animals; only the level in play shows.
            if (!node.ActiveInTree) continue;
            if (!enemy.IsDead) alive++;
            var p = node.Position;
            list.Add(new SortedDictionary<string, object?>(StringComparer.Ordinal)
            {
                ["name"] = node.Name,
                ["species"] = enemy.GetComponent<AnimalKind>()?.Kind ?? node.Name,
                ["hp"] = enemy.GetComponent<DamageManager>()?.hp,
                ["position"] = new[] { p.X, p.Y, p.Z },
                ["dead"] = enemy.IsDead,
            });
        }
        map["alive"] = alive;
        map["list"] = list;
        return map;
    }
}
