using System.Numerics;
using IslandHunter.Platform.Core;
using Time = IslandHunter.Platform.Core.Time;
using Random = IslandHunter.Platform.Core.Random;

namespace IslandHunter.Game.Effects;

/// <summary>
/// Sparks flung out from a point a little over the ground, falling and shrinking away over
/// <see cref="Seconds"/>; the node is removed by whoever made it.
/// </summary>
public sealed class FireworkBurst : Component
{
    public const float Seconds = 1.6f;
    public const float Height = 1.6f;
    public const float Speed = 5f;

    public Node[] Sparks = Array.Empty<Node>();
    Vector3[] velocity = Array.Empty<Vector3>();
    float age;

    protected override void OnCreate()
    {
        velocity = new Vector3[Sparks.Length];
        for (int i = 0; i < Sparks.Length; i++)
        {
            var dir = new Vector3(Random.Range(-1f, 1f), Random.Range(0.2f, 1f), Random.Range(-1f, 1f));
            velocity[i] = Vector3.Normalize(dir) * Speed * Random.Range(0.6f, 1f);
            Sparks[i].LocalPosition = new Vector3(0, Height, 0);
        }
    }

    protected override void Tick()
    {
        float dt = Time.DeltaTime;
        if (age >= Seconds || dt <= 0) return;
        age += dt;
        float size = MathF.Max(0.01f, 1f - age / Seconds);
        for (int i = 0; i < Sparks.Length; i++)
        {
            velocity[i] += new Vector3(0, -6f * dt, 0);
            var s = Sparks[i];
            s.LocalPosition += velocity[i] * dt;
            s.LocalScale = new Vector3(size);
        }
    }
}
