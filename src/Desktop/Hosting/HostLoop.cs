using System.Diagnostics;
using IslandHunter.Platform.Automation;
using IslandHunter.Platform.Core;

namespace IslandHunter.Desktop.Hosting;

/// <summary>
/// The frame loop, one for the window and for headless runs: it loads the first scene, plays the script,
/// steps the engine once a frame until the game quits, the window closes, the script ends or <c>--frames</c>
/// run out, then takes the last screenshot and writes the frame report.
/// </summary>
public sealed class HostLoop : IScriptHost
{
    readonly Engine engine;
    readonly IFrameHost host;
    readonly CommandLine options;
    readonly StartupTimes startup;
    readonly FrameReport report;
    readonly string[]? scriptLines;

    /// <param name="scriptLines">The lines of the <c>--script</c> file, read and checked by the start-up.</param>
    public HostLoop(Engine engine, IFrameHost host, CommandLine options, StartupTimes startup, string[]? scriptLines = null)
    {
        this.engine = engine;
        this.scriptLines = scriptLines;
        this.host = host;
        this.options = options;
        this.startup = startup;
        report = new FrameReport { MeasureLiveHeap = host.MeasuresLiveHeap };
    }

    /// <summary>Runs the game from <paramref name="scene"/>; returns the exit code (the script's, 0 without one).</summary>
    public int Run(string scene)
    {
        var script = StartScript();
        // A scripted run draws the same numbers from the scene's build on, not only from the script's first frame.
        if (script is not null) engine.Random.Seed(ScriptRunner.StartSeed);
        host.BeforeFrame(engine, 0);
        engine.SceneManager.Load(scene);
        var watch = new Stopwatch();
        int frames = 0;
        while (!engine.QuitRequested && !host.ShouldClose && (options.Frames is null || frames < options.Frames))
        {
            watch.Restart();
            float seconds = host.FrameSeconds(frames);
            host.BeforeFrame(engine, seconds);
            engine.Step(seconds);
            frames++;
            if (frames == 1) LogStartup();
            host.AfterFrame(engine, report, watch.Elapsed.TotalMilliseconds);
            if (script is { Finished: true }) break;
        }
        if (options.Screenshot is { } shot) host.Screenshot(engine, shot, now: true);
        if (options.Report is { } file)
        {
            report.StartupMs = startup.TotalMs;
            report.Save(file);
        }
        return script?.EndOfRun(frames) ?? 0;
    }

    ScriptRunner? StartScript()
    {
        if (options.Script is not { } f || scriptLines is null) return null;
        var runner = new ScriptRunner(scriptLines, this, f);
        engine.System<AutomationSystem>().Play(runner);
        return runner;
    }

    /// <summary>Logs the start-up line once, when the first frame has been shown.</summary>
    void LogStartup()
    {
        if (startup.TotalMs > 0) return;
        startup.Finish("first frame");
        Log.Info(startup.Line());
    }

    bool IScriptHost.Screenshot(string file) => host.Screenshot(engine, file);

    string? IScriptHost.SwitchParts(bool on, IReadOnlyList<string> names) => host.SwitchParts(on, names);

    bool IScriptHost.DumpTriangles(string file) => host.DumpTriangles(file);

    bool IScriptHost.StartReportSection(string name)
    {
        if (options.Report is null) return false;
        report.StartSection(name);
        return true;
    }

    bool IScriptHost.RestartReport()
    {
        if (options.Report is null) return false;
        report.Restart();
        return true;
    }
}
