using System.Diagnostics;
using IslandHunter.Desktop.Audio;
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
/// The game's window and its frame loop: input, one engine step (which renders and presents), audio upkeep,
/// F11 full screen and F12 screenshots into the data folder. Without a display it fails with one line.
/// </summary>
public sealed class GameWindow : IScriptHost
{
    readonly Engine engine;
    readonly CommandLine options;
    readonly DataFolder folder;
    readonly DesktopInput input = new();
    readonly CursorShape cursor = new();
    readonly StartupTimes startup;
    readonly FrameReport report = new();
    RaylibRenderer? renderer;

    public GameWindow(Engine engine, CommandLine options, DataFolder folder, StartupTimes? startup = null)
    {
        this.engine = engine;
        this.options = options;
        this.folder = folder;
        this.startup = startup ?? new StartupTimes();
    }

    /// <summary>Why no window can open here, or null when a display is available.</summary>
    public static string? MissingDisplay()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return "no display: neither DISPLAY nor WAYLAND_DISPLAY is set (run with --headless, or under xvfb-run)";
        return null;
    }

    public int Run(string startScene)
    {
        if (MissingDisplay() is { } why) { Console.Error.WriteLine(why); return 1; }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, "IslandHunter");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("no display: the window could not be opened");
            return 1;
        }
        try { return Loop(startScene); }
        finally { Close(); }
    }

    int Loop(string startScene)
    {
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        WindowIcon.Apply();
        bool measuring = options.Report is not null || options.Frames is not null;
        if (!measuring) Raylib.SetTargetFPS(60);
        renderer = new RaylibRenderer();
        engine.Renderer = renderer;
        Application.Services = new DesktopServices();
        WindowMode.Service = new DesktopWindowMode(options.Width, options.Height);
        WindowMode.ApplyStored();
        OpenAudio();
        var script = StartScript();
        startup.Mark("window");
        engine.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.Poll(IslandHunter.Platform.Input.Input.State, 0);
        engine.SceneManager.Load(startScene);

        var frameWatch = new Stopwatch();
        int frames = 0;
        while (!engine.QuitRequested && !Raylib.WindowShouldClose() && (options.Frames is null || frames < options.Frames))
        {
            frameWatch.Restart();
            float dt = frames == 0 ? 1f / 60f : Raylib.GetFrameTime();
            engine.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            input.Poll(IslandHunter.Platform.Input.Input.State, dt);
            HandleWindowKeys();
            engine.Step(dt);
            cursor.Show(UiSystem.For(engine).Cursor);
            AudioSystem.Backend.Update();
            frames++;
            if (frames == 1) DesktopHost.LogStartup(startup);
            double total = frameWatch.Elapsed.TotalMilliseconds;
            report.Add(total, total - renderer.RenderMs, renderer.RenderMs, renderer.DrawCalls, renderer.Triangles);
            if (script is { Finished: true }) break;
        }
        if (options.Screenshot is { } shot) CaptureNow(shot);
        if (options.Report is { } file)
        {
            report.StartupMs = startup.TotalMs;
            WriteReport(report, file);
        }
        return script?.EndOfRun(frames) ?? 0;
    }

    ScriptRunner? StartScript()
    {
        if (options.Script is not { } f) return null;
        var runner = new ScriptRunner(File.ReadAllLines(f), this, f);
        engine.AddSystem(runner);
        return runner;
    }

    void OpenAudio()
    {
        var device = RaylibAudioBackend.TryOpen();
        if (device is not null) { AudioSystem.Backend = device; return; }
        Log.Info("audio: no audio device opened; sounds are silent");
        AudioSystem.Backend = new SilentAudioBackend(() => engine.Clock.RealTimeExact);
    }

    void HandleWindowKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) WindowMode.FullScreen = !WindowMode.FullScreen;
        if (Raylib.IsKeyPressed(KeyboardKey.F12))
        {
            if (!folder.IsWritable) Log.Error("screenshot: the data folder is not writable");
            else renderer!.RequestScreenshot(folder.File($"screenshot-{DateTime.Now:yyyyMMdd-HHmmss}.png"));
        }
    }

    /// <summary>Draws the current state once more and saves it: the screenshot after the last frame.</summary>
    void CaptureNow(string file)
    {
        renderer!.RequestScreenshot(file);
        renderer.Render(engine);
        engine.RunGuiPass();
        renderer.Present(engine);
    }

    public bool RestartReport()
    {
        if (options.Report is null) return false;
        report.Restart();
        return true;
    }

    static void WriteReport(FrameReport report, string file)
    {
        try
        {
            report.Write(file);
            Log.Info($"frame report: {report.ToJson()}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"report: could not write {file}: {e.Message}");
        }
    }

    /// <summary>Screenshots for automation scripts: saved when the frame being drawn is shown.</summary>
    public bool Screenshot(string file)
    {
        if (renderer is null) return false;
        renderer.RequestScreenshot(file);
        return true;
    }

    void Close()
    {
        WindowMode.Service = null;
        input.Dispose();
        engine.Renderer = null;
        renderer?.Dispose();
        if (AudioSystem.Backend is IDisposable d) d.Dispose();
        AudioSystem.Backend = new SilentAudioBackend();
        Raylib.CloseWindow();
    }
}
