using IslandHunter.Game.Menus;

namespace IslandHunter.Game.Gameplay.Vehicles;

/// <summary>
/// What a vehicle's garage stats make of its driving: Speed its top speed, Acc its push off the line, Nos the
/// size and strength of its nitro, Handle its tyres' grip and how far the wheels turn. A vehicle in poor
/// condition (its maintenance level below 1) has less top speed and push, down to <see cref="DrivingFile.WornPower"/>
/// of them at condition 0. Speeds in m/s, acceleration in m/s², angles in degrees.
/// </summary>
public readonly record struct VehicleTuning(float TopSpeed, float Acceleration, float NitroSeconds, float NitroBoost, float Grip, float SteerAngle, float Condition)
{
    public static VehicleTuning Of(Car car, DrivingFile file)
    {
        float condition = Math.Clamp(car.Maintain.Level, 0f, 1f);
        float power = file.WornPower + (1f - file.WornPower) * condition;
        return new VehicleTuning(
            file.TopSpeed.At(car.Speed.GetCurrentUpgradeValue()) * power,
            file.Acceleration.At(car.Acc.GetCurrentUpgradeValue()) * power,
            file.NitroSeconds.At(car.Nos.GetCurrentUpgradeValue()),
            file.NitroBoost.At(car.Nos.GetCurrentUpgradeValue()),
            file.Grip.At(car.Handle.GetCurrentUpgradeValue()),
            file.SteerAngle.At(car.Handle.GetCurrentUpgradeValue()),
            condition);
    }
}
