using IslandHunter.Platform.Core;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Platform.Hosting;

/// <summary>What the desktop's window does for the game: switch full screen on and off.</summary>
public interface IWindowModeService
{
    bool FullScreen { get; }

    void SetFullScreen(bool on);
}

/// <summary>
/// An engine's full-screen switch. The choice is kept in the preferences store under <see cref="PreferenceKey"/>
/// so the next start opens the same way; without a window (headless, tests) only the choice is kept, and said
/// once in the log.
/// </summary>
public sealed class WindowMode
{
    public const string PreferenceKey = "Window.FullScreen";

    readonly Preferences preferences;
    readonly IWindowModeService? window;
    bool toldNoWindow;

    public WindowMode(Preferences preferences, IWindowModeService? window)
    {
        this.preferences = preferences;
        this.window = window;
    }

    /// <summary>The switch of the current engine.</summary>
    public static WindowMode Current => Of(Engine.Current);

    public static WindowMode Of(Engine engine) =>
        engine.Services.Find<WindowMode>() ?? throw new InvalidOperationException("this engine has no window mode");

    public bool FullScreen
    {
        get => window?.FullScreen ?? Stored;
        set
        {
            preferences.SetInt(PreferenceKey, value ? 1 : 0);
            if (window is not null) { window.SetFullScreen(value); return; }
            if (toldNoWindow) return;
            toldNoWindow = true;
            Log.Info("window: no window to switch to full screen; the choice is kept for the next start");
        }
    }

    /// <summary>The choice kept in the preferences store.</summary>
    public bool Stored => preferences.GetInt(PreferenceKey) == 1;

    /// <summary>Puts the window in the stored mode (done once when the engine is made).</summary>
    public void ApplyStored()
    {
        if (window is not null && window.FullScreen != Stored) window.SetFullScreen(Stored);
    }
}
