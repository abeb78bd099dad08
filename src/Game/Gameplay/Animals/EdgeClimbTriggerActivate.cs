using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Game.Gameplay.Animals;

/// <summary>Whatever enters this node's trigger switches <see cref="triggerToActivate"/> on.</summary>
public class EdgeClimbTriggerActivate : Component, ITriggerContacts
{
    public BoxCollider? triggerToActivate;

    public void OnTriggerBegin(Collider other)
    {
        if (triggerToActivate is { IsAlive: true }) triggerToActivate.Enabled = true;
    }
}
