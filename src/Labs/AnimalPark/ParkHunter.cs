using System.Numerics;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Labs.AnimalPark;

/// <summary>
/// The park's walker with the camera at eye height: W and S (or the arrows) walk, A and D turn, Shift hurries,
/// Q and E look up and down, T turns to face the nearest living animal. It is the mission's player while it lives.
/// </summary>
public sealed class ParkHunter : Component
{
    public float Speed = 5f;
    public float TurnSpeed = 80f;
    public float LookSpeed = 45f;
    public Node? eye;

    CharacterController? controller;
    float fall;

    protected override void OnStart()
    {
        controller = GetComponent<CharacterController>();
        GameStartManager.Player = Node;
    }

    protected override void OnRemove()
    {
        if (GameStartManager.Player == Node) GameStartManager.Player = null;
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
        if (best is null) return;
        var aim = AimPoint(best.Node) - from;
        Node.Rotation = Rotations.Euler(0, MathF.Atan2(aim.X, aim.Z) * Rotations.Rad2Deg, 0);
        if (eye is not null)
        {
            float flat = MathF.Sqrt(aim.X * aim.X + aim.Z * aim.Z);
            eye.LocalEulerAngles = new Vector3(-MathF.Atan2(aim.Y, flat) * Rotations.Rad2Deg, 0, 0);
        }
    }

    static Vector3 AimPoint(Node animal) => animal.Find("Body")?.Position ?? animal.Position + new Vector3(0, 0.5f, 0);

    static float Held(string key, string other) => Input.GetKey(key) || Input.GetKey(other) ? 1f : 0f;
}
