/*
 * Each AfterTick eases this node toward an offset that turns with the target, then aims it at a
 * point ahead of the target.
 */
using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Labs.PhysicsLab;

/// <summary>Follows the walker from behind and above, easing into place.</summary>
public sealed class LabCamera : Component
{
    public Node? Target;
    public Vector3 Offset = new(0, 6f, -11f);

    protected override void AfterTick()
    {
        if (Target is not { IsAlive: true }) return;
        var want = Target.Position + Target.TransformDirection(Offset);
        // Scales the easing to frame time: 0.1 s gives about 0.33.
        float k = 1f - MathF.Exp(-4f * Time.DeltaTime);
        Node.Position = Vector3.Lerp(Node.Position, want, k);
        Node.LookAt(Target.Position + new Vector3(0, 1.2f, 0) + Target.Forward * 9f);
    }
}
