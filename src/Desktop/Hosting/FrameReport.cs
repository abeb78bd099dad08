using System.Globalization;
using System.Text;
using System.Text.Json;
using IslandHunter.Platform.Core;

namespace IslandHunter.Desktop.Hosting;

/// <summary>
/// Frame-time figures of a run, written as one JSON object by --report. Frames before the 60th are not counted
/// (start-up, uploads, the first scene build); storage is reserved up front so recording allocates nothing.
/// Every <see cref="SampleEvery"/> counted frames a timeline point is kept: the median frame time of those
/// frames, the managed heap (now, and as the last collection left it) and the bytes allocated meanwhile, so a long
/// session shows whether frame time or memory drifts.
/// </summary>
public sealed class FrameReport
{
    public const int WarmUpFrames = 59;
    public const int SampleEvery = 600;

    readonly List<double> frameMs = new(4096);
    readonly List<double> updateMs = new(4096);
    readonly List<double> renderMs = new(4096);
    readonly List<double> drawCalls = new(4096);
    readonly List<double> triangles = new(4096);
    readonly List<TimelinePoint> timeline = new(256);
    readonly List<Section> sections = new(64);
    string? sectionName;
    int sectionStart;
    readonly double[] window = new double[SampleEvery];
    int inWindow;
    long allocatedAtWarmUp, allocatedAtSample;
    long hostAllocatedNow, hostAllocatedAtWarmUp;

    /// <summary>One point of the timeline: after <see cref="Frames"/> counted frames.</summary>
    /// <summary>
    /// One point of the timeline: after <see cref="Frames"/> counted frames. <see cref="ManagedMB"/> is the managed
    /// heap now, garbage included; <see cref="HeapAfterGcMB"/> the heap as the last collection left it;
    /// <see cref="ReportMB"/> what the report's own frame lists take of it (they grow with the run);
    /// <see cref="LiveMB"/> the heap after a full collection, less the report's lists, when <see cref="MeasureLiveHeap"/> is set (else 0).
    /// </summary>
    public readonly record struct TimelinePoint(int Frames, double FrameMsMedian, double ManagedMB, double HeapAfterGcMB, double ReportMB, double LiveMB, long AllocatedBytes);

    /// <summary>
    /// Collect the garbage at every timeline point to measure the live heap. Headless runs set it: a full
    /// collection every 600 frames would make a window stutter.
    /// </summary>
    public bool MeasureLiveHeap { get; init; }

    public int Seen { get; private set; }

    public int Counted => frameMs.Count;

    public IReadOnlyList<TimelinePoint> Timeline => timeline;

    /// <summary>
    /// A stretch of the counted frames under one name (a script's <c>report-section</c>): its frames and their
    /// median frame and render times, so that one run can hold stretches with parts of the frame switched off.
    /// </summary>
    public readonly record struct Section(string Name, int Frames, double FrameMsMedian, double RenderMsMedian);

    /// <summary>The sections so far, the one still open included.</summary>
    public IReadOnlyList<Section> Sections
    {
        get
        {
            var all = new List<Section>(sections);
            if (sectionName is not null) all.Add(Close(sectionName));
            return all;
        }
    }

    /// <summary>Ends the open section (if any) and opens one named <paramref name="name"/> from the next frame counted.</summary>
    public void StartSection(string name)
    {
        if (sectionName is not null) sections.Add(Close(sectionName));
        sectionName = name;
        sectionStart = frameMs.Count;
    }

    Section Close(string name)
    {
        int n = frameMs.Count - sectionStart;
        return new Section(name, n, Percentile(frameMs.GetRange(sectionStart, n), 0.5), Percentile(renderMs.GetRange(sectionStart, n), 0.5));
    }

    /// <summary>Launch to the first frame shown, in milliseconds (see <see cref="StartupTimes"/>).</summary>
    public double StartupMs { get; set; }

    /// <summary>
    /// Records one frame; frame numbers start at 1 with the first call. <paramref name="hostAllocated"/> is what the
    /// host's own work (the window, its input and the renderer) has allocated on this thread since it began.
    /// </summary>
    public void Add(double frame, double update, double render, int calls, int tris, long hostAllocated = 0)
    {
        Seen++;
        hostAllocatedNow = hostAllocated;
        if (Seen == WarmUpFrames)
        {
            allocatedAtWarmUp = allocatedAtSample = GC.GetAllocatedBytesForCurrentThread();
            hostAllocatedAtWarmUp = hostAllocated;
        }
        if (Seen <= WarmUpFrames) return;
        frameMs.Add(frame);
        updateMs.Add(update);
        renderMs.Add(render);
        drawCalls.Add(calls);
        triangles.Add(tris);
        window[inWindow++] = frame;
        if (inWindow == SampleEvery) Sample();
    }

