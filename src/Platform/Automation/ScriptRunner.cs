using System.Globalization;
using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Automation;

/// <summary>
/// Runs an automation script, one command a line, driving the game as a player would. A failing command ends
/// the run with <see cref="ExitCode"/> 3; "quit" ends it with 0; a script that ends without "quit" leaves the game running.
/// <para>
/// Commands (words separated by spaces, <c>#</c> starts a comment line): <c>wait SECONDS</c> (real time, counted
/// frame by frame), <c>frames N</c>, <c>click PATH</c>, <c>click-if PATH</c> (a click when the widget is shown, else
/// nothing), <c>tap X Y</c>, <c>drag X1 Y1 X2 Y2 SECONDS</c>,
/// <c>key NAME down|up|press</c> (mouse buttons too: "MouseLeft", "MouseRight"), <c>look DX DY</c> (mouse movement in
/// pixels), <c>turn-to PATH SECONDS</c> and <c>look-to PATH DX DY SECONDS</c> (the mouse moved frame by frame, as a
/// hand would, until the widget at PATH, or the point DX DY design pixels from its middle, y up, is at the middle of the
/// screen: across only, or both ways), <c>aim-at PATH</c>, <c>teleport PATH</c>, <c>wait-for PATH active|inactive SECONDS</c>,
/// <c>wait-below PATH NUMBER SECONDS</c> (until the first number the label at PATH shows is below NUMBER),
/// <c>nudge DX DY PATH SECONDS</c> (the mouse moved DX DY pixels a frame until the node at PATH is shown); "try" before
/// a waiting command (<c>wait-for</c>, <c>wait-below</c>, <c>turn-to</c>, <c>look-to</c>, <c>nudge</c>) lets the script go
/// on when it runs out of time;
/// <c>expect PATH active|inactive</c>, <c>expect-label PATH TEXT</c>,
/// <c>expect-value PATH NUMBER</c>, <c>seed N</c> (the engine's random ranges start again from seed N; a script
/// starts from <see cref="StartSeed"/>), <c>report-start</c> (the frame report counts from the next frame),
/// <c>screenshot FILE</c>, <c>dump FILE</c>, <c>quit</c>, <c>quit-if PATH active|inactive</c> (quits, as "quit" does, when it
/// holds; else nothing). Points are in design
/// pixels of the 1280x720 layout from its top-left corner. A PATH is a node name, or names joined by "/", each
/// found at any depth below the node before. Commands run one after the other in the same frame until one
/// waits; each pointer or key command lets one frame pass so the game sees it before the next command.
/// </para>
/// </summary>
public sealed partial class ScriptRunner
{
    enum Pending { None, Frames, Seconds, Release, Drag, KeyUp, Yield, WaitFor, LookTo, WaitBelow, Nudge }

    /// <summary>The seed of the engine's random ranges when a script starts, so that a script plays the same game every run.</summary>
    public const int StartSeed = 1;

    Engine engine = null!;
    bool seeded;
    int next;
    Pending pending;
    int framesLeft;
    float secondsLeft, dragTime, dragElapsed;
    Vector2 from, to;
    string key = "";

    public ScriptRunner(string[] lines, IScriptHost? host, string sourceName = "script")
    {
        Lines = lines;
        Host = host;
        SourceName = sourceName;
    }

    public string[] Lines { get; }
    public IScriptHost? Host { get; }
    public string SourceName { get; }

    /// <summary>0 while running and after "quit"; 3 after a failed command.</summary>
    public int ExitCode { get; private set; }

    /// <summary>True after "quit" or a failed command: the host should quit with <see cref="ExitCode"/>.</summary>
    public bool Finished { get; private set; }

    /// <summary>True once every line has run (the game keeps running unless the script said "quit").</summary>
    public bool Done => next >= Lines.Length && pending == Pending.None;

    /// <summary>The 1-based line number of the failed command, or 0.</summary>
    public int FailedLine { get; private set; }

