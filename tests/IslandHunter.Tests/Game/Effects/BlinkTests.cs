/*
 * Checks the rhythm in which Blink shows and hides its target, and what remains when the blinker's
 * node is switched off, by Blink itself or from outside. Place builds the blinker and the tests
 * then run the engine clock to chosen moments.
 */
using IslandHunter.Game.Effects;
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Effects;

public class BlinkTests
{
    static Blink Place(Node target, Node? on = null)
    {
        // The node is off while target is set, so Blink becomes active with its field filled. By
        // default it gets a node of its own, which stays active while the target is hidden.
        var node = on ?? new Node("blinker");
        node.Active = false;
        var blink = node.AddComponent<Blink>();
        blink.target = target;
        node.Active = true;
        return blink;
    }

    [Fact]
    public void Defaults_ShownPoint3_HiddenPoint5_ShownAgain()
    {
        using var w = new TestWorld();
        var arrow = new Node("arrow");
        Place(arrow);

        var seen = new List<(float At, bool Shown)>();
        foreach (var t in new[] { 0.25f, 0.35f, 0.75f, 0.85f, 1.05f, 1.15f })
        {
            // Runs only what is left up to the absolute time t. The switches fall at 0.3, 0.8 and
            // 1.1 s, and each sample lies 0.05 s to one side of one.
            w.Run(t - w.Engine.Clock.Time);
            seen.Add((t, arrow.Active));
        }
        Assert.Equal(new[] { true, false, false, true, true, false }, seen.Select(s => s.Shown));
    }

    [Fact]
    public void DeactivatedWhileHidden_LeavesTargetHidden()
    {
        using var w = new TestWorld();
        var arrow = new Node("arrow");
        var blink = Place(arrow);
        w.Run(0.5f);
        // At 0.5 s the target is hidden and would be shown again at 0.8 s. Switching the blinker
        // off cancels that and restores nothing.
        blink.Node.Active = false;
        w.Run(2f);
        Assert.False(arrow.Active);
    }

    [Fact]
    public void TargetIsOwnNode_StopsAtFirstHide()
    {
        using var w = new TestWorld();
        var self = new Node("self");
        Place(self, self);
        w.Run(0.4f);
        Assert.False(self.Active);
        w.Run(2f);
        Assert.False(self.Active);
    }
}
