using System.Numerics;
using IslandHunter.Game.Content.Hud;
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Content.Vehicles;

/// <summary>
/// The mission's vehicle: the one chosen in the garage (<c>currentVehicle</c>), as the garage holds it or, without
/// the menus, as it was stored, waiting in the first fit bay beside the level's start, with its block on the map.
/// </summary>
public sealed class ChosenVehicleMaker : IMissionVehicleMaker
{
    public (VehicleController Vehicle, Vector3 Position, float Yaw) Make(Node start, Node? player, Node owner)
    {
        var car = DrivingVehicleBuilder.GarageCar() ?? DrivingVehicleBuilder.StoredCar(UserData.currentVehicle, owner);
        var (at, yaw) = VehicleBay.Beside(start, player);
        var vehicle = DrivingVehicleBuilder.Build(car, at, yaw);
        var icon = MapIcons.VehicleIcon(2.4f);
        icon.SetParent(vehicle.Node, false);
        icon.LocalPosition = new Vector3(0, 5f, 0);
        return (vehicle, at, yaw);
    }
}
