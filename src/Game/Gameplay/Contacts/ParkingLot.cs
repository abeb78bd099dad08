using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.Contacts;

/// <summary>Marks a place to leave a vehicle; it has no behaviour.</summary>
public class ParkingLot : Component
{
}
