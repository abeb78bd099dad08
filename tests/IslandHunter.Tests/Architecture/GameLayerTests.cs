namespace IslandHunter.Tests.Architecture;

/// <summary>
/// The layers as built: the engine knows no game, the game no labs and no window, and within the game the
/// run-time code (managers, components, controls) names no scene builder of the content, and the core nothing
/// above it.
/// </summary>
public sealed class GameLayerTests
{
    const string Game = "IslandHunter.Game", Content = Game + ".Content", Core = Game + ".Core";

    static NamespaceGraph Graph(string assembly) => NamespaceGraph.Read(Path.Combine(AppContext.BaseDirectory, assembly + ".dll"), assembly);

    static bool Within(string ns, string root) => ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal);

    [Theory]
    [InlineData("IslandHunter.Platform", "IslandHunter.Game")]
    [InlineData("IslandHunter.Platform", "IslandHunter.Labs")]
    [InlineData("IslandHunter.Platform", "IslandHunter")]
    [InlineData("IslandHunter.Platform", "Raylib-cs")]
    [InlineData("IslandHunter.Game", "IslandHunter.Labs")]
    [InlineData("IslandHunter.Game", "IslandHunter")]
    [InlineData("IslandHunter.Game", "Raylib-cs")]
    [InlineData("IslandHunter.Labs", "IslandHunter")]
    [InlineData("IslandHunter.Labs", "Raylib-cs")]
    public void AnAssembly_ReferencesNoLayerAboveIt(string assembly, string above) =>
        Assert.DoesNotContain(above, Graph(assembly).AssemblyReferences);

    [Fact]
    public void TheGamesRunTimeCode_NamesNoneOfTheContent()
    {
        var g = Graph(Game);
        var uses = new List<string>();
        foreach (var ns in g.Namespaces)
            if (!Within(ns, Content))
                foreach (var to in g.Uses(ns))
                    if (Within(to, Content)) uses.Add(g.Example(ns, to));
        Assert.Empty(uses);
    }

    [Fact]
    public void TheGamesCore_NamesNothingAboveIt()
    {
        var g = Graph(Game);
        var uses = new List<string>();
        foreach (var ns in g.Namespaces)
            if (Within(ns, Core))
                foreach (var to in g.Uses(ns))
                    if (!Within(to, Core)) uses.Add(g.Example(ns, to));
        Assert.Empty(uses);
    }
}
