using System.Diagnostics;
using IslandHunter.Desktop.Ui;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Ui;
using Raylib_cs;
using PColor = IslandHunter.Platform.Geometry.Color;

namespace IslandHunter.Desktop.Rendering;

/// <summary>
/// Draws every enabled camera in depth order with Raylib: opaque meshes culled by the view and the draw
/// distance, the sky (or the clear colour) behind them, contact shadows, then transparent meshes and world
/// sprites back to front. After the GUI
/// pass it paints the UI and shows the frame. Counts draw calls and triangles per frame. The GPU copies of a
/// scene that went are unloaded a moment after the next one came (<see cref="SceneSweep"/>).
/// </summary>
public sealed unsafe partial class RaylibRenderer : IRenderHook, IDisposable
{
    readonly GpuMeshes meshes = new();
    readonly SceneShader shader;
    readonly SceneShader texturedShader;
    readonly Stopwatch watch = new();
    readonly EdgeSmoothing smoothing;
    Raylib_cs.Material material;
    Raylib_cs.Material texturedMaterial;
    Texture2D white;
    readonly UiPainter ui;
    string? pendingScreenshot;
    SceneSweep sweep;
    int frame;

    public RaylibRenderer()
    {
        Textures = new GpuTextures();
        Fonts = UiFonts.Load();
        ui = new UiPainter(Fonts, Textures);
        shader = new SceneShader(textured: false);
        texturedShader = new SceneShader(textured: true);
        if (!shader.Valid || !texturedShader.Valid) Log.Warning("renderer: the lit shader did not compile; meshes are drawn unlit");
        material = Raylib.LoadMaterialDefault();
        if (shader.Valid) material.Shader = shader.Shader;
        texturedMaterial = Raylib.LoadMaterialDefault();
        if (texturedShader.Valid) texturedMaterial.Shader = texturedShader.Shader;
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        smoothing = new EdgeSmoothing();
        if (!smoothing.Valid) Log.Warning("renderer: the edge-smoothing shaders did not compile; the view is drawn unsmoothed");
    }

    public GpuTextures Textures { get; }

    /// <summary>The parts of the frame drawn; a script switches them off to see what each costs.</summary>
    public FrameParts Parts { get; } = new();

    /// <summary>The UI's fonts, which also measure the game's text.</summary>
    internal UiFonts Fonts { get; }

    /// <summary>Draw calls of the last frame (meshes, batches of quads, sky, the UI's batches).</summary>
    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    /// <summary>The last frame's UI hid the 3D view, so the screen cameras drew nothing.</summary>
    public bool ViewHidden { get; private set; }

    /// <summary>The last frame showed the kept smoothed picture of a view that stood still.</summary>
    public bool ViewReused { get; private set; }

    /// <summary>Milliseconds spent in render and present of the last frame.</summary>
    public double RenderMs { get; private set; }

    /// <summary>Saves the next presented frame to <paramref name="file"/> (PNG).</summary>
    public void RequestScreenshot(string file) => pendingScreenshot = file;

    /// <summary>The batches the last frame's UI paint took (<see cref="UiPainter.Batches"/>).</summary>
    public int UiBatches => ui.Batches;

    /// <summary>Meshes, textures and render targets with a copy on the GPU now.</summary>
    public int GpuCopies => meshes.Count + Textures.Count + ui.Textures.Count;

    /// <summary>Bytes this thread allocated in <see cref="Render"/> and <see cref="Present"/> since the renderer was made.</summary>
    public long AllocatedBytes { get; private set; }

    public void Render(Engine engine)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        StampFrame(engine);
        DrawCalls = 0;
        Triangles = 0;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        var world = RenderWorld.Of(engine);
        var cams = world.SortedCameras();
        // Cameras with their own target first: a texture cannot be drawn into while the screen view is offscreen.
        for (int i = 0; i < cams.Count; i++)
            if (cams[i].TargetTexture is { IsRenderTarget: true } && Parts.MiniMap) DrawCamera(cams[i], world);
        DrawScreenCameras(engine, world, cams);
        watch.Stop();
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
    }

    /// <summary>
    /// The cameras that draw onto the screen: not at all under a UI that hides them, smoothed at the quality
    /// levels that smooth, and not again while the view stands still (its smoothed picture is shown again).
    /// </summary>
    void DrawScreenCameras(Engine engine, RenderWorld world, IReadOnlyList<Camera> cams)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        ViewReused = false;
        ViewHidden = ViewCover.HidesView(engine.System<UiSystem>(), width, height);
        if (ViewHidden) return;
        if (QualitySettings.Current.AntiAliasing <= 0 || !smoothing.Valid || !Parts.Smoothing) { DrawToScreen(world, cams); return; }
        ulong view = ViewSignature.Of(world, cams, width, height);
        if (view != 0) view = (view ^ ((ulong)Parts.Version * 0x9E3779B97F4A7C15UL)) | 1;
        ViewReused = smoothing.TryReuse(view, width, height);
        if (!ViewReused)
        {
            smoothing.Begin(width, height);
            DrawToScreen(world, cams);
            smoothing.End(view);
        }
        DrawCalls += smoothing.Passes;
        Triangles += 2 * smoothing.Passes;
    }

    void DrawToScreen(RenderWorld world, IReadOnlyList<Camera> cams)
    {
        for (int i = RenderWorld.FirstShownOnScreen(cams); i < cams.Count; i++)
            if (cams[i].TargetTexture is not { IsRenderTarget: true }) DrawCamera(cams[i], world);
    }

    public void Present(Engine engine)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        BeginScreenSpace();
        if (Parts.Hud)
        {
            ui.Paint(engine);
            DrawCalls += ui.Batches;
        }
        if (pendingScreenshot is not null)
        {
            SaveScreen(pendingScreenshot);
            pendingScreenshot = null;
        }
        Raylib.EndDrawing();
        watch.Stop();
        RenderMs = watch.Elapsed.TotalMilliseconds;
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
    }

    void StampFrame(Engine engine)
    {
        frame++;
        meshes.Frame = Textures.Frame = ui.Textures.Frame = frame;
        int since = sweep.Due(engine.SceneManager.ActiveScene, frame);
        if (since < 0) return;
        int released = meshes.ReleaseUnusedSince(since) + Textures.ReleaseUnusedSince(since) + ui.Textures.ReleaseUnusedSince(since);
        if (released > 0) Log.Info($"renderer: {released} GPU copies no longer drawn since the scene changed are released ({GpuCopies} kept)");
    }

    /// <summary>
    /// Back to the screen's pixel projection for the UI. A camera drawn straight to the screen leaves its own
    /// projection behind (only the edge-smoothing pass's render target used to put the screen's back), and the
    /// UI then falls outside the view: at LOW quality no menu was drawn at all.
    /// </summary>
    static void BeginScreenSpace()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    static void SaveScreen(string file)
    {
        Rlgl.DrawRenderBatchActive();
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, file);
            Raylib.UnloadImage(image);
            if (ok) Log.Info($"screenshot saved to {file}");
            else Log.Error($"screenshot: could not write {file}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"screenshot: could not write {file}: {e.Message}");
        }
    }

    static Raylib_cs.Color ToRl(PColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    public void Dispose()
    {
        smoothing.Dispose();
        meshes.Dispose();
        foreach (var b in batches) b.Dispose();
        ui.Dispose();
        Textures.Dispose();
        shader.Dispose();
        texturedShader.Dispose();
    }
}
