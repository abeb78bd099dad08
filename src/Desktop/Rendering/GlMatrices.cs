using System.Numerics;

namespace IslandHunter.Desktop.Rendering;

/// <summary>
/// The one place where the engine's left-handed space meets OpenGL's right-handed one. The world stays
/// left-handed; the view matrix mirrors z after the camera transform, so the eye looks down -z as GL expects
/// (the mirror changes depth only, so our clockwise fronts stay clockwise on screen and the mesh upload reverses
/// each triangle for GL's counter-clockwise fronts). Raylib wants column-vector matrices, the
/// transpose of System.Numerics' row-vector ones.
/// </summary>
internal static class GlMatrices
{
    static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>World-to-eye for Raylib from the camera's left-handed world-to-camera matrix.</summary>
    public static Matrix4x4 View(in Matrix4x4 worldToCamera) => Matrix4x4.Transpose(worldToCamera * MirrorZ);

    /// <summary>A model matrix for Raylib from a node's local-to-world matrix.</summary>
    public static Matrix4x4 Model(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld);

    /// <summary>GL perspective projection (clip z in -1..1) in Raylib's layout.</summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovYDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), 2 * far * near / (near - far),
            0, 0, -1, 0);
    }
}
