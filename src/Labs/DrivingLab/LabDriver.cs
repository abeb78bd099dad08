using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Physics.Vehicles;

namespace IslandHunter.Labs.DrivingLab;

/// <summary>
/// The driving lab's stand-in for the player on foot: a capsule that W A S D or the arrows walk (turning with A
/// and D), followed by its own camera. It gets into the vehicle and out again as any driver does: aboard it
/// neither walks nor collides, its body is hidden and its camera off.
/// </summary>
public sealed class LabDriver : Component, IDriver
{
    public float Speed = 4.5f;
    public float TurnSpeed = 120f;
    public Node body = null!;
    public Node camera = null!;

    CharacterController? controller;
    float fall;

    public bool Aboard { get; private set; }

    protected override void OnStart() => controller = GetComponent<CharacterController>();

    protected override void Tick()
    {
        if (Aboard || controller is null || !controller.Enabled) return;
        float dt = Time.DeltaTime;
        float turn = Axis("D", "Right") - Axis("A", "Left");
        float ahead = Axis("W", "Up") - Axis("S", "Down");
        Node.Rotate(new Vector3(0, turn * TurnSpeed * dt, 0), true);
        var move = Node.Forward * ahead * Speed;
        fall = controller.IsGrounded ? -1f : fall - 9.81f * dt;
        controller.Move(new Vector3(move.X, fall, move.Z) * dt);
    }

    static float Axis(string key, string arrow) => Input.GetKey(key) || Input.GetKey(arrow) ? 1f : 0f;

    public void Board()
    {
        Aboard = true;
        controller ??= GetComponent<CharacterController>();
        if (controller is not null) controller.Enabled = false;
        body.Active = false;
        camera.Active = false;
    }

    public void Alight(Vector3 feet, float yaw)
    {
        Node.Position = feet + new Vector3(0, 0.05f, 0);
        Node.Rotation = Rotations.Euler(0, yaw, 0);
        if (controller is not null) controller.Enabled = true;
        fall = 0;
        body.Active = true;
        camera.Position = Node.TransformPoint(new Vector3(0, 3f, -6f));
        camera.Active = true;
        Aboard = false;
    }
}
