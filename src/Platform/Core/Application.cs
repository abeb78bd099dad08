namespace IslandHunter.Platform.Core;

/// <summary>What the desktop does for the game outside the engine: open a link, quit.</summary>
public interface IPlatformServices
{
    /// <summary>Opens <paramref name="url"/> with the desktop's own handler, passing it as a single argument.</summary>
    void OpenUrl(string url);
}

/// <summary>The game's view of the application: opening links (through the current engine's host) and quitting.</summary>
public static class Application
{
    public static void OpenURL(string url)
    {
        if (string.IsNullOrEmpty(url)) { Log.Info("OpenURL: empty link, nothing to open"); return; }
        var services = Engine.HasCurrent ? Engine.Current.Platform : null;
        if (services is null) { Log.Info($"OpenURL: {url}"); return; }
        services.OpenUrl(url);
    }

    public static void Quit() => Engine.Current.Quit();
}
