using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Controls;

/// <summary>
/// The on-screen steering wheel: a finger dragged around the wheel's centre turns it (clockwise to the right)
/// up to <see cref="maxAngle"/> degrees either way, and <see cref="DrivingInput.steer"/> follows every frame
/// in steps of 0.01. A released wheel turns back to the centre by <see cref="wheelFreeSpeed"/> degrees a
/// frame. The node needs a widget (the wheel sprite) and a hit area. Screen positions are the UI camera's:
/// pixels from the bottom left, y up.
/// </summary>
public class SteeringWheel : Component
{
    public float maxAngle = 500;
    public float wheelFreeSpeed = 10;
    public float centerDeadZoneRadius = 5;
    public float defaultAlpha = 0.5f;
    public float activeAlpha = 1;
    public bool Interactable = true;
    public float wheelAngle;
    public float wheelTempAngle;
    public float wheelNewAngle;
    public bool isHold;
    public Vector2 wheelCenter;
    public Vector2 touchPos;
    public Node wheelRect = null!;
    public Color col;
    public Widget sprite = null!;

    static readonly Vector2 ScreenUp = new(0, 1);

    protected override void OnStart()
    {
        wheelRect = Node;
        FindCenter();
        sprite = GetComponent<Widget>()!;
        col = sprite.Color;
    }

    void OnPress(bool pressed)
    {
        // A tap that never moves gets no drag end, so letting go releases the wheel as well.
        if (!pressed) { isHold = false; return; }
        isHold = true;
        FindCenter();
        touchPos = UiCamera.LastTouchPosition;
        wheelTempAngle = FingerAngle(touchPos);
    }

    void OnDrag(Vector2 delta) => touchPos = UiCamera.LastTouchPosition;

    void OnDragEnd() => isHold = false;

    protected override void Tick()
    {
        FindCenter();
        if (!isHold)
        {
            col = col.WithAlpha(defaultAlpha);
            if (!Approximately(wheelAngle, 0))
            {
                if (MathF.Abs(wheelFreeSpeed) > MathF.Abs(wheelAngle))
                {
                    // the last step of the return: the sprite and the steering catch up on the next frame
                    wheelAngle = 0;
                    return;
                }
                wheelAngle += wheelAngle > 0 ? -wheelFreeSpeed : wheelFreeSpeed;
            }
        }
        else if (Interactable)
        {
            col = col.WithAlpha(activeAlpha);
            Follow();
        }
        sprite.Color = col;
        wheelRect.EulerAngles = new Vector3(0, 0, -wheelAngle);
        DrivingInput.steer = GetInput();
    }

    void Follow()
    {
        wheelNewAngle = FingerAngle(touchPos);
        if (Vector2.Distance(wheelCenter, touchPos) > centerDeadZoneRadius)
        {
            float turn = wheelNewAngle - wheelTempAngle;
            wheelAngle += touchPos.X > wheelCenter.X ? turn : -turn;
        }
        float limit = MathF.Abs(maxAngle);
        wheelAngle = Math.Clamp(wheelAngle, -limit, limit);
        wheelTempAngle = wheelNewAngle;
    }

    /// <summary>The steering value: the wheel's share of its full turn, -1..1 in hundredths, ties to even.</summary>
    public float GetInput()
    {
        if (!(maxAngle > 0)) return 0;
        return MathF.Round(wheelAngle / maxAngle * 100f, MidpointRounding.ToEven) / 100f;
    }

    /// <summary>The wheel angle rounded down to whole degrees.</summary>
    public int GetAngle() => (int)MathF.Floor(wheelAngle);

    public bool isPressed() => isHold;

    /// <summary>Unsigned angle in degrees between screen up and the line from the wheel's centre to <paramref name="point"/>.</summary>
    public float FingerAngle(Vector2 point)
    {
        var to = point - wheelCenter;
        float lengths = MathF.Sqrt(ScreenUp.LengthSquared() * to.LengthSquared());
        if (lengths < 1e-15f) return 0;
        float cos = Math.Clamp(Vector2.Dot(ScreenUp, to) / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }

    // The wheel is placed by its anchors, so its centre is read from the last layout (and follows a resized window).
    void FindCenter()
    {
        var camera = sprite?.Root?.Camera ?? UiCamera.Main;
        if (camera is null) return;
        var p = camera.ScreenPointOf(Node);
        wheelCenter = new Vector2(p.X, p.Y);
    }

    static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
