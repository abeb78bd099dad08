/*
 * Moves a deer along a circle round Center and animates its parts from the same angle. OnStart
 * looks the parts up once; Tick then advances Phase and derives position, heading and the swing of
 * the parts from it, so that legs and movement stay in step.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Labs.RenderBench;

/// <summary>Walks its deer round a circle on the ground, swinging legs, nodding the head and flicking the tail.</summary>
public sealed class RenderBenchWalker : Component
{
    public Vector3 Center;
    public float Radius = 6f;
    public float Speed = 1.4f;
    public float Phase;
    public IGroundHeight? Ground;

    Node? legFL, legFR, legBL, legBR, neck, tail;

    protected override void OnStart()
    {
        // A part left null here is skipped in Tick.
        var body = Node.Find("Body");
        legFL = body?.Find("LegFL"); legFR = body?.Find("LegFR");
        legBL = body?.Find("LegBL"); legBR = body?.Find("LegBR");
        neck = body?.Find("Neck"); tail = body?.Find("Tail");
    }

    protected override void Tick()
    {
        // Speed over radius is the turn rate in radians: 1.4 / 6 is about 0.23 a second, a lap in
        // some 27 seconds. Radius must not be 0.
        Phase += Speed / Radius * Time.DeltaTime;
        float x = Center.X + MathF.Cos(Phase) * Radius, z = Center.Z + MathF.Sin(Phase) * Radius;
        float y = Ground?.HeightAt(x, z) ?? Center.Y;
        Node.Position = new Vector3(x, y, z);
        // Tangent of the circle: the direction of travel.
        Node.Rotation = Rotations.LookRotation(new Vector3(-MathF.Sin(Phase), 0, MathF.Cos(Phase)));
        // Phase * Radius is the distance walked, so the legs complete a swing about every 1.96
        // units at any speed.
        float stride = Phase * Radius * 3.2f;
        float swing = MathF.Sin(stride) * 28f;
        if (legFL is { IsAlive: true }) legFL.LocalEulerAngles = new Vector3(swing, 0, 0);
        if (legBR is { IsAlive: true }) legBR.LocalEulerAngles = new Vector3(swing, 0, 0);
        if (legFR is { IsAlive: true }) legFR.LocalEulerAngles = new Vector3(-swing, 0, 0);
        if (legBL is { IsAlive: true }) legBL.LocalEulerAngles = new Vector3(-swing, 0, 0);
        if (neck is { IsAlive: true }) neck.LocalEulerAngles = new Vector3(-35 + MathF.Sin(stride * 2) * 4f, 0, 0);
        if (tail is { IsAlive: true }) tail.LocalEulerAngles = new Vector3(-30, 0, MathF.Sin(stride * 3) * 20f);
    }
}
