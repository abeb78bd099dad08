/*
 * Carries its node round the world origin, facing a point 8 above the centre. AfterTick advances
 * Angle by frame time, and Place, also run once at start, turns it into a position.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Labs.RenderBench;

/// <summary>Circles the benchmark camera slowly round the island, low over the ground, looking inland.</summary>
public sealed class RenderBenchOrbit : Component
{
    public float Radius = 70f;
    public float Height = 14f;
    public float DegreesPerSecond = 4f;
    public float Angle = 200f;
    public IGroundHeight? Ground;

    protected override void OnStart() => Place();

    protected override void AfterTick()
    {
        Angle += DegreesPerSecond * Time.DeltaTime;
        Place();
    }

    void Place()
    {
        float a = Angle * Rotations.Deg2Rad;
        float x = MathF.Sin(a) * Radius, z = MathF.Cos(a) * Radius;
        float ground = Ground?.HeightAt(x, z) ?? 0f;
        // Ground lower than 2 counts as 2, so the default Height keeps the camera at 16 or more.
        Node.Position = new Vector3(x, MathF.Max(ground, 2f) + Height, z);
        Node.LookAt(new Vector3(0, 8f, 0));
    }
}
