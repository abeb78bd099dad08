using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace IslandHunter.Desktop.Hosting;

/// <summary>
/// How long the start took, from the launch of the process to the first frame shown, step by step. The runtime's
/// own start (launch to the first line of the program) is read from the process's start time, which the system
/// keeps to about 10 ms; every later step is timed exactly. Logged once as "start-up: ..." and written into the
/// frame report.
/// </summary>
public sealed class StartupTimes
{
    readonly Stopwatch sinceMain = Stopwatch.StartNew();
    readonly List<(string Step, double Ms)> steps = new();
    readonly double runtimeMs;
    double markedMs;

    /// <param name="runtimeMs">Launch to the first line of the program; null reads it from the process.</param>
    public StartupTimes(double? runtimeMs = null) => this.runtimeMs = runtimeMs ?? RuntimeStart();

    /// <summary>Launch to the first frame shown, once <see cref="Finish"/> ran; 0 before.</summary>
    public double TotalMs { get; private set; }

    public IReadOnlyList<(string Step, double Ms)> Steps => steps;

    /// <summary>Ends the step <paramref name="step"/>: the time since the previous mark (or the program's first line).</summary>
    public void Mark(string step)
    {
        double now = sinceMain.Elapsed.TotalMilliseconds;
        steps.Add((step, now - markedMs));
        markedMs = now;
    }

    /// <summary>Marks the last step, the first frame, and fixes the total.</summary>
    public void Finish(string lastStep)
    {
        if (TotalMs > 0) return;
        Mark(lastStep);
        TotalMs = runtimeMs + markedMs;
    }

    /// <summary>"start-up: first frame shown 262 ms after launch (runtime 31 ms, engine and scenes 33 ms, ...)".</summary>
    public string Line()
    {
        var sb = new StringBuilder("start-up: first frame shown ");
        sb.Append(Ms(TotalMs)).Append(" after launch (runtime ").Append(Ms(runtimeMs));
        foreach (var (step, ms) in steps) sb.Append(", ").Append(step).Append(' ').Append(Ms(ms));
        return sb.Append(')').ToString();
    }

    static string Ms(double ms) => ms.ToString("0", CultureInfo.InvariantCulture) + " ms";

    static double RuntimeStart()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            return Math.Max(0, (DateTime.Now - self.StartTime).TotalMilliseconds);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return 0;
        }
    }
}
