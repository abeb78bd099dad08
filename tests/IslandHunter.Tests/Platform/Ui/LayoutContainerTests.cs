using System.Globalization;
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using IslandHunter.Platform.Ui.Layout;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Platform.Ui.UiKit;

namespace IslandHunter.Tests.Platform.Ui;

public class LayoutContainerTests
{
    /// <summary>
    /// A 600-wide row centred on a 1280x720 screen (x 340..940), padding 10 and spacing 20, so the content box
    /// runs from x 350 to 930. Children: "100" fixed width, "fill:W" a filler of weight W, "fill:W:M" with a
    /// minimum M. Expected: each child's left edge and width on screen.
    /// </summary>
    [Theory]
    [InlineData(LayoutAlign.Start, "100 100", "350:100 470:100")]
    [InlineData(LayoutAlign.Center, "100 100", "530:100 650:100")]
    [InlineData(LayoutAlign.End, "100 100", "710:100 830:100")]
    [InlineData(LayoutAlign.End, "100 fill:1 fill:2", "350:100 470:146.67 636.67:293.33")]
    [InlineData(LayoutAlign.Center, "fill:1:300 fill:1 100", "350:370 740:70 830:100")]
    [InlineData(LayoutAlign.Start, "fill:0 100", "350:0 370:100")]
    [InlineData(LayoutAlign.Center, "400 400", "230:400 650:400")]
    public void Row_SizesAndPlacesChildren_ByRulesAndAlignment(LayoutAlign align, string children, string expected)
    {
        using var w = new TestWorld();
        var root = Root();
        var row = Container<RowLayout>(root.Node, 600, 80);
        row.Padding = new UiPadding(10);
        row.Spacing = 20;
        row.AlignX = align;
        var kids = new List<Sprite>();
        foreach (var code in children.Split(' ')) kids.Add(Child(row.Node, code));
        w.Step();

        var want = expected.Split(' ');
        Assert.Equal(want.Length, kids.Count);
        for (int i = 0; i < kids.Count; i++)
        {
            var parts = want[i].Split(':');
            Assert.Equal(float.Parse(parts[0], CultureInfo.InvariantCulture), kids[i].ScreenRect.X, 1);
            Assert.Equal(float.Parse(parts[1], CultureInfo.InvariantCulture), kids[i].ScreenRect.Width, 1);
            Assert.Equal(360, kids[i].ScreenRect.Center.Y, 2);
        }
    }

    /// <summary>A 400-wide column (x 440..840) with padding 10: a 100-wide child across the axis, by the column's or its own alignment.</summary>
    [Theory]
    [InlineData(LayoutAlign.Start, null, 450, 100)]
    [InlineData(LayoutAlign.Center, null, 590, 100)]
    [InlineData(LayoutAlign.End, null, 730, 100)]
    [InlineData(LayoutAlign.Stretch, null, 450, 380)]
    [InlineData(LayoutAlign.Start, LayoutAlign.End, 730, 100)]
    [InlineData(LayoutAlign.Center, LayoutAlign.Stretch, 450, 380)]
    public void Column_AlignsChildrenAcross(LayoutAlign columnAlign, LayoutAlign? own, float left, float width)
    {
        using var w = new TestWorld();
        var root = Root();
        var column = Container<ColumnLayout>(root.Node, 400, 300);
        column.Padding = new UiPadding(10);
        column.Spacing = 10;
        column.AlignX = columnAlign;
        column.AlignY = LayoutAlign.Start;
        var first = Child(column.Node, "100");
        if (own is not null) first.Node.AddComponent<LayoutItem>().AlignX = own;
        var second = Child(column.Node, "100");
        w.Step();

        Assert.Equal(left, first.ScreenRect.X, 2);
        Assert.Equal(width, first.ScreenRect.Width, 2);
        // down from the top edge (y 210) less the padding, one 40-high child and the spacing apart
        Assert.Equal(220, first.ScreenRect.Y, 2);
        Assert.Equal(270, second.ScreenRect.Y, 2);
    }

