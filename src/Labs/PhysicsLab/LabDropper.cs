using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Labs.PhysicsLab;

/// <summary>Drops its bodies one after another onto the hill top every <see cref="Interval"/> seconds, reusing the oldest once all are out.</summary>
public sealed class LabDropper : Component
{
    public float Interval = 0.7f;
    public Vector3 Spot;
    public List<RigidBody> Bodies = new();
    int next;

    protected override void OnStart() => CallEvery(nameof(Drop), 0.2f, Interval);

    public void Drop()
    {
        if (Bodies.Count == 0) return;
        var body = Bodies[next];
        next = (next + 1) % Bodies.Count;
        float a = next * 2.4f;
        body.Node.Position = Spot + new Vector3(MathF.Cos(a) * 1.5f, 0, MathF.Sin(a) * 1.5f);
        body.Node.Active = true;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = new Vector3(0.3f, 0, 0.2f);
    }
}
