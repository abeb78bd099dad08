using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Labs.ShootingRange;

/// <summary>
/// A round target board on a post. Every hit takes its damage from the board's hit points, leaves a mark where
/// it struck and flashes the board; the bull's-eye is a head (double damage). Shot down to 0 it tips over,
/// scores, and stands up again whole after <see cref="ResetTime"/> seconds.
/// </summary>
public sealed class RangeTarget : Component, IShotReceiver, IKillable
{
    public int FullHitPoints = 200;
    public int Score = 20;
    public float ResetTime = 4f;

    /// <summary>The part that tips over (board and post).</summary>
    public Node? Board;

    public MeshRenderer? Face;
    public Color FaceColor = Color.White;
    public Color FlashColor = new(1f, 0.55f, 0.2f);
    public Mesh? MarkMesh;
    public ScoreKeeper? Keeper;

    /// <summary>Distance from the firing line, for the checks and the dump.</summary>
    public float Distance;

    readonly List<Node> marks = new();
    int nextMark;
    float flash, down;

    public int HitPoints { get; private set; }

    /// <summary>Hits since the start, never reset.</summary>
    public int Hits { get; private set; }

    /// <summary>The part number of the last hit (1 the board, 2 the bull's-eye), -1 before any.</summary>
    public int LastPart { get; private set; } = -1;

    public int LastDamage { get; private set; }

    public bool IsDead => HitPoints <= 0;

    protected override void OnCreate()
    {
        HitPoints = FullHitPoints;
        if (MarkMesh is null || Board is null) return;
        for (int i = 0; i < 12; i++)
        {
            var mark = new Node("Mark") { Active = false };
            mark.SetParent(Board, false);
            mark.AddComponent(new MeshRenderer { Mesh = MarkMesh, SharedMaterials = new[] { IslandHunter.Game.Content.Art.Palette.VertexLit } });
            marks.Add(mark);
        }
    }

    public void ApplyDamage(int damage, Vector3 velocity, float distance, int part)
    {
        if (IsDead) return;
        Hits++;
        LastPart = part;
        LastDamage = damage;
        HitPoints = Math.Max(0, HitPoints - damage);
        flash = 0.15f;
        Mark(distance, velocity);
        if (!IsDead) return;
        down = ResetTime;
        Keeper?.AddScore(Score, distance, part == HeadHitHandler.HeadPart);
    }

    /// <summary>A dark dot where the bullet went in: along its path from the shooter's side of the board.</summary>
    void Mark(float distance, Vector3 velocity)
    {
        if (marks.Count == 0 || Board is null || velocity.LengthSquared() < 1e-6f) return;
        var cam = Camera.Main;
        if (cam is null) return;
        var dir = Vector3.Normalize(velocity);
        var point = cam.Node.Position + dir * distance;
        var mark = marks[nextMark];
        nextMark = (nextMark + 1) % marks.Count;
        mark.Position = point - dir * 0.02f;
        mark.Active = true;
    }

    protected override void Tick()
    {
        float dt = Time.DeltaTime;
        if (Face?.Material is { } m)
        {
            flash = MathF.Max(0, flash - dt);
            m.Color = flash > 0 ? FlashColor : FaceColor;
        }
        if (Board is null) return;
        if (IsDead)
        {
            down -= dt;
            float tip = MathF.Min(1, (ResetTime - down) / 0.35f);
            Board.LocalEulerAngles = new Vector3(85f * tip, 0, 0);
            if (down <= 0) StandUp();
        }
    }

    void StandUp()
    {
        HitPoints = FullHitPoints;
        Board!.LocalEulerAngles = Vector3.Zero;
        foreach (var m in marks) m.Active = false;
    }
}
