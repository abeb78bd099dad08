using IslandHunter.Platform.Hosting;
using Raylib_cs;

namespace IslandHunter.Desktop.Window;

/// <summary>
/// Full screen for the game's window: the window takes the monitor's size and goes full screen; back in a
/// window it returns to the size it had before.
/// </summary>
public sealed class DesktopWindowMode : IWindowModeService
{
    int windowedWidth, windowedHeight;

    public DesktopWindowMode(int width, int height)
    {
        windowedWidth = width;
        windowedHeight = height;
    }

    public bool FullScreen => Raylib.IsWindowFullscreen();

    public void SetFullScreen(bool on)
    {
        if (on == Raylib.IsWindowFullscreen()) return;
        if (on)
        {
            windowedWidth = Raylib.GetScreenWidth();
            windowedHeight = Raylib.GetScreenHeight();
            int m = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
            Raylib.ToggleFullscreen();
        }
        else
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(windowedWidth, windowedHeight);
        }
    }
}
