using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>The upgrades panel: one button per stat of the vehicle on show.</summary>
public class Upgrades : Component
{
    public UpgradeButton Speed = null!;
    public UpgradeButton Acc = null!;
    public UpgradeButton Nos = null!;
    public UpgradeButton Handle = null!;

    public void SetData(Car car)
    {
        Speed.SetData(car.Speed);
        Acc.SetData(car.Acc);
        Nos.SetData(car.Nos);
        Handle.SetData(car.Handle);
    }
}
