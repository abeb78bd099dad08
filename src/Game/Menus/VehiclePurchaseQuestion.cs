using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>
/// The receiver of the garage's question before a vehicle is bought at its own price: the confirmation's Yes reaches
/// it as "confirmed", and it has the garage buy. It has a node of its own because the garage's node answers the
/// other purchase road's question.
/// </summary>
public class VehiclePurchaseQuestion : Component
{
    public VehicleSelectionListener garage = null!;

    public void confirmed() => garage.BuyCarConfirmed();
}