    [Fact]
    public void Row_HiddenChildTakesNoSpace_AndAScaledChildKeepsItsSlot()
    {
        using var w = new TestWorld();
        var root = Root();
        var row = Container<RowLayout>(root.Node, 600, 80);
        row.Spacing = 20;
        var a = Child(row.Node, "100");
        var b = Child(row.Node, "100");
        var c = Child(row.Node, "100");
        b.Node.Active = false;
        w.Step();
        Assert.Equal(530, a.ScreenRect.X, 2);
        Assert.Equal(650, c.ScreenRect.X, 2);

        b.Node.Active = true;
        b.Node.LocalScale = new Vector3(1.5f, 1.5f, 1);
        w.Step();
        Assert.Equal(470, a.ScreenRect.X, 2);
        Assert.Equal(640, b.ScreenRect.Center.X, 2);
        Assert.Equal(710, c.ScreenRect.X, 2);
    }

    /// <summary>
    /// A price tag: a row in the top right corner that fits its content, a column of two labels (fitting the
    /// longer one) and a 40x40 icon. The approximate measurer gives 0.56 of the font size per character.
    /// </summary>
    [Fact]
    public void FitRow_SizesItselfToNestedContent_BeforeItsAnchorPlacesIt()
    {
        using var w = new TestWorld();
        var root = Root();
        var row = Container<RowLayout>(root.Node, 10, 10, Anchor.TopRight);
        row.Padding = new UiPadding(8);
        row.Spacing = 6;
        row.Node.AddComponent(new LayoutItem { Width = SizeRule.Fit, Height = SizeRule.Fit });
        var text = Container<ColumnLayout>(row.Node, 10, 10);
        text.Node.AddComponent(new LayoutItem { Width = SizeRule.Fit, Height = SizeRule.Fit });
        var shortLine = Text(text.Node, "coins", "1500");
        var longLine = Text(text.Node, "caption", "PRICE TAG");
        var icon = Child(row.Node, "40");
        w.Step();

        float textWidth = MathF.Ceiling(9 * 20 * 0.56f);
        float width = 8 + textWidth + 6 + 40 + 8;
        float height = 8 + 2 * 30 + 8;
        Assert.Equal(width, row.Node.GetComponent<Widget>()!.Width, 2);
        Assert.Equal(new UiRect(1280 - width, 0, width, height), Round(row.Node.GetComponent<Widget>()!.ScreenRect));
        Assert.Equal(textWidth, longLine.Width, 2);
        Assert.Equal(MathF.Ceiling(4 * 20 * 0.56f), shortLine.Width, 2);
        Assert.Equal(1280 - 8 - 40, icon.ScreenRect.X, 2);
    }

    /// <summary>Three columns sharing a 620-wide box (x 330..950, spacing 10, so 200-wide cells) and 60-high lines.</summary>
    [Theory]
    [InlineData(0, 330, 0)]
    [InlineData(2, 750, 0)]
    [InlineData(3, 330, 1)]
    [InlineData(4, 540, 1)]
    public void Grid_FillsCellsLineByLine(int index, float left, int line)
    {
        using var w = new TestWorld();
        var root = Root();
        var grid = Container<GridLayout>(root.Node, 620, 300);
        grid.Columns = 3;
        grid.Spacing = 10;
        grid.LineSpacing = 20;
        grid.CellHeight = 60;
        grid.AlignY = LayoutAlign.Start;
        var cells = new List<Sprite>();
        for (int i = 0; i < 5; i++)
        {
            var cell = Child(grid.Node, "50");
            cell.Node.AddComponent(new LayoutItem { Width = SizeRule.Fill, Height = SizeRule.Fill });
            cells.Add(cell);
        }
        w.Step();

        Assert.Equal(new UiRect(left, 210 + line * 80, 200, 60), Round(cells[index].ScreenRect));
    }

