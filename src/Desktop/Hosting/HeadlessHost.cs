/*
 * Lets HostLoop run the engine with no window: the loop takes a constant step from here, and
 * picture requests do nothing.
 */
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Desktop.Hosting;

/// <summary>A run without a window or sound: fixed 1/60 s frames as fast as the machine allows, silent audio.</summary>
public sealed class HeadlessHost : IFrameHost
{
    public const float Frame = 1f / 60f;

    public HostBackends Backends(DataFolder folder)
    {
        Log.Info("audio: headless run; sounds are silent");
        return new HostBackends { Folder = folder };
    }

    /// <summary>
    /// Leaves the loop to end by a quit request, the script's end or the frame limit.
    /// </summary>
    public bool ShouldClose => false;

    public float FrameSeconds(int frame) => Frame;

    public void BeforeFrame(Engine engine, float seconds) { }

    public void AfterFrame(Engine engine, FrameReport report, double frameMs) => report.Add(frameMs, frameMs, 0, 0, 0);

    public bool Screenshot(Engine engine, string file, bool now = false)
    {
        // Only HostLoop's closing screenshot passes now; a script's request just gets false.
        if (now) Log.Warning("screenshot: needs a window; none is taken in headless mode");
        return false;
    }

    public string? SwitchParts(bool on, IReadOnlyList<string> names)
    {
        Log.Warning("parts: nothing is drawn in headless mode");
        // Null means done, so a script that switches parts sees no error.
        return null;
    }

    public bool DumpTriangles(string file) => false;

    public bool MeasuresLiveHeap => true;

    public void Dispose() { }
}
