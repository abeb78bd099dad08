/*
 * Pins down which component SingeltonBase<T>.Instance returns and what happens to the nodes
 * involved. Keeper is the singleton under test, and small scene builders registered with the
 * SceneManager create copies of it. The first copy makes its tree persistent and stays the
 * instance over later loads, while a later copy takes its own tree down. A lookup may also come
 * before the creation step, or when no scene holds a copy at all. The last test shows that
 * GameManager's node depends on DontDestroy beside it to outlive a load.
 */
using IslandHunter.Game.Core;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Core;

public class SingeltonBaseTests
{
    public sealed class Keeper : SingeltonBase<Keeper>
    {
        /// <summary>
        /// The scene builder sets 9 instead, so a 3 shows an instance that no scene has configured.
        /// </summary>
        public int rounds = 3;
        public Node? panel;
    }

    /// <summary>Looks its neighbour up from its own creation step, before the neighbour's has run.</summary>
    public sealed class EarlyCaller : Component
    {
        public Keeper? seen;

        protected internal override void OnCreate() => seen = Keeper.Instance;
    }

    /// <summary>
    /// Lets the test reach the nodes BuildMenus made, in load order. Being static it outlives a
    /// test, so it is cleared before use.
    /// </summary>
    static readonly List<Node> built = new();

    static void BuildMenus(LoadedScene scene)
    {
        var managers = new Node("Managers");
        managers.AddComponent<Keeper>().rounds = 9;
        built.Add(managers);
    }

    [Fact]
    public void MenuSceneLoadedTwice_SecondCopy_DestroysItsOwnNode()
    {
        using var w = new TestWorld();
        built.Clear();
        w.Engine.SceneManager.Registry.Register("TestMenus", BuildMenus);
        w.Engine.SceneManager.Load("TestMenus");
        var first = Keeper.Instance;

        w.Engine.SceneManager.Load("TestMenus");

        Assert.Same(first, Keeper.Instance);
        Assert.True(built[0].IsAlive);
        Assert.True(built[0].IsPersistent);
        // The second copy goes with its whole node, not just the component.
        Assert.False(built[1].IsAlive);
    }

    [Fact]
    public void MenuTreeLoadedTwice_DuplicateManagerBelowItsRoot_LeavesOnlyTheFirstTreePersistent()
    {
        using var w = new TestWorld();
        var roots = new List<Node>();
        w.Engine.SceneManager.Registry.Register("TestMenus", _ =>
        {
            var root = new Node("MenuRoot");
            new Node("Managers").SetParent(root);
            // The singleton sits on a child here, so persistence and destruction must both reach
            // up to the root and take Panel along.
            root.Find("Managers")!.AddComponent<Keeper>();
            new Node("Panel").SetParent(root);
            roots.Add(root);
        });
        w.Engine.SceneManager.Registry.Register("Level", _ => new Node("Ground"));

        w.Engine.SceneManager.Load("TestMenus");
        w.Engine.SceneManager.Load("TestMenus");
        // A scene without menus replaces the second menu load, so whatever is still alive
        // afterwards is there because it is persistent.
        w.Engine.SceneManager.Load("Level");

        Assert.True(roots[0].IsAlive && roots[0].IsPersistent);
        Assert.False(roots[1].IsAlive);
        Assert.Single(w.Engine.SceneManager.PersistentScene.Roots, r => r.IsAlive && r.Name == "MenuRoot");
    }

    [Fact]
    public void Lookup_BeforeTheCreationStep_RegistersTheSceneInstanceWhichKeepsItsNode()
    {
        using var w = new TestWorld();
        var node = w.Engine.SceneManager.Staged(() =>
        {
            var n = new Node("Managers");
            // Added before Keeper so that its OnCreate runs first and asks for the instance while
            // Keeper's own creation step is still to come.
            n.AddComponent<EarlyCaller>();
            n.AddComponent<Keeper>();
            return n;
        });

        w.Engine.SceneManager.Place(node);

        var keeper = node.GetComponent<Keeper>();
        // The early lookup must find the Keeper in the scene. Had it made a hidden one instead,
        // the scene's copy would count as the duplicate and lose its node.
        Assert.Same(keeper, node.GetComponent<EarlyCaller>()!.seen);
        Assert.Same(keeper, Keeper.Instance);
        Assert.True(node.IsAlive);
        Assert.True(node.IsPersistent);
    }

    [Fact]
    public void Lookup_WithNoInstance_CreatesAHiddenOneWithConstructorDefaults()
    {
        using var w = new TestWorld();
        var keeper = Keeper.Instance;

        Assert.True(keeper.Node.IsHidden);
        // The hidden node has a name, yet a search by that name must not find it.
        Assert.Null(Node.FindByName(keeper.Node.Name));
        Assert.Equal(3, keeper.rounds);
        Assert.Null(keeper.panel);
        Assert.Same(keeper, Keeper.Instance);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void GameManagerNode_AcrossASceneLoad_SurvivesOnlyWhenSharedWithAPersistentNode(bool withDontDestroy, bool survives)
    {
        using var w = new TestWorld();
        w.Engine.SceneManager.Registry.Register("Level", _ => new Node("Ground"));
        var node = new Node("Managers");
        // This is the only difference between the two cases: GameManager alone does not keep its
        // node through a load.
        if (withDontDestroy) node.AddComponent<DontDestroy>();
        var manager = node.AddComponent<GameManager>();

        w.Engine.SceneManager.Load("Level");

        Assert.Equal(survives, node.IsAlive);
        Assert.Equal(survives, manager.IsAlive);
    }
}
