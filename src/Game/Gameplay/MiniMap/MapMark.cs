using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Gameplay.Hunt;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.MiniMap;

/// <summary>
/// An animal's two icons on the mini-map: the quarry's (<see cref="asQuarry"/>) while the level hunts it and it
/// lives, its species' own (<see cref="asOther"/>) otherwise, so the map tells the level's targets from the other
/// animals by their shape.
/// </summary>
public sealed class MapMark : Component
{
    public Node? asOther;
    public Node? asQuarry;

    Enemy? enemy;

    protected override void OnCreate() => enemy = GetComponent<Enemy>();

    protected override void AfterTick()
    {
        bool quarry = enemy is not null && Sightings.IsTarget(enemy);
        if (asQuarry is not null && asQuarry.Active != quarry) asQuarry.Active = quarry;
        if (asOther is not null && asOther.Active == quarry) asOther.Active = !quarry;
    }
}
