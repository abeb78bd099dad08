namespace IslandHunter.Desktop.Rendering;

/// <summary>One copy of something on the GPU, stamped with the last frame that used it.</summary>
internal abstract class GpuCopy
{
    public int LastUsed;
    public bool Listed;
}

/// <summary>
/// The GPU copies one owner keeps: each use stamps the frame, and the copies no frame has used since a given one
/// are unloaded (<see cref="ReleaseUnusedSince"/>); a copy used again after that is made again.
/// </summary>
internal sealed class GpuCopies<T>(Action<T> unload) where T : GpuCopy
{
    readonly List<T> all = new();

    /// <summary>The renderer's frame number, stamped on every copy used.</summary>
    public int Frame { get; set; }

    public int Count => all.Count;

    /// <summary>Stamps <paramref name="copy"/> as used now; true when it is not kept yet (new, or released) and must be made.</summary>
    public bool Use(T copy)
    {
        copy.LastUsed = Frame;
        if (copy.Listed) return false;
        copy.Listed = true;
        all.Add(copy);
        return true;
    }

    /// <summary>Unloads the copies last used before frame <paramref name="frame"/>; returns how many went.</summary>
    public int ReleaseUnusedSince(int frame)
    {
        int released = 0;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var copy = all[i];
            if (copy.LastUsed >= frame) continue;
            Unload(copy);
            all.RemoveAt(i);
            released++;
        }
        return released;
    }

    public void Clear()
    {
        foreach (var copy in all) Unload(copy);
        all.Clear();
    }

    void Unload(T copy)
    {
        unload(copy);
        copy.Listed = false;
    }
}
