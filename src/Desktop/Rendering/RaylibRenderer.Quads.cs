using System.Numerics;
using IslandHunter.Platform.Rendering;
using Raylib_cs;

namespace IslandHunter.Desktop.Rendering;

public sealed unsafe partial class RaylibRenderer
{
    const int RlQuads = 0x0007;

    /// <summary>The sky gradient over the whole viewport: zenith colour at the top, horizon colour at the horizon line and below.</summary>
    void DrawSky(Camera cam)
    {
        var fwd = cam.Node.Forward;
        var flat = new Vector3(fwd.X, 0, fwd.Z);
        float horizon = -1f;
        if (flat.LengthSquared() > 1e-4f)
        {
            var v = cam.WorldToViewportPoint(cam.Node.Position + Vector3.Normalize(flat) * 1000f);
            horizon = Math.Clamp(v.Y * 2f - 1f, -1f, 1f);
        }
        else if (fwd.Y < 0) horizon = 1f;
        var top = ToRl(RenderSettings.SkyTop);
        var low = ToRl(RenderSettings.SkyHorizon);
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(white.Id);
        Rlgl.Begin(RlQuads);
        Rlgl.Color4ub(top.R, top.G, top.B, 255); Rlgl.Vertex2f(-1, 1);
        Rlgl.Color4ub(low.R, low.G, low.B, 255); Rlgl.Vertex2f(-1, horizon);
        Rlgl.Color4ub(low.R, low.G, low.B, 255); Rlgl.Vertex2f(1, horizon);
        Rlgl.Color4ub(top.R, top.G, top.B, 255); Rlgl.Vertex2f(1, 1);
        if (horizon > -1f)
        {
            Rlgl.Color4ub(low.R, low.G, low.B, 255); Rlgl.Vertex2f(-1, horizon);
            Rlgl.Vertex2f(-1, -1);
            Rlgl.Vertex2f(1, -1);
            Rlgl.Vertex2f(1, horizon);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PopMatrix();
        DrawCalls++;
        Triangles += 2;
    }

    /// <summary>All blob shadows in one batch of quads lying on the ground.</summary>
    void DrawBlobs(Camera cam, RenderWorld world, in Frustum frustum)
    {
        var list = world.Blobs;
        if (list.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(blob.Id);
        Rlgl.Begin(RlQuads);
        int drawn = 0;
        var ground = BlobShadow.Ground;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (!cam.CanDraw(b.Node.Layer)) continue;
            var p = b.Node.Position;
            float y = (ground?.HeightAt(p.X, p.Z) ?? p.Y) + 0.04f;
            float rad = b.Radius;
            var c = new Vector3(p.X, y, p.Z);
            if (!frustum.Intersects(new Aabb(c - new Vector3(rad), c + new Vector3(rad)))) continue;
            Rlgl.Color4ub(0, 0, 0, (byte)(Math.Clamp(b.Opacity, 0f, 1f) * 255));
            Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(c.X - rad, y, c.Z - rad);
            Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(c.X - rad, y, c.Z + rad);
            Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(c.X + rad, y, c.Z + rad);
            Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(c.X + rad, y, c.Z - rad);
            drawn++;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        if (drawn > 0) { DrawCalls++; Triangles += drawn * 2; }
    }

    void DrawSprite(Camera cam, SpriteRenderer s)
    {
        var tex = s.Texture is { } t ? Textures.Resolve(t, out _) : white;
        var p = s.Node.Position;
        var scale = s.Node.LossyScale;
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

    static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
