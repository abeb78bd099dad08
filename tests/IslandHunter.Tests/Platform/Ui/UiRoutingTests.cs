/*
 * Checks which widget receives a press when several lie under the finger, and which events follow.
 * Each test makes its TestWorld before the nodes, since those take no engine argument, then builds
 * a widget tree, runs a frame with Step and only then sends pointer input. Where widgets compete,
 * an EventLog on each records what reached it, so the loser's silence is checked along with the
 * winner's events. Offsets given to Screen are from the screen's centre with y up, like the
 * widgets' own positions.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Platform.Ui.UiKit;

namespace IslandHunter.Tests.Platform.Ui;

public class UiRoutingTests
{
    [Theory]
    [InlineData(0, 0, "top")]      // same depth: the later sibling is drawn over the earlier
    [InlineData(5, 0, "bottom")]   // a higher depth wins over tree order
    [InlineData(0, -3, "bottom")]
    public void Press_OverlappingWidgets_TopMostGetsIt(int bottomDepth, int topDepth, string winner)
    {
        using var w = new TestWorld();
        var root = Root();
        var bottom = Box(root.Node, "bottom", 200, 200, depth: bottomDepth).AddComponent<EventLog>();
        var top = Box(root.Node, "top", 200, 200, new(50, 0), depth: topDepth).AddComponent<EventLog>();
        w.Step();

        // The tap must land in both boxes: bottom spans x -100 to 100 and top, shifted by 50,
        // spans -50 to 150, so 20 is in the overlap.
        Tap(w, Screen(20, 0));

        var (won, lost) = winner == "top" ? (top, bottom) : (bottom, top);
        Assert.Equal(new[] { "press", "release", "click" }, won.Events);
        Assert.Empty(lost.Events);
    }

    [Fact]
    public void Press_ChildOfHigherDepthPanel_BeatsSiblingPanelDrawnLater()
    {
        using var w = new TestWorld();
        var root = Root();
        // The panel has no hit area and only lends its depth of 10 to its child. The button sets
        // no depth itself, so it can beat the later, larger sibling only through its parent.
        var dialog = Box(root.Node, "dialog", 400, 400, hit: false, depth: 10);
        var ok = Box(dialog.Node, "ok", 100, 50).AddComponent<EventLog>();
        var behind = Box(root.Node, "behind", 600, 600).AddComponent<EventLog>();
        w.Step();

        Tap(w, Screen(0, 0));

        Assert.Contains("click", ok.Events);
        Assert.Empty(behind.Events);
    }

    [Fact]
    public void Press_DisabledHitArea_PassesThroughToWidgetBelow()
    {
        using var w = new TestWorld();
        var root = Root();
        var below = Box(root.Node, "below", 200, 200).AddComponent<EventLog>();
        var above = Box(root.Node, "above", 200, 200);
        // The upper box is the later sibling at equal depth and would win the press, so only the
        // disabled hit area lets it through.
        above.Node.GetComponent<HitArea>()!.Enabled = false;
        var aboveLog = above.AddComponent<EventLog>();
        w.Step();

        Tap(w, Screen(0, 0));

        Assert.Equal(new[] { "press", "release", "click" }, below.Events);
        Assert.Empty(aboveLog.Events);
    }

    [Fact]
    public void Drag_PointerLeavesPressedWidget_DragStillGoesToIt()
    {
        using var w = new TestWorld();
        var root = Root();
        var pad = Box(root.Node, "pad", 100, 100, new(-200, 0)).AddComponent<EventLog>();
        var other = Box(root.Node, "other", 100, 100, new(200, 0)).AddComponent<EventLog>();
        w.Step();

        Press(w, Screen(-200, 0));
        Move(w, Screen(-150, 10));
        Move(w, Screen(200, 10));
        // The release is over the other box, so the pad gets release and dragend but no click, and
        // the other box gets nothing.
        Release(w, Screen(200, 10));

        Assert.Equal(new[] { "press", "drag", "drag", "release", "dragend" }, pad.Events);
        // The total movement from press to release: x from -200 to 200 gives 400, y from 0 to 10
        // gives 10.
        Assert.Equal(new Vector2(400, 10), pad.Dragged);
        Assert.Empty(other.Events);
    }

    [Fact]
    public void Click_ButtonBindings_RunOnClickOnly()
    {
        using var w = new TestWorld();
        var root = Root();
        var box = Box(root.Node, "play", 200, 80);
        var handler = root.Node.AddComponent<ClickCounter>();
        // The handler is bound by method name; nameof keeps the binding right when the method is
        // renamed.
        box.AddComponent<Button>().Bind(handler, nameof(ClickCounter.Clicked));
        w.Step();

        Press(w, Screen(0, 0));
        Assert.Equal(0, handler.Count);
        Release(w, Screen(0, 0));
        Assert.Equal(1, handler.Count);

        Press(w, Screen(0, 0));
        // The box spans x -100 to 100, so a release at 300 is off it and the press ends without a
        // click.
        Release(w, Screen(300, 0));
        Assert.Equal(1, handler.Count);
    }

    [Fact]
    public void Press_ModalPanelActive_BlocksWidgetsUnderIt()
    {
        using var w = new TestWorld();
        var root = Root();
        var menu = Box(root.Node, "menu button", 300, 300).AddComponent<EventLog>();
        var dialog = Box(root.Node, "dialog", 200, 100, new(0, 0), hit: false);
        dialog.AddComponent<ModalPanel>();
        var yes = Box(dialog.Node, "yes", 80, 40, new(-50, 0)).AddComponent<EventLog>();
        w.Step();

        // This point is inside the menu button (150 each way from the centre) but outside the
        // dialog (100 by 50), so nothing but the modal panel keeps the press from the button.
        Tap(w, Screen(120, 120));
        Tap(w, Screen(-50, 0));
        Assert.Empty(menu.Events);
        Assert.Contains("click", yes.Events);

        // Hiding the dialog lifts the block: the same tap now reaches the button.
        dialog.Node.Active = false;
        w.Step();
        Tap(w, Screen(120, 120));
        Assert.Contains("click", menu.Events);
    }

    [Fact]
    public void Press_FullScreenCardOfAHigherRootOverAModalDialog_TakesThePresses()
    {
        using var w = new TestWorld();
        var root = Root();
        var dialog = Box(root.Node, "dialog", 400, 300, hit: false);
        dialog.AddComponent<ModalPanel>();
        var ok = Box(dialog.Node, "ok", 120, 60).AddComponent<EventLog>();
        var layer = new Node("AdLayer").AddComponent<UiRoot>();
        // The card belongs to a second root, whose higher order must outrank the modal panel of
        // the first.
        layer.Order = 1000;
        var card = Widget<Sprite>(layer.Node, "card", 0, 0, anchor: Anchor.Stretch, hit: true);
        var close = Box(card.Node, "close", 64, 64, new(0, 0)).AddComponent<EventLog>();
        var cardLog = card.Node.AddComponent<EventLog>();
        w.Step();

        Tap(w, Screen(0, 0));
        // Clear of both the close box and the dialog, so it is the stretched card itself that
        // takes this tap.
        Tap(w, Screen(300, 300));
        Assert.Contains("click", close.Events);
        Assert.Contains("click", cardLog.Events);
        Assert.Empty(ok.Events);

        card.Node.Active = false;
        w.Step();
        Tap(w, Screen(0, 0));
        Tap(w, Screen(300, 300));
        Assert.Contains("click", ok.Events);
        // The single click is the earlier tap at (300, 300). The tap on the close box did not
        // count for the card as well, and the hidden card took none.
        Assert.Single(cardLog.Events, e => e == "click");
    }

    [Fact]
    public void Press_InactiveWidget_IsNotHit()
    {
        using var w = new TestWorld();
        var root = Root();
        var below = Box(root.Node, "below", 200, 200).AddComponent<EventLog>();
        var above = Box(root.Node, "above", 200, 200);
        var aboveLog = above.AddComponent<EventLog>();
        // Here the whole node is switched off, not just its hit area as in the disabled case; the
        // press falls through all the same.
        above.Node.Active = false;
        w.Step();

        Tap(w, Screen(0, 0));

        Assert.Contains("click", below.Events);
        Assert.Empty(aboveLog.Events);
    }

    [Fact]
    public void LastTouchPosition_IsInBottomLeftSpace()
    {
        using var w = new TestWorld();
        var root = Root();
        Box(root.Node, "pad", 100, 100);
        w.Step();

        // A raw screen point with y down, not an offset through Screen. On the 720 high screen it
        // becomes 720 - 700 = 20 from the bottom, and it is recorded although the pad is not under
        // it.
        Press(w, new Vector2(100, 700));

        Assert.Equal(new Vector2(100, 20), UiCamera.LastTouchPosition);
    }
}

public sealed class ClickCounter : Component
{
    public int Count;
    public void Clicked() => Count++;
}
