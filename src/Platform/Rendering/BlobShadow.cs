using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Platform.Rendering;

/// <summary>
/// A soft contact shadow on the ground under its node (animals, the player): an oval along the node's forward
/// axis, laid over the ground's shape so that it does not cut into a slope. The lower the sun, the further it
/// falls away from the sun and the longer it grows that way; it spreads and fades as the node rises above the
/// ground. It sits on the scene look's <see cref="SceneLook.ShadowGround"/> when it has one, otherwise at the node's own height. Off at quality
/// levels without shadow blobs.
/// </summary>
public sealed class BlobShadow : Component
{
    /// <summary>Points a side of the grid <see cref="Layout"/> fills.</summary>
    public const int GridSide = 3;

    /// <summary>Height in metres over the ground at which the shadow is drawn.</summary>
    public const float Lift = 0.05f;

    /// <summary>Half the width in metres (and half the length when <see cref="Length"/> is 0).</summary>
    public float Radius { get; set; } = 0.6f;

    /// <summary>Half the length in metres along the node's forward axis; 0 makes it round.</summary>
    public float Length { get; set; }

    public float Opacity { get; set; } = 0.45f;

    /// <summary>Height in metres above the ground at which the shadow has faded out.</summary>
    public float FadeHeight { get; set; } = 3f;

    /// <summary>
    /// Fills <paramref name="grid"/> (<see cref="GridSide"/> squared points, rows from back to front, each from
    /// left to right) with the ground points the shadow covers, <see cref="Lift"/> above the ground, for the sun
    /// seen along <paramref name="toSun"/> (a unit vector towards it). Returns the shadow's opacity, 0 when there
    /// is nothing to draw.
    /// </summary>
    public float Layout(Vector3 toSun, Span<Vector3> grid)
    {
        var p = Node.Position;
        var ground = RenderWorld.Of(Engine).Look.ShadowGround;
        float groundY = ground?.HeightAt(p.X, p.Z) ?? p.Y;
        float height = MathF.Max(0f, p.Y - groundY);
        float fade = 1f - height / MathF.Max(0.01f, FadeHeight);
        if (fade <= 0f || Opacity <= 0f || grid.Length < GridSide * GridSide) return 0f;
        float spread = 1f + height * 0.35f;
        var forward = Flat(Node.Forward, Vector3.UnitZ);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        float halfWidth = Radius * spread, halfLength = (Length > 0f ? Length : Radius) * spread;
        var away = -Flat(toSun, Vector3.Zero);
        float low = Math.Clamp(1f - toSun.Y, 0f, 1f);
        var shift = away * MathF.Max(halfWidth, halfLength) * 0.45f * low;
        float stretch = 0.7f * low;
        for (int j = 0; j < GridSide; j++)
            for (int i = 0; i < GridSide; i++)
            {
                var off = right * ((i - 1) * halfWidth) + forward * ((j - 1) * halfLength);
                off += away * (Vector3.Dot(off, away) * stretch);
                float x = p.X + shift.X + off.X, z = p.Z + shift.Z + off.Z;
                grid[j * GridSide + i] = new Vector3(x, (ground?.HeightAt(x, z) ?? groundY) + Lift, z);
            }
        return Math.Clamp(Opacity * fade / spread, 0f, 1f);
    }

    static Vector3 Flat(Vector3 v, Vector3 fallback)
    {
        var f = new Vector3(v.X, 0f, v.Z);
        return f.LengthSquared() < 1e-8f ? fallback : Vector3.Normalize(f);
    }

    protected internal override void OnActivate() => RenderWorld.Of(Engine).Blobs.Add(this);

    protected internal override void OnDeactivate() => RenderWorld.Of(Engine).Blobs.Remove(this);
}
