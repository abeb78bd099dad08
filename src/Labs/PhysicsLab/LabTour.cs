using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Labs.PhysicsLab;

/// <summary>Walks the lab's capsule on its own: a pause, then through the pad into the crates, a jump, a turn along the wall.</summary>
public sealed class LabTour : Component
{
    float clock;
    bool jumped;

    protected override void Tick()
    {
        var walker = GetComponent<LabWalker>();
        if (walker is null) return;
        clock += Time.DeltaTime;
        walker.Steer = clock switch
        {
            < 1.5f => Vector2.Zero,
            < 4.5f => new Vector2(0, 1),
            < 5.5f => new Vector2(-0.75f, 0.6f),
            < 8f => new Vector2(0, 1),
            _ => Vector2.Zero,
        };
        if (!jumped && clock > 5.8f) { walker.JumpNow = true; jumped = true; }
    }
}
