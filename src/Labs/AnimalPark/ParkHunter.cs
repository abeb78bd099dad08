using System.Numerics;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Automation;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Labs.AnimalPark;

/// <summary>
/// The park's walker with the camera at eye height: W and S (or the arrows) walk, A and D turn, Shift hurries,
/// Q and E look up and down, T turns to face the nearest living animal. It is the mission's player while it lives,
/// and what a script's <c>aim-at</c> and <c>teleport</c> move. Like the mission's player it feels a living animal
/// that comes into touch (through a trigger round its capsule) and loses <see cref="TouchDamage"/> hit points for
/// each; the dump's "hunter" tells them, with where it stands.
/// </summary>
public sealed class ParkHunter : Component, IScriptPlayer, ITriggerContacts
{
    public const string DumpName = "hunter";
    public const float TouchDamage = 25f;

    public float Speed = 5f;
    public float TurnSpeed = 80f;
    public float LookSpeed = 45f;
    public Node? eye;

    CharacterController? controller;
    float fall;

    public float HitPoints { get; private set; } = 100f;

    /// <summary>Times a living animal came into touch.</summary>
    public int Touches { get; private set; }

    public Vector3 Position => Node.Position;

    protected override void OnCreate() => ScriptDumpSources.Register(DumpName, DumpFields);

    protected override void OnStart()
    {
        controller = GetComponent<CharacterController>();
        GameStartManager.Player = Node;
    }

    protected override void OnRemove()
    {
        if (GameStartManager.Player == Node) GameStartManager.Player = null;
        ScriptDumpSources.Unregister(DumpName);
    }

    protected override void Tick()
    {
        float dt = Time.DeltaTime;
        float turn = Held("D", "Right") - Held("A", "Left");
        float ahead = Held("W", "Up") - Held("S", "Down");
        float speed = Input.GetKey("LeftShift") || Input.GetKey("RightShift") ? Speed * 2.5f : Speed;
        Node.Rotate(new Vector3(0, turn * TurnSpeed * dt, 0), true);
        if (eye is not null)
        {
            float look = (Input.GetKey("E") ? 1f : 0f) - (Input.GetKey("Q") ? 1f : 0f);
            var e = eye.LocalEulerAngles;
            float pitch = e.X > 180 ? e.X - 360 : e.X;
            eye.LocalEulerAngles = new Vector3(Math.Clamp(pitch + look * LookSpeed * dt, -60f, 60f), 0, 0);
        }
        if (Input.GetKeyDown("T")) FaceNearestAnimal();
        Walk(Node.Forward * ahead * speed, dt);
    }

    void Walk(Vector3 move, float dt)
    {
        if (controller is null) return;
        fall = controller.IsGrounded ? -1f : fall - 9.81f * dt;
        controller.Move(new Vector3(move.X, fall, move.Z) * dt);
    }

    /// <summary>Turns body and eye towards the nearest living animal's middle.</summary>
    public void FaceNearestAnimal()
    {
        var from = eye?.Position ?? Node.Position;
        Enemy? best = null;
        float bestDistance = float.MaxValue;
        foreach (var animal in AnimalRoster.Of(Engine).Animals)
        {
            if (animal.IsDead || !animal.Node.ActiveInTree) continue;
            float d = Vector3.DistanceSquared(animal.Node.Position, from);
            if (d < bestDistance) { bestDistance = d; best = animal; }
        }
        if (best is not null) AimAt(AimPoint(best.Node));
    }

    /// <summary>Turns the body towards <paramref name="point"/> and pitches the eye onto it.</summary>
    public void AimAt(Vector3 point)
    {
        var from = eye?.Position ?? Node.Position;
        var aim = point - from;
        Node.Rotation = Rotations.Euler(0, MathF.Atan2(aim.X, aim.Z) * Rotations.Rad2Deg, 0);
        if (eye is null) return;
        float flat = MathF.Sqrt(aim.X * aim.X + aim.Z * aim.Z);
        eye.LocalEulerAngles = new Vector3(-MathF.Atan2(aim.Y, flat) * Rotations.Rad2Deg, 0, 0);
    }

    public void Teleport(Vector3 feet, Vector3 lookAt)
    {
        Node.Position = feet + new Vector3(0, 0.05f, 0);
        fall = 0;
        AimAt(lookAt);
    }

    public void OnTriggerBegin(Collider other)
    {
        // A carcass keeps its tag; only a living animal's body hurts.
        if (other is not CharacterController { IsAlive: true, DetectCollisions: true } || other.Node.Tag != "Enemy" || HitPoints <= 0) return;
        Touches++;
        HitPoints = MathF.Max(0, HitPoints - TouchDamage);
    }

    IDictionary<string, object?> DumpFields()
    {
        var p = Node.Position;
        return new SortedDictionary<string, object?>(StringComparer.Ordinal)
        {
            ["hp"] = HitPoints,
            ["touches"] = Touches,
            ["position"] = new[] { p.X, p.Y, p.Z },
        };
    }

    static Vector3 AimPoint(Node animal) => animal.Find("Body")?.Position ?? animal.Position + new Vector3(0, 0.5f, 0);

    static float Held(string key, string other) => Input.GetKey(key) || Input.GetKey(other) ? 1f : 0f;
}
