/*
 * Draws contact shadows and sprites as textured quads, sending vertices straight to Rlgl through
 * Corner, which the sky's quads use too. Rlgl queues vertices and draws them later under whatever
 * state is then set, so both methods flush the batch before they restore culling or depth writes.
 * Both add to the frame's DrawCalls and Triangles.
 */
using System.Numerics;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using Raylib_cs;

namespace IslandHunter.Desktop.Rendering;

public sealed unsafe partial class RaylibRenderer
{
    const int RlQuads = 0x0007;

    /// <summary>All contact shadows in one batch of quads, each a 3x3 grid of points laid over the ground, thinned by the fog.</summary>
    void DrawBlobs(Camera cam, RenderWorld world, in Frustum frustum)
    {
        var list = world.Blobs;
        if (list.Count == 0) return;
        // Flushes what earlier code queued, so that it is not drawn with the depth writes and
        // culling switched off below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Textures.Resolve(SoftTextures.Spot, out _).Id);
        Rlgl.Begin(RlQuads);
        int drawn = 0;
        var eye = cam.Node.Position;
        Span<Vector3> grid = stackalloc Vector3[BlobShadow.GridSide * BlobShadow.GridSide];
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (!cam.CanDraw(b.Node.Layer)) continue;
            float opacity = b.Layout(toSun, grid);
            if (opacity <= 0.002f) continue;
            var box = new Aabb(Vector3.Min(grid[0], grid[^1]) - Vector3.One, Vector3.Max(grid[0], grid[^1]) + Vector3.One);
            if (!frustum.Intersects(box)) continue;
            // Index 4 is the middle of the 3x3 grid. With fog from 100 to 300 and the middle 200
            // away, fog is 0.5, so an opacity of 0.6 gives alpha 76. The 0.5 texture steps and the
            // 8 triangles per shadow below also hold only for a GridSide of 3.
            float fog = Math.Clamp((Vector3.Distance(eye, grid[4]) - fogStartNow) / MathF.Max(0.001f, fogEndNow - fogStartNow), 0f, 1f);
            byte alpha = (byte)(Math.Clamp(opacity * (1f - fog), 0f, 1f) * 255);
            if (alpha == 0) continue;
            Rlgl.Color4ub(0, 0, 0, alpha);
            for (int j = 0; j + 1 < BlobShadow.GridSide; j++)
                for (int k = 0; k + 1 < BlobShadow.GridSide; k++)
                {
                    int a = j * BlobShadow.GridSide + k, n = a + BlobShadow.GridSide;
                    float u = k * 0.5f, v = j * 0.5f;
                    Corner(grid[a], u, v);
                    Corner(grid[n], u, v + 0.5f);
                    Corner(grid[n + 1], u + 0.5f, v + 0.5f);
                    Corner(grid[a + 1], u + 0.5f, v);
                }
            drawn++;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        if (drawn > 0) { DrawCalls++; Triangles += drawn * 8; }
    }

    void DrawSprite(Camera cam, SpriteRenderer s)
    {
        var tex = s.Texture is { } t ? Textures.Resolve(t, out _) : white;
        var p = s.Node.Position;
        var scale = s.Node.LossyScale;
        // These are half extents: a Size.X of 2 at scale 1.5 reaches 1.5 to each side. A billboard
        // takes the camera's axes and so stays parallel to the view.
        var right = (s.Billboard ? cam.Node.Right : s.Node.Right) * (s.Size.X * 0.5f * scale.X);
        var up = (s.Billboard ? cam.Node.Up : s.Node.Up) * (s.Size.Y * 0.5f * scale.Y);
        var c = ToRl(s.Color);
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(RlQuads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Corner(p - right + up, 0, 0);
        Corner(p - right - up, 0, 1);
        Corner(p + right - up, 1, 1);
        Corner(p + right + up, 1, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        DrawCalls++;
        Triangles += 2;
    }

    /// <summary>
    /// The texture coordinate goes first because Rlgl.Vertex3f stores the current coordinate and
    /// colour with the vertex.
    /// </summary>
    static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
