using System.Diagnostics;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Desktop.Hosting;

/// <summary>
/// For the tests that kill the game in the middle of a save: with <c>ISLANDHUNTER_KILL_AT_RENAME=N</c> in its
/// environment, the game names every file rename on standard error and kills itself, as a power cut would,
/// just before rename N. Without the variable nothing changes.
/// </summary>
static class KillAtRename
{
    public const string Variable = "ISLANDHUNTER_KILL_AT_RENAME";

    static int renames;

    public static void ArmFromEnvironment()
    {
        if (!int.TryParse(Environment.GetEnvironmentVariable(Variable), out int at) || at <= 0) return;
        AtomicFile.BeforeReplace = path =>
        {
            int n = Interlocked.Increment(ref renames);
            Console.Error.WriteLine($"rename {n}: {Path.GetFileName(path)}");
            if (n < at) return;
            Console.Error.WriteLine($"killed before rename {n}");
            Console.Error.Flush();
            Process.GetCurrentProcess().Kill();
            Thread.Sleep(Timeout.Infinite);
        };
    }
}
