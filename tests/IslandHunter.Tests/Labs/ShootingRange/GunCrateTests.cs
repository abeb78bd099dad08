using System.Numerics;
using IslandHunter.Game.Content.Weapons;
using IslandHunter.Labs.ShootingRange;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Labs.ShootingRange;

public sealed class GunCrateTests
{
    /// <summary>
    /// Standing in the crate takes its gun and the one lying on it, which would otherwise lie across the view beside
    /// the gun in hand; stepping away puts it back on the crate, ready to be taken again.
    /// </summary>
    [Fact]
    public void Crate_TakenAndLeft_HidesItsGunWhileThePlayerStandsThereAndShowsItAgainAfter()
    {
        using var w = new TestWorld();
        var floor = new Node("Floor") { LocalPosition = new Vector3(0, -0.5f, 0) };
        floor.AddComponent(new BoxCollider { Size = new Vector3(60, 1, 60) });
        var crate = new Node("Crate5") { LocalPosition = new Vector3(0, 0, 5) };
        var shown = GunModels.Display(5);
        shown.SetParent(crate, false);
        crate.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 2f, 1.6f), Center = new Vector3(0, 1f, 0), IsTrigger = true });
        var box = crate.AddComponent(new GunCrate { Gun = 5, Shown = shown });
        var player = PlayerBuilder.Build(new Vector3(0, 0.02f, 0), carried: new[] { 4 });
        w.Step(5);
        Assert.True(shown.Active);

        player.Position = new Vector3(0, 0.02f, 4.6f);
        w.Step(5);
        Assert.Equal(1, box.Taken);
        Assert.Equal(5, player.GetComponent<GunHandler>()!.Current!.Stats.Number);
        Assert.False(shown.Active, "the crate's gun lies in the view beside the one in hand");

        player.Position = new Vector3(0, 0.02f, -2f);
        w.Step(5);
        Assert.True(shown.Active);
        player.Position = new Vector3(0, 0.02f, 4.6f);
        w.Step(5);
        Assert.Equal(2, box.Taken);
        Assert.False(shown.Active);
    }
}
