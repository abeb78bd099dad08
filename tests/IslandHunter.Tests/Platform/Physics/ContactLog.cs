/*
 * Records trigger, collision and controller callbacks as text, so tests can compare both what
 * happened and in which order.
 */
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Tests.Platform.Physics;

/// <summary>Writes every contact step its node gets into a shared journal, as "node:step:other".</summary>
internal sealed class ContactLog : Component, ITriggerContacts, ICollisionContacts, IControllerContacts
{
    /// <summary>
    /// Replaceable, so that logs on two nodes can write to one list and keep the order between
    /// them.
    /// </summary>
    public List<string> Journal = new();

    void Note(string step, Collider other) => Journal.Add($"{Node.Name}:{step}:{other.Node.Name}");

    public void OnTriggerBegin(Collider other) => Note("begin", other);
    public void OnTriggerEnd(Collider other) => Note("end", other);
    public void OnCollide(Contact contact) => Note("collide", contact.Collider);
    public void OnControllerHit(ControllerHit hit) => Note("hit", hit.Collider);
}
