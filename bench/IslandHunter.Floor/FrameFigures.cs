using System.Globalization;

namespace IslandHunter.Floor;

/// <summary>The floor's frame figures, in the keys of the game's --report, counted after the same 59 warm-up frames.</summary>
public static class FrameFigures
{
    public const int WarmUpFrames = 59;

    public static string Json(List<double> frameMs, int triangles, int drawCalls)
    {
        var counted = frameMs.Skip(WarmUpFrames).ToArray();
        Array.Sort(counted);
        double At(double p) => counted.Length == 0 ? 0 : counted[Math.Clamp((int)Math.Ceiling(p * counted.Length) - 1, 0, counted.Length - 1)];
        string N(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        return $"{{\"frames\": {counted.Length}, \"frameMsMedian\": {N(At(0.5))}, \"frameMsP95\": {N(At(0.95))}, \"drawCalls\": {drawCalls}, \"triangles\": {triangles}}}";
    }
}
