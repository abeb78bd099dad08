/*
 * Checks what the pointer does to the screen without a click: the hover highlight of a button and
 * the cursor shape. Each test places the pointer through PointerInput.State and steps the world,
 * after which the sprite's DrawColor or the UiSystem's Cursor and HoveredNode show the result.
 */
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Platform.Ui.UiKit;
using PointerInput = IslandHunter.Platform.Input.Input;

namespace IslandHunter.Tests.Platform.Ui;

public class UiPointerTests
{
    /// <summary>
    /// White cannot get lighter and black cannot get darker, so a highlight that shifts every
    /// colour the same way fails at one end. The last two rows sit just either side of mid-grey.
    /// </summary>
    public static TheoryData<string, float, float, float> Colours => new()
    {
        { "white", 1f, 1f, 1f },
        { "black", 0f, 0f, 0f },
        { "grey", 0.5f, 0.5f, 0.5f },
        { "sand", 0.97f, 0.88f, 0.66f },
        { "gold", 1f, 0.80f, 0.22f },
        { "sunset", 0.94f, 0.50f, 0.16f },
        { "palm", 0.33f, 0.58f, 0.24f },
        { "ember", 0.78f, 0.28f, 0.12f },
        { "just light", 0.51f, 0.51f, 0.51f },
        { "just dark", 0.49f, 0.49f, 0.49f },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void HoveredButton_OnEveryColour_ShowsAVisibleChangeOnScreen(string name, float r, float g, float b)
    {
        using var w = new TestWorld();
        var root = UiKit.Root();
        var sprite = Box(root.Node, name, 200, 100);
        sprite.Color = new Color(r, g, b, 1);
        sprite.AddComponent<Button>();
        // The button spans x -100 to 100, so at 400 the pointer is clear of it and the normal
        // colour can be read.
        PointerInput.State.SetPointer(Screen(400, 0), false);
        w.Step();
        var normal = sprite.DrawColor.ToBytes();

        PointerInput.State.SetPointer(Screen(0, 0), false);
        w.Step();
        var lit = sprite.DrawColor.ToBytes();

        // The change must reach 20 of 255 in brightness. Blue alone could not do it: 255 * 0.0722
        // is about 18.
        Assert.True(Math.Abs(Luma(lit) - Luma(normal)) >= 20, $"{name}: {normal} lit as {lit}");
        Assert.Equal(normal.A, lit.A);
    }

    static float Luma((byte R, byte G, byte B, byte A) c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    [Fact]
    public void Cursor_IsAHandOverWhatCanBePressed_AndFollowsPanelsUnderAStillPointer()
    {
        using var w = new TestWorld();
        var root = UiKit.Root();
        var button = Box(root.Node, "button", 200, 100);
        button.AddComponent<Button>();
        // Takes hits but has no Button, so the cursor has to stay an arrow over it.
        Box(root.Node, "blocker", 200, 100, new(400, 0));
        var ui = UiSystem.For(w.Engine);

        PointerInput.State.SetPointer(Screen(400, 0), false);
        w.Step();
        Assert.Equal(PointerCursor.Arrow, ui.Cursor);

        PointerInput.State.SetPointer(Screen(0, 0), false);
        w.Step();
        Assert.Equal(PointerCursor.Hand, ui.Cursor);

        PointerInput.State.SetPointer(Screen(0, 0), true);
        w.Step();
        Assert.Equal(PointerCursor.Hand, ui.Cursor);
        PointerInput.State.SetPointer(Screen(0, 0), false);
        w.Step();

        // The pointer stays still from here on, so hover and cursor must be worked out again in
        // each step and not just on movement.
        button.Node.Active = false;
        w.Step();
        Assert.Equal(PointerCursor.Arrow, ui.Cursor);
        Assert.Null(ui.HoveredNode);

        button.Node.Active = true;
        w.Step();
        Assert.Equal(PointerCursor.Hand, ui.Cursor);
        Assert.Same(button.Node, ui.HoveredNode);
    }
}
