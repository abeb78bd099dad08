using System.Numerics;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using Raylib_cs;
using PColor = IslandHunter.Platform.Geometry.Color;
using PMaterial = IslandHunter.Platform.Rendering.Material;

namespace IslandHunter.Desktop.Rendering;

public sealed unsafe partial class RaylibRenderer
{
    struct Transparent
    {
        public float Distance;
        public MeshRenderer? Mesh;
        public SpriteRenderer? Sprite;
    }

    // A cached comparison: sorting with an IComparer makes a new delegate on every call, 64 B a frame.
    static readonly Comparison<Transparent> farFirst = static (a, b) => b.Distance.CompareTo(a.Distance);
    readonly List<DynamicBatch> batches = new();
    int batchCount;
    float lodScale = 1f;
    Vector3 toSun = Sky.DefaultToSun;
    SceneLook look = null!;
    float fogStartNow, fogEndNow;
    Transparent[] transparent = new Transparent[256];
    int transparentCount;

    void DrawCamera(Camera cam, RenderWorld world)
    {
        var quality = QualitySettings.Current;
        look = world.Look;
        bool toTexture = cam.TargetTexture is { IsRenderTarget: true };
        if (toTexture) Raylib.BeginTextureMode(Textures.Target(cam.TargetTexture!));
        var size = toTexture ? new Vector2(cam.TargetTexture!.Width, cam.TargetTexture.Height)
            : new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var r = cam.Rect;
        int px = (int)(r.X * size.X), py = (int)(r.Y * size.Y);
        int pw = Math.Max(1, (int)(r.Width * size.X)), ph = Math.Max(1, (int)(r.Height * size.Y));
        Rlgl.Viewport(px, py, pw, ph);
        Clear(cam, px, py, pw, ph);

        float far = MathF.Min(cam.FarClipPlane, quality.DrawDistance);
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, cam.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(GlMatrices.Perspective(cam.FieldOfView, pw / (float)ph, cam.NearClipPlane, far));
        Rlgl.SetMatrixModelView(GlMatrices.View(cam.WorldToCameraMatrix));
        SetSceneLight(cam, world, far);

        var frustum = cam.GetFrustum(far);
        var eye = cam.Node.Position;
        transparentCount = 0;
        lodScale = quality.LodScale;
        DrawOpaque(cam, world, frustum, eye, quality.DetailDistance);
        if (cam.ClearFlags == CameraClearFlags.Skybox) DrawSky(cam, far);
        if (quality.ShadowBlobs) DrawBlobs(cam, world, frustum);
        CollectSprites(cam, world, frustum, eye);
        DrawTransparent(cam);

        Raylib.EndMode3D();
        if (toTexture) Raylib.EndTextureMode();
        else Rlgl.Viewport(0, 0, (int)size.X, (int)size.Y);
    }

    void Clear(Camera cam, int x, int y, int w, int h)
    {
        if (cam.ClearFlags == CameraClearFlags.Nothing) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        var bg = ToRl(cam.ClearFlags == CameraClearFlags.Skybox ? look.SkyHorizon : cam.BackgroundColor);
        Rlgl.ClearColor(bg.R, bg.G, bg.B, bg.A);
        // The sky fills every pixel the meshes leave, so a sky camera clears depth only.
        if (cam.ClearFlags is CameraClearFlags.Depth or CameraClearFlags.Skybox) Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
    }

    void SetSceneLight(Camera cam, RenderWorld world, float far)
    {
        var sun = world.Sun;
        var dir = sun is null ? -Sky.DefaultToSun : sun.Node.Forward;
        toSun = -dir;
        var color = sun is null ? new PColor(0.6f, 0.6f, 0.6f) : sun.Color * new PColor(sun.Intensity, sun.Intensity, sun.Intensity);
        float fogEnd = look.Fog ? MathF.Min(look.FogEnd, far) : 1e9f;
        float fogStart = look.Fog ? MathF.Min(look.FogStart, fogEnd * 0.6f) : 1e9f;
        fogStartNow = fogStart;
        fogEndNow = fogEnd;
        var haze = look.SunHaze;
        shader.SetScene(dir, color, look.AmbientLight, cam.Node.Position, look.FogColor, fogStart, fogEnd, haze);
        texturedShader.SetScene(dir, color, look.AmbientLight, cam.Node.Position, look.FogColor, fogStart, fogEnd, haze);
    }

