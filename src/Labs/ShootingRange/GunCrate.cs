using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Labs.ShootingRange;

/// <summary>
/// A crate with one gun on it. Walking into it gives the player that gun (carried from then on, its reserve
/// topped up) and takes it in hand; it can be taken again, for more rounds, once the player has stepped away.
/// </summary>
public sealed class GunCrate : Component, ITriggerContacts
{
    public int Gun;
    public AudioClip? PickUpSound;

    /// <summary>Times a player took the gun here.</summary>
    public int Taken { get; private set; }

    public void OnTriggerBegin(Collider other)
    {
        var guns = other.Node.GetComponent<GunHandler>();
        if (guns is null || !guns.Give(Gun)) return;
        Taken++;
        other.Node.GetComponent<AudioSource>()?.PlayOneShot(PickUpSound);
    }
}
