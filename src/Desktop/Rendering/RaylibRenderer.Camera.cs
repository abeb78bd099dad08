using System.Numerics;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using Raylib_cs;
using PColor = IslandHunter.Platform.Geometry.Color;
using PMaterial = IslandHunter.Platform.Rendering.Material;

namespace IslandHunter.Desktop.Rendering;

public sealed unsafe partial class RaylibRenderer
{
    /// <summary>
    /// A pool that only grows: the first batchCount entries are in use for this camera, the rest
    /// wait to be reused.
    /// </summary>
    readonly List<DynamicBatch> batches = new();
    readonly DrawList drawList = new();
    int batchCount;
    Vector3 toSun = Sky.DefaultToSun;
    SceneLook look = null!;
    float fogStartNow, fogEndNow;

    void DrawCamera(Camera cam, RenderWorld world)
    {
        var quality = QualitySettings.Current;
        look = world.Look;
        bool toTexture = cam.TargetTexture is { IsRenderTarget: true };
        // Must come before the viewport is set, because beginning a texture sets a viewport over
        // the whole of it.
        if (toTexture) Raylib.BeginTextureMode(Textures.Target(cam.TargetTexture!));
        var size = toTexture ? new Vector2(cam.TargetTexture!.Width, cam.TargetTexture.Height)
            : new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var r = cam.Rect;
        int px = (int)(r.X * size.X), py = (int)(r.Y * size.Y);
        // At least one pixel each way, so a rectangle of no height cannot make the aspect ratio
        // divide by zero.
        int pw = Math.Max(1, (int)(r.Width * size.X)), ph = Math.Max(1, (int)(r.Height * size.Y));
        Rlgl.Viewport(px, py, pw, ph);
        Clear(cam, px, py, pw, ph);

        drawList.Collect(cam, world, quality);
        float far = drawList.Far, depth = drawList.ProjectionFar;
        // This camera is only a placeholder to enter 3D mode: both matrices are replaced straight
        // after, as Raylib would take the aspect from the whole target and not from this camera's
        // rectangle.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, cam.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(GlMatrices.Perspective(cam.FieldOfView, pw / (float)ph, cam.NearClipPlane, depth));
        Rlgl.SetMatrixModelView(GlMatrices.View(cam.WorldToCameraMatrix));
        SetSceneLight(cam, world, far);

        DrawOpaque();
        if (drawList.Afar.Length > 0) DrawAfar(cam, far, depth);
        if (cam.ClearFlags == CameraClearFlags.Skybox && Parts.Sky) DrawSky(cam, depth);
        if (Parts.Transparent)
        {
            if (quality.ShadowBlobs) DrawBlobs(cam, world, drawList.Frustum);
            DrawTransparent(cam);
        }
        if (pendingTriangles is not null && !toTexture) WriteTriangles(cam, pw / (float)ph, depth);
        drawList.Clear();

        Raylib.EndMode3D();
        // Ending the texture brings the window's viewport back by itself; a camera drawn on the
        // screen must widen its own again.
        if (toTexture) Raylib.EndTextureMode();
        else Rlgl.Viewport(0, 0, (int)size.X, (int)size.Y);
    }

