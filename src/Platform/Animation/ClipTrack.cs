using System.Numerics;

namespace IslandHunter.Platform.Animation;

/// <summary>
/// The motion of one named child node in a clip: its local rotation and, optionally, local position over time,
/// either as keyframes (linear between them, held before the first and after the last) or as functions of the
/// clip's time in seconds. <see cref="Path"/> names the node below the player's node ("Body/LegFL"); an empty
/// path is the player's node itself.
/// </summary>
public sealed class ClipTrack
{
    ClipTrack(string path) => Path = path;

    public string Path { get; }
    float[]? times;
    Quaternion[]? rotations;
    Vector3[]? positions;
    Func<float, Quaternion>? rotationAt;
    Func<float, Vector3>? positionAt;

    public bool HasRotation => rotations is not null || rotationAt is not null;
    public bool HasPosition => positions is not null || positionAt is not null;

    /// <summary>Keyframes at ascending <paramref name="times"/>: a rotation for each, and a position for each when given.</summary>
    public static ClipTrack Keys(string path, float[] times, Quaternion[] rotations, Vector3[]? positions = null)
    {
        if (times.Length == 0 || rotations.Length != times.Length || (positions is not null && positions.Length != times.Length))
            throw new ArgumentException($"track {path}: every key needs a time and a value");
        return new ClipTrack(path) { times = times, rotations = rotations, positions = positions };
    }

    /// <summary>A pose computed from the clip's time: a rotation function and, if given, a position function.</summary>
    public static ClipTrack Procedural(string path, Func<float, Quaternion>? rotation, Func<float, Vector3>? position = null) =>
        new(path) { rotationAt = rotation, positionAt = position };

    internal Quaternion RotationAt(float t)
    {
        if (rotationAt is not null) return rotationAt(t);
        Find(t, out int i, out float u);
        return u <= 0 ? rotations![i] : Quaternion.Slerp(rotations![i], rotations[i + 1], u);
    }

    internal Vector3 PositionAt(float t)
    {
        if (positionAt is not null) return positionAt(t);
        Find(t, out int i, out float u);
        return u <= 0 ? positions![i] : Vector3.Lerp(positions![i], positions[i + 1], u);
    }

    void Find(float t, out int index, out float u)
    {
        var ts = times!;
        if (t <= ts[0] || ts.Length == 1) { index = 0; u = 0; return; }
        if (t >= ts[^1]) { index = ts.Length - 1; u = 0; return; }
        int i = Array.BinarySearch(ts, t);
        if (i >= 0) { index = i; u = 0; return; }
        i = ~i - 1;
        index = i;
        u = (t - ts[i]) / (ts[i + 1] - ts[i]);
    }
}
