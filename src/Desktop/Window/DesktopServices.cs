using System.ComponentModel;
using System.Diagnostics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Desktop.Window;

/// <summary>
/// Opens links with the desktop's own handler (xdg-open on Linux), the link passed as one argument, never through
/// a shell. Only absolute http and https links are opened: anything else (a file, a script, a word starting with
/// a dash that the opener would take for an option) is refused and logged.
/// </summary>
public sealed class DesktopServices : IPlatformServices
{
    /// <summary>The program that opens links; a test may point it elsewhere.</summary>
    public string Opener { get; init; } = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public void OpenUrl(string url) => TryOpen(url);

    /// <summary>Starts the opener for a web link; false (logged) when the link is refused or the opener cannot start.</summary>
    public bool TryOpen(string url)
    {
        if (!IsWebLink(url))
        {
            Log.Error($"OpenURL: refused {Shown(url)}: only http and https links are opened");
            return false;
        }
        try
        {
            using var p = Process.Start(Describe(url));
            Log.Info($"OpenURL: {url}");
            return p is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or FileNotFoundException)
        {
            Log.Error($"OpenURL: could not start {Opener} for {url}: {e.Message}");
            return false;
        }
    }

    /// <summary>An absolute http or https link with a host and no blank or control characters.</summary>
    public static bool IsWebLink(string? url)
    {
        if (string.IsNullOrEmpty(url) || url.Length > 2048) return false;
        foreach (char ch in url) if (char.IsWhiteSpace(ch) || char.IsControl(ch)) return false;
        return Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && uri.Host.Length > 0
            && url.StartsWith(uri.Scheme + "://", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// How the opener is started for <paramref name="url"/>: no shell, the link a single argument. It is not preceded
    /// by "--": xdg-open refuses that as an unexpected option, and a link that starts with its scheme can never be
    /// read as one.
    /// </summary>
    public ProcessStartInfo Describe(string url)
    {
        var info = new ProcessStartInfo(Opener) { UseShellExecute = false, RedirectStandardOutput = false };
        info.ArgumentList.Add(url);
        return info;
    }

    static string Shown(string? url) => url is null ? "(none)" : url.Length <= 80 ? url : url[..77] + "...";
}
