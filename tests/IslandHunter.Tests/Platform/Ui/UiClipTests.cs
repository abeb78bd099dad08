using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Platform.Ui.UiKit;

namespace IslandHunter.Tests.Platform.Ui;

public class UiClipTests
{
    // A 200x100 viewport at the centre clips a 400x80 strip; a backdrop lies under everything.
    [Theory]
    [InlineData(0, 0, "strip")]          // inside both
    [InlineData(90, 30, "strip")]        // near the viewport's corner, still inside the strip
    [InlineData(150, 0, "backdrop")]     // on the strip but outside the viewport: the strip is not there
    [InlineData(0, 45, "view")]          // inside the viewport above the strip
    [InlineData(-150, 0, "backdrop")]
    public void HitTest_ClippedChild_FoundOnlyInsideClip(float x, float y, string expected)
    {
        using var w = new TestWorld();
        var root = Root();
        Box(root.Node, "backdrop", 1000, 600);
        var view = Box(root.Node, "view", 200, 100);
        view.ClipChildren = true;
        Box(view.Node, "strip", 400, 80);
        w.Step();

        var hit = UiSystem.For(w.Engine).HitTest(Screen(x, y));

        Assert.Equal(expected, hit?.Name);
    }

    [Fact]
    public void HitTest_NestedClips_UseTheirOverlap()
    {
        using var w = new TestWorld();
        var root = Root();
        var outer = Box(root.Node, "outer", 200, 200, hit: false);
        outer.ClipChildren = true;
        var inner = Box(outer.Node, "inner", 200, 200, new(100, 0), hit: false);
        inner.ClipChildren = true;
        var item = Box(inner.Node, "item", 400, 400);
        w.Step();
        var ui = UiSystem.For(w.Engine);

        // the overlap is x 0..100 (from the centre): left of it only the outer clip holds, right of it only the inner
        Assert.Equal("item", ui.HitTest(Screen(50, 0))?.Name);
        Assert.Null(ui.HitTest(Screen(-50, 0)));
        Assert.Null(ui.HitTest(Screen(150, 0)));
        Assert.True(item.IsClipped);
        Assert.Equal(new UiRect(640, 260, 100, 200), item.ClipRect);
        Assert.False(outer.IsClipped);
    }

    [Fact]
    public void Tap_PageScrolledOutOfView_GoesToWhatIsBehind()
    {
        using var w = new TestWorld();
        var root = Root();
        var behind = Box(root.Node, "behind", 1000, 600).AddComponent<EventLog>();
        var view = Box(root.Node, "view", 200, 160, hit: false);
        view.ClipChildren = true;
        var content = new Node("content");
        content.SetParent(view.Node, false);
        var first = Box(content, "first", 180, 140).AddComponent<EventLog>();
        var second = Box(content, "second", 180, 140, new(220, 0)).AddComponent<EventLog>();
        w.Step();

        Tap(w, Screen(220, 0));
        Assert.Empty(second.Events);
        Assert.Contains("click", behind.Events);

        content.LocalPosition = new(-220, 0, 0);
        w.Step();
        Tap(w, Screen(0, 0));
        Assert.Contains("click", second.Events);
        Assert.Empty(first.Events);
    }

    // A 200x20 bar turned about z: its hit box turns with it.
    [Theory]
    [InlineData(0, 80, 0, false)]
    [InlineData(80, 0, 0, true)]
    [InlineData(0, 80, 90, true)]
    [InlineData(80, 0, 90, false)]
    [InlineData(50, 50, 45, true)]
    [InlineData(50, -50, 45, false)]
    [InlineData(50, -50, -45, true)]
    public void HitTest_RotatedWidget_UsesTurnedBox(float x, float y, float degrees, bool hit)
    {
        using var w = new TestWorld();
        var root = Root();
        var bar = Box(root.Node, "bar", 200, 20);
        bar.Node.LocalEulerAngles = new Vector3(0, 0, degrees);
        w.Step();

        var found = UiSystem.For(w.Engine).HitTest(Screen(x, y));

        Assert.Equal(hit, found == bar.Node);
    }
}
