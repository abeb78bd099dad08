using Xunit;
using System.Diagnostics;

namespace IslandHunter.Tests.Desktop;

/// <summary>Runs the game executable as a child process (one window per process) and collects its output.</summary>
public static class GameProcess
{
    public static (int ExitCode, string Output, string Errors) Run(IReadOnlyList<string> args, bool withDisplay = true, int timeoutMs = 60000)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "IslandHunter.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var info = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (!withDisplay)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
            p.Kill(true);
            throw new TimeoutException($"the game did not finish within {timeoutMs} ms");
        }
        return (p.ExitCode, output.Result, errors.Result);
    }
}

/// <summary>A test that needs an X display; skipped, with the reason, when DISPLAY is unset.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display: DISPLAY is unset (run the tests under xvfb-run to include the window tests)";
    }
}
