/*
 * Holds the built platform assembly to what docs/ENGINE.md says, so the code and the document have
 * to change together. One NamespaceGraph, read from the DLL beside the tests, supplies the actual
 * uses to the layer test and the cycle search, while MappedLayers parses the documented ones. The
 * frame test instead builds a headless frame plan and compares its system types with the
 * document's numbered list.
 */
using System.Text.RegularExpressions;
using IslandHunter.Platform.Hosting;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Tests.Architecture;

/// <summary>
/// The engine's shape as built, against the map in docs/ENGINE.md: the namespaces use exactly what the map
/// says, none reaches another in a cycle, and the frame's systems run in the order it lists.
/// </summary>
public sealed class EngineLayerTests
{
    const string Platform = "IslandHunter.Platform";

    static readonly NamespaceGraph Graph = NamespaceGraph.Read(Path.Combine(AppContext.BaseDirectory, Platform + ".dll"), Platform);

    /// <summary>
    /// Turns IslandHunter.Platform.Ui into Ui, the form the map uses; the root itself becomes an
    /// empty name, which no map row can match.
    /// </summary>
    static string Short(string ns) => ns == Platform ? "" : ns[(Platform.Length + 1)..];

    static string Map()
    {
        // Climbs from the build output folder until an ancestor holds the document, so the depth
        // of that folder does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var file = Path.Combine(dir.FullName, "docs", "ENGINE.md");
            if (File.Exists(file)) return File.ReadAllText(file);
        }
        throw new FileNotFoundException("docs/ENGINE.md was not found above the test's folder");
    }

    /// <summary>The rows of the map's layer table: each namespace and what it uses.</summary>
    static Dictionary<string, HashSet<string>> MappedLayers()
    {
        var rows = new Dictionary<string, HashSet<string>>();
        // A matching row has exactly two cells: one backquoted name, then any number of them,
        // where none gives an empty set. A name repeated in a later row replaces the earlier one.
        foreach (Match m in Regex.Matches(Map(), @"^\| `([\w.]+)` \|([^|\n]*)\|\s*$", RegexOptions.Multiline))
            rows[m.Groups[1].Value] = Regex.Matches(m.Groups[2].Value, @"`([\w.]+)`").Select(u => u.Groups[1].Value).ToHashSet();
        return rows;
    }

    [Fact]
    public void EveryNamespace_UsesExactlyWhatTheMapSays()
    {
        var map = MappedLayers();
        var wrong = new List<string>();
        foreach (var ns in Graph.Namespaces)
        {
            var name = Short(ns);
            var uses = Graph.Uses(ns).Select(Short).ToHashSet();
            if (!map.TryGetValue(name, out var mapped)) { wrong.Add($"{name} is not on the map"); continue; }
            foreach (var u in uses.Except(mapped)) wrong.Add($"{name} uses {u}, which the map does not give it: {Graph.Example(ns, Platform + "." + u)}");
            foreach (var u in mapped.Except(uses)) wrong.Add($"the map says {name} uses {u}, which it does not");
        }
        foreach (var name in map.Keys.Except(Graph.Namespaces.Select(Short))) wrong.Add($"the map names {name}, which has no code");
        Assert.Empty(wrong);
    }

    [Fact]
    public void NoNamespace_ReachesAnotherInACycle()
    {
        var cycles = Cycles(Graph).Select(c => string.Join(" -> ", c.Select(Short)));
        Assert.Empty(cycles);
    }

    [Fact]
    public void TheFrame_RunsItsSystemsInTheOrderTheMapLists()
    {
        // Only the order of the lines counts; the written numbers are not compared.
        var mapped = Regex.Matches(Map(), @"^\d+\. `(\w+)`", RegexOptions.Multiline).Select(m => m.Groups[1].Value);
        var plan = EngineSetup.Frame(HostBackends.Headless, new DataStore()).Entries;
        Assert.Equal(mapped, plan.Select(e => e.System.GetType().Name));
        Assert.All(plan, e => Assert.False(string.IsNullOrWhiteSpace(e.Reason)));
    }

    /// <summary>The strongly connected groups of more than one namespace (Tarjan's algorithm).</summary>
    static List<List<string>> Cycles(NamespaceGraph g)
    {
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var cycles = new List<List<string>>();
        void Visit(string v)
        {
            index[v] = low[v] = index.Count;
            stack.Push(v);
            foreach (var w in g.Uses(v))
            {
                // A new target is visited first and passes its low value up; one still on the
                // stack closes a loop; one already popped belongs to a finished group and must not
                // lower v.
                if (!index.ContainsKey(w)) { Visit(w); low[v] = Math.Min(low[v], low[w]); }
                else if (stack.Contains(w)) low[v] = Math.Min(low[v], index[w]);
            }
            // If A and B use each other and A is visited first, B has index 1 but low 0, so it
            // returns and stays on the stack; A has 0 and 0, and pops B and itself as one group.
            if (low[v] != index[v]) return;
            var group = new List<string>();
            string x;
            do { x = stack.Pop(); group.Add(x); } while (x != v);
            if (group.Count > 1) cycles.Add(group);
        }
        foreach (var ns in g.Namespaces) if (!index.ContainsKey(ns)) Visit(ns);
        return cycles;
    }
}
