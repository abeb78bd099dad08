using System.Numerics;

namespace IslandHunter.Game.Gameplay.Vehicles;

/// <summary>
/// A short memory of where a vehicle last stood on dry land, newest last: a ring that forgets the oldest place
/// when full. It picks the place to put the vehicle back on after it has gone into the water: the newest that
/// lies far enough back from where it went in, so that it does not roll straight back in.
/// </summary>
public sealed class DryPlaces(int capacity = 8)
{
    readonly Vector3[] places = new Vector3[capacity];
    readonly float[] yaws = new float[capacity];
    int next, count;

    public int Count => count;

    public void Clear() => next = count = 0;

    public void Add(Vector3 position, float yaw)
    {
        places[next] = position;
        yaws[next] = yaw;
        next = (next + 1) % places.Length;
        if (count < places.Length) count++;
    }

    /// <summary>
    /// The newest place at least <paramref name="clearance"/> metres (across the ground) from <paramref name="wetAt"/>,
    /// else the oldest one; false when none is known.
    /// </summary>
    public bool Pick(Vector3 wetAt, float clearance, out Vector3 position, out float yaw)
    {
        position = default;
        yaw = 0;
        if (count == 0) return false;
        int chosen = Index(count - 1);
        for (int age = 0; age < count; age++)
        {
            int i = Index(age);
            var d = places[i] - wetAt;
            if (d.X * d.X + d.Z * d.Z < clearance * clearance) continue;
            chosen = i;
            break;
        }
        position = places[chosen];
        yaw = yaws[chosen];
        return true;
    }

    /// <summary>The ring slot of the place <paramref name="age"/> steps older than the newest.</summary>
    int Index(int age) => ((next - 1 - age) % places.Length + places.Length) % places.Length;
}
