using System.Runtime;
using IslandHunter.Desktop.Hosting;
using IslandHunter.Desktop.Window;
using IslandHunter.Game.Content;
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Labs;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Kits.Ads;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Desktop;

/// <summary>Starts the game: options, data folder, log, the game's data, the window (or none), the engine and its scenes, then the frame loop.</summary>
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

        string[]? scriptLines = null;
        if (options.Script is { } script && (scriptLines = ScriptFile.Read(script, out string refused)) is null)
        {
            Console.Error.WriteLine($"error: {refused}");
            return 2;
        }
        string scene = options.Scene ?? GameConstants.menusScene;
        if (!KnownScenes().Contains(scene))
        {
            Console.Error.WriteLine($"error: no scene named {scene}");
            return 2;
        }
        if (!options.Headless && GameWindow.MissingDisplay() is { } why)
        {
            Console.Error.WriteLine(why);
            return 1;
        }
        KillAtRename.ArmFromEnvironment();
        // Held until the process ends: a second copy on the same folder reads it and writes nothing.
        var folder = DataFolder.Open(options.DataDir, "IslandHunter", exclusive: true);
        if (folder.IsWritable) Log.OpenFile(folder.Path);
        if (folder.IsWritable) RecordCodeRun(folder);
        try
        {
            GameBootstrap.Prepare(folder);
            startup.Mark("game data");
            using IFrameHost? host = options.Headless ? new HeadlessHost() : GameWindow.Open(options, folder);
            if (host is null) return 1;
            if (!options.Headless) startup.Mark("window");
            using var engine = EngineSetup.Create(host.Backends(folder) with { Ads = AdsFor(options) });
            RegisterScenes(engine);
            return new HostLoop(engine, host, options, startup, scriptLines).Run(scene);
        }
        finally { Log.CloseFile(); }
    }

    /// <summary>
    /// Records the code the start-up runs into the data folder; every later start compiles what the last one
    /// recorded on a spare core while this thread opens the window and builds the menus. The menus go on with a
    /// recording of their own (see <see cref="MenuScene.CodeProfile"/>).
    /// </summary>
    static void RecordCodeRun(DataFolder folder)
    {
        ProfileOptimization.SetProfileRoot(folder.Path);
        ProfileOptimization.StartProfile(StartupCodeProfile);
    }

    /// <summary>The recording of the code run from the launch to the menus' second frame.</summary>
    public const string StartupCodeProfile = "startup.jit";

    /// <summary>The desktop has no ad network: its placements stay empty unless <c>--ads house</c> asks for the house cards.</summary>
    internal static AdService AdsFor(CommandLine options) => options.HouseAds ? new AdService() : AdService.NoFill();

    /// <summary>The game's scenes, then the labs and benchmarks, so that <c>--scene</c> knows every name.</summary>
    internal static void RegisterScenes(Engine engine)
    {
        GameBootstrap.RegisterScenes(engine);
        LabScenes.Register(engine.SceneManager.Registry);
    }

    /// <summary>Every scene <c>--scene</c> may name, known before any window opens.</summary>
    static SceneRegistry KnownScenes()
    {
        var registry = new SceneRegistry();
        GameBootstrap.AddScenes(registry);
        LabScenes.Register(registry);
        return registry;
    }
}
