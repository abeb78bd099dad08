namespace IslandHunter.Platform.Physics;

/// <summary>The collision contact step of a component, delivered after the physics step while the component runs.</summary>
public interface ICollisionContacts
{
    /// <summary>A collider of this node, or of its rigid body, began to touch another collider; once per pair of bodies.</summary>
    void OnCollide(Contact contact);
}
