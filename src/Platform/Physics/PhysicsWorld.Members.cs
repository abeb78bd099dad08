/*
 * Enters and removes colliders, rigid bodies and controllers, and keeps the simulation's bodies
 * and shapes matched to them. A solid collider is either a shape on the body of a parent rigid
 * body (`Body`, `BodyShape`) or has a body of its own (`OwnBody`). Colliders and rigid bodies may
 * arrive in either order: `Add` makes a static body when no running parent body exists, and
 * `AddBody` later takes that collider over, while `RemoveBody` turns it back into a static one.
 * `shapeOwners` maps each shape id to its collider and must change together with the shapes.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace IslandHunter.Platform.Physics;

public sealed partial class PhysicsWorld
{
    internal void Add(Collider c)
    {
        if (c.World is not null) return;
        c.World = this;
        if (c is TerrainCollider t)
        {
            if (t.Field is null) { Log.Error($"Physics: the terrain collider on {t.Node.Name} has no height field"); return; }
            terrains.Add(t);
            var body = NewBody(t, MotionType.Static);
            body.AddShapes(Own(t.TakeTriangleShapes(), t), MassInertiaUpdateMode.Preserve);
            t.OwnBody = body;
            return;
        }
        colliders.Add(c);
        c.CreateProxies();
        // Records the node's version, so that `SyncTransforms` skips this collider until its node
        // moves again.
        c.SyncedVersion = c.Node.TransformVersion;
        PlaceProxies(c);
        // Query-only colliders and triggers stop before any body is made. The order matters: a
        // collider that is both never enters `triggers`.
        if (c.QueryOnly) return;
        if (c.IsTrigger) { triggers.Add(c); return; }
        if (c is CharacterController cc) { AddController(cc); return; }
        // A mesh collider gets a static body even under a rigid body; `AddBody` skips it for the
        // same reason.
        var owner = c is MeshCollider ? null : c.Node.GetComponentInParent<RigidBody>();
        if (owner is { IsRunning: true, Handle: not null }) Attach(owner, c);
        else MakeStatic(c);
    }

    internal void Remove(Collider c)
    {
        if (c.World != this) return;
        c.World = null;
        EndTriggerPairsOf(c);
        if (c is TerrainCollider t)
        {
            terrains.Remove(t);
            DropBody(t.OwnBody);
            t.OwnBody = null;
            return;
        }
        colliders.Remove(c);
        triggers.Remove(c);
        if (c is CharacterController cc) controllers.Remove(cc);
        for (int i = 0; i < c.Proxies.Count; i++) grid.Remove(c.Proxies[i]);
        c.Proxies.Clear();
        // A collider attached to a rigid body gives up only its shape there, and the body lives
        // on; `DropBody` then handles a body of its own and does nothing on null.
        if (c.Body is { } rb) Detach(rb, c);
        DropBody(c.OwnBody);
        c.OwnBody = null;
        c.Moved = false;
    }

    /// <summary>Takes a collider out and puts it back, after a change of its kind, size or switches.</summary>
    internal void Rebuild(Collider c)
    {
        Remove(c);
        if (c.IsRunning) Add(c);
    }

    void AddController(CharacterController cc)
    {
        controllers.Add(cc);
        if (!cc.DetectCollisions)
        {
            for (int i = 0; i < cc.Proxies.Count; i++) grid.Remove(cc.Proxies[i]);
            return;
        }
        if (!cc.SolidToBodies) return;
        var body = NewBody(cc, MotionType.Kinematic);
        var (center, _, _) = cc.WorldCapsule(cc.Height, cc.Center);
        // The body sits at the capsule's centre, not at the node, because `PushBodies` steers it
        // towards that same centre each step.
        body.Position = center.ToJ();
        body.AddShape(Own(cc.CreateShape()!, cc), MassInertiaUpdateMode.Preserve);
        cc.OwnBody = body;
    }

    /// <summary>After a controller's move: its query piece and its body go where it is now; its hits wait for the contact steps.</summary>
    internal void ControllerMoved(CharacterController cc, List<ControllerHit>? hits)
    {
        if (cc.Proxies.Count > 0 && cc.DetectCollisions)
        {
            cc.UpdateProxies();
            grid.Place(cc.Proxies[0]);
            cc.SyncedVersion = cc.Node.TransformVersion;
        }
        if (hits is null) return;
        for (int i = 0; i < hits.Count; i++)
            pending.Add(new PendingContact(ContactKind.ControllerHit, cc.Node, hits[i].Collider, default, hits[i]));
    }

    void MakeStatic(Collider c)
    {
        var body = NewBody(c, MotionType.Static);
        body.Position = c.Node.Position.ToJ();
        body.Orientation = c.Node.Rotation.ToJ();
        if (c is MeshCollider m)
        {
            var shapes = m.CreateTriangleShapes();
            if (shapes.Count > 0) body.AddShapes(Own(shapes, c), MassInertiaUpdateMode.Preserve);
        }
        else if (c.CreateShape() is { } shape) body.AddShape(Own(shape, c), MassInertiaUpdateMode.Preserve);
        body.Friction = c.Friction;
        body.Restitution = Math.Clamp(c.Bounciness, 0, 1);
        c.OwnBody = body;
    }

    JBody NewBody(object tag, MotionType motion)
    {
        var body = world.CreateRigidBody();
        body.Tag = tag;
        body.MotionType = motion;
        // The handlers capture `body`, so each call knows which side of the arbiter it was raised
        // for.
        body.BeginCollide += arbiter => BodyTouched(body, arbiter);
        body.EndCollide += arbiter => BodyParted(body, arbiter);
        return body;
    }

    void DropBody(JBody? body)
    {
        if (body is null) return;
        // Pairs and shape ids are cleared while the body still lists its shapes; only then does it
        // leave the world.
        ForgetPairsOf(body);
        foreach (var s in body.Shapes) shapeOwners.Remove(s.ShapeId);
        world.Remove(body);
    }

    RigidBodyShape Own(RigidBodyShape shape, Collider c)
    {
        // A rigid body's tag names the `RigidBody`, not the collider, so a shape is traced to its
        // collider by id.
        shapeOwners[shape.ShapeId] = c;
        return shape;
    }

    IEnumerable<RigidBodyShape> Own(IEnumerable<RigidBodyShape> shapes, Collider c)
    {
        // A lazy sequence is run once into a list; running it again for the caller could create
        // new shapes whose ids were never recorded.
        var list = shapes as List<RigidBodyShape> ?? new List<RigidBodyShape>(shapes);
        foreach (var s in list) shapeOwners[s.ShapeId] = c;
        return list;
    }

    internal void AddBody(RigidBody rb)
    {
        if (rb.World is not null) return;
        rb.World = this;
        var body = NewBody(rb, rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic);
        body.Position = rb.Node.Position.ToJ();
        body.Orientation = rb.Node.Rotation.ToJ();
        body.AffectedByGravity = rb.UseGravity;
        body.EnableCcd = rb.ContinuousCollision;
        rb.Handle = body;
        rb.SyncedVersion = rb.Node.TransformVersion;
        bodies.Add(rb);
        UpdateDamping(rb);
        foreach (var c in rb.Node.GetComponentsInChildren<Collider>())
        {
            if (c.World != this || c.IsTrigger || c.QueryOnly || c is MeshCollider or TerrainCollider or CharacterController) continue;
            // With nested rigid bodies, a collider goes only to the one its own parent search
            // finds, so an outer body does not take an inner body's shapes.
            if (c.Node.GetComponentInParent<RigidBody>() != rb) continue;
            // The static body made by `MakeStatic` must go first, or the collider would be in the
            // simulation twice.
            DropBody(c.OwnBody);
            c.OwnBody = null;
            Attach(rb, c);
        }
        // Needed even though `Attach` sets the mass, since a body with no colliders never reaches
        // `Attach`.
        UpdateMass(rb);
    }

    internal void RemoveBody(RigidBody rb)
    {
        if (rb.World != this) return;
        rb.World = null;
        bodies.Remove(rb);
        // Copied because `rb.Colliders` is cleared before the loop that gives each collider a
        // static body again.
        var attached = rb.Colliders.ToArray();
        DropBody(rb.Handle);
        rb.Handle = null;
        rb.Colliders.Clear();
        foreach (var c in attached)
        {
            c.Body = null;
            c.BodyShape = null;
            if (c.World == this) MakeStatic(c);
        }
    }

    void Attach(RigidBody rb, Collider c)
    {
        var h = rb.Handle!;
        var inner = c.CreateShape();
        if (inner is null) { MakeStatic(c); return; }
        // The conjugate of a unit rotation is its inverse, which takes world offsets into the
        // body's frame. With the body at (10, 0, 0) turned 90° about Y and the collider at (12, 0,
        // 0), `rel` is (0, 0, 2).
        var inv = Quaternion.Conjugate(h.Orientation.ToQ());
        var rel = Vector3.Transform(c.Node.Position - h.Position.ToV(), inv);
        var shape = ShapeFactory.Place(inner, rel, inv * c.Node.Rotation);
        h.AddShape(Own(shape, c), MassInertiaUpdateMode.Preserve);
        // Friction and restitution belong to the whole body, so the collider attached last sets
        // them.
        h.Friction = c.Friction;
        h.Restitution = Math.Clamp(c.Bounciness, 0, 1);
        c.Body = rb;
        c.BodyShape = shape;
        rb.Colliders.Add(c);
        UpdateMass(rb);
    }

    void Detach(RigidBody rb, Collider c)
    {
        if (rb.Handle is { } h && c.BodyShape is { } s)
        {
            h.RemoveShape(s, MassInertiaUpdateMode.Preserve);
            shapeOwners.Remove(s.ShapeId);
        }
        rb.Colliders.Remove(c);
        c.Body = null;
        c.BodyShape = null;
        UpdateMass(rb);
    }

    internal void UpdateMass(RigidBody rb)
    {
        if (rb.Handle is not { } h) return;
        // When the inertia can't be worked out from the shapes, the body keeps its mass with an
        // identity inertia.
        try { h.SetMassInertia(rb.Mass); }
        catch (ArgumentException) { h.SetMassInertia(Jitter2.LinearMath.JSymmetricMatrix.Identity, rb.Mass); }
    }

    internal void UpdateDamping(RigidBody rb)
    {
        if (rb.Handle is not { } h) return;
        // Damping is worked out per substep: a 0.02 s step with 2 substeps gives 0.01 s. A change
        // of drag, step length or substep count takes effect only when this runs again.
        float dt = engine.Clock.FixedDeltaTime / world.SubstepCount;
        h.Damping = (rb.StepDamping(rb.Drag, dt), rb.StepDamping(rb.AngularDrag, dt));
    }

    internal void UpdateMotion(RigidBody rb)
    {
        if (rb.Handle is not { } h) return;
        h.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (!rb.IsKinematic) UpdateMass(rb);
        // Wakes the body, since `PullBodies` leaves the node of an inactive one where it is.
        h.SetActivationState(true);
    }
}
