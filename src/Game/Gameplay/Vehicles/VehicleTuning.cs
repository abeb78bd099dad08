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
    /// <param name="raised">A stat (0 speed, 1 acceleration, 2 nitro, 3 handling) taken at its next upgrade level, to show what buying it brings; -1 for none.</param>
    public static VehicleTuning Of(Car car, DrivingFile file, int raised = -1)
    {
        float condition = Math.Clamp(car.Maintain.Level, 0f, 1f);
        float power = file.WornPower + (1f - file.WornPower) * condition;
        float speed = Value(car.Speed, raised == 0), acc = Value(car.Acc, raised == 1);
        float nos = Value(car.Nos, raised == 2), handle = Value(car.Handle, raised == 3);
        return new VehicleTuning(
            file.TopSpeed.At(speed) * power,
            file.Acceleration.At(acc) * power,
            file.NitroSeconds.At(nos),
            file.NitroBoost.At(nos),
            file.Grip.At(handle),
            file.SteerAngle.At(handle),
            condition);
    }

    static float Value(Car.Upgrade stat, bool next) => next ? stat.GetNextUpgradeValue() : stat.GetCurrentUpgradeValue();
}
