using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Physics;

/// <summary>
/// The physics of the frame: the engine's one <see cref="PhysicsWorld"/>, made the first time something asks
/// for it (a frame with no collider pays nothing), stepped once per fixed step and its contacts delivered.
/// </summary>
public sealed class PhysicsSystem : IEngineSystem
{
    Engine engine = null!;
    PhysicsWorld? world;

    public PhysicsWorld World => world ??= new PhysicsWorld(engine);

    void IEngineSystem.Attach(Engine e) => engine = e;

    void IEngineSystem.FixedStep(Engine e, float dt) => world?.Step(dt);

    void IEngineSystem.AfterFixedSteps(Engine e) => world?.DeliverContacts();
}
