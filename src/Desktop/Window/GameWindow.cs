using IslandHunter.Desktop.Audio;
using IslandHunter.Desktop.Hosting;
using IslandHunter.Desktop.Input;
using IslandHunter.Desktop.Rendering;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Automation;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Storage;
using IslandHunter.Platform.Ui;
using Raylib_cs;

namespace IslandHunter.Desktop.Window;

/// <summary>
/// The game's window and what it owns: the renderer and its fonts, the audio device, the input devices and
/// the full-screen switch. Around each engine step it feeds input, takes F11 (full screen) and F12 (a
/// screenshot into the data folder) and shows the pointer's shape. Without a display it fails with one line.
/// </summary>
public sealed class GameWindow : IFrameHost
{
    readonly CommandLine options;
    readonly DataFolder folder;
    readonly DesktopInput input = new();
    readonly CursorShape cursor = new();
    readonly RaylibRenderer renderer;
    readonly IAudioBackend? audio;
    readonly DesktopWindowMode windowMode;
    long ownAllocated;

    GameWindow(CommandLine options, DataFolder folder)
    {
        this.options = options;
        this.folder = folder;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        WindowIcon.Apply();
        bool measuring = options.Report is not null || options.Frames is not null;
        if (!measuring) Raylib.SetTargetFPS(60);
        renderer = new RaylibRenderer();
        ScriptDumpSources.Register(RendererDump, RendererFields);
        windowMode = new DesktopWindowMode(options.Width, options.Height);
        audio = OpenAudio();
    }

    /// <summary>The dump's "renderer": the GPU copies kept now, the process's memory in megabytes and the batches of the last UI paint.</summary>
    public const string RendererDump = "renderer";

    IDictionary<string, object?> RendererFields() => new SortedDictionary<string, object?>(StringComparer.Ordinal)
    {
        ["gpuCopies"] = renderer.GpuCopies,
        ["processMB"] = Math.Round(Environment.WorkingSet / (1024.0 * 1024.0), 1),
        ["uiBatches"] = renderer.UiBatches,
    };

    /// <summary>Why no window can open here, or null when a display is available.</summary>
    public static string? MissingDisplay()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return "no display: neither DISPLAY nor WAYLAND_DISPLAY is set (run with --headless, or under xvfb-run)";
        return null;
    }

    /// <summary>Opens the window with its renderer and devices; null (said on standard error) when no window can open.</summary>
    public static GameWindow? Open(CommandLine options, DataFolder folder)
    {
        if (MissingDisplay() is { } why) { Console.Error.WriteLine(why); return null; }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, "IslandHunter");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("no display: the window could not be opened");
            return null;
        }
        return new GameWindow(options, folder);
    }

    public HostBackends Backends(DataFolder folder) => new()
    {
        Folder = folder,
        Audio = audio,
        TextMeasurer = renderer.Fonts,
        Window = windowMode,
        Platform = new DesktopServices(),
        Renderer = renderer,
    };

    /// <summary>The renderer's figures of the last frame.</summary>
    public RaylibRenderer Renderer => renderer;

    public bool ShouldClose => Raylib.WindowShouldClose();

    public float FrameSeconds(int frame) => frame == 0 ? 1f / 60f : Raylib.GetFrameTime();

    public void BeforeFrame(Engine engine, float seconds)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        engine.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.Poll(engine.System<IslandHunter.Platform.Input.InputState>(), seconds);
        HandleWindowKeys(engine);
        ownAllocated += GC.GetAllocatedBytesForCurrentThread() - allocated;
    }

    public void AfterFrame(Engine engine, FrameReport report, double frameMs)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        cursor.Show(UiSystem.For(engine).Cursor);
        ownAllocated += GC.GetAllocatedBytesForCurrentThread() - allocated;
        report.Add(frameMs, frameMs - renderer.RenderMs, renderer.RenderMs, renderer.DrawCalls, renderer.Triangles, ownAllocated + renderer.AllocatedBytes);
    }

    /// <summary>The sound device, or null: the engine then plays silently on its own clock.</summary>
    static IAudioBackend? OpenAudio()
    {
        if (RaylibAudioBackend.TryOpen() is { } device) return device;
        Log.Info("audio: no audio device opened; sounds are silent");
        return null;
    }

    void HandleWindowKeys(Engine engine)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            var mode = WindowMode.Of(engine);
            mode.FullScreen = !mode.FullScreen;
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F12))
        {
            if (!folder.IsWritable) Log.Error("screenshot: the data folder is not writable");
            else renderer.RequestScreenshot(folder.File($"screenshot-{DateTime.Now:yyyyMMdd-HHmmss}.png"));
        }
    }

    public bool Screenshot(Engine engine, string file, bool now = false)
    {
        renderer.RequestScreenshot(file);
        if (!now) return true;
        // The screenshot after the last frame: the current state drawn once more and saved.
        renderer.Render(engine);
        engine.RunGuiPass();
        renderer.Present(engine);
        return true;
    }

    public string? SwitchParts(bool on, IReadOnlyList<string> names) => renderer.Parts.Switch(on, names);

    public bool DumpTriangles(string file)
    {
        renderer.RequestTriangles(file);
        return true;
    }

    public bool MeasuresLiveHeap => false;

    public void Dispose()
    {
        input.Dispose();
        renderer.Dispose();
        if (audio is IDisposable d) d.Dispose();
        Raylib.CloseWindow();
    }
}