    /// <summary>The error line printed for the failure, or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>Runs the commands due this frame; the engine's <see cref="AutomationSystem"/> calls it before the devices are read.</summary>
    internal void Step(Engine e)
    {
        engine = e;
        if (!seeded)
        {
            seeded = true;
            e.Random.Seed(StartSeed);
        }
        if (Finished) return;
        if (!Continue()) return;
        while (!Finished && next < Lines.Length)
        {
            int index = next++;
            var line = Lines[index].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            try
            {
                if (!Execute(line, out var error)) { Fail(index + 1, line, error); return; }
            }
            catch (Exception ex) { Fail(index + 1, line, ex.Message); return; }
            if (pending != Pending.None) return;
        }
    }

    /// <summary>Moves a waiting command on; true when the next command may run this frame.</summary>
    bool Continue()
    {
        var input = Input.Input.State;
        switch (pending)
        {
            case Pending.Frames:
                if (--framesLeft > 0) return false;
                break;
            case Pending.Seconds:
                secondsLeft -= engine.Clock.UnscaledDeltaTime;
                if (secondsLeft > 1e-4f) return false;
                break;
            case Pending.Release:
                input.SetPointer(to, false);
                pending = Pending.Yield;
                return false;
            case Pending.Drag:
                dragElapsed += engine.Clock.UnscaledDeltaTime;
                float t = dragTime <= 0 ? 1 : MathF.Min(dragElapsed / dragTime, 1);
                input.SetPointer(Vector2.Lerp(from, to, t), true);
                if (t >= 1) pending = Pending.Release;
                return false;
            case Pending.KeyUp:
                input.SetKey(key, false);
                pending = Pending.Yield;
                return false;
            case Pending.WaitFor:
                if (!ContinueWaitFor()) return false;
                break;
            case Pending.LookTo:
                if (!ContinueLookTo()) return false;
                break;
            case Pending.WaitBelow:
                if (!ContinueWaitBelow()) return false;
                break;
            case Pending.Nudge:
                if (!ContinueNudge()) return false;
                break;
        }
        pending = Pending.None;
        return true;
    }

    /// <summary>
    /// The exit code of a run that is over: <see cref="ExitCode"/> once the script has finished or failed, 0 when
    /// every line ran; a script cut short (by <c>--frames</c>, or the window closing) is a failure, logged with
    /// the line it stopped at, and gives 3.
    /// </summary>
    public int EndOfRun(int frames)
    {
        if (Finished || Done) return ExitCode;
        int line = Math.Min(next, Lines.Length);
        Failure = $"{SourceName}: the run ended after {frames} frames with the script unfinished, at line {line} of {Lines.Length}: {Shorten(Lines[Math.Max(0, line - 1)].Trim())}";
        FailedLine = line;
        Log.Error(Failure);
        ExitCode = 3;
        Finished = true;
        return ExitCode;
    }

    /// <summary>Longest script line echoed in an error; a longer one is cut and marked.</summary>
    public const int EchoLength = 120;

    static string Shorten(string line) => line.Length <= EchoLength ? line : line[..(EchoLength - 3)] + "...";

    /// <summary>A waiting command ran out of time: the script fails, unless the line began with "try", when it goes on.</summary>
    void TimedOut(string why)
    {
        if (trying) Log.Info($"{SourceName}:{next}: {Shorten(Lines[next - 1].Trim())}: {Shorten(why)}; tried, going on");
        else Fail(next, Lines[next - 1].Trim(), why);
    }

    void Fail(int lineNumber, string line, string why)
    {
        FailedLine = lineNumber;
        Failure = $"{SourceName}:{lineNumber}: {Shorten(line)}: {Shorten(why)}";
        Log.Error(Failure);
        ExitCode = 3;
        Finished = true;
        pending = Pending.None;
        engine.Quit();
    }

    /// <summary>A finite number; NaN and the infinities are refused, so no wait or drag can last for ever.</summary>
    static bool TryFloat(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);
}
