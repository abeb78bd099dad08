using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using Jitter2.Collision.Shapes;

namespace IslandHunter.Platform.Physics;

/// <summary>
/// A solid or trigger volume on its node. It takes part while it is enabled and its node is active: it blocks
/// rigid bodies and character controllers, answers ray, sphere and overlap queries, and a trigger
/// (<see cref="IsTrigger"/>) reports what enters and leaves it instead of blocking. A collider under a node with a
/// <see cref="RigidBody"/> (on the same node or a parent) moves with that body; any other collider is static
/// scenery, and one that is moved anyway is followed from the next physics step (or at once after
/// <see cref="Physics.SyncTransforms"/>).
/// </summary>
public abstract class Collider : Component
{
    static int nextId;
    int? layer;
    bool isTrigger;
    bool queryOnly;

    internal readonly int Id = ++nextId;
    internal readonly List<ShapeProxy> Proxies = new(1);
    internal PhysicsWorld? World;
    internal RigidBody? Body;
    internal Jitter2.Dynamics.RigidBody? OwnBody;
    internal RigidBodyShape? BodyShape;
    internal int SyncedVersion = -1;
    internal bool Moved;

    /// <summary>A trigger reports entries and exits and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger == value) return; isTrigger = value; World?.Rebuild(this); }
    }

    /// <summary>
    /// Seen by ray, sphere and overlap queries only: rigid bodies and character controllers pass through it,
    /// triggers do not notice it, and it costs the simulation nothing. For volumes that a node moves every frame
    /// and that only shots need to find (an animal's hit boxes). Off by default.
    /// </summary>
    public bool QueryOnly
    {
        get => queryOnly;
        set { if (queryOnly == value) return; queryOnly = value; World?.Rebuild(this); }
    }

    /// <summary>The collision layer (0..31); the node's <see cref="Node.Layer"/> unless set here.</summary>
    public int Layer
    {
        get => layer ?? Node.Layer;
        set => layer = value & 31;
    }

    /// <summary>Sliding friction against rigid bodies (0 ice, 1 rubber).</summary>
    public float Friction { get; set; } = 0.5f;

    /// <summary>How much a rigid body bounces off it (0..1).</summary>
    public float Bounciness { get; set; }

    /// <summary>The rigid body this collider moves with, or null for static scenery.</summary>
    public RigidBody? AttachedBody => Body;

    /// <summary>The world-space box around the collider, as of the last physics step or move.</summary>
    public virtual Aabb Bounds
    {
        get
        {
            if (Proxies.Count == 0) { var p = Node.Position; return new Aabb(p, p); }
            var min = Proxies[0].Min; var max = Proxies[0].Max;
            for (int i = 1; i < Proxies.Count; i++) { min = Vector3.Min(min, Proxies[i].Min); max = Vector3.Max(max, Proxies[i].Max); }
            return new Aabb(min, max);
        }
    }

    /// <summary>True when the collider can change place: it has a body, is a controller, or has been moved.</summary>
    internal virtual bool IsMoving => Body is not null || Moved;

    /// <summary>Makes the query pieces for the current geometry (called when added and when rebuilt).</summary>
    internal abstract void CreateProxies();

    /// <summary>Brings the query pieces to the node's current pose.</summary>
    internal abstract void UpdateProxies();

    /// <summary>The simulation shape in the node's frame with scale applied, or null when it has none.</summary>
    internal abstract RigidBodyShape? CreateShape();

    /// <summary>Call after changing the collider's size or centre so that the change is seen at once.</summary>
    public void Refresh() => World?.Rebuild(this);

    internal Vector3 WorldScale => Vector3.Abs(Node.LossyScale);

    protected internal override void OnActivate() => PhysicsWorld.For(Engine).Add(this);

    protected internal override void OnDeactivate() => World?.Remove(this);

    protected internal override void OnRemove() => World?.Remove(this);
}
