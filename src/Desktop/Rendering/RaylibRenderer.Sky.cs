using System.Numerics;
using IslandHunter.Platform.Rendering;
using Raylib_cs;
using PColor = IslandHunter.Platform.Geometry.Color;

namespace IslandHunter.Desktop.Rendering;

public sealed unsafe partial class RaylibRenderer
{
    // Rings of the sky dome in degrees of elevation above the horizon: close together near it, where the colours
    // change most. Below the horizon the sky keeps the horizon's colour, so one band reaches down from it only as far
    // as the eye can see past the end of the drawn world (the first ring is set each frame).
    static readonly float[] domeRings = { -4f, 0f, 3f, 7f, 12f, 18f, 26f, 36f, 48f, 62f, 76f, 90f };
    const int DomeSegments = 24;
    readonly Vector3[] domeDirections = new Vector3[domeRings.Length * (DomeSegments + 1)];
    readonly Raylib_cs.Color[] domeColors = new Raylib_cs.Color[domeRings.Length * (DomeSegments + 1)];

    /// <summary>
    /// How far below the horizon, in degrees, the dome's lowest band reaches for an eye <paramref name="height"/> metres
    /// above the sea with the world drawn to <paramref name="far"/> metres: a degree past the sea's far edge, and
    /// never less than 4. Further down, the clear colour (the horizon's) fills what nothing covers.
    /// </summary>
    internal static float DomeBottom(float height, float far) =>
        -MathF.Max(4f, MathF.Atan2(MathF.Max(height, 0f) + 2f, MathF.Max(far, 1f)) * 180f / MathF.PI + 1f);

    /// <summary>
    /// The sky, drawn after the opaque meshes on a sphere round the eye just inside the far plane, with the depth
    /// test on and depth writes off: only the pixels nothing covered pay for it. The dome carries the gradient,
    /// the haze and the sun's glow in its vertex colours; the sun and the clouds are soft quads over it.
    /// </summary>
    void DrawSky(Camera cam, float far)
    {
        var eye = cam.Node.Position;
        float radius = far * 0.96f;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawDome(eye, radius);
        if (toSun.Y > -0.05f && look.SunDisc.A > 0f) DrawSun(eye, radius);
        if (look.Clouds.Length > 0) DrawClouds(eye, radius);
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    void DrawDome(Vector3 eye, float radius)
    {
        int row = DomeSegments + 1;
        float bottom = DomeBottom(eye.Y, drawList.Far);
        for (int r = 0; r < domeRings.Length; r++)
            for (int s = 0; s <= DomeSegments; s++)
            {
                var dir = Sky.Direction(s * 360f / DomeSegments, r == 0 ? bottom : domeRings[r]);
                domeDirections[r * row + s] = dir;
                domeColors[r * row + s] = ToRl(Sky.ColorToward(look, dir, toSun));
            }
        Rlgl.SetTexture(white.Id);
        Rlgl.Begin(RlQuads);
        for (int r = 0; r + 1 < domeRings.Length; r++)
            for (int s = 0; s < DomeSegments; s++)
            {
                int a = r * row + s, b = a + row;
                DomeVertex(eye, radius, a);
                DomeVertex(eye, radius, b);
                DomeVertex(eye, radius, b + 1);
                DomeVertex(eye, radius, a + 1);
            }
        Rlgl.End();
        DrawCalls++;
        Triangles += 2 * DomeSegments * (domeRings.Length - 1);
    }

    void DomeVertex(Vector3 eye, float radius, int i)
    {
        var c = domeColors[i];
        var p = eye + domeDirections[i] * radius;
        Rlgl.Color4ub(c.R, c.G, c.B, 255);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    void DrawSun(Vector3 eye, float radius)
    {
        // The disc fills the middle 0.22 of the texture's half-width; the rest is its halo.
        float half = radius * MathF.Tan(MathF.Min(look.SunDiscSize / 0.22f, 40f) * MathF.PI / 180f);
        var (right, up) = Tangents(toSun);
        Rlgl.SetTexture(Textures.Resolve(SoftTextures.Sun, out _).Id);
        Rlgl.Begin(RlQuads);
        SkyQuad(eye + toSun * radius, right * half, up * half, ToRl(look.SunDisc), ToRl(look.SunDisc), 0f, 1f);
        Rlgl.End();
        DrawCalls++;
        Triangles += 2;
    }

    void DrawClouds(Vector3 eye, float radius)
    {
        var clouds = look.Clouds;
        float time = IslandHunter.Platform.Core.Time.TimeSinceStart;
        Rlgl.SetTexture(Textures.Resolve(SoftTextures.Clouds, out _).Id);
        Rlgl.Begin(RlQuads);
        for (int i = 0; i < clouds.Length; i++)
        {
            ref readonly var cloud = ref clouds[i];
            var dir = Sky.Direction(Sky.AzimuthAt(look, cloud, time), cloud.Elevation);
            var (right, up) = Tangents(dir);
            float w = radius * MathF.Tan(cloud.Width * 0.5f * MathF.PI / 180f);
            float h = radius * MathF.Tan(cloud.Height * 0.5f * MathF.PI / 180f);
            // Low clouds take on the horizon's colour and thin out into its haze.
            var horizon = Sky.HorizonToward(look, dir, toSun);
            float far = Math.Clamp(1f - cloud.Elevation / 20f, 0f, 1f) * 0.5f;
            float alpha = cloud.Opacity * Math.Clamp((cloud.Elevation - 1f) / 8f, 0f, 1f);
            var top = PColor.Lerp(look.CloudColor, horizon, far);
            var bottom = PColor.Lerp(look.CloudShade, horizon, far);
            top = top.WithAlpha(look.CloudColor.A * alpha);
            bottom = bottom.WithAlpha(look.CloudShade.A * alpha);
            var (u0, u1) = SoftTextures.CloudCell(cloud.Variant);
            SkyQuad(eye + dir * radius, right * w, up * h, ToRl(top), ToRl(bottom), u0, u1);
        }
        Rlgl.End();
        DrawCalls++;
        Triangles += clouds.Length * 2;
    }

    /// <summary>A quad facing the eye at <paramref name="center"/>: top edge <paramref name="top"/>, bottom edge <paramref name="bottom"/>, texture u from <paramref name="u0"/> to <paramref name="u1"/>.</summary>
    static void SkyQuad(Vector3 center, Vector3 right, Vector3 up, Raylib_cs.Color top, Raylib_cs.Color bottom, float u0, float u1)
    {
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Corner(center - right + up, u0, 0);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, bottom.A);
        Corner(center - right - up, u0, 1);
        Corner(center + right - up, u1, 1);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Corner(center + right + up, u1, 0);
    }

    /// <summary>Right and up across the sky at <paramref name="dir"/> (up is the world's up near the horizon).</summary>
    static (Vector3 Right, Vector3 Up) Tangents(Vector3 dir)
    {
        var right = Vector3.Cross(Vector3.UnitY, dir);
        right = right.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(right);
        return (right, Vector3.Normalize(Vector3.Cross(dir, right)));
    }
}