    void Clear(Camera cam, int x, int y, int w, int h)
    {
        if (cam.ClearFlags == CameraClearFlags.Nothing) return;
        // Shapes still queued were meant for before the clear, so they are drawn now.
        Rlgl.DrawRenderBatchActive();
        // A GL clear ignores the viewport; without the scissor it would wipe the other cameras'
        // parts of the target.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        var bg = ToRl(cam.ClearFlags == CameraClearFlags.Skybox ? look.SkyHorizon : cam.BackgroundColor);
        Rlgl.ClearColor(bg.R, bg.G, bg.B, bg.A);
        // The sky's dome ends a little below the horizon: the horizon's colour fills whatever is left under it.
        if (cam.ClearFlags is CameraClearFlags.Depth) Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// Without a sun, a grey light of 0.6 falls from the default direction. Both shaders get the
    /// same values, since BindMaterial picks one of them per material.
    /// </summary>
    void SetSceneLight(Camera cam, RenderWorld world, float far)
    {
        var sun = world.Sun;
        var dir = sun is null ? -Sky.DefaultToSun : sun.Node.Forward;
        toSun = -dir;
        var color = sun is null ? new PColor(0.6f, 0.6f, 0.6f) : sun.Color * new PColor(sun.Intensity, sun.Intensity, sun.Intensity);
        sunDirectionNow = dir;
        sunColorNow = color;
        float fogStart = fogStartNow = drawList.FogStart, fogEnd = fogEndNow = drawList.FogEnd;
        var haze = look.SunHaze;
        shader.SetScene(dir, color, look.AmbientLight, cam.Node.Position, look.FogColor, fogStart, fogEnd, haze);
        texturedShader.SetScene(dir, color, look.AmbientLight, cam.Node.Position, look.FogColor, fogStart, fogEnd, haze);
    }

    /// <summary>
    /// Meshes small enough are gathered by material and drawn at the end, the others at once; the
    /// depth test makes this change of order harmless.
    /// </summary>
    void DrawOpaque()
    {
        foreach (ref readonly var e in drawList.Opaque)
        {
            var mr = e.Renderer!;
            var mat = mr.SharedMaterial!;
            if (DynamicBatch.Fits(e.Mesh!)) Batch(mr, e.Mesh!, mat);
            else DrawMesh(mr, mat, e.Mesh!);
        }
        for (int i = 0; i < batchCount; i++) FlushBatch(batches[i]);
        batchCount = 0;
    }

    /// <summary>
    /// The far stand-ins, each shrunk towards the eye (which leaves its outline on the screen as it was) into the
    /// depth between the draw distance and the end of the view, so that everything nearer covers it, and hazed by
    /// how far it really is: the further, the fainter.
    /// </summary>
    void DrawAfar(Camera cam, float far, float depth)
    {
        var eye = cam.Node.Position;
        foreach (ref readonly var e in drawList.Afar)
        {
            var mr = e.Renderer!;
            var box = mr.WorldBounds;
            var toEye = AfarShrink(mr, e.DistanceSquared, eye, far, depth);
            float scale = toEye.M11;
            float middle = Vector3.Distance(eye, box.Center);
            float haze = Math.Clamp(0.55f + 0.35f * (middle - far) / (far * 2f), 0.55f, 0.92f);
            // The shrunk centre lies at middle * scale, which is the fraction haze of this range.
            // With middle at three times far, haze is 0.55 + 0.35 = 0.90.
            shader.SetFogRange(0f, middle * scale / haze);
            var mat = mr.SharedMaterial!;
            if (!meshes.TryGet(e.Mesh!, out var gpu)) continue;
            Raylib.DrawMesh(gpu, BindMaterial(mat), GlMatrices.Model(mr.Node.LocalToWorld * toEye));
            DrawCalls++;
            Triangles += gpu.TriangleCount;
        }
        shader.SetFogRange(fogStartNow, fogEndNow);
    }

    /// <summary>The shrink of a far stand-in towards <paramref name="eye"/> into the depth between the draw distance and the end of the view.</summary>
    static Matrix4x4 AfarShrink(MeshRenderer mr, float distanceSquared, Vector3 eye, float far, float depth)
    {
        float near = MathF.Sqrt(distanceSquared), farthest = FarthestCorner(mr.WorldBounds, eye);
        // The smaller scale wins. With far 100, depth 200, nearest point 400 and farthest 500, the
        // choices are 130 / 400 = 0.325 and 184 / 500 = 0.368; 0.325 puts the box between 130 and
        // 162.5. The floor of 1 avoids dividing by zero when the eye is at the box.
        float scale = MathF.Min(far * 1.3f / MathF.Max(near, 1f), depth * 0.92f / MathF.Max(farthest, 1f));
        return Matrix4x4.CreateTranslation(-eye) * Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(eye);
    }

    static float FarthestCorner(in Aabb box, Vector3 eye)
    {
        // Each axis takes the further of its two faces, which together give the farthest corner
        // without trying all eight.
        var d = Vector3.Max(Vector3.Abs(box.Min - eye), Vector3.Abs(box.Max - eye));
        return d.Length();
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
        // The batch has no room: it is drawn to empty it and the mesh is tried again; one refused
        // even then is drawn alone.
        FlushBatch(batch);
        batch.Material = mat;
        if (!batch.TryAdd(mr, mesh)) DrawMesh(mr, mat, mesh);
    }

    void FlushBatch(DynamicBatch batch)
    {
        if (batch.IsEmpty || batch.Material is not { } mat) return;
        var gpu = batch.Upload(out int tris);
        // The identity matrix means the batch's vertices must already be in world space.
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

    /// <summary>
    /// The returned material shares its maps with the next call's, so it must be drawn with before
    /// another is bound.
    /// </summary>
    Raylib_cs.Material BindMaterial(PMaterial mat)
    {
        var uv = new Vector4(mat.TextureOffset, mat.TextureScale.X, mat.TextureScale.Y);
        if (mat.MainTexture is { } tex)
        {
            texturedMaterial.Maps[0].Color = ToRl(mat.Color);
            texturedMaterial.Maps[0].Texture = Textures.Resolve(tex, out _);
            texturedShader.SetMaterial(uv, mat.Unlit, mat.RimLight, mat.SkyReflection);
            return texturedMaterial;
        }
        material.Maps[0].Color = ToRl(mat.Color);
        material.Maps[0].Texture = white;
        shader.SetMaterial(uv, mat.Unlit, mat.RimLight, mat.SkyReflection);
        return material;
    }

    void DrawTransparent(Camera cam)
    {
        var list = drawList.Transparent;
        if (list.Length == 0) return;
        // Transparent things are still hidden by solid ones but write no depth, so they cannot cut
        // out others drawn after them.
        Rlgl.DisableDepthMask();
        foreach (ref readonly var t in list)
        {
            if (t.Renderer is not null) DrawMesh(t.Renderer, t.Renderer.SharedMaterial!, t.Mesh!);
            else if (t.Sprite is not null) DrawSprite(cam, t.Sprite);
        }
        // Whatever is still queued has to be drawn while depth writing is off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }
}
