namespace IslandHunter.Desktop.Rendering;

/// <summary>
/// The parts of a drawn frame that can be switched off while the game runs, to see what each one costs in the
/// frame report: the edge smoothing, the HUD and menus' paint, the cameras that draw into a picture (the mini-map),
/// the sky dome with its sun and clouds, and the transparent things with the blob shadows. All are on at the start.
/// </summary>
public sealed class FrameParts
{
    /// <summary>The names a script switches, in the order they are listed.</summary>
    public static readonly string[] Names = { "smoothing", "hud", "minimap", "sky", "transparent" };

    readonly bool[] off = new bool[Names.Length];

    public bool Smoothing => !off[0];
    public bool Hud => !off[1];
    public bool MiniMap => !off[2];
    public bool Sky => !off[3];
    public bool Transparent => !off[4];

    /// <summary>Counts the switches: a view kept while the parts were otherwise is not shown again.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Switches the named parts (<c>all</c> for every one) on or off; null when done, else what was wrong, and then
    /// nothing is switched.
    /// </summary>
    public string? Switch(bool on, IReadOnlyList<string> names)
    {
        if (names.Count == 0) return $"needs the names of parts: all, {string.Join(", ", Names)}";
        foreach (var name in names)
            if (name != "all" && Array.IndexOf(Names, name) < 0) return $"no part named {name} (all, {string.Join(", ", Names)})";
        foreach (var name in names)
            if (name == "all") Array.Fill(off, !on);
            else off[Array.IndexOf(Names, name)] = !on;
        Version++;
        return null;
    }
}
