using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Gameplay.Hud;

/// <summary>The gun in hand: its name and "ammo / reserve" (the count turns red when the magazine is empty, and dims while reloading).</summary>
public sealed class GunReadout : Component
{
    public Label? GunName;
    public Label? Ammo;
    public Label? Reserve;
    public Node? Plate;
    public Color Normal = new(1f, 0.97f, 0.9f);
    public Color Empty = new(1f, 0.35f, 0.3f);
    public Color Reloading = new(0.75f, 0.75f, 0.7f);

    KitLookup kit;

    protected override void AfterTick()
    {
        var gun = kit.Guns?.Current;
        Plate?.Active = gun is not null;
        if (gun is null || GunName is null || Ammo is null || Reserve is null) return;
        GunName.Text = gun.Name;
        Ammo.Text = NumberText.Of(gun.Ammo);
        Reserve.Text = NumberText.Slashed(gun.Reserve);
        Ammo.Color = kit.Guns!.State == GunState.Reloading ? Reloading : gun.Ammo == 0 ? Empty : Normal;
    }
}
