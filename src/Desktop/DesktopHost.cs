using System.Diagnostics;
using IslandHunter.Desktop.Window;
using IslandHunter.Game.Content;
using IslandHunter.Game.Core;
using IslandHunter.Labs;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Automation;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Desktop;

/// <summary>Starts the game: options, data folder, log, engine, scenes, then the window or the headless loop.</summary>
public static class DesktopHost
{
    public static int Run(string[] args)
    {
        var startup = new StartupTimes();
        CommandLine options;
        try { options = CommandLine.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"error: {e.Message}\n\n{CommandLine.Usage}");
            return 2;
        }
        if (options.Help) { Console.WriteLine(CommandLine.Usage); return 0; }

        if (options.Script is { } script && !File.Exists(script))
        {
            Console.Error.WriteLine($"error: no script file {script}");
            return 2;
        }
        if (!options.Headless && GameWindow.MissingDisplay() is { } why)
        {
            Console.Error.WriteLine(why);
            return 1;
        }
        var folder = DataFolder.Open(options.DataDir, "IslandHunter");
        if (folder.IsWritable) Log.OpenFile(folder.Path);
        GameStorage.Folder = folder;
        using var engine = new Engine(Preferences.InFolder(folder));
        RegisterScenes(engine);
        startup.Mark("engine and scenes");
        try
        {
            string scene = options.Scene ?? GameConstants.menusScene;
            if (!engine.SceneManager.Registry.Contains(scene))
            {
                Console.Error.WriteLine($"error: no scene named {scene}");
                return 2;
            }
            return options.Headless ? RunHeadless(engine, options, scene, startup) : new GameWindow(engine, options, folder, startup).Run(scene);
        }
        finally
        {
            engine.Preferences.Flush();
            Log.CloseFile();
        }
    }

    /// <summary>The game's scenes, then the labs and benchmarks, so that <c>--scene</c> knows every name.</summary>
    internal static void RegisterScenes(Engine engine)
    {
        GameBootstrap.RegisterScenes(engine);
        LabScenes.Register(engine.SceneManager.Registry);
    }

    static int RunHeadless(Engine engine, CommandLine options, string scene, StartupTimes startup)
    {
        Log.Info("audio: headless run; sounds are silent");
        AudioSystem.Backend = new SilentAudioBackend(() => engine.Clock.RealTimeExact);
        if (options.Screenshot is not null) Log.Warning("screenshot: needs a window; none is taken in headless mode");
        ScriptRunner? script = null;
        if (options.Script is { } f)
        {
            script = new ScriptRunner(File.ReadAllLines(f), null, f);
            engine.AddSystem(script);
        }
        engine.SceneManager.Load(scene);
        var report = options.Report is null ? null : new FrameReport { MeasureLiveHeap = true };
        var watch = new Stopwatch();
        int frames = 0;
        while (!engine.QuitRequested && (options.Frames is null || frames < options.Frames))
        {
            watch.Restart();
            engine.Step(1f / 60f);
            AudioSystem.Backend.Update();
            frames++;
            double ms = watch.Elapsed.TotalMilliseconds;
            report?.Add(ms, ms, 0, 0, 0);
            if (frames == 1) LogStartup(startup);
            if (script is { Finished: true }) break;
        }
        if (report is not null) report.Save(options.Report!);
        return script?.EndOfRun(frames) ?? 0;
    }

    /// <summary>Logs the start-up line once, when the first frame has been shown.</summary>
    internal static void LogStartup(StartupTimes startup)
    {
        if (startup.TotalMs > 0) return;
        startup.Finish("first frame");
        Log.Info(startup.Line());
    }
}
