/*
 * Checks keyboard and gamepad control of the UI: moving the focus, Tab order, confirm and back
 * keys, hiding the focus when the pointer moves, and key repeat. Most tests use the nested Grid,
 * which sets up a world with six buttons and logs their clicks by name. A test sets the focus,
 * changes the shared PointerInput.State, steps the world so that the navigator reacts, then reads
 * the focus or the click log. Key and pointer states stay as set until changed, so a key needs a
 * step while down and another after its release.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Platform.Ui.UiKit;
using PointerInput = IslandHunter.Platform.Input.Input;

namespace IslandHunter.Tests.Platform.Ui;

public class UiNavigatorTests
{
    /// <summary>
    /// Six buttons (design pixels from the centre, y up):
    ///   A(-200, 100)  B(0, 100)  C(200, 100)
    ///   D(-200,-100)  E(0,-100)        F(300,-100)
    /// </summary>
    sealed class Grid : IDisposable
    {
        /// <summary>
        /// Field initialisers run in this order, and it matters: UiKit.Root works on
        /// Engine.Current, so the world has to exist first.
        /// </summary>
        public readonly TestWorld World = new();
        public readonly UiRoot Root = UiKit.Root();
        public readonly Dictionary<string, Node> Buttons = new();
        public readonly List<string> Clicks = new();

        public Grid()
        {
            Add("A", -200, 100); Add("B", 0, 100); Add("C", 200, 100);
            Add("D", -200, -100); Add("E", 0, -100); Add("F", 300, -100);
            World.Step();
        }

        /// <summary>
        /// Coordinates count from the parent's centre, or the root's when no parent is given.
        /// Adding a name again replaces its entry in Buttons, but the older node stays in the tree.
        /// </summary>
        public Node Add(string name, float x, float y, Node? parent = null)
        {
            var node = Box(parent ?? Root.Node, name, 100, 60, new(x, y)).Node;
            node.AddComponent<Button>().Clicked += _ => Clicks.Add(name);
            Buttons[name] = node;
            return node;
        }

        public UiNavigator Navigator => UiNavigator.For(World.Engine);

        public string? Focused => Navigator.Focused?.Name;

        /// <summary>
        /// The closing step lets the navigator see the key up, so that pressing the same key again
        /// counts as a new press and not as a hold.
        /// </summary>
        public void Press(string key, int framesHeld = 1)
        {
            PointerInput.State.SetKey(key, true);
            World.Step(framesHeld);
            PointerInput.State.SetKey(key, false);
            World.Step();
        }

        /// <summary>
        /// Also makes the focus visible, so the next arrow key moves it instead of only revealing
        /// it.
        /// </summary>
        public void FocusOn(string name)
        {
            Navigator.Focus(Buttons[name]);
            World.Step();
        }

        public void Dispose() => World.Dispose();
    }

    [Theory]
    [InlineData("A", "Right", "B")]
    [InlineData("B", "Right", "C")]
    [InlineData("C", "Right", "C")]   // nothing ahead: the focus stays
    [InlineData("A", "Down", "D")]
    [InlineData("B", "Down", "E")]
    [InlineData("C", "Down", "F")]    // F overlaps C's column; E is nearer but off to the side
    [InlineData("E", "Up", "B")]      // straight ahead beats the diagonals
    [InlineData("F", "Up", "C")]
    [InlineData("F", "Left", "E")]
    [InlineData("E", "Left", "D")]
    [InlineData("D", "Pad Right", "E")]
    [InlineData("B", "Pad Up", "B")]
    public void Direction_FromAButton_MovesToTheNeighbourThatWay(string from, string key, string expected)
    {
        using var g = new Grid();
        g.FocusOn(from);

        g.Press(key);

        Assert.Equal(expected, g.Focused);
        Assert.True(g.Navigator.FocusVisible);
        Assert.Empty(g.Clicks);
    }

    [Fact]
    public void Tab_CyclesInReadingOrderAndWraps_ShiftTabGoesBack()
    {
        using var g = new Grid();
        g.FocusOn("A");
        var seen = new List<string?>();
        // Reading order is the upper row from left to right, then the lower row. The sixth press
        // wraps from F to A.
        for (int i = 0; i < 6; i++) { g.Press("Tab"); seen.Add(g.Focused); }
        Assert.Equal(new[] { "B", "C", "D", "E", "F", "A" }, seen);

        // Shift is set directly and stays down while Press handles Tab; from A, going back wraps
        // to F.
        PointerInput.State.SetKey("LeftShift", true);
        g.Press("Tab");
        Assert.Equal("F", g.Focused);
    }

    [Theory]
    [InlineData(false, "B")]   // no first focus declared: the button nearest the centre
    [InlineData(true, "F")]
    public void FirstKey_WithFocusHidden_OnlyRevealsIt(bool declareFirst, string expected)
    {
        using var g = new Grid();
        // B and E are both 100 from the centre at first; moving B to 40 makes it the single
        // nearest button.
        g.Buttons["B"].LocalPosition = new Vector3(0, 40, 0);
        if (declareFirst) g.Buttons["F"].AddComponent<NavigationRole>().Roles = NavigationRoles.FirstFocus;
        g.World.Step();
        Assert.False(g.Navigator.FocusVisible);

        // Down would lead from B to E if it moved the focus, so ending on B shows that this key
        // was spent on revealing it.
        g.Press("Down");
        Assert.True(g.Navigator.FocusVisible);
        Assert.Equal(expected, g.Focused);

        g.Press("Left");
        Assert.Equal(declareFirst ? "E" : "A", g.Focused);
    }

    [Theory]
    [InlineData(-500f, "B")]   // the pointer rests on nothing: the focus comes back where it was
    [InlineData(200f, "C")]    // the pointer rests on C: the focus starts there
    public void PointerMove_HidesFocus_NextKeyShowsItAgain(float pointerX, string expected)
    {
        using var g = new Grid();
        g.FocusOn("B");
        g.World.Step();
        Assert.True(g.Navigator.TryGetFocusRect(out _));

        // The pointer button is up, so this is a plain move. At x = -500 it is over empty space,
        // at x = 200 over C.
        PointerInput.State.SetPointer(Screen(pointerX, 100), false);
        g.World.Step();
        Assert.False(g.Navigator.FocusVisible);
        Assert.False(g.Navigator.TryGetFocusRect(out _));

        g.Press("Up");
        Assert.True(g.Navigator.FocusVisible);
        Assert.Equal(expected, g.Focused);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Pad A")]
    public void Confirm_PressesTheFocusedButton_ElseTheConfirmButton_ElseRevealsFocus(string key)
    {
        using var g = new Grid();

        g.Press(key);
        Assert.Empty(g.Clicks);
        Assert.True(g.Navigator.FocusVisible);

        g.Buttons["D"].AddComponent<NavigationRole>().Roles = NavigationRoles.Confirm;
        // Moving the pointer over empty space hides the focus revealed above; otherwise the key
        // would press the focused button instead of D.
        PointerInput.State.SetPointer(Screen(-600, 300), false);
        g.World.Step();
        g.Press(key);
        Assert.Equal(new[] { "D" }, g.Clicks);

        // A visible focus on C takes precedence over D, although D still has the Confirm role.
        g.FocusOn("C");
        g.Press(key);
        Assert.Equal(new[] { "D", "C" }, g.Clicks);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("Pad B")]
    public void Back_PressesTheTopMostShownBackButton(string key)
    {
        using var g = new Grid();
        g.Buttons["A"].AddComponent<NavigationRole>().Roles = NavigationRoles.Back;
        // The dialog covers the whole screen above the grid, so A keeps its Back role but is no
        // longer shown.
        var dialog = Box(g.Root.Node, "dialog", 1280, 720, depth: 50).Node;
        dialog.AddComponent<ModalPanel>();
        g.Add("No", 100, 0, dialog).AddComponent<NavigationRole>().Roles = NavigationRoles.Back;
        g.World.Step();

        g.Press(key);
        Assert.Equal(new[] { "No" }, g.Clicks);

        dialog.Active = false;
        g.World.Step();
        g.Press(key);
        Assert.Equal(new[] { "No", "A" }, g.Clicks);

        // A Back button under a blocker (a sub-panel's dimmer) is not shown: nothing is pressed.
        Box(g.Root.Node, "blocker", 1280, 720, depth: 20);
        g.World.Step();
        g.Press(key);
        Assert.Equal(new[] { "No", "A" }, g.Clicks);
    }

    [Fact]
    public void Focus_SkipsCoveredDisabledOffScreenAndNoKeyFocusButtons_RolesStillWorkThere()
    {
        using var g = new Grid();
        foreach (var n in new[] { "B", "C", "D", "E", "F" }) g.Buttons[n].Active = false;
        g.Add("Covered", -50, 250);
        // Larger than the 100x60 button, with the same centre and a higher depth, so no part of
        // the button stays reachable.
        Box(g.Root.Node, "cover", 120, 80, new(-50, 250), depth: 5);
        g.Add("Disabled", 100, 250).GetComponent<HitArea>()!.Enabled = false;
        // The button spans x 650 to 750, while the screen ends at 640 from the centre, so it lies
        // wholly outside.
        g.Add("OffScreen", 700, 250);
        var hud = new Node("hud");
        hud.SetParent(g.Root.Node, false);
        hud.AddComponent<NoKeyFocus>();
        g.Add("Hud", 250, 250, hud).AddComponent<NavigationRole>().Roles = NavigationRoles.Back;
        g.Add("Far", 550, 260);
        // Puts A in the same row as the others. Covered, Disabled and Hud lie between A at -200
        // and Far at 550, so Right would stop at one of them if it were not skipped. Tab from Far
        // then has only A left to go to.
        g.Buttons["A"].LocalPosition = new Vector3(-200, 250, 0);
        g.World.Step();
        g.FocusOn("A");

        g.Press("Right");
        Assert.Equal("Far", g.Focused);
        g.Press("Tab");
        Assert.Equal("A", g.Focused);

        // NoKeyFocus keeps Hud out of the focus order but does not switch off its Back role.
        g.Press("Escape");
        Assert.Equal(new[] { "Hud" }, g.Clicks);
    }

    [Fact]
    public void FocusedPanelGoesAway_FocusMovesToTheNewTopPanel()
    {
        using var g = new Grid();
        g.FocusOn("A");
        var dialog = Box(g.Root.Node, "dialog", 1280, 720, depth: 50).Node;
        dialog.AddComponent<ModalPanel>();
        g.Add("Yes", -100, 0, dialog);
        // Yes and Ok are equally far from the centre, so distance alone cannot favour Ok; its role
        // does. No key is pressed: the step after the dialog appears has to move the focus.
        g.Add("Ok", 100, 0, dialog).AddComponent<NavigationRole>().Roles = NavigationRoles.Confirm;
        g.World.Step();

        Assert.Equal("Ok", g.Focused);
        Assert.True(g.Navigator.TryGetFocusRect(out var ring));
        Assert.Equal(Screen(100, 0), ring.Center);
    }

    [Fact]
    public void Slider_Focused_LeftAndRightChangeItsValue_UpAndDownLeave()
    {
        using var g = new Grid();
        var slider = Widget<Slider>(g.Root.Node, "slider", 300, 30, new(0, -250), hit: true);
        slider.Value = 0.5f;
        g.World.Step();
        g.Navigator.Focus(slider.Node);
        g.World.Step();

        g.Press("Right");
        g.Press("Right");
        g.Press("Left");
        // Two steps up and one down leave one step; four decimals allow for float rounding.
        Assert.Equal(0.5f + UiNavigator.SliderStep, slider.Value, 4);
        Assert.Equal("slider", g.Focused);

        g.Press("Up");
        Assert.Equal("E", g.Focused);
    }

    [Theory]
    [InlineData(0.4f, 1)]
    [InlineData(0.75f, 4)]   // the first move, then repeats at 0.45 s and every 0.11 s after
    public void HeldArrow_RepeatsInRealTimeEvenWhilePaused(float seconds, int moves)
    {
        using var w = new TestWorld();
        var root = UiKit.Root();
        // The buttons stand in one row, 120 apart, so the index of the focused one equals the
        // number of moves made from b0.
        for (int i = 0; i < 10; i++)
            Box(root.Node, "b" + i, 50, 50, new(-540 + i * 120, 0)).AddComponent<Button>();
        w.Step();
        var nav = UiNavigator.For(w.Engine);
        nav.Focus(root.Node.Find("b0")!);
        w.Engine.Clock.TimeScale = 0;

        PointerInput.State.SetKey("Right", true);
        // In 0.75 s moves fall at 0, 0.45, 0.56 and 0.67 s, which makes four; the next would come
        // at 0.78. In 0.4 s only the first one happens.
        w.Run(seconds);
        PointerInput.State.SetKey("Right", false);
        w.Step();

        Assert.Equal("b" + moves, nav.Focused!.Name);
    }
}
