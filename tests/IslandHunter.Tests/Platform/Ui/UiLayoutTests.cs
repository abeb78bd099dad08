/*
 * Checks where widgets land on screen, how colours combine down the tree, and how grids and labels
 * arrange their content. Rectangle and colour tests build a tree with UiKit, step the world once,
 * then read ScreenRect or DrawColor. Grid and label results are read without a step, because
 * Reposition and Lines must deliver them directly. Positions are design units with y up from the
 * anchor, while the expected rectangles are screen pixels with y down.
 */
using System.Numerics;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Platform.Ui.UiKit;

namespace IslandHunter.Tests.Platform.Ui;

public class UiLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]   // 16:9
    [InlineData(1280, 800)]   // 16:10
    [InlineData(1024, 768)]   // 4:3
    [InlineData(2520, 1080)]  // 21:9
    public void Anchors_AnyAspectRatio_KeepCornersAndEdges(int width, int height)
    {
        using var w = new TestWorld();
        var root = Root(new Vector2(width, height));
        // The offset has y up, so -10 moves the widget down from the top edge and gives a screen y
        // of 10 * s.
        var topLeft = Widget<Sprite>(root.Node, "tl", 100, 50, new(10, -10), Anchor.TopLeft);
        var bottomRight = Widget<Sprite>(root.Node, "br", 100, 50, Vector2.Zero, Anchor.BottomRight);
        var top = Widget<Sprite>(root.Node, "top", 200, 40, Vector2.Zero, Anchor.Top);
        // For a stretched widget the size is added to the parent's: -40 leaves 20 free on each
        // side, and 0 keeps the full height.
        var stretch = Widget<Sprite>(root.Node, "fill", -40, 0, Vector2.Zero, Anchor.Stretch);
        w.Step();

        // The smaller ratio wins, so the 1280x720 design area fits whole: 1024x768 gives min(0.8,
        // 1.07) = 0.8 and 2520x1080 gives min(1.97, 1.5) = 1.5. The spare screen goes to the
        // anchors, which is why the right and bottom edges below use the real width and height.
        float s = MathF.Min(width / 1280f, height / 720f);
        AssertRect(new UiRect(10 * s, 10 * s, 100 * s, 50 * s), topLeft.ScreenRect);
        AssertRect(new UiRect(width - 100 * s, height - 50 * s, 100 * s, 50 * s), bottomRight.ScreenRect);
        AssertRect(new UiRect(width / 2f - 100 * s, 0, 200 * s, 40 * s), top.ScreenRect);
        AssertRect(new UiRect(20 * s, 0, width - 40 * s, height), stretch.ScreenRect);
    }

    [Fact]
    public void Nested_ChildAnchorsInParentRect_AndScaleApplies()
    {
        using var w = new TestWorld();
        var root = Root();
        var panel = Widget<Sprite>(root.Node, "panel", 400, 200, new(100, 0));
        // The scale shrinks the panel about its centre and shrinks its children, but not the
        // panel's own offset of 100.
        panel.Node.LocalScale = new(0.5f, 0.5f, 1);
        var corner = Widget<Sprite>(panel.Node, "corner", 40, 40, Vector2.Zero, Anchor.TopRight);
        w.Step();

        // panel: 200x100 centred at (740, 360); the child is 20x20 in its top-right corner
        AssertRect(new UiRect(640, 310, 200, 100), panel.ScreenRect);
        AssertRect(new UiRect(820, 310, 20, 20), corner.ScreenRect);
    }

    [Fact]
    public void GroupAlpha_MultipliesDownTheTree_OwnColourTintsOnlyItsWidget()
    {
        using var w = new TestWorld();
        var root = Root();
        var panel = Widget<Sprite>(root.Node, "panel", 400, 200);
        // An own alpha of 0 makes the panel invisible, yet its children must still draw, since
        // only GroupAlpha is passed down.
        panel.Color = new Color(0.1f, 0.1f, 0.1f, 0f);
        panel.GroupAlpha = 0.5f;
        var box = Widget<Sprite>(panel.Node, "box", 200, 100);
        box.GroupAlpha = 0.5f;
        var child = Widget<Label>(box.Node, "text", 100, 40);
        child.Color = new Color(0.5f, 1, 1, 0.5f);
        w.Step();

        Assert.Equal(new Color(0.1f, 0.1f, 0.1f, 0f), panel.DrawColor);
        Assert.Equal(new Color(1, 1, 1, 0.25f), box.DrawColor);
        // Both group alphas and the label's own alpha multiply: 0.5 * 0.5 * 0.5 = 0.125. The
        // panel's dark tint does not reach the label.
        Assert.Equal(new Color(0.5f, 1, 1, 0.125f), child.DrawColor);
    }

    [Fact]
    public void Grid_Reposition_PlacesActiveChildrenInCellsWithGaps()
    {
        using var w = new TestWorld();
        var root = Root();
        var grid = Widget<Grid>(root.Node, "grid", 10, 10);
        grid.CellWidth = 100;
        grid.CellHeight = 50;
        grid.Gap = new(10, 5);
        grid.MaxPerLine = 2;
        var cells = new List<Sprite>();
        for (int i = 0; i < 4; i++) cells.Add(Box(grid.Node, "c" + i, 90, 40, hit: false));
        // An inactive child takes no cell, so c2 moves up into the second place and c3 starts the
        // second line.
        cells[1].Node.Active = false;

        grid.Reposition();

        // Cells repeat every 100 + 10 across and 50 + 5 down, and the block is centred on the
        // grid's node. Two columns therefore sit at x = -55 and 55, two lines at y = 27.5 and
        // -27.5. The lone c3 stays in the left column and is not centred in its line.
        Assert.Equal(new Vector3(-55, 27.5f, 0), cells[0].Node.LocalPosition);
        Assert.Equal(new Vector3(55, 27.5f, 0), cells[2].Node.LocalPosition);
        Assert.Equal(new Vector3(-55, -27.5f, 0), cells[3].Node.LocalPosition);
    }

    [Fact]
    public void Label_Wrap_BreaksBetweenWordsAtWidth()
    {
        using var w = new TestWorld();
        var label = new IslandHunter.Platform.Core.Node("l").AddComponent<Label>();
        label.FontSize = 10;          // 5.6 px a character with the approximate measurer
        label.Width = 60;             // room for ten characters
        label.Wrap = true;
        label.Text = "hunt the deer\nnow";

        // "hunt the" takes 8 * 5.6 = 44.8 px, while adding " deer" would need 72.8 and pass 60.
        Assert.Equal(new[] { "hunt the", "deer", "now" }, label.Lines);
        // Changing Wrap after Lines has been read must break the text again; only the newline
        // still splits it.
        label.Wrap = false;
        Assert.Equal(new[] { "hunt the deer", "now" }, label.Lines);
    }

    /// <summary>Paragraphs, empty ones and a trailing newline keep their lines; a text of one line is its own line, not a copy.</summary>
    [Theory]
    [InlineData("a\n\nb", 0f, new[] { "a", "", "b" })]
    [InlineData("deer\n", 0f, new[] { "deer", "" })]
    [InlineData("hunt the deer now", 60f, new[] { "hunt the", "deer now" })]
    [InlineData("", 60f, new[] { "" })]
    public void BreakLines_KeepsParagraphs_AndWrapsWithinThem(string text, float width, string[] expected)
    {
        var lines = new List<string>();
        // A width of 0 turns wrapping off, so just the newlines split the text.
        UiText.BreakLines(text, 10, false, width, lines);
        Assert.Equal(expected, lines);
    }

    [Fact]
    public void BreakLines_AOneLineText_IsItsOwnLine()
    {
        var text = string.Concat("44", " m");
        var lines = new List<string>();
        UiText.BreakLines(text, 10, false, 0, lines);
        // Assert.Same compares references, so an equal string cut out of the text would fail here.
        Assert.Same(text, Assert.Single(lines));
    }

    /// <summary>
    /// Compares to two decimals, because scaled sizes carry float rounding.
    /// </summary>
    static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
