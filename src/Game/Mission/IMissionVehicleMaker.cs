using System.Numerics;
using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Mission;

/// <summary>
/// Makes the mission's vehicle at each level start. The content that builds a gameplay scene hands one to the
/// scene's <see cref="GameStartManager"/>, which so asks for the chosen vehicle without knowing how it is built
/// or where it may stand.
/// </summary>
public interface IMissionVehicleMaker
{
    /// <summary>
    /// The chosen vehicle, built at a fit place beside <paramref name="start"/> (clear of <paramref name="player"/>),
    /// with that place on the ground and its heading in degrees; what it keeps besides goes under <paramref name="owner"/>.
    /// </summary>
    (VehicleController Vehicle, Vector3 Position, float Yaw) Make(Node start, Node? player, Node owner);
}
