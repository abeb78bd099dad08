namespace IslandHunter.Platform.Automation;

/// <summary>
/// Named sources of game state for the automation "dump" command: the game registers, say, "progress" or
/// "profile" with a function returning field names and values; each becomes an object of the dump under its name.
/// </summary>
public static class ScriptDumpSources
{
    /// <summary>The node (by name or path) whose active children the dump lists under "menus"; set by the game.</summary>
    public static string? MenuHolderName { get; set; }

    static readonly Dictionary<string, Func<IDictionary<string, object?>>> sources = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces the source called <paramref name="name"/>.</summary>
    public static void Register(string name, Func<IDictionary<string, object?>> source)
    {
        lock (sources) sources[name] = source;
    }

    public static void Unregister(string name)
    {
        lock (sources) sources.Remove(name);
    }

    /// <summary>The registered sources, sorted by name.</summary>
    public static List<KeyValuePair<string, Func<IDictionary<string, object?>>>> All()
    {
        lock (sources)
        {
            var list = new List<KeyValuePair<string, Func<IDictionary<string, object?>>>>(sources);
            list.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
            return list;
        }
    }
}
