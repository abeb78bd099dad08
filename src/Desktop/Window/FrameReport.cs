using System.Globalization;
using System.Text;

namespace IslandHunter.Desktop.Window;

/// <summary>
/// Frame-time figures of a run, written as one JSON object by --report. Frames before the 60th are not counted
/// (start-up, uploads, the first scene build); storage is reserved up front so recording allocates nothing.
/// </summary>
public sealed class FrameReport
{
    public const int WarmUpFrames = 59;
    readonly List<double> frameMs = new(4096);
    readonly List<double> updateMs = new(4096);
    readonly List<double> renderMs = new(4096);
    readonly List<double> drawCalls = new(4096);
    readonly List<double> triangles = new(4096);

    public int Seen { get; private set; }

    public int Counted => frameMs.Count;

    /// <summary>Launch to the first frame shown, in milliseconds (see <see cref="StartupTimes"/>).</summary>
    public double StartupMs { get; set; }

    /// <summary>Records one frame; frame numbers start at 1 with the first call.</summary>
    public void Add(double frame, double update, double render, int calls, int tris)
    {
        Seen++;
        if (Seen <= WarmUpFrames) return;
        frameMs.Add(frame);
        updateMs.Add(update);
        renderMs.Add(render);
        drawCalls.Add(calls);
        triangles.Add(tris);
    }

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
        Num("triangles", Percentile(triangles, 0.5), true);
        return sb.Append('}').ToString();
    }

    public void Write(string file)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllText(file, ToJson() + "\n");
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
