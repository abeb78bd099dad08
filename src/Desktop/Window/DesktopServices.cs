using System.ComponentModel;
using System.Diagnostics;
using IslandHunter.Platform.Diagnostics;
using IslandHunter.Platform.Scene;

namespace IslandHunter.Desktop.Window;

/// <summary>Opens links with the desktop's own handler (xdg-open on Linux), the link passed as one argument, never through a shell.</summary>
public sealed class DesktopServices : IPlatformServices
{
    /// <summary>The program that opens links; a test may point it elsewhere.</summary>
    public string Opener { get; init; } = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public void OpenUrl(string url)
    {
        var info = Describe(url);
        try
        {
            using var p = Process.Start(info);
            Log.Info($"OpenURL: {url}");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or FileNotFoundException)
        {
            Log.Error($"OpenURL: could not start {Opener} for {url}: {e.Message}");
        }
    }

    /// <summary>How the opener is started for <paramref name="url"/>: no shell, the link a single argument.</summary>
    public ProcessStartInfo Describe(string url)
    {
        var info = new ProcessStartInfo(Opener) { UseShellExecute = false, RedirectStandardOutput = false };
        info.ArgumentList.Add(url);
        return info;
    }
}
