using IslandHunter.Game.Controls;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;

namespace IslandHunter.Tests.Game.Controls;

/// <summary>The hand-over of the player to a HUD panel's controls, as a level start and the range's start do it.</summary>
public class PlayerControlsTests
{
    /// <summary>Writes down each hand-over with the holders the touch and device controls had taken by then.</summary>
    sealed class HandOvers : Component, IPlayerControls
    {
        public readonly List<(Node Player, ShooterInput? Touch, ShooterInput? Devices)> Seen = new();

        public void Init(Node player) =>
            Seen.Add((player, GetComponent<InputControlMobile>()!.InputHolder, GetComponent<ShooterDeviceInput>()!.InputHolder));
    }

    sealed class Broken : Component, IPlayerControls
    {
        public void Init(Node player) => throw new InvalidOperationException("no stick");
    }

    [Fact]
    public void HandTo_EveryLiveControlOnceInThePanelsOrder_AFailingOneIsLoggedAndTheOthersStillGetThePlayer()
    {
        using var w = new ControlsWorld();
        w.Hud.AddComponent<Broken>();
        var gone = w.Hud.AddComponent<HandOvers>();
        var spy = w.Hud.AddComponent<HandOvers>();
        Component.Destroy(gone);

        IPlayerControls.HandTo(w.Hud, w.Rig.Player.Node);

        Assert.Equal(new[] { (w.Rig.Player.Node, (ShooterInput?)w.Holder, (ShooterInput?)w.Holder) }, spy.Seen);
        Assert.Empty(gone.Seen);
        Assert.Equal(4, w.Holder.WeaponNumberPressed);
        var error = Assert.Single(w.Rig.World.Errors);
        Assert.Contains("Broken", error);
        Assert.Contains("no stick", error);
    }
}
