/*
 * Checks the state rules of sliders, toggles and buttons, first by writing values directly and
 * then through simulated taps and drags. The tests with input build their widgets under a root and
 * run a frame before the first press; the two that only write slider values need just a bare node
 * in a TestWorld.
 */
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Platform.Ui.UiKit;

namespace IslandHunter.Tests.Platform.Ui;

public class WidgetTests
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Slider_Write_ClampsToUnitRange(float written, float read)
    {
        using var w = new TestWorld();
        var slider = new Node("s").AddComponent<Slider>();
        // Starting from 0.5 shows that NaN is stored as 0 and not merely ignored, which would
        // leave 0.5.
        slider.Value = 0.5f;
        slider.Value = written;
        Assert.Equal(read, slider.Value);
    }

    [Fact]
    public void Slider_ChangeEvent_OnlyWhenValueChanges()
    {
        using var w = new TestWorld();
        var slider = new Node("s").AddComponent<Slider>();
        int changes = 0;
        slider.Changed += _ => changes++;
        slider.Value = 1;
        slider.Value = 2;   // clamps to 1 again: no change
        slider.Value = 0.5f;
        // The two changes are the writes of 1 and 0.5.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Slider_DragOnThumb_SetsValueAtFinger()
    {
        using var w = new TestWorld();
        var root = Root();
        var slider = Widget<Slider>(root.Node, "volume", 400, 40, hit: true);
        // The thumb has a hit area of its own, so the drag starts on the child and must still move
        // the slider.
        slider.Thumb = Box(slider.Node, "thumb", 40, 40);
        w.Step();

        Press(w, Screen(-200, 0));       // the thumb sits at the left end for 0
        Assert.Equal(0, slider.Value);
        Move(w, Screen(100, 5));
        Release(w, Screen(100, 5));

        // The track spans x -200 to 200, so a finger at 100 gives (100 + 200) / 400 = 0.75, and
        // the thumb's centre follows to 100. The finger's y of 5 has no effect.
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(100, slider.Thumb.Node.LocalPosition.X, 2);
    }

    [Fact]
    public void ToggleGroup_ExactlyOneOn_AndClickingTheOnOneKeepsIt()
    {
        using var w = new TestWorld();
        var root = Root();
        var a = Widget<Toggle>(root.Node, "a", 100, 40, new(-200, 0), hit: true);
        var b = Widget<Toggle>(root.Node, "b", 100, 40, new(0, 0), hit: true);
        var hiddenPanel = new Node("hidden");
        hiddenPanel.SetParent(root.Node, false);
        var c = Widget<Toggle>(hiddenPanel, "c", 100, 40, new(200, 0), hit: true);
        // The group is matched by its number, not by parent: the third toggle sits under another
        // node.
        foreach (var t in new[] { a, b, c }) t.Group = 3;
        hiddenPanel.Active = false;
        // Switched on while its panel is hidden, so the first tap must also turn off a group
        // member that is not active.
        c.Value = true;
        w.Step();

        Tap(w, Screen(-200, 0));
        Assert.Equal((true, false, false), (a.Value, b.Value, c.Value));

        Tap(w, Screen(-200, 0));
        Assert.True(a.Value);

        Tap(w, Screen(0, 0));
        Assert.Equal((false, true, false), (a.Value, b.Value, c.Value));
    }

    [Fact]
    public void Toggle_WithoutGroup_ClickFlipsAndMovesCheckmark()
    {
        using var w = new TestWorld();
        var root = Root();
        var t = Widget<Toggle>(root.Node, "t", 100, 40, hit: true);
        // The tick has no hit area, so a tap at the centre goes to the toggle under it.
        t.Checkmark = Box(t.Node, "tick", 20, 20, hit: false);
        w.Step();
        Assert.False(t.Checkmark.Node.Active);

        Tap(w, Screen(0, 0));
        Assert.True(t.Value);
        Assert.True(t.Checkmark.Node.Active);
        Tap(w, Screen(0, 0));
        Assert.False(t.Value);
    }

    [Fact]
    public void Button_Disabled_TakesDisabledTintAndNoClick()
    {
        using var w = new TestWorld();
        var root = Root();
        var box = Box(root.Node, "buy", 100, 40);
        var button = box.AddComponent<Button>();
        int clicks = 0;
        button.Clicked += _ => clicks++;
        button.IsEnabled = false;
        w.Step();

        Tap(w, Screen(0, 0));

        Assert.Equal(0, clicks);
        // The tint shows on the box the button was added to, as the button has no picture of its
        // own here.
        Assert.Equal(button.Disabled, box.DrawColor);
    }
}
