/*
 * Checks how scenes load, what survives a load, and how nodes are found, spawned and sent
 * messages. RegisterScenes supplies two small scenes: A with a persistent node, its child and a
 * plain node, and B with a single node. Node searches and creation are static calls, so a test
 * makes its TestWorld first and then works through that world's engine. Recorders writing to a
 * shared journal show which components were called and in what order.
 */
using System.Numerics;
using IslandHunter.Platform.Scene;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Scene;

public class SceneTests
{
    static void RegisterScenes(Engine e)
    {
        // The builders run when a scene is loaded, not here, so the nodes don't exist until then.
        e.SceneManager.Registry.Register("A", _ =>
        {
            var keep = new Node("keeper");
            // The child is never marked itself; it survives because its parent does.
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
        // The second load shows that the keeper outlives more than the one load that follows its
        // own scene.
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
                // Each yield ends a piece of the build and reports the share done: 0.25, 0.5,
                // 0.75, then 1.
                yield return (i + 1) / 4f;
            }
        }
        // Made before the load, so that its absence afterwards shows the earlier scene was
        // cleared.
        new Node("old");
        var op = w.Engine.SceneManager.LoadAsync("Big");
        var seen = new List<float>();
        while (!op.IsDone)
        {
            w.Step();
            seen.Add(op.Progress);
            // Stops the loop with a failure if the load never finishes.
            Assert.True(seen.Count < 20);
            // Parts built in earlier frames must stay silent until the whole scene is ready.
            if (!op.IsDone) Assert.Empty(journal);
        }
        Assert.True(seen.Count >= 4);
        // Equal to its own sorted copy, so progress never went back, though it may stand still
        // between frames.
        Assert.Equal(seen.OrderBy(x => x), seen);
        Assert.Equal(1f, seen[^1]);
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
        // The tag gives the search by tag something to find, so a null result comes from the
        // hiding and not from a missing tag.
        hidden.Tag = "Player";
        var r = hidden.AddComponent(new Recorder());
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
        // Carries the same tag as the hero but is inactive, so FindAllByTag must return one node,
        // not two.
        var off = new Node("off") { Tag = "Player" };
        off.Active = false;

        Assert.Same(player, Node.FindByTag("Player"));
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
            // Counted anew on each run, because the journal already holds the first copy's entries
            // when the second is spawned.
            int before = journal.Count;
            var root = new Node("crate");
            var r = root.AddComponent(new Recorder { Journal = journal, Id = "crate" });
            r.Created = self => journal.Add($"pos {self.Node.Position.X}");
            // Adding the component must not run its callbacks yet; they wait until the factory has
            // returned the root.
            Assert.Equal(before, journal.Count);
            return root;
        });
        var copy = template.Spawn(new Vector3(3, 0, 0), Rotations.Euler(0, 90, 0));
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
        // Adding the recorders may already have written steps, and the comparison below is for the
        // sent messages alone.
        journal.Clear();
        node.Send("Ping");
        node.Send("PingWith", "x");
        // An unknown method must not throw; it shows up in the world's errors and leaves the
        // journal as it was.
        node.Send("NoSuchMethod");
        // Each message reaches both components, in the order they were added, before the next is
        // sent.
        Assert.Equal(new[] { "a.Ping", "b.Ping", "a.Ping:x", "b.Ping:x" }, journal);
        Assert.Contains(w.Errors, e => e.Contains("NoSuchMethod"));
    }
}
