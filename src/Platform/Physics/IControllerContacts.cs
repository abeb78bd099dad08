namespace IslandHunter.Platform.Physics;

/// <summary>The character controller's contact step of a component, delivered after the physics step while the component runs.</summary>
public interface IControllerContacts
{
    /// <summary>This node's character controller ran into a collider while moving; once per collider per move.</summary>
    void OnControllerHit(ControllerHit hit);
}
