using IslandHunter.Platform.Core;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Desktop.Hosting;

/// <summary>
/// What the frame loop runs in: the game's window, or nothing (a headless run). It gives the engine its
/// backends, the length of each frame, and does its own work around each engine step.
/// </summary>
public interface IFrameHost : IDisposable
{
    /// <summary>The devices and services the engine is made with.</summary>
    HostBackends Backends(DataFolder folder);

    /// <summary>True when the player closed the window.</summary>
    bool ShouldClose { get; }

    /// <summary>Real seconds of the frame about to run (the <paramref name="frame"/>-th, from 0).</summary>
    float FrameSeconds(int frame);

    /// <summary>Before the first scene loads and before each frame: the screen's size, the devices' input.</summary>
    void BeforeFrame(Engine engine, float seconds);

    /// <summary>After each frame: the pointer's shape, and the frame's figures into <paramref name="report"/>.</summary>
    void AfterFrame(Engine engine, FrameReport report, double frameMs);

    /// <summary>Saves a screenshot of the next frame shown (of the last one drawn with <paramref name="now"/>); false without a window.</summary>
    bool Screenshot(Engine engine, string file, bool now = false);

    /// <summary>Switches parts of the drawn frame (see <c>FrameParts</c>); null when done, else what was wrong.</summary>
    string? SwitchParts(bool on, IReadOnlyList<string> names);

    /// <summary>Writes the triangles the next frame draws to <paramref name="file"/>; false without a window.</summary>
    bool DumpTriangles(string file);

    /// <summary>Whether the live heap is measured in the frame report (it costs a full collection a sample).</summary>
    bool MeasuresLiveHeap { get; }
}
