using System.Numerics;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Controls;

/// <summary>
/// The aim-drag area: a drag over it is this frame's look movement, the drag in screen pixels × 0.05 × the
/// profile's <c>Sensitivity</c>; after every frame it falls back to zero, so a resting finger turns nothing.
/// </summary>
public class AimController : Component
{
    public const float PixelsToLook = 0.05f;

    public static Vector2 delta;

    void OnDrag(Vector2 drag) => delta = drag * PixelsToLook * LookSensitivity.Current;

    protected override void AfterTick() => delta = Vector2.Zero;

    protected override void OnDeactivate() => delta = Vector2.Zero;
}