    void DrawOpaque(Camera cam, RenderWorld world, in Frustum frustum, Vector3 eye, float detailDistance)
    {
        var list = world.MeshRenderers;
        float detail2 = detailDistance * detailDistance;
        for (int i = 0; i < list.Count; i++)
        {
            var mr = list[i];
            if (mr.Batched || mr.Mesh is null || !cam.CanDraw(mr.Node.Layer)) continue;
            var mat = mr.SharedMaterial;
            if (mat is null) continue;
            var bounds = mr.WorldBounds;
            if (!frustum.Intersects(bounds)) continue;
            // Detail and stand-ins go by the nearest part of the box: a batch of a whole ground cell is drawn in
            // full where the eye stands in it, not by how far away its middle is.
            float near2 = Vector3.DistanceSquared(eye, Vector3.Clamp(eye, bounds.Min, bounds.Max));
            if (mr.Detail && near2 > detail2) continue;
            if (mat.Transparent || mat.Color.A < 0.999f) AddTransparent(new Transparent { Distance = Vector3.DistanceSquared(eye, bounds.Center), Mesh = mr });
            else
            {
                var mesh = mr.MeshAt(near2, lodScale)!;
                if (DynamicBatch.Fits(mesh)) Batch(mr, mesh, mat);
                else DrawMesh(mr, mat, mesh);
            }
        }
        for (int i = 0; i < batchCount; i++) FlushBatch(batches[i]);
        batchCount = 0;
    }

    void Batch(MeshRenderer mr, IslandHunter.Platform.Geometry.Mesh mesh, PMaterial mat)
    {
        DynamicBatch? batch = null;
        for (int i = 0; i < batchCount; i++)
            if (batches[i].Material == mat) { batch = batches[i]; break; }
        if (batch is null)
        {
            if (batchCount == batches.Count) batches.Add(new DynamicBatch());
            batch = batches[batchCount++];
            batch.Material = mat;
        }
        if (batch.TryAdd(mr, mesh)) return;
        FlushBatch(batch);
        batch.Material = mat;
        if (!batch.TryAdd(mr, mesh)) DrawMesh(mr, mat, mesh);
    }

    void FlushBatch(DynamicBatch batch)
    {
        if (batch.IsEmpty || batch.Material is not { } mat) return;
        var gpu = batch.Upload(out int tris);
        Raylib.DrawMesh(gpu, BindMaterial(mat), Matrix4x4.Identity);
        DrawCalls++;
        Triangles += tris;
    }

    void DrawMesh(MeshRenderer mr, PMaterial mat, IslandHunter.Platform.Geometry.Mesh mesh)
    {
        if (!meshes.TryGet(mesh, out var gpu)) return;
        Raylib.DrawMesh(gpu, BindMaterial(mat), GlMatrices.Model(mr.Node.LocalToWorld));
        DrawCalls++;
        Triangles += gpu.TriangleCount;
    }

    Raylib_cs.Material BindMaterial(PMaterial mat)
    {
        var uv = new Vector4(mat.TextureOffset, mat.TextureScale.X, mat.TextureScale.Y);
        if (mat.MainTexture is { } tex)
        {
            texturedMaterial.Maps[0].Color = ToRl(mat.Color);
            texturedMaterial.Maps[0].Texture = Textures.Resolve(tex, out _);
            texturedShader.SetMaterial(uv, mat.Unlit, mat.RimLight);
            return texturedMaterial;
        }
        material.Maps[0].Color = ToRl(mat.Color);
        material.Maps[0].Texture = white;
        shader.SetMaterial(uv, mat.Unlit, mat.RimLight);
        return material;
    }

    void AddTransparent(in Transparent t)
    {
        if (transparentCount == transparent.Length) Array.Resize(ref transparent, transparent.Length * 2);
        transparent[transparentCount++] = t;
    }

    void CollectSprites(Camera cam, RenderWorld world, in Frustum frustum, Vector3 eye)
    {
        var list = world.Sprites;
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (!cam.CanDraw(s.Node.Layer) || s.Color.A <= 0.001f) continue;
            var p = s.Node.Position;
            var ext = new Vector3(MathF.Max(s.Size.X, s.Size.Y) * 0.5f * MathF.Max(s.Node.LossyScale.X, s.Node.LossyScale.Y));
            if (!frustum.Intersects(new Aabb(p - ext, p + ext))) continue;
            AddTransparent(new Transparent { Distance = Vector3.DistanceSquared(eye, p), Sprite = s });
        }
    }

    void DrawTransparent(Camera cam)
    {
        if (transparentCount == 0) return;
        transparent.AsSpan(0, transparentCount).Sort(farFirst);
        Rlgl.DisableDepthMask();
        for (int i = 0; i < transparentCount; i++)
        {
            ref var t = ref transparent[i];
            if (t.Mesh is not null) DrawMesh(t.Mesh, t.Mesh.SharedMaterial!, t.Mesh.MeshAt(t.Distance, lodScale)!);
            else if (t.Sprite is not null) DrawSprite(cam, t.Sprite);
            t.Mesh = null;
            t.Sprite = null;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }
}
