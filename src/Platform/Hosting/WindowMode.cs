using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Hosting;

/// <summary>What the desktop's window does for the game: switch full screen on and off.</summary>
public interface IWindowModeService
{
    bool FullScreen { get; }

    void SetFullScreen(bool on);
}

/// <summary>
/// The window's full-screen switch. The choice is kept in the preferences store under <see cref="PreferenceKey"/>
/// so the next start opens the same way; without a window (headless, tests) only the choice is kept, and said
/// once in the log.
/// </summary>
public static class WindowMode
{
    public const string PreferenceKey = "Window.FullScreen";

    static bool toldNoWindow;

    /// <summary>Set by the desktop once its window is open; null when there is none.</summary>
    public static IWindowModeService? Service { get; set; }

    public static bool FullScreen
    {
        get => Service?.FullScreen ?? Stored;
        set
        {
            if (Engine.HasCurrent) Engine.Current.Preferences.SetInt(PreferenceKey, value ? 1 : 0);
            if (Service is not null) { Service.SetFullScreen(value); return; }
            if (toldNoWindow) return;
            toldNoWindow = true;
            Log.Info("window: no window to switch to full screen; the choice is kept for the next start");
        }
    }

    /// <summary>The choice kept in the preferences store.</summary>
    public static bool Stored => Engine.HasCurrent && Engine.Current.Preferences.GetInt(PreferenceKey) == 1;

    /// <summary>Puts the window in the stored mode (the desktop calls it once its window is open).</summary>
    public static void ApplyStored()
    {
        if (Service is not null && Service.FullScreen != Stored) Service.SetFullScreen(Stored);
    }
}
