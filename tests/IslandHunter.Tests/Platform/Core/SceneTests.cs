/*
 * Covers scenes and the nodes in them: loading at once or over several frames, failed loads, nodes
 * that outlive a load, searches, templates, messages and destruction during iteration. Scenes are
 * registered as builder functions under a name and then loaded through the engine's SceneManager.
 * Recorder journals show when components are created, and node searches show what a load has left.
 * Static calls such as Node.FindByName work on the current world, so each test makes its TestWorld
 * first.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Core;

public class SceneTests
{
    static void RegisterScenes(Engine e)
    {
        e.SceneManager.Registry.Register("A", _ =>
        {
            var keep = new Node("keeper");
            // The child is attached before its parent is marked to be kept, and only the parent is
            // marked: the child has to survive as part of the tree.
            new Node("child").SetParent(keep);
            keep.KeepAcrossLoads();
            new Node("plain");
        });
        e.SceneManager.Registry.Register("B", _ => new Node("b-only"));
    }

    [Fact]
    public void PersistentNode_SurvivesTwoSceneLoads_WithItsChildren()
    {
        using var w = new TestWorld();
        RegisterScenes(w.Engine);
        w.Engine.SceneManager.Load("A");
        var keeper = Node.FindByName("keeper")!;
        w.Engine.SceneManager.Load("B");
        // The second load of B also replaces a scene of the same name, and the kept node must come
        // through that as well.
        w.Engine.SceneManager.Load("B");
        Assert.True(keeper.IsAlive);
        Assert.Equal("Persistent", keeper.Scene?.Name);
        Assert.NotNull(Node.FindByName("keeper/child"));
        Assert.Null(Node.FindByName("plain"));
        Assert.NotNull(Node.FindByName("b-only"));
    }

    [Fact]
    public void AsyncLoad_ReportsProgressOverSeveralFrames_AndCompletesWhenBuilt()
    {
        using var w = new TestWorld();
        var journal = new List<string>();
        w.Engine.SceneManager.Registry.RegisterStepped("Big", Build);
        IEnumerable<float> Build(LoadedScene s)
        {
            for (int i = 0; i < 4; i++)
            {
                new Node("part" + i).AddComponent(new Recorder { Journal = journal, Id = "p" + i });
                // The builder reports 0.25, 0.5, 0.75 and 1, with a pause after each part, so the
                // load has to stretch over several frames.
                yield return (i + 1) / 4f;
            }
        }
        new Node("old");
        var op = w.Engine.SceneManager.LoadAsync("Big");
        var seen = new List<float>();
        while (!op.IsDone)
        {
            w.Step();
            seen.Add(op.Progress);
            // Ends the loop with a failure after 20 frames if the load never completes.
            Assert.True(seen.Count < 20);
            // Nodes built so far stay dormant: no component may be created before the whole scene
            // is ready.
            if (!op.IsDone) Assert.Empty(journal);
        }
        Assert.True(seen.Count >= 4);
        // A sorted copy equal to the list means that the progress never goes back.
        Assert.Equal(seen.OrderBy(x => x), seen);
        Assert.Equal(1f, seen[^1]);
        // The builder's own last report is also 1, yet a progress of 1 may only be seen in the
        // frame where the operation is done.
        Assert.True(seen[^2] < 1f);
        Assert.Null(Node.FindByName("old"));
        Assert.Equal("p0.OnCreate", journal[0]);
        Assert.Equal("Big", w.Engine.SceneManager.ActiveScene!.Name);
    }

    [Fact]
    public void HiddenNode_IsListedByNoSearch_AndSurvivesLoads()
    {
        using var w = new TestWorld();
        RegisterScenes(w.Engine);
        var hidden = Node.CreateHidden("secret");
        hidden.Tag = "Player";
        var r = hidden.AddComponent(new Recorder());
        // The node is fully active, so the empty searches below come from its being hidden and not
        // from its being switched off.
        Assert.True(r.IsRunning);
        Assert.Null(Node.FindByName("secret"));
        Assert.Null(Node.FindByTag("Player"));
        Assert.Null(Node.FindFirst<Recorder>());
        w.Engine.SceneManager.Load("B");
        Assert.True(hidden.IsAlive);
    }

    [Fact]
    public void Searches_SeeActiveNodesOfSceneAndPersistentNodes_ByTagNameAndType()
    {
        using var w = new TestWorld();
        RegisterScenes(w.Engine);
        w.Engine.SceneManager.Load("A");
        var player = new Node("hero") { Tag = "Player" };
        player.AddComponent(new Recorder { Id = "hero" });
        var off = new Node("off") { Tag = "Player" };
        off.Active = false;

        Assert.Same(player, Node.FindByTag("Player"));
        // Both nodes carry the tag, but the inactive one is left out, so exactly one remains.
        Assert.Single(Node.FindAllByTag("Player"));
        Assert.Null(Node.FindByName("off"));
        Assert.NotNull(Node.FindByName("keeper"));
        Assert.Equal("hero", Node.FindFirst<Recorder>()!.Id);
    }

    [Fact]
    public void TemplateCopy_RunsCreationAndActivationAtOnce_AtItsPose()
    {
        using var w = new TestWorld();
        var journal = new List<string>();
        var template = new Template("crate", () =>
        {
            int before = journal.Count;
            var root = new Node("crate");
            var r = root.AddComponent(new Recorder { Journal = journal, Id = "crate" });
            r.Created = self => journal.Add($"pos {self.Node.Position.X}");
            // Adding a component to an active node normally runs OnCreate at once. Inside a
            // template's builder it must not, because the copy has no pose yet.
            Assert.Equal(before, journal.Count);
            return root;
        });
        var copy = template.Spawn(new Vector3(3, 0, 0), Rotations.Euler(0, 90, 0));
        // The position noted from OnCreate is already 3, so the pose is set before the first
        // component step and creation code can rely on it.
        Assert.Equal(new[] { "crate.OnCreate", "pos 3", "crate.OnActivate" }, journal);
        Assert.Equal(90f, copy.EulerAngles.Y, 3);
        var second = template.Spawn(Vector3.Zero, System.Numerics.Quaternion.Identity);
        Assert.NotSame(copy, second);
    }

    [Fact]
    public void Send_ReachesEveryComponentWithTheMethod()
    {
        using var w = new TestWorld();
        var journal = new List<string>();
        var node = new Node("n");
        node.AddComponent(new Recorder { Journal = journal, Id = "a" });
        node.AddComponent(new Recorder { Journal = journal, Id = "b" });
        journal.Clear();
        node.Send("Ping");
        node.Send("PingWith", "x");
        // An unknown method name reaches nobody and does not throw; it leaves an error with the
        // name in it.
        node.Send("NoSuchMethod");
        Assert.Equal(new[] { "a.Ping", "b.Ping", "a.Ping:x", "b.Ping:x" }, journal);
        Assert.Contains(w.Errors, e => e.Contains("NoSuchMethod"));
    }

    /// <summary>A scene "Old" with one node, loaded, and a stepped scene "Half" that builds one node a frame.</summary>
    static void OldAndHalf(TestWorld w, bool halfThrows)
    {
        var registry = w.Engine.SceneManager.Registry;
        registry.Register("Old", _ => new Node("old"));
        registry.RegisterStepped("Half", Build);
        registry.Register("Next", _ => new Node("next"));
        IEnumerable<float> Build(LoadedScene s)
        {
            // The first step builds this node and pauses, so a load that fails afterwards has
            // something half-built to clean up. The exception comes only when the builder is
            // resumed.
            new Node("half");
            yield return 0.3f;
            if (halfThrows) throw new InvalidOperationException("broken builder");
            new Node("rest");
            yield return 0.6f;
        }
        w.Engine.SceneManager.Load("Old");
    }

    [Theory]
    [InlineData("unregistered")]
    [InlineData("builder throws")]
    [InlineData("replaced by another load")]
    public void FailedLoad_EndsWithAnError_RemovesItsHalfScene_AndKeepsTheOldOne(string how)
    {
        using var w = new TestWorld();
        OldAndHalf(w, halfThrows: how == "builder throws");
        var old = Node.FindByName("old")!;
        var sm = w.Engine.SceneManager;
        var op = sm.LoadAsync(how == "unregistered" ? "Nowhere" : "Half");
        var seen = new List<AsyncOperation>();
        op.Completed += seen.Add;
        w.Step();
        // Keeps hold of the half-built root while it exists, since a failed load takes it out of
        // reach. An unregistered scene builds nothing, so the value may be null there.
        Node? half = sm.Loading?.Building?.Roots.FirstOrDefault();
        // Starting another load while "Half" is still being built makes the first operation fail;
        // the new one has to finish normally.
        SceneLoadOperation? next = how == "replaced by another load" ? sm.LoadAsync("Next") : null;
        w.Step(3);

        Assert.True(op.IsDone && op.IsFailed, how);
        Assert.False(string.IsNullOrEmpty(op.Error));
        Assert.True(op.Progress < 1);
        // Completed is raised for a failure too, and exactly once.
        Assert.Equal(new AsyncOperation[] { op }, seen);
        Assert.False(half?.IsAlive ?? false);
        Assert.Null(Node.FindByName("half"));
        Assert.Null(Node.FindByName("rest"));
        if (next is null)
        {
            // A failed load must leave the player's view of the world alone: the old scene stays
            // the active one and its node stays switched on.
            Assert.Equal("Old", sm.ActiveScene!.Name);
            Assert.True(old.IsAlive && old.ActiveInTree);
        }
        else
        {
            Assert.True(next.IsDone && !next.IsFailed);
            Assert.NotNull(Node.FindByName("next"));
        }
        var late = new List<AsyncOperation>();
        op.Completed += late.Add;
        // A handler added after the end is called straight away, so late subscribers do not wait
        // for an event that has passed.
        Assert.Single(late);
    }

    [Fact]
    public void FailedLoad_ResumesATaskThatWaitsForIt()
    {
        using var w = new TestWorld();
        var waiter = new Node("waiter").AddComponent<LoadWaiter>();
        waiter.StartTask(nameof(LoadWaiter.LoadNowhere));
        w.Step(3);
        // A failed operation must count as finished for a task that yields it; otherwise the task
        // would hang for good.
        Assert.True(waiter.Resumed);
    }

    sealed class LoadWaiter : Component
    {
        public bool Resumed;

        public System.Collections.IEnumerator LoadNowhere()
        {
            yield return Engine.SceneManager.LoadAsync("Nowhere");
            Resumed = true;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DestroyingChildrenWhileIteratingThem_DestroysEachOne_AndTheyLeaveAtTheEndOfTheFrame(bool byIndex)
    {
        using var w = new TestWorld();
        var parent = new Node("parent");
        for (int i = 0; i < 6; i++) new Node("c" + i).SetParent(parent);
        // A copy of the children, because the parent's own list is empty by the end of the test.
        var kids = parent.Children.ToArray();
        var killer = new Node("killer").AddComponent(new Recorder());
        killer.Ticked = self =>
        {
            self.Ticked = null;
            // The loop relies on ChildCount and the indices staying fixed during the frame. If c0
            // left the list at once, c1 would slide to index 0 and the next round, at index 1,
            // would hit c2 instead. The foreach form needs the same stability.
            if (byIndex) for (int i = 0; i < parent.ChildCount; i++) Node.Destroy(parent.GetChild(i));
            else foreach (var child in parent.Children) Node.Destroy(child);
            Assert.All(kids, k => Assert.False(k.IsAlive));
            // The destroyed children are still in the list, but lookups already pass over them.
            Assert.Null(parent.Find("c3"));
            Assert.Null(parent.FindDeep("c5"));
        };

        w.Step();

        Assert.Empty(w.Errors);
        Assert.All(kids, k => Assert.False(k.IsAlive));
        Assert.Equal(0, parent.ChildCount);
    }

    /// <summary>
    /// Destroys itself while the message is still being handed round, so the list of receivers
    /// changes under the sender's feet.
    /// </summary>
    sealed class Quitter : Component
    {
        public List<string> Journal = null!;
        public string Id = "";

        public void Ping()
        {
            Journal.Add(Id);
            Destroy(this);
        }
    }

    [Fact]
    public void ComponentsDestroyingThemselvesInAMessage_EveryOneStillGetsIt()
    {
        using var w = new TestWorld();
        var journal = new List<string>();
        var node = new Node("n");
        foreach (var id in new[] { "a", "b", "c" }) node.AddComponent(new Quitter { Journal = journal, Id = id });

        node.Send("Ping");
        Assert.Equal(new[] { "a", "b", "c" }, journal);
        // A destroyed component is no longer found at once, but it leaves the Components list only
        // in the next frame.
        Assert.Null(node.GetComponent<Quitter>());
        w.Step();
        Assert.Empty(node.Components);
    }
}
