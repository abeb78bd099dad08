/*
 * Pins when a component's steps run: on creation, on activation, in each frame and on destruction.
 * The tests attach Recorder components that write to a shared journal, then change nodes or step a
 * TestWorld, and compare the journal with the expected order. Creation and activation happen at
 * once on an active node, while OnStart waits for the first frame. Several tests act from inside a
 * Tick, through the Ticked callback, to check changes made while the frame is going through its
 * components.
 */
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Core;

public class LifecycleTests
{
    [Fact]
    public void Component_OnActiveNode_RunsStepsInContractOrder()
    {
        using var w = new TestWorld();
        var journal = new List<string>();
        var node = new Node("n");
        node.AddComponent(new Recorder { Journal = journal });
        Assert.Equal(new[] { "r.OnCreate", "r.OnActivate" }, journal);

        // At 0.02 s the frame is exactly one physics step long, so PhysicsTick appears once.
        w.Step(1, 0.02f);
        Assert.Equal(new[] { "r.OnCreate", "r.OnActivate", "r.OnStart", "r.PhysicsTick", "r.Tick", "r.AfterTick" }, journal);

        Node.Destroy(node);
        Assert.Equal(new[] { "r.OnDeactivate", "r.OnRemove" }, journal.TakeLast(2));
    }

    [Fact]
    public void Activation_RunsSubtreeParentsFirst_ComponentsInAddOrder()
    {
        using var w = new TestWorld();
        var journal = new List<string>();
        var parent = new Node("parent");
        // The parent is switched off before anything is added, so the components gather without a
        // single step and the later switch has to create them all.
        parent.Active = false;
        var child = new Node("child");
        child.SetParent(parent);
        parent.AddComponent(new Recorder { Journal = journal, Id = "p1" });
        parent.AddComponent(new Recorder { Journal = journal, Id = "p2" });
        child.AddComponent(new Recorder { Journal = journal, Id = "c" });
        Assert.Empty(journal);

        parent.Active = true;
        // Each component gets OnCreate and OnActivate as a pair before the next one starts, so p1
        // is already active when p2 is created.
        Assert.Equal(new[] { "p1.OnCreate", "p1.OnActivate", "p2.OnCreate", "p2.OnActivate", "c.OnCreate", "c.OnActivate" }, journal);

        journal.Clear();
        parent.Active = false;
        parent.Active = true;
        // OnCreate runs once in a component's life and is missing from this second round.
        // Deactivation also goes from the parent down, not in reverse.
        Assert.Equal(new[] { "p1.OnDeactivate", "p2.OnDeactivate", "c.OnDeactivate", "p1.OnActivate", "p2.OnActivate", "c.OnActivate" }, journal);
    }

    [Fact]
    public void Enabled_Switch_RunsDeactivationAndActivationOnlyOnChange()
    {
        using var w = new TestWorld();
        var journal = new List<string>();
        var r = new Node().AddComponent(new Recorder { Journal = journal });
        journal.Clear();
        r.Enabled = false;
        r.Enabled = false;
        // This frame runs with the component disabled and must leave no entry. OnStart is not used
        // up by it either: it comes after the component is enabled again.
        w.Step();
        r.Enabled = true;
        w.Step();
        Assert.Equal(new[] { "r.OnDeactivate", "r.OnActivate", "r.OnStart", "r.PhysicsTick", "r.Tick", "r.AfterTick" }, journal.Take(6));
    }

    [Fact]
    public void ComponentAddedDuringFrameStep_StartsBeforeItsFirstFrameStep_NotInSamePass()
    {
        using var w = new TestWorld();
        var journal = new List<string>();
        var spawner = new Node("spawner").AddComponent(new Recorder { Journal = journal, Id = "a" });
        spawner.Ticked = self =>
        {
            // Clearing the callback first makes sure that only one late component is spawned,
            // although the spawner ticks again in the second step.
            self.Ticked = null;
            new Node("late").AddComponent(new Recorder { Journal = journal, Id = "b" });
        };
        w.Step();
        Assert.DoesNotContain("b.Tick", journal);
        Assert.DoesNotContain("b.OnStart", journal);
        Assert.Contains("b.OnCreate", journal);

        w.Step();
        int start = journal.IndexOf("b.OnStart"), update = journal.IndexOf("b.Tick");
        Assert.True(start >= 0 && update > start);
    }

    [Fact]
    public void NodeDestroyedWhileFrameIterates_IsMissingAtOnce_AndGetsNoFurtherSteps()
    {
        using var w = new TestWorld();
        var journal = new List<string>();
        var victim = new Node("victim");
        // The killer's component is added before the victim's, so the victim's Tick is still ahead
        // in the same pass when the node is destroyed. That Tick must be skipped.
        var killer = new Node("killer").AddComponent(new Recorder { Journal = journal, Id = "k" });
        victim.AddComponent(new Recorder { Journal = journal, Id = "v" });
        killer.Ticked = _ =>
        {
            Node.Destroy(victim);
            Assert.False(victim.IsAlive);
            Assert.Null(Node.FindByName("victim"));
        };
        w.Step(3);
        Assert.DoesNotContain("v.Tick", journal);
        Assert.Contains("v.OnRemove", journal);
        // The callback stays set, so it destroys the dead node again in frames two and three; the
        // killer still has to tick in all three.
        Assert.Equal(3, journal.Count(j => j == "k.Tick"));
    }

    [Fact]
    public void ExceptionInOneStep_IsLoggedOnceWithStack_AndTheFrameGoesOn()
    {
        using var w = new TestWorld();
        var journal = new List<string>();
        var bad = new Node("bad").AddComponent(new Recorder { Journal = journal, Id = "bad" });
        bad.Ticked = _ => throw new InvalidOperationException("boom");
        new Node("good").AddComponent(new Recorder { Journal = journal, Id = "good" });

        w.Step();

        Assert.Contains("good.Tick", journal);
        Assert.Contains("good.AfterTick", journal);
        // The component that threw keeps its later steps: an exception costs it the rest of that
        // one Tick, not the frame.
        Assert.Contains("bad.AfterTick", journal);
        var error = Assert.Single(w.Errors, e => e.Contains("boom"));
        Assert.Contains("Tick of Recorder on bad", error);
        // The throwing lambda is declared in this class, so the class name can only be in the text
        // if the stack trace was logged too.
        Assert.Contains(nameof(LifecycleTests), error);
    }

    [Fact]
    public void DelayedDestroy_CountsGameTime()
    {
        using var w = new TestWorld();
        var node = new Node("n");
        Node.Destroy(node, 0.5f);
        w.Run(0.4f);
        Assert.True(node.IsAlive);
        w.Engine.Clock.TimeScale = 0;
        w.Run(2f);
        Assert.True(node.IsAlive);
        w.Engine.Clock.TimeScale = 1;
        // Only scaled time counts towards the delay of 0.5 s: 0.4 s before the pause, nothing
        // during the 2 s at scale zero, then 0.2 s more, which makes 0.6 s.
        w.Run(0.2f);
        Assert.False(node.IsAlive);
    }

    [Fact]
    public void ComponentOfInactiveNode_IsCreatedOnlyWhenTheNodeIsFirstActive()
    {
        using var w = new TestWorld();
        var journal = new List<string>();
        var node = new Node("n");
        node.Active = false;
        node.AddComponent(new Recorder { Journal = journal });
        w.Step(2);
        Assert.Empty(journal);
        node.Active = true;
        Assert.Equal(new[] { "r.OnCreate", "r.OnActivate" }, journal);
    }
}
