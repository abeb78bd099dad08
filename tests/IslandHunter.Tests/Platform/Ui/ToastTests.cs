/*
 * Follows a toast through its life: Show activates the node, the plate's GroupAlpha rises to 1,
 * holds, falls again, and the node goes inactive. Make builds the tree by hand, and each test
 * creates its TestWorld before calling it. Time passes only through w.Run, so each assertion
 * belongs to a known moment after Show.
 */
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Ui;

public class ToastTests
{
    static Toast Make()
    {
        var root = new Node("ui");
        root.AddComponent<UiRoot>();
        var node = new Node("toast");
        node.SetParent(root, false);
        var plate = node.AddComponent<Sprite>();
        var toast = node.AddComponent<Toast>();
        var text = new Node("text");
        text.SetParent(node, false);
        toast.Text = text.AddComponent<Label>();
        toast.Seconds = 2;
        // Starts hidden, so an active node after Show proves that Show itself activates it.
        node.Active = false;
        return toast;
    }

    [Fact]
    public void Show_FadesInStaysFadesOut_ThenHidesItsNode_AlsoWhilePaused()
    {
        using var w = new TestWorld();
        var toast = Make();
        var plate = toast.Node.GetComponent<Sprite>()!;
        // With game time stopped, the fades can only advance if the toast counts unscaled time.
        w.Engine.Clock.TimeScale = 0;
        toast.Show("Saved");
        Assert.True(toast.Node.Active);
        Assert.Equal(0f, plate.GroupAlpha);
        w.Run(Toast.FadeSeconds / 2);
        Assert.InRange(plate.GroupAlpha, 0.3f, 0.7f);
        w.Run(1f);
        Assert.Equal(1f, plate.GroupAlpha);
        // 1.75 s plus half a fade have now passed and the toast is already fading, so the 2
        // seconds include the fades.
        w.Run(0.75f);
        Assert.True(toast.IsShowing);
        Assert.InRange(plate.GroupAlpha, 0.01f, 0.99f);
        w.Run(0.2f);
        Assert.False(toast.IsShowing);
        Assert.False(toast.Node.Active);
    }

    [Fact]
    public void Show_WhileShowing_ReplacesTheMessageAndStartsItsTimeAgain()
    {
        using var w = new TestWorld();
        var toast = Make();
        toast.Show("first");
        w.Run(1.5f);
        toast.Show("a second, much longer message");
        Assert.Equal("a second, much longer message", toast.Message);
        // This is 3 s after the first Show but 1.5 s after the second, so the toast is still up
        // only if its time restarted.
        w.Run(1.5f);
        Assert.True(toast.IsShowing);
        w.Run(0.6f);
        Assert.False(toast.Node.Active);
    }

    [Fact]
    public void Show_LongText_WrapsAtMaxWidthAndThePlateHoldsIt()
    {
        using var w = new TestWorld();
        var toast = Make();
        var plate = toast.Node.GetComponent<Sprite>()!;
        toast.Show("short");
        float shortWidth = plate.Width;
        toast.Show(string.Join(" ", Enumerable.Repeat("word", 80)));
        Assert.True(toast.Text.Lines.Count > 1);
        Assert.InRange(toast.Text.Width, toast.MaxWidth - 1, toast.MaxWidth + 2);
        Assert.Equal(toast.Text.Width + 2 * toast.Padding, plate.Width, 2);
        Assert.True(plate.Height > toast.Text.FontSize * 2);
        Assert.True(shortWidth < plate.Width);
    }
}