    [Fact]
    public void Stack_AlignsEachChildInThePaddedBox()
    {
        using var w = new TestWorld();
        var root = Root();
        var stack = Container<StackLayout>(root.Node, 400, 200);
        stack.Padding = new UiPadding(20, 10);
        var badge = Child(stack.Node, "40");
        badge.Node.AddComponent(new LayoutItem { AlignX = LayoutAlign.End, AlignY = LayoutAlign.Start });
        var picture = Child(stack.Node, "40");
        picture.Node.AddComponent(new LayoutItem { Width = SizeRule.Fill, AlignY = LayoutAlign.End });
        w.Step();

        // the box spans x 440..840, y 260..460; the padded box x 460..820, y 270..450
        Assert.Equal(new UiRect(780, 270, 40, 40), Round(badge.ScreenRect));
        Assert.Equal(new UiRect(460, 410, 360, 40), Round(picture.ScreenRect));
    }

    /// <summary>
    /// A bar over the top of the screen (stretched over all of it, or a 40-high band anchored to the top edge
    /// that fills the width) with a button at each end and a filler between, laid out again when the window
    /// changes: the ends stay on the window's edges whatever the children's anchors.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EdgeRow_WindowChanges_IsLaidOutAgain(bool band)
    {
        using var w = new TestWorld();
        var root = Root(new Vector2(1280, 720));
        var bar = band ? Container<RowLayout>(root.Node, 0, 40, Anchor.Top) : Container<RowLayout>(root.Node, 0, 0, Anchor.Stretch);
        if (band) bar.Node.AddComponent(new LayoutItem { Width = SizeRule.Fill });
        bar.Padding = new UiPadding(30, 0);
        bar.AlignY = LayoutAlign.Start;
        var back = Child(bar.Node, "100");
        back.Anchor = Anchor.BottomRight;
        var gap = Child(bar.Node, "fill:1");
        var coins = Child(bar.Node, "100");
        coins.Anchor = Anchor.TopLeft;

        foreach (var (width, height) in new[] { (1280, 720), (2560, 1080), (1024, 768) })
        {
            Engine.Current.ScreenSize = new Vector2(width, height);
            w.Step();
            float s = MathF.Min(width / 1280f, height / 720f);
            Assert.Equal(new UiRect(30 * s, 0, 100 * s, 40 * s), Round(back.ScreenRect));
            Assert.Equal(new UiRect(width - 130 * s, 0, 100 * s, 40 * s), Round(coins.ScreenRect));
            Assert.Equal(width - 2 * 130 * s, gap.ScreenRect.Width, 1);
        }
    }

    static T Container<T>(Node parent, float width, float height, Anchor anchor = Anchor.Center) where T : LayoutGroup, new()
    {
        var box = Widget<WidgetGroup>(parent, typeof(T).Name, width, height, anchor: anchor);
        return box.Node.AddComponent<T>();
    }

    /// <summary>A 40-high child: "N" is N wide and fixed, "fill:W" or "fill:W:M" a filler of weight W and minimum width M.</summary>
    static Sprite Child(Node parent, string code)
    {
        var parts = code.Split(':');
        if (parts[0] != "fill") return Box(parent, "fixed", float.Parse(parts[0], CultureInfo.InvariantCulture), 40, hit: false);
        var sprite = Box(parent, "fill", 1, 40, hit: false);
        sprite.Node.AddComponent(new LayoutItem
        {
            Width = SizeRule.Fill,
            Weight = float.Parse(parts[1], CultureInfo.InvariantCulture),
            MinWidth = parts.Length > 2 ? float.Parse(parts[2], CultureInfo.InvariantCulture) : 0,
        });
        return sprite;
    }

    static Label Text(Node parent, string name, string text)
    {
        var label = Widget<Label>(parent, name, 1, 1);
        label.Text = text;
        label.FontSize = 20;
        label.Node.AddComponent(new LayoutItem { Width = SizeRule.Fit, Height = SizeRule.Fit });
        return label;
    }

    static UiRect Round(UiRect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
