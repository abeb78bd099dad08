namespace IslandHunter.Platform.Physics;

/// <summary>
/// The trigger contact steps of a component, delivered after the physics step while the component runs: a
/// collider entered a trigger of this node, or a collider of this node entered <c>other</c>, a trigger.
/// </summary>
public interface ITriggerContacts
{
    /// <summary>Once per entry.</summary>
    void OnTriggerBegin(Collider other);

    /// <summary>The collider that began touching has left (or was switched off or destroyed).</summary>
    void OnTriggerEnd(Collider other) { }
}
