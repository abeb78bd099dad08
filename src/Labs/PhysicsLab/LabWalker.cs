using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Labs.PhysicsLab;

/// <summary>
/// The lab's walking capsule: W A S D or the arrows walk (turning with A and D), Space jumps, C crouches while
/// held. It pushes the crates it walks into.
/// </summary>
public sealed class LabWalker : Component, IControllerContacts
{
    public float Speed = 4.5f;
    public float TurnSpeed = 120f;
    public float JumpSpeed = 4.85f;
    public float Push = 2.5f;

    /// <summary>Set by a tour: (turn, ahead) in -1..1 used instead of the keys, and a jump to make.</summary>
    public Vector2? Steer;
    public bool JumpNow;

    CharacterController? controller;
    float fall;
    bool crouched;

    protected override void OnStart() => controller = GetComponent<CharacterController>();

    protected override void Tick()
    {
        if (controller is null) return;
        float dt = Time.DeltaTime;
        float turn = Steer?.X ?? Axis("D", "Right") - Axis("A", "Left");
        float ahead = Steer?.Y ?? Axis("W", "Up") - Axis("S", "Down");
        Node.Rotate(new Vector3(0, turn * TurnSpeed * dt, 0), true);
        Crouch(Input.GetKey("C"));
        var move = Node.Forward * ahead * (crouched ? Speed * 0.5f : Speed);
        if (controller.IsGrounded)
        {
            fall = -1f;
            if (Input.GetKeyDown("Space") || JumpNow) fall = JumpSpeed;
            JumpNow = false;
        }
        else fall -= 9.81f * dt;
        controller.Move(new Vector3(move.X, fall, move.Z) * dt);
    }

    void Crouch(bool held)
    {
        if (held == crouched) return;
        bool done = held ? controller!.TryResize(1.0f, new Vector3(0, 0.5f, 0)) : controller!.TryResize(1.8f, new Vector3(0, 0.9f, 0));
        if (!done) return;
        crouched = held;
        Node.Find("Body")!.LocalScale = new Vector3(1, held ? 0.55f : 1f, 1);
        Node.Find("Body")!.LocalPosition = new Vector3(0, held ? 0.5f : 0.9f, 0);
    }

    static float Axis(string key, string arrow) => Input.GetKey(key) || Input.GetKey(arrow) ? 1f : 0f;

    public void OnControllerHit(ControllerHit hit)
    {
        if (hit.Body is not { IsKinematic: false } body || hit.MoveDirection.Y < -0.5f) return;
        var push = new Vector3(hit.MoveDirection.X, 0, hit.MoveDirection.Z);
        if (push.LengthSquared() < 1e-6f) return;
        body.AddForce(Vector3.Normalize(push) * Push, ForceMode.VelocityChange);
    }
}
