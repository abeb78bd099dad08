/*
 * Tests a scroller that springs one of its child pages to the centre of a view, whether by drag,
 * flick, tap or a call from code. Build lays out the pages, the tests send pointer input or call
 * CenterOn, and Run then gives the spring time to settle. The result is read from the content's X,
 * the centred object and the list filled by the callback.
 */
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Platform.Ui.UiKit;

namespace IslandHunter.Tests.Platform.Ui;

public class CenterOnChildTests
{
    sealed class Pager
    {
        public CenterOnChild Scroller = null!;
        public List<Node> Pages = new();
        public List<Node> Centred = new();
    }

    /// <summary>
    /// Makes four pages in cells 300 wide, so page i sits at x = 300 * i and is centred when the
    /// content is at -300 * i. The two steps at the end let the grid place the pages before any
    /// input arrives.
    /// </summary>
    static Pager Build(TestWorld w)
    {
        var root = Root();
        var view = Widget<Sprite>(root.Node, "view", 600, 300);
        var content = Widget<Grid>(view.Node, "content", 600, 300);
        content.CellWidth = 300;
        content.Centered = false;
        var p = new Pager { Scroller = content.AddComponent<CenterOnChild>() };
        for (int i = 0; i < 4; i++) p.Pages.Add(Box(content.Node, "page" + i, 280, 280).Node);
        p.Scroller.OnCenterCallback = n => p.Centred.Add(n);
        w.Step(2);
        return p;
    }

    [Fact]
    public void DragAndRelease_SpringsNearestChildToCentre_AndReportsIt()
    {
        using var w = new TestWorld();
        var p = Build(w);

        Press(w, Screen(0, 0));
        for (int x = -100; x >= -400; x -= 100) Move(w, Screen(x, 0));
        for (int i = 0; i < 30; i++) Move(w, Screen(-400, 0));   // held still: the flick speed dies away
        // content at x = -400: page 1 (x 300) is 100 off, page 2 is 200 off
        Release(w, Screen(-400, 0));
        w.Run(2f);

        // Comparing the whole list also proves that the callback came once, with no other page
        // reported on the way.
        Assert.Equal(new[] { p.Pages[1] }, p.Centred);
        Assert.Equal(-300, p.Scroller.Node.LocalPosition.X, 1);
        Assert.Same(p.Pages[1], p.Scroller.CenteredObject);
    }

    [Fact]
    public void Drag_OverChildButton_ScrollsWithoutClickingIt()
    {
        using var w = new TestWorld();
        var p = Build(w);
        var log = p.Pages[0].AddComponent<PressLog>();

        Press(w, Screen(0, 0));
        Move(w, Screen(-50, 0));
        Release(w, Screen(-50, 0));

        // The press starts on the page, but once it turns into a scroll the page gets neither a
        // click nor the drag.
        Assert.DoesNotContain("click", log.Events);
        Assert.DoesNotContain("drag", log.Events);
    }

    [Fact]
    public void QuickFlick_CarriesPastTheNearestChild()
    {
        using var w = new TestWorld();
        var p = Build(w);

        Press(w, Screen(0, 0));
        Move(w, Screen(-100, 0));
        Move(w, Screen(-200, 0));
        Release(w, Screen(-200, 0));   // nearest is page 1, but the flick carries on
        w.Run(2f);

        Assert.NotEqual(p.Pages[1], p.Scroller.CenteredObject);
        // The content has to travel beyond page 1's resting place, not just report another page.
        Assert.True(p.Scroller.Node.LocalPosition.X < -300);
    }

    [Fact]
    public void CenterOn_FromCode_MovesThereAndCallsBack()
    {
        using var w = new TestWorld();
        var p = Build(w);

        p.Scroller.CenterOn(p.Pages[3]);
        w.Run(2f);

        // Page 3 rests at -3 * 300 = -900.
        Assert.Equal(-900, p.Scroller.Node.LocalPosition.X, 1);
        Assert.Equal(new[] { p.Pages[3] }, p.Centred);
        Assert.False(p.Scroller.IsMoving);
    }

    [Fact]
    public void Click_OnChild_CentresIt()
    {
        using var w = new TestWorld();
        var p = Build(w);

        // 300 right of the centre is where page 1 lies while the content is still at 0.
        Tap(w, Screen(300, 0));
        w.Run(2f);

        Assert.Equal(new[] { p.Pages[1] }, p.Centred);
        Assert.Equal(-300, p.Scroller.Node.LocalPosition.X, 1);
    }

    [Fact]
    public void Spring_RunsWhileTimeScaleIsZero()
    {
        using var w = new TestWorld();
        var p = Build(w);
        // Frozen only after Build, so the spring alone has to manage without game time.
        w.Engine.Clock.TimeScale = 0;

        p.Scroller.CenterOn(p.Pages[2]);
        w.Run(2f);

        Assert.Equal(-600, p.Scroller.Node.LocalPosition.X, 1);
    }
}
