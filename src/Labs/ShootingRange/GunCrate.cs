using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Labs.ShootingRange;

/// <summary>
/// A crate with one gun on it. Walking into it gives the player that gun (carried from then on, its reserve
/// topped up) and takes it in hand, and the gun shown on the crate goes with it: seen from where the player
/// stands, it would lie across the view beside the gun in hand. It can be taken again, for more rounds, once
/// the player has stepped away, and is shown on the crate again from then.
/// </summary>
public sealed class GunCrate : Component, ITriggerContacts
{
    public int Gun;
    public AudioClip? PickUpSound;

    /// <summary>The gun lying on the crate.</summary>
    public Node? Shown;

    /// <summary>Times a player took the gun here.</summary>
    public int Taken { get; private set; }

    public void OnTriggerBegin(Collider other)
    {
        var guns = other.Node.GetComponent<GunHandler>();
        if (guns is null || !guns.Give(Gun)) return;
        Taken++;
        if (Shown is not null) Shown.Active = false;
        other.Node.GetComponent<AudioSource>()?.PlayOneShot(PickUpSound);
    }

    public void OnTriggerEnd(Collider other)
    {
        if (Shown is not null && other.Node.GetComponent<GunHandler>() is not null) Shown.Active = true;
    }
}