    /// <summary>
    /// Counting starts again with the next frame, with no warm-up: a script calls it once the part of the run it
    /// measures begins (a mission in play rather than the menus and the loading before it).
    /// </summary>
    public void Restart()
    {
        frameMs.Clear();
        updateMs.Clear();
        renderMs.Clear();
        drawCalls.Clear();
        triangles.Clear();
        timeline.Clear();
        sections.Clear();
        sectionName = null;
        inWindow = 0;
        Seen = Math.Max(Seen, WarmUpFrames);
        allocatedAtWarmUp = allocatedAtSample = GC.GetAllocatedBytesForCurrentThread();
        hostAllocatedAtWarmUp = hostAllocatedNow;
    }

    void Sample()
    {
        Array.Sort(window);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        const double MB = 1024.0 * 1024.0;
        double now = GC.GetTotalMemory(false) / MB, afterGc = GC.GetGCMemoryInfo().HeapSizeBytes / MB;
        double live = MeasureLiveHeap ? (GC.GetTotalMemory(true) - OwnBytes) / MB : 0;
        timeline.Add(new TimelinePoint(Counted, window[SampleEvery / 2 - 1], now, afterGc, OwnBytes / MB, live, allocated - allocatedAtSample));
        allocatedAtSample = allocated;
        inWindow = 0;
    }

    long OwnBytes => 8L * (frameMs.Capacity + updateMs.Capacity + renderMs.Capacity + drawCalls.Capacity + triangles.Capacity);

    /// <summary>Bytes this thread allocated since the warm-up ended.</summary>
    /// <summary>Of <see cref="AllocatedSinceWarmUp"/>, the bytes the host's own work allocated (0 headless).</summary>
    public long HostAllocatedSinceWarmUp => Seen < WarmUpFrames ? 0 : hostAllocatedNow - hostAllocatedAtWarmUp;

    public long AllocatedSinceWarmUp => Seen < WarmUpFrames ? 0 : GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarmUp;

    public string ToJson()
    {
        var sb = new StringBuilder("{");
        void Num(string key, double v, bool last = false) =>
            sb.Append('"').Append(key).Append("\": ").Append(v.ToString("0.###", CultureInfo.InvariantCulture)).Append(last ? "" : ", ");
        Num("frames", Counted);
        Num("startupMs", StartupMs);
        Num("frameMsMedian", Percentile(frameMs, 0.5));
        Num("frameMsP95", Percentile(frameMs, 0.95));
        Num("frameMsMax", Counted == 0 ? 0 : Max(frameMs));
        Num("updateMsMedian", Percentile(updateMs, 0.5));
        Num("renderMsMedian", Percentile(renderMs, 0.5));
        Num("drawCalls", Percentile(drawCalls, 0.5));
        Num("triangles", Percentile(triangles, 0.5));
        Num("allocatedBytes", AllocatedSinceWarmUp);
        Num("hostAllocatedBytes", HostAllocatedSinceWarmUp);
        var parts = Sections;
        if (parts.Count > 0)
        {
            sb.Append("\"sections\": [");
            for (int i = 0; i < parts.Count; i++)
            {
                var p = parts[i];
                sb.Append(i == 0 ? "{" : ", {").Append("\"name\": ").Append(JsonSerializer.Serialize(p.Name)).Append(", ");
                Num("frames", p.Frames);
                Num("frameMsMedian", p.FrameMsMedian);
                Num("renderMsMedian", p.RenderMsMedian, true);
                sb.Append('}');
            }
            sb.Append("], ");
        }
        sb.Append("\"timeline\": [");
        for (int i = 0; i < timeline.Count; i++)
        {
            var p = timeline[i];
            sb.Append(i == 0 ? "{" : ", {");
            Num("frames", p.Frames);
            Num("frameMsMedian", p.FrameMsMedian);
            Num("managedMB", p.ManagedMB);
            Num("heapAfterGcMB", p.HeapAfterGcMB);
            Num("reportMB", p.ReportMB);
            if (MeasureLiveHeap) Num("liveMB", p.LiveMB);
            Num("allocatedBytes", p.AllocatedBytes, true);
            sb.Append('}');
        }
        return sb.Append("]}").ToString();
    }

    public void Write(string file)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllText(file, ToJson() + "\n");
    }

    /// <summary>Writes the report and logs its figures; a file that cannot be written is logged, not thrown.</summary>
    public void Save(string file)
    {
        try
        {
            Write(file);
            Log.Info($"frame report: {Summary(this)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"report: could not write {file}: {e.Message}");
        }

        static string Summary(FrameReport r) =>
            $"{r.Counted} frames, median {Percentile(r.frameMs, 0.5).ToString("0.###", CultureInfo.InvariantCulture)} ms, {r.AllocatedSinceWarmUp} bytes allocated after the warm-up ({r.HostAllocatedSinceWarmUp} by the window and the renderer)";
    }

    /// <summary>Nearest-rank percentile (0.5 = median) of the values; 0 when there are none.</summary>
    public static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    static double Max(List<double> v)
    {
        double m = double.MinValue;
        foreach (var x in v) m = Math.Max(m, x);
        return m;
    }
}
