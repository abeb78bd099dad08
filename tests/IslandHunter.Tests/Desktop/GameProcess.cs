using System.Diagnostics;

namespace IslandHunter.Tests.Desktop;

/// <summary>Runs the game executable (built beside the tests) as a child process, one window per process, and collects its output.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(params string[] args) => Run(args, withDisplay: true);

    /// <summary>
    /// Runs the game; without <paramref name="withDisplay"/> the display variables are removed from its environment,
    /// and <paramref name="environment"/> adds variables to it.
    /// </summary>
    public static Result Run(IReadOnlyList<string> args, bool withDisplay = true, int timeoutMs = 120000, IReadOnlyDictionary<string, string>? environment = null) =>
        Start(args, withDisplay, environment).Finish(timeoutMs);

    /// <summary>Starts the game and returns at once, so a test can act on its window while it runs.</summary>
    public static Running Start(IReadOnlyList<string> args, bool withDisplay = true, IReadOnlyDictionary<string, string>? environment = null)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "IslandHunter.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var info = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (!withDisplay)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) info.Environment[name] = value;
        return new Running(Process.Start(info)!, string.Join(' ', args));
    }

    public sealed class Running(Process p, string commandLine)
    {
        readonly Task<string> output = p.StandardOutput.ReadToEndAsync();
        readonly Task<string> errors = p.StandardError.ReadToEndAsync();

        public bool HasExited => p.HasExited;

        /// <summary>Kills the game where it stands and disposes the process.</summary>
        public void Kill()
        {
            using (p)
            {
                if (!p.HasExited) p.Kill(entireProcessTree: true);
                p.WaitForExit();
            }
        }

        /// <summary>Waits for the game to end (killing it after <paramref name="timeoutMs"/>) and disposes the process.</summary>
        public Result Finish(int timeoutMs = 120000)
        {
            using (p)
            {
                if (!p.WaitForExit(timeoutMs))
                {
                    p.Kill(entireProcessTree: true);
                    throw new TimeoutException($"the game did not finish within {timeoutMs} ms: {commandLine}");
                }
                return new Result(p.ExitCode, output.Result, errors.Result);
            }
        }
    }
}
