using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Labs.ShootingRange;

/// <summary>A thorny thicket at the edge of the range: standing in it scratches <see cref="Damage"/> hit points every <see cref="Interval"/> seconds, from the thicket's side.</summary>
public sealed class ThornPatch : Component, ITriggerContacts
{
    public float Damage = 6f;
    public float Interval = 0.8f;

    FirstPersonPlayer? inside;
    float wait;

    public void OnTriggerBegin(Collider other)
    {
        if (other.Node.GetComponent<FirstPersonPlayer>() is not { } p) return;
        inside = p;
        wait = 0;
    }

    public void OnTriggerEnd(Collider other)
    {
        if (other.Node.GetComponent<FirstPersonPlayer>() == inside) inside = null;
    }

    protected override void Tick()
    {
        if (inside is not { IsAlive: true }) return;
        wait -= Time.DeltaTime;
        if (wait > 0) return;
        wait = Interval;
        inside.ApplyDamage(Damage, Node);
    }
}
