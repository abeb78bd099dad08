using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Tests.Platform.Physics;

/// <summary>Writes every contact step its node gets into a shared journal, as "node:step:other".</summary>
internal sealed class ContactLog : Component
{
    public List<string> Journal = new();

    void Note(string step, Collider other) => Journal.Add($"{Node.Name}:{step}:{other.Node.Name}");

    protected internal override void OnTriggerBegin(Collider other) => Note("begin", other);
    protected internal override void OnTriggerEnd(Collider other) => Note("end", other);
    protected internal override void OnCollide(Contact contact) => Note("collide", contact.Collider);
    protected internal override void OnControllerHit(ControllerHit hit) => Note("hit", hit.Collider);
}
