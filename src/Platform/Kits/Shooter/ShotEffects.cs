using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Platform.Kits.Shooter;

/// <summary>
/// The shots' tracers and impact puffs, drawn from pools made once: a tracer is a bright streak that flies from
/// the muzzle to where the shot ended, a puff a small cloud that swells and fades where a bullet struck. When
/// every piece of a pool is busy the oldest is taken again, so a burst of shots never allocates.
/// </summary>
public sealed class ShotEffects : Component
{
    public int TracerCount = 16;
    public int PuffCount = 12;

    /// <summary>How fast a tracer flies, in metres per second (slower than a bullet, so that the eye can see it).</summary>
    public float TracerSpeed = 320f;

    public float StreakLength = 6f;
    public float TracerWidth = 0.03f;
    public float PuffTime = 0.45f;
    public float PuffSize = 0.5f;
    public Color TracerColor = new(1f, 0.9f, 0.55f, 0.85f);
    public Color PuffColor = new(0.78f, 0.72f, 0.62f, 0.85f);

    Piece[] tracers = Array.Empty<Piece>();
    Piece[] puffs = Array.Empty<Piece>();
    int nextTracer, nextPuff;

    /// <summary>Tracers and puffs on their way now (for checks).</summary>
    public int Busy
    {
        get
        {
            int n = 0;
            foreach (var p in tracers) if (p.Live) n++;
            foreach (var p in puffs) if (p.Live) n++;
            return n;
        }
    }

    sealed class Piece
    {
        public Node Node = null!;
        public Material Material = null!;
        public Vector3 From, Direction;
        public float Length, Age;
        public bool Live;
    }

    protected internal override void OnCreate()
    {
        var tracerMesh = Primitives.Box(Vector3.One, Color.White, "tracer");
        var puffMesh = Primitives.Sphere(0.5f, Color.White, 5, "impact puff");
        tracers = Make("Tracer", TracerCount, tracerMesh, TracerColor, unlit: true);
        puffs = Make("Puff", PuffCount, puffMesh, PuffColor, unlit: false);
    }

    Piece[] Make(string name, int count, Mesh mesh, Color color, bool unlit)
    {
        var pieces = new Piece[Math.Max(1, count)];
        for (int i = 0; i < pieces.Length; i++)
        {
            var node = new Node($"{name} {i}") { Active = false };
            node.SetParent(Node, false);
            var material = new Material(name, color) { Transparent = true, Unlit = unlit };
            node.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = new[] { material } });
            pieces[i] = new Piece { Node = node, Material = material };
        }
        return pieces;
    }

    /// <summary>A tracer from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void Tracer(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float length = d.Length();
        if (length < 0.5f || tracers.Length == 0) return;
        var p = tracers[nextTracer];
        nextTracer = (nextTracer + 1) % tracers.Length;
        p.From = from;
        p.Direction = d / length;
        p.Length = length;
        p.Age = 0;
        p.Live = true;
        p.Node.Rotation = Rotations.LookRotation(p.Direction, MathF.Abs(p.Direction.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY);
        PlaceTracer(p);
        p.Node.Active = true;
    }

    /// <summary>A puff where a bullet struck, pushed a little out of the surface along <paramref name="normal"/>.</summary>
    public void Impact(Vector3 point, Vector3 normal)
    {
        if (puffs.Length == 0) return;
        var p = puffs[nextPuff];
        nextPuff = (nextPuff + 1) % puffs.Length;
        p.From = point + normal * 0.06f;
        p.Direction = normal;
        p.Age = 0;
        p.Live = true;
        PlacePuff(p);
        p.Node.Active = true;
    }

    protected internal override void Tick()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < tracers.Length; i++)
        {
            var p = tracers[i];
            if (!p.Live) continue;
            p.Age += dt;
            if (p.Age * TracerSpeed - StreakLength >= p.Length) Retire(p);
            else PlaceTracer(p);
        }
        for (int i = 0; i < puffs.Length; i++)
        {
            var p = puffs[i];
            if (!p.Live) continue;
            p.Age += dt;
            if (p.Age >= PuffTime) Retire(p);
            else PlacePuff(p);
        }
    }

    void PlaceTracer(Piece p)
    {
        float head = MathF.Min(p.Age * TracerSpeed, p.Length);
        float tail = MathF.Max(0, p.Age * TracerSpeed - StreakLength);
        float len = MathF.Max(0.01f, head - tail);
        p.Node.Position = p.From + p.Direction * (tail + len * 0.5f);
        p.Node.LocalScale = new Vector3(TracerWidth, TracerWidth, len);
    }

    void PlacePuff(Piece p)
    {
        float t = p.Age / PuffTime;
        float size = PuffSize * (0.25f + 0.75f * MathF.Sqrt(t));
        p.Node.Position = p.From + p.Direction * (0.15f * t) + new Vector3(0, 0.25f * t, 0);
        p.Node.LocalScale = new Vector3(size);
        p.Material.Color = PuffColor.WithAlpha(PuffColor.A * (1 - t));
    }

    static void Retire(Piece p)
    {
        p.Live = false;
        p.Node.Active = false;
    }
}
