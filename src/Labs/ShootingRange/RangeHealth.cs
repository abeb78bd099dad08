using IslandHunter.Game.Gameplay.Hud;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Labs.ShootingRange;

/// <summary>The range's health bar: the player's hit points over 100.</summary>
public sealed class RangeHealth : Component
{
    public Slider? Bar;

    KitLookup kit;

    protected override void AfterTick()
    {
        if (Bar is not null && kit.Player is { } p) Bar.Value = p.HitPoints / Platform.Kits.Shooter.FirstPersonPlayer.FullHitPoints;
    }
}
