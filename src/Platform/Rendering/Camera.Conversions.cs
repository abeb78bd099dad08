using System.Numerics;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Platform.Rendering;

public sealed partial class Camera
{
    float TanHalfFov => MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);

    /// <summary>World point to viewport (0..1, y up); z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Node.Position, Quaternion.Inverse(Node.Rotation));
        float z = local.Z;
        float dz = MathF.Abs(z) < 1e-6f ? (z < 0 ? -1e-6f : 1e-6f) : z;
        float t = TanHalfFov;
        return new(0.5f + 0.5f * local.X / (dz * t * Aspect), 0.5f + 0.5f * local.Y / (dz * t), z);
    }

    /// <summary>Viewport point (0..1, y up, z = distance in front) to world.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float z = viewport.Z, t = TanHalfFov;
        var local = new Vector3((viewport.X - 0.5f) * 2f * z * t * Aspect, (viewport.Y - 0.5f) * 2f * z * t, z);
        return Node.Position + Vector3.Transform(local, Node.Rotation);
    }

    /// <summary>Viewport point to screen pixels (origin top left, y down) of the camera's target; z is kept.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var size = TargetSize;
        float x = (Rect.X + viewport.X * Rect.Width) * size.X;
        float yUp = (Rect.Y + viewport.Y * Rect.Height) * size.Y;
        return new(x, size.Y - yUp, viewport.Z);
    }

    /// <summary>Screen pixels (origin top left, y down) to viewport point; z is kept.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var size = TargetSize;
        float vx = (screen.X / size.X - Rect.X) / Rect.Width;
        float vy = ((size.Y - screen.Y) / size.Y - Rect.Y) / Rect.Height;
        return new(vx, vy, screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>Screen point with z = distance in front of the camera to world.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The ray from the camera through a viewport point: origin on the near plane, unit direction.</summary>
    public (Vector3 Origin, Vector3 Direction) ViewportPointToRay(Vector3 viewport)
    {
        var near = ViewportToWorldPoint(new(viewport.X, viewport.Y, NearClipPlane));
        var far = ViewportToWorldPoint(new(viewport.X, viewport.Y, NearClipPlane + 1f));
        return (near, Vector3.Normalize(far - near));
    }

    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    /// <summary>World to camera space (row vectors, left-handed: x right, y up, z forward).</summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Node.Rotation));

    /// <summary>The six planes of what the camera sees, up to <paramref name="farLimit"/> (or the far plane).</summary>
    public Frustum GetFrustum(float farLimit = float.MaxValue) =>
        Frustum.FromCamera(Node.Position, Node.Rotation, TanHalfFov, Aspect, NearClipPlane, MathF.Min(FarClipPlane, farLimit));
}
