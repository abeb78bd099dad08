using IslandHunter.Game.Content;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Diagnostics;
using IslandHunter.Platform.Scene;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Desktop;

/// <summary>Starts the game: options, data folder, log, engine, scenes, then the window or the headless loop.</summary>
public static class DesktopHost
{
    public static int Run(string[] args)
    {
        CommandLine options;
        try { options = CommandLine.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"error: {e.Message}\n\n{CommandLine.Usage}");
            return 2;
        }
        if (options.Help) { Console.WriteLine(CommandLine.Usage); return 0; }

        var folder = DataFolder.Open(options.DataDir);
        if (folder.IsWritable) Log.OpenFile(folder.Path);
        GameStorage.Folder = folder;
        using var engine = new Engine(Preferences.InFolder(folder));
        GameBootstrap.RegisterScenes(engine);
        try
        {
            return options.Headless ? RunHeadless(engine, options) : RunHeadless(engine, options);
        }
        finally
        {
            engine.Preferences.Flush();
            Log.CloseFile();
        }
    }

    static int RunHeadless(Engine engine, CommandLine options)
    {
        engine.SceneManager.Load(options.Scene ?? GameConstants.menusScene);
        int frames = 0;
        while (!engine.QuitRequested && (options.Frames is null || frames < options.Frames))
        {
            engine.Step(1f / 60f);
            frames++;
        }
        return 0;
    }
}
