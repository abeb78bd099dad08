/*
 * Turns touches found during a physics step into calls on the components of the nodes concerned.
 * BodyTouched and BodyParted count touching shape pairs per pair of bodies, and the first touch
 * queues a collision for both sides. UpdateTriggers finds trigger overlaps itself and compares
 * them with those of its previous run to queue begins and ends. Everything waits in the pending
 * list until DeliverContacts runs it, so components are not called while touches are still being
 * gathered.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace IslandHunter.Platform.Physics;

/// <summary>
/// DeliverContacts builds its error text from these names, as On plus the kind, so they match the
/// contact methods.
/// </summary>
internal enum ContactKind { TriggerBegin, TriggerEnd, Collide, ControllerHit }

/// <summary>
/// Contact is filled for Collide and Hit is read for ControllerHit; trigger entries leave both at
/// default and use Other.
/// </summary>
internal readonly record struct PendingContact(ContactKind Kind, Node Target, Collider Other, Contact Contact, ControllerHit Hit);

public sealed partial class PhysicsWorld
{
    readonly List<PendingContact> pending = new();
    readonly List<Component> receivers = new();
    /// <summary>
    /// Number of touching shape pairs per pair of bodies; an entry is removed rather than left at
    /// 0.
    /// </summary>
    readonly Dictionary<(ulong, ulong), int> touchingPairs = new();
    readonly List<(ulong, ulong)> pairScratch = new();
    /// <summary>
    /// The sets answer lookups and the lists keep the order of discovery. Both hold the same pairs
    /// and must change together; the Next ones are filled, then swapped in, so they are reused from
    /// run to run.
    /// </summary>
    HashSet<long> triggerPairs = new(), triggerPairsNext = new();
    List<(Collider Trigger, Collider Other)> triggerList = new(), triggerListNext = new();

    /// <summary>
    /// The smaller id goes first, so a pair has one key whichever way round the bodies come.
    /// </summary>
    static (ulong, ulong) PairOf(JBody a, JBody b) =>
        a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);

    // The simulation reports each touching pair of shapes (every ground triangle apart); collision enter is
    // wanted once per pair of bodies, so the shape pairs are counted per body pair.
    void BodyTouched(JBody raiser, Arbiter arbiter)
    {
        // Counts an arbiter once even when the event is raised for both of its bodies.
        if (raiser != arbiter.Body1) return;
        var key = PairOf(arbiter.Body1, arbiter.Body2);
        touchingPairs.TryGetValue(key, out int n);
        touchingPairs[key] = n + 1;
        // A box landing on two ground triangles takes the count from 0 to 1, which queues the
        // collision, then to 2, which does not. Both must part before a new touch is queued again.
        if (n == 0) QueueCollision(arbiter);
    }

    void BodyParted(JBody raiser, Arbiter arbiter)
    {
        if (raiser != arbiter.Body1) return;
        var key = PairOf(arbiter.Body1, arbiter.Body2);
        // The pair may already be gone, for instance through ForgetPairsOf.
        if (!touchingPairs.TryGetValue(key, out int n)) return;
        if (n <= 1) touchingPairs.Remove(key);
        else touchingPairs[key] = n - 1;
    }

    /// <summary>
    /// A count left behind for this body would make a later touch under the same key look like a
    /// continuing one, and no collision would be queued. The keys are gathered first so that the
    /// dictionary is not changed while it is walked.
    /// </summary>
    void ForgetPairsOf(JBody body)
    {
        ulong id = body.RigidBodyId;
        pairScratch.Clear();
        foreach (var key in touchingPairs.Keys) if (key.Item1 == id || key.Item2 == id) pairScratch.Add(key);
        for (int i = 0; i < pairScratch.Count; i++) touchingPairs.Remove(pairScratch[i]);
    }

    void QueueCollision(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (!shapeOwners.TryGetValue(data.Key.Key1, out var c1) || !shapeOwners.TryGetValue(data.Key.Key2, out var c2)) return;
        JBody b1 = arbiter.Body1, b2 = arbiter.Body2;
        // The key's shapes and the arbiter's bodies may come in either order.
        if (c1.OwnBody != b1 && c1.Body?.Handle != b1) (c1, c2) = (c2, c1);
        var normal = data.Contact0.Normal.ToV();
        // Without a valid first contact point, the midpoint between the two bodies stands in for
        // it.
        var point = (data.UsageMask & ContactData.MaskContact0) != 0
            ? b1.Position.ToV() + data.Contact0.RelativePosition1.ToV()
            : (b1.Position.ToV() + b2.Position.ToV()) * 0.5f;
        // The fallback points from the second body to the first; the tiny upward part gives
        // Normalize a direction when both positions coincide.
        if (normal.LengthSquared() < 1e-8f) normal = Vector3.Normalize(b1.Position.ToV() - b2.Position.ToV() + new Vector3(0, 1e-6f, 0));
        var v1 = b1.Velocity.ToV(); var v2 = b2.Velocity.ToV();
        // Each side gets its own view: the normal and the relative velocity change sign for the
        // second call.
        QueueCollide(c1, c2, point, normal, v2 - v1);
        QueueCollide(c2, c1, point, -normal, v1 - v2);
    }

    void QueueCollide(Collider own, Collider other, Vector3 point, Vector3 normal, Vector3 relative)
    {
        var contact = new Contact(other, own, point, normal, relative);
        pending.Add(new PendingContact(ContactKind.Collide, own.Node, other, contact, default));
        // The body's node hears of it too when the collider sits on a node below; the comparison
        // prevents telling one node twice.
        if (own.Body is { } rb && rb.Node != own.Node) pending.Add(new PendingContact(ContactKind.Collide, rb.Node, other, contact, default));
    }

    /// <summary>
    /// The trigger's id fills the high 32 bits and the other's the low, so (2, 5) and (5, 2) are
    /// different keys. Callers must keep the trigger first.
    /// </summary>
    static long TriggerKey(Collider a, Collider b) => ((long)a.Id << 32) | (uint)b.Id;

    void UpdateTriggers()
    {
        triggerPairsNext.Clear();
        triggerListNext.Clear();
        for (int i = 0; i < triggers.Count; i++)
        {
            var t = triggers[i];
            var box = t.Bounds;
            scratch.Clear();
            grid.Collect(box.Min, box.Max, scratch);
            for (int j = 0; j < scratch.Count; j++)
            {
                var piece = scratch[j];
                var o = piece.Owner;
                // Two overlapping triggers are found from both sides; the pair is kept from the
                // one with the lower id, so 3 and 7 are filed as (3, 7).
                if (o == t || (o.IsTrigger && o.Id < t.Id)) continue;
                // A pair in which neither side can move is left out, so scenery standing in a
                // fixed trigger is not reported.
                if (!t.IsMoving && !o.IsMoving) continue;
                if (o is CharacterController { DetectCollisions: false } || o.QueryOnly) continue;
                if (!Layers.Collide(t.Layer, o.Layer)) continue;
                long key = TriggerKey(t, o);
                // A collider can have many pieces; one touching piece is enough, and the lookup
                // spares the exact test for the rest.
                if (triggerPairsNext.Contains(key) || !Touches(t, piece)) continue;
                triggerPairsNext.Add(key);
                triggerListNext.Add((t, o));
            }
        }
        // Both comparisons must come before the swap: a pair in the new set alone has begun, a
        // pair in the old set alone has ended.
        for (int i = 0; i < triggerListNext.Count; i++)
        {
            var (t, o) = triggerListNext[i];
            if (!triggerPairs.Contains(TriggerKey(t, o))) QueueTrigger(ContactKind.TriggerBegin, t, o);
        }
        for (int i = 0; i < triggerList.Count; i++)
        {
            var (t, o) = triggerList[i];
            if (!triggerPairsNext.Contains(TriggerKey(t, o))) QueueTrigger(ContactKind.TriggerEnd, t, o);
        }
        (triggerPairs, triggerPairsNext) = (triggerPairsNext, triggerPairs);
        (triggerList, triggerListNext) = (triggerListNext, triggerList);
    }

    static bool Touches(Collider trigger, ShapeProxy piece)
    {
        for (int i = 0; i < trigger.Proxies.Count; i++)
        {
            var mine = trigger.Proxies[i];
            // The cheap bounds test comes first, so the exact one runs just for pieces that are
            // close.
            if (mine.BoundsOverlap(piece.Min, piece.Max) && mine.Overlaps(piece)) return true;
        }
        return false;
    }

    /// <summary>
    /// Both nodes are told, each with the other's collider.
    /// </summary>
    void QueueTrigger(ContactKind kind, Collider trigger, Collider other)
    {
        pending.Add(new PendingContact(kind, trigger.Node, other, default, default));
        pending.Add(new PendingContact(kind, other.Node, trigger, default, default));
    }

    /// <summary>A collider leaving the world ends its trigger pairs: the other side hears the end, the leaving side does not.</summary>
    void EndTriggerPairsOf(Collider c)
    {
        // Walks backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = triggerList.Count - 1; i >= 0; i--)
        {
            var (t, o) = triggerList[i];
            if (t != c && o != c) continue;
            triggerList.RemoveAt(i);
            // Dropping the pair from the set as well as the list keeps the next UpdateTriggers
            // from queueing a second end.
            triggerPairs.Remove(TriggerKey(t, o));
            var survivor = t == c ? o : t;
            pending.Add(new PendingContact(ContactKind.TriggerEnd, survivor.Node, c, default, default));
        }
    }

    /// <summary>Runs the waiting contact steps in the order they happened; steps queued meanwhile run in the same pass.</summary>
    internal void DeliverContacts()
    {
        // Count is read again on every turn, which is how entries added by a running contact step
        // are reached.
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            var node = p.Target;
            // The contact is dropped, not kept for later, when its target is gone or inactive.
            if (!node.IsAlive || !node.ActiveInTree) continue;
            // A TriggerEnd still goes out when the other collider is dead, since its destruction
            // may be the reason for the end.
            if (p.Kind is ContactKind.TriggerBegin or ContactKind.Collide && !p.Other.IsAlive) continue;
            receivers.Clear();
            // Works on a copy, as a contact step may add or remove components; IsRunning is read
            // just before each call because an earlier one may have stopped the component.
            receivers.AddRange(node.Components);
            for (int k = 0; k < receivers.Count; k++)
            {
                var c = receivers[k];
                if (!c.IsRunning) continue;
                // An exception is logged here so that the remaining components and contacts still
                // get their turn.
                try
                {
                    switch (p.Kind)
                    {
                        case ContactKind.TriggerBegin: (c as ITriggerContacts)?.OnTriggerBegin(p.Other); break;
                        case ContactKind.TriggerEnd: (c as ITriggerContacts)?.OnTriggerEnd(p.Other); break;
                        case ContactKind.Collide: (c as ICollisionContacts)?.OnCollide(p.Contact); break;
                        default: (c as IControllerContacts)?.OnControllerHit(p.Hit); break;
                    }
                }
                catch (Exception e) { Log.Exception(e, $"On{p.Kind} of {c.GetType().Name} on {node.Name}"); }
            }
        }
        pending.Clear();
        receivers.Clear();
    }
}
