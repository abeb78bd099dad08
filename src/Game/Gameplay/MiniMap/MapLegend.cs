using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Gameplay.Hunt;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.MiniMap;

/// <summary>
/// The key under the mini-map: one row per kind of icon the map shows now (you, the quarry or the other animals,
/// pickups, the finish, the vehicle), each its icon beside its word, the rows of kinds the level has not hidden.
/// It looks again every <see cref="LookEvery"/> frames, as pickups are taken and the level's animals fall.
/// </summary>
public sealed class MapLegend : Component
{
    public enum Entry { You, Quarry, Animal, Pickup, Finish, Vehicle }

    public const int LookEvery = 30;

    /// <summary>The row of each entry, in the order of <see cref="Entry"/>.</summary>
    public Node?[] rows = new Node?[6];

    readonly List<Node> found = new(8);
    int nextLook;

    /// <summary>Whether the legend shows <paramref name="entry"/> now.</summary>
    public bool Shows(Entry entry) => rows[(int)entry] is { Active: true };

    protected override void OnActivate() => nextLook = 0;

    protected override void AfterTick()
    {
        if (Time.FrameCount < nextLook) return;
        nextLook = Time.FrameCount + LookEvery;
        bool animals = AnyAnimal(), targets = Sightings.AnimalsAreTargets;
        Set(Entry.You, true);
        Set(Entry.Quarry, animals && targets);
        Set(Entry.Animal, animals && !targets);
        Set(Entry.Pickup, Node.FindAllByTag("pickup", found) > 0);
        Set(Entry.Finish, Node.FindAllByTag("Finish", found) > 0);
        Set(Entry.Vehicle, Node.FindAllByTag("Vehicle", found) > 0);
    }

    bool AnyAnimal()
    {
        var roster = AnimalRoster.Of(Engine).Animals;
        for (int i = 0; i < roster.Count; i++)
            if (!roster[i].IsDead && roster[i].Node.ActiveInTree) return true;
        return false;
    }

    void Set(Entry entry, bool on)
    {
        if (rows[(int)entry] is { } row && row.Active != on) row.Active = on;
    }
}
