/*
 * Runs a practice target whose state follows from its hit points and a few countdown timers.
 * ApplyDamage either sends the deer running along the shot's direction or, at zero, starts the
 * respawn timer and reports the score. Tick hands a dead deer to Down, and otherwise walks it to
 * its goal, waits there and picks another near home. Legs poses the limbs from the distance
 * covered.
 */
using System.Numerics;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Scene;
using IslandHunter.Platform.Timing;

namespace IslandHunter.Game.Content.ShootingRange;

/// <summary>
/// A practice deer of the art kit: it wanders about its home, runs off for a while when hit, and at 0 hit points
/// drops, scores (more for a head shot) and comes back whole at its home after <see cref="RespawnTime"/> seconds.
/// Its body and head carry the kit's hit handlers, so shots reach it as they will reach the hunted animals.
/// </summary>
public sealed class RangeDeer : Component, IShotReceiver, IKillable
{
    public int FullHitPoints = 100;
    public int Score = 50;
    public float WanderRadius = 12f;
    public float WalkSpeed = 1.3f;
    public float RunSpeed = 6f;
    public float RespawnTime = 6f;
    public IGroundHeight? Ground;
    public ScoreKeeper? Keeper;

    Vector3 home, goal, bodyRest;
    /// <summary>
    /// The first three count down in seconds; stride only grows, and is the phase of the leg swing.
    /// </summary>
    float pause, fleeing, dead, stride;
    Node? body, neck, legFL, legFR, legBL, legBR;

    public int HitPoints { get; private set; }

    public int Hits { get; private set; }

    public bool IsDead => HitPoints <= 0;

    protected override void OnCreate()
    {
        HitPoints = FullHitPoints;
        // Home is wherever the node stands when this runs, and respawning and wandering both refer
        // back to it.
        home = goal = Node.Position;
        body = Node.Find("Body");
        bodyRest = body?.LocalPosition ?? Vector3.Zero;
        neck = body?.Find("Neck");
        legFL = body?.Find("LegFL"); legFR = body?.Find("LegFR");
        legBL = body?.Find("LegBL"); legBR = body?.Find("LegBR");
    }

    public void ApplyDamage(int damage, Vector3 velocity, float distance, int part)
    {
        // Shots at a fallen deer are ignored, so one kill cannot score twice.
        if (IsDead) return;
        Hits++;
        HitPoints = Math.Max(0, HitPoints - damage);
        if (!IsDead)
        {
            fleeing = 3f;
            var away = new Vector3(velocity.X, 0, velocity.Z);
            // The goal lies 15 units along the shot's ground direction, away from the shooter. A
            // nearly vertical shot has no usable direction, so the deer runs the way it faces. At
            // the default speed of 6, the 3 seconds are enough to get there.
            goal = Node.Position + (away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Node.Forward) * 15f;
            return;
        }
        dead = RespawnTime;
        bool head = part == HeadHitHandler.HeadPart;
        Keeper?.AddScore(head ? Score * 2 : Score, distance, head);
    }

    protected override void Tick()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0) return;
        if (IsDead) { Down(dt); return; }
        fleeing = MathF.Max(0, fleeing - dt);
        var to = goal - Node.Position;
        to.Y = 0;
        if (to.Length() < 0.5f)
        {
            // The pause runs down only on arrival. It begins at zero, so the first tick picks a
            // goal at once, and the length drawn below is spent at the next stop.
            if ((pause -= dt) > 0) { Legs(0); return; }
            pause = Engine.Random.Range(1f, 4f);
            float a = Engine.Random.Range(0f, MathF.Tau), r = Engine.Random.Range(2f, WanderRadius);
            goal = home + new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            return;
        }
        float speed = fleeing > 0 ? RunSpeed : WalkSpeed;
        var dir = Vector3.Normalize(to);
        // Capping the step at the remaining distance keeps a long frame from overshooting the
        // goal.
        var p = Node.Position + dir * MathF.Min(speed * dt, to.Length());
        p.Y = Ground?.HeightAt(p.X, p.Z) ?? p.Y;
        Node.Position = p;
        Node.Rotation = Rotations.Slerp(Node.Rotation, Rotations.LookRotation(dir), 6f * dt);
        stride += speed * dt * 3.2f;
        Legs(fleeing > 0 ? 40f : 26f);
    }

    void Legs(float swing)
    {
        float s = MathF.Sin(stride) * swing;
        legFL?.LocalEulerAngles = new Vector3(s, 0, 0);
        legBR?.LocalEulerAngles = new Vector3(s, 0, 0);
        legFR?.LocalEulerAngles = new Vector3(-s, 0, 0);
        legBL?.LocalEulerAngles = new Vector3(-s, 0, 0);
        neck?.LocalEulerAngles = new Vector3(swing > 0 ? -35f : -10f, 0, 0);
    }

    /// <summary>Lying on its side, then back at home, standing.</summary>
    void Down(float dt)
    {
        dead -= dt;
        // The fall takes 0.4 s: with RespawnTime 6 and 5.8 left, k is 0.5 and the body tilts 40
        // degrees. After that k stays at 1 until the timer ends.
        float k = MathF.Min(1, (RespawnTime - dead) / 0.4f);
        if (body is not null)
        {
            body.LocalEulerAngles = new Vector3(0, 0, 80f * k);
            body.LocalPosition = bodyRest - new Vector3(0, 0.62f * k, 0);
        }
        if (dead > 0) return;
        // IsDead is computed from HitPoints, so this line is what brings the deer back to life.
        HitPoints = FullHitPoints;
        if (body is not null)
        {
            body.LocalEulerAngles = Vector3.Zero;
            body.LocalPosition = bodyRest;
        }
        Node.Position = home;
        // Without this the deer would set off for its old goal; now it counts as arrived and waits
        // out its pause at home.
        goal = home;
        fleeing = 0;
    }
}
