using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.MiniMap;

/// <summary>The map's blips switched on in an engine, kept in the order of <see cref="MapBlip.Order"/>.</summary>
public sealed class MapBlips
{
    readonly List<MapBlip> blips = new();

    public static MapBlips Of(Engine engine) => engine.Services.Get<MapBlips>();

    public IReadOnlyList<MapBlip> All => blips;

    public void Add(MapBlip blip)
    {
        if (blips.Contains(blip)) return;
        int at = blips.Count;
        while (at > 0 && blips[at - 1].Order > blip.Order) at--;
        blips.Insert(at, blip);
    }

    public void Remove(MapBlip blip) => blips.Remove(blip);
}
