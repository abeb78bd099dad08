using System.Numerics;
using IslandHunter.Platform.Core;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace IslandHunter.Platform.Physics;

/// <summary>
/// The engine's one physics world: colliders, rigid bodies, controllers and triggers, stepped once per fixed
/// step (0.02 s of game time; none while the time scale is 0). Each step, in order: colliders moved by their
/// nodes are brought up to date, bodies are simulated and their nodes follow them, triggers are tested, and then
/// the contact steps run: trigger begin and end, collision enter (once per pair of bodies), and the controller
/// hits of the moves made since the last step. Contacts go only to alive, active nodes.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly Engine engine;
    readonly World world;
    readonly ObstacleGrid grid = new(8f);
    readonly List<Collider> colliders = new();
    readonly List<TerrainCollider> terrains = new();
    readonly List<RigidBody> bodies = new();
    readonly List<CharacterController> controllers = new();
    readonly List<Collider> triggers = new();
    readonly Dictionary<ulong, Collider> shapeOwners = new();
    readonly List<ShapeProxy> scratch = new();

    internal PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        world = new World();
        world.BroadPhaseFilter = new LayerFilter(this);
        world.NarrowPhaseFilter = new TriangleEdgeCollisionFilter();
        world.SubstepCount = 2;
        world.Gravity = new Vector3(0, -9.81f, 0).ToJ();
    }

    /// <summary>The world of <paramref name="engine"/>, made on its first use.</summary>
    public static PhysicsWorld For(Engine engine) => engine.System<PhysicsSystem>().World;

    /// <summary>The layer names and which layers collide.</summary>
    public PhysicsLayers Layers { get; } = new();

    /// <summary>The acceleration of every body that uses gravity, in m/s² (default 9.81 down).</summary>
    public Vector3 Gravity
    {
        get => world.Gravity.ToV();
        set => world.Gravity = value.ToJ();
    }

    /// <summary>Colliders, bodies and controllers taking part now (for reports and tests).</summary>
    public int ColliderCount => colliders.Count + terrains.Count;

    public int BodyCount => bodies.Count;

    /// <summary>One physics step of <paramref name="dt"/> seconds and its contact steps (the engine calls it; tests and benchmarks may too).</summary>
    public void Step(float dt)
    {
        SyncTransforms();
        PushBodies(dt);
        world.Step(dt, false);
        PullBodies();
        SyncTransforms();
        UpdateTriggers();
        DeliverContacts();
    }

    /// <summary>Brings every collider moved by its node up to date for queries and the simulation.</summary>
    public void SyncTransforms()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            int v = c.Node.TransformVersion;
            if (v == c.SyncedVersion) continue;
            c.SyncedVersion = v;
            if (c.Body is null && c is not CharacterController) c.Moved = true;
            PlaceProxies(c);
            if (c.OwnBody is { } own && c is not CharacterController)
            {
                own.Position = c.Node.Position.ToJ();
                own.Orientation = c.Node.Rotation.ToJ();
            }
        }
    }

    void PlaceProxies(Collider c)
    {
        c.UpdateProxies();
        for (int i = 0; i < c.Proxies.Count; i++) grid.Place(c.Proxies[i]);
    }

    void PushBodies(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var h = rb.Handle!;
            int v = rb.Node.TransformVersion;
            if (rb.IsKinematic)
            {
                var target = rb.Node.Position;
                h.Velocity = ((target - h.Position.ToV()) / dt).ToJ();
                h.Orientation = rb.Node.Rotation.ToJ();
                if (v != rb.SyncedVersion) h.SetActivationState(true);
            }
            else if (v != rb.SyncedVersion)
            {
                h.Position = rb.Node.Position.ToJ();
                h.Orientation = rb.Node.Rotation.ToJ();
                h.SetActivationState(true);
            }
            rb.SyncedVersion = v;
        }
        for (int i = 0; i < controllers.Count; i++)
        {
            var cc = controllers[i];
            if (cc.OwnBody is not { } h) continue;
            var (center, _, _) = cc.WorldCapsule(cc.Height, cc.Center);
            h.Velocity = ((center - h.Position.ToV()) / dt).ToJ();
        }
    }

    void PullBodies()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var h = rb.Handle!;
            if (rb.IsKinematic) { h.Velocity = Jitter2.LinearMath.JVector.Zero; continue; }
            if (!h.IsActive) continue;
            rb.Node.Position = h.Position.ToV();
            rb.Node.Rotation = h.Orientation.ToQ();
            rb.SyncedVersion = rb.Node.TransformVersion;
        }
    }

    sealed class LayerFilter(PhysicsWorld owner) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
        {
            if (a is not RigidBodyShape sa || b is not RigidBodyShape sb) return true;
            return owner.Layers.Collide(LayerOf(sa.RigidBody), LayerOf(sb.RigidBody));
        }

        static int LayerOf(JBody body) => body.Tag switch
        {
            Collider c => c.Layer,
            RigidBody rb => rb.Node.Layer,
            _ => 0,
        };
    }
}
