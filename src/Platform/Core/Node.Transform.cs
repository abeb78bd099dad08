/*
 * Stores each node's pose relative to its parent and derives the world pose only when it is read.
 * Local setters write their field and mark the node and its whole subtree dirty; world setters
 * convert into the parent's space and then go through the local setters. World getters call
 * UpdateWorld, which reads the parent's world pose first, so a refresh climbs to the nearest clean
 * ancestor. SetParent relies on this: it reads the world pose before changing the parent, then
 * writes it back or marks the subtree dirty.
 */
using System.Numerics;

namespace IslandHunter.Platform.Core;

/// <summary>The node's transform: local pose relative to the parent, world pose derived and cached.</summary>
public sealed partial class Node
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    bool worldDirty = true;
    Vector3 worldPosition;
    Quaternion worldRotation = Quaternion.Identity;
    Vector3 worldScale = Vector3.One;

    /// <summary>Raised after any change of this node's world pose (own or a parent's).</summary>
    public int TransformVersion { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkTransformDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalized because Vector3.Transform only gives a pure rotation for a unit quaternion.
        set { localRotation = Quaternion.Normalize(value); MarkTransformDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkTransformDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get { UpdateWorld(); return worldPosition; }
        // Undoes the parent's translation, rotation and scale in the reverse of the order
        // UpdateWorld applies them. With an unrotated parent at x = 10 and scale 2, world x = 14
        // gives (14 - 10) / 2 = 2. On an axis where the parent's scale is zero, Div returns the
        // offset undivided.
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            var inv = Quaternion.Inverse(Parent.Rotation);
            var local = Vector3.Transform(value - Parent.Position, inv);
            var ps = Parent.LossyScale;
            LocalPosition = new(Div(local.X, ps.X), Div(local.Y, ps.Y), Div(local.Z, ps.Z));
        }
    }

    public Quaternion Rotation
    {
        get { UpdateWorld(); return worldRotation; }
        // UpdateWorld computes world = parent * local, so the parent's inverse must multiply from
        // the left.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The world scale, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale
    {
        get { UpdateWorld(); return worldScale; }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local-to-world matrix in the row-vector convention (scale, then rotation, then translation).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            UpdateWorld();
            return Matrix4x4.CreateScale(worldScale) * Matrix4x4.CreateFromQuaternion(worldRotation) * Matrix4x4.CreateTranslation(worldPosition);
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * LossyScale, Rotation);

    /// <summary>
    /// Scale and position are left out, so the vector keeps its length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        var s = LossyScale;
        return new(Div(p.X, s.X), Div(p.Y, s.Y), Div(p.Z, s.Z));
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns the node so that its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        // Within about 1e-6 units of the target there is no usable direction, so the rotation
        // stays as it is.
        if (dir.LengthSquared() > 1e-12f) Rotation = Rotations.LookRotation(dir, up);
    }

    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : Vector3.Transform(delta, Rotation);

    /// <summary>Rotates by Euler degrees about the node's own axes (or the world's).</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = Rotations.Euler(eulerDegrees);
        // The right-hand factor of a quaternion product acts first: q on the left turns about
        // world axes, q on the right about the node's own.
        if (worldSpace) Rotation = q * Rotation;
        else LocalRotation = localRotation * q;
    }

    /// <summary>
    /// Doesn't stop at nodes that are already dirty, because TransformVersion must rise for every
    /// change, read or not. One SetParent that keeps the world pose raises it by three, once per
    /// setter.
    /// </summary>
    internal void MarkTransformDirty()
    {
        worldDirty = true;
        TransformVersion++;
        for (int i = 0; i < children.Count; i++) children[i].MarkTransformDirty();
    }

    void UpdateWorld()
    {
        if (!worldDirty) return;
        if (Parent is null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            var pr = Parent.Rotation;
            var ps = Parent.LossyScale;
            worldPosition = Parent.Position + Vector3.Transform(localPosition * ps, pr);
            worldRotation = Quaternion.Normalize(pr * localRotation);
            worldScale = ps * localScale;
        }
        worldDirty = false;
    }
}
