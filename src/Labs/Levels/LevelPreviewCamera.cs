using System.Numerics;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Labs.Levels;

/// <summary>
/// The level preview's free camera on the player node: it starts on the level's start pose. Keys: 1 the start
/// at eye height, 2 high over the start looking along it, 3 at the boat; W A S D fly, arrows turn and tilt,
/// Space and LeftShift rise and sink, Q switches between the High and Low quality levels.
/// </summary>
public sealed class LevelPreviewCamera : Component
{
    const float Speed = 12f, TurnSpeed = 70f, EyeHeight = 1.62f;

    public LevelData? Level;
    public string Caption = "";

    float yaw, pitch;
    Node? eye;

    protected override void OnStart()
    {
        eye = Node.Find("Main Camera");
        AddCaption();
        Show(1);
    }

    protected override void Tick()
    {
        if (Input.GetKeyDown("1")) Show(1);
        if (Input.GetKeyDown("2")) Show(2);
        if (Input.GetKeyDown("3")) Show(3);
        if (Input.GetKeyDown("Q")) QualitySettings.SetQualityLevel(QualitySettings.GetQualityLevel() == 0 ? 2 : 0);
        float dt = Time.UnscaledDeltaTime;
        yaw += Axis("Right", "Left") * TurnSpeed * dt;
        pitch = Math.Clamp(pitch + Axis("Down", "Up") * TurnSpeed * dt, -85f, 85f);
        var turn = Rotations.Euler(0, yaw, 0);
        var move = Vector3.Transform(new Vector3(Axis("D", "A"), 0, Axis("W", "S")), turn) + new Vector3(0, Axis("Space", "LeftShift"), 0);
        if (move != Vector3.Zero) Node.Position += move * (Speed * dt);
        Aim();
    }

    static float Axis(string plus, string minus) => (Input.GetKey(plus) ? 1f : 0f) - (Input.GetKey(minus) ? 1f : 0f);

    /// <summary>Puts the camera on view 1 (the start), 2 (over the start) or 3 (at the boat).</summary>
    public void Show(int view)
    {
        if (Level?.startingPosition is not { } start) return;
        var p = start.Position;
        yaw = start.EulerAngles.Y;
        pitch = 0f;
        if (view == 2)
        {
            p += Vector3.Transform(new Vector3(0, 26f, -30f), Rotations.Euler(0, yaw, 0));
            pitch = 30f;
        }
        else if (view == 3 && Level.Node.Find("Boat") is { } boat)
        {
            var toward = start.Position - boat.Position;
            p = boat.Position + Vector3.Normalize(new Vector3(toward.X, 0, toward.Z)) * 12f + new Vector3(0, 4f, 0);
            yaw = MathF.Atan2(-toward.X, -toward.Z) * 180f / MathF.PI;
            pitch = 12f;
        }
        Node.Position = p;
        Aim();
    }

    void Aim()
    {
        Node.LocalEulerAngles = new Vector3(0, yaw, 0);
        if (eye is not null)
        {
            eye.LocalPosition = new Vector3(0, EyeHeight, 0);
            eye.LocalEulerAngles = new Vector3(pitch, 0, 0);
        }
    }

    void AddCaption()
    {
        var hud = new Node("Preview HUD");
        hud.AddComponent<UiRoot>();
        var n = new Node("Caption");
        n.SetParent(hud, false);
        n.LocalPosition = new Vector3(24, 20, 0);
        n.AddComponent(new Label
        {
            Text = Caption + "   (1-3 views, WASD arrows Space Shift fly, Q quality)", FontSize = 20, Anchor = Anchor.BottomLeft,
            Width = 1000, Height = 30, Alignment = TextAlign.Left, Color = Color.White, Outline = true,
        });
    }
}
