namespace IslandHunter.Platform.Physics;

/// <summary>The 2D trigger contact step of a component, delivered after the physics step while the component runs.</summary>
public interface ITrigger2DContacts
{
    /// <summary>Another enabled box began to overlap a trigger box of this node (or this node's box began to overlap <c>other</c>, a trigger).</summary>
    void OnTriggerBegin2D(BoxCollider2D other);
}
