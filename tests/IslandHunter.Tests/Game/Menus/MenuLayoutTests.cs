using System.Numerics;
using IslandHunter.Game.Content.Menus;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Tests.Game.Menus;

/// <summary>Faults that only show on screen: widgets the layout skips, and pictures the atlas does not hold.</summary>
public class MenuLayoutTests
{
    /// <summary>The menu scene with the garage open, so the paint buttons of the first vehicle exist too.</summary>
    static MenuWorld GarageWorld()
    {
        var w = new MenuWorld();
        w.Click("mainmenu/Play");
        w.World.Step(40);
        return w;
    }

    /// <summary>A grid only places its node's children and never needs laying out, so it may share a node with a pager.</summary>
    [Fact]
    public void MenuScene_EveryNode_HoldsAtMostOneWidgetBesidesAGrid()
    {
        using var w = GarageWorld();
        var crowded = new List<string>();
        foreach (var node in Under(w.Menus.Node))
        {
            int widgets = 0;
            foreach (var widget in node.GetComponents<Widget>())
                if (widget is not Grid) widgets++;
            if (widgets > 1) crowded.Add(node.Path);
        }
        Assert.True(crowded.Count == 0, string.Join("\n", crowded));
    }

    [Fact]
    public void MenuScene_EverySpriteName_IsInTheAtlas()
    {
        using var w = GarageWorld();
        var missing = new List<string>();
        foreach (var sprite in w.Menus.Node.GetComponentsInChildren<Sprite>(includeInactive: true))
            if (sprite.SpriteName.Length > 0 && !SpriteAtlas.Contains(sprite.SpriteName)) missing.Add($"{sprite.Node.Path}: {sprite.SpriteName}");
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("settingmenu/SoundSlider", 0.3f)]
    [InlineData("settingmenu/MusicSlider", 0.8f)]
    public void SettingsSlider_ValueSet_FillAndThumbFollowAfterLayout(string path, float value)
    {
        using var w = new MenuWorld();
        w.Click("mainmenu/Settings");
        var slider = w.Get<Slider>(path);
        slider.Value = value;
        w.World.Step();
        Assert.Equal(value, slider.Foreground!.FillAmount, 3);
        Assert.Equal((value - 0.5f) * slider.Width, slider.Thumb!.Node.LocalPosition.X, 2);
    }

    /// <summary>The panels to look at, each with the presses that open it from the main menu.</summary>
    public static readonly TheoryData<string, int, int> PanelsAtSizes = Table();

    static TheoryData<string, int, int> Table()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var panel in new[] { "mainmenu", "vehiclemenu", "PaintPanel", "UpgradesPanel", "MaintenancePanel", "modesmenu", "levelsmenu", "settingmenu", "episodemenu", "shopmenu" })
            foreach (var (w, h) in new[] { (1024, 768), (1280, 720), (1920, 1080), (2560, 1080) })
                data.Add(panel, w, h);
        return data;
    }

    static readonly Dictionary<string, string[]> Road = new()
    {
        ["mainmenu"] = Array.Empty<string>(),
        ["vehiclemenu"] = new[] { "mainmenu/Play" },
        ["PaintPanel"] = new[] { "mainmenu/Play", "vehiclemenu/OpenPaintPanel" },
        ["UpgradesPanel"] = new[] { "mainmenu/Play", "vehiclemenu/OpenUpgradePanel" },
        ["MaintenancePanel"] = new[] { "mainmenu/Play", "vehiclemenu/OpenMaintenancePanel" },
        ["modesmenu"] = new[] { "mainmenu/Play", "vehiclemenu/Play" },
        ["levelsmenu"] = new[] { "mainmenu/Play", "vehiclemenu/Play", "modesmenu/Mode1" },
        ["settingmenu"] = new[] { "mainmenu/Settings" },
        ["episodemenu"] = new[] { "mainmenu/Episodes" },
        ["shopmenu"] = new[] { "mainmenu/Shop" },
    };

    /// <summary>
    /// At every window shape each panel is laid out cleanly: every button it shows lies wholly on screen and
    /// no two of them overlap (a button inside another, like a card's own badge, aside).
    /// </summary>
    [Theory]
    [MemberData(nameof(PanelsAtSizes))]
    public void Panel_AnyWindow_ButtonsOnScreenAndApart(string panel, int width, int height)
    {
        using var w = new MenuWorld();
        Engine.Current.ScreenSize = new Vector2(width, height);
        IslandHunter.Game.Services.AdsManager.isRewardedVideoLoaded = true;
        foreach (var press in Road[panel]) w.Click(press);
        w.World.Run(1.2f);

        var root = w.Menus.Node.FindDeep(panel)!;
        Assert.True(root.ActiveInTree, panel + " is not shown");
        var buttons = Shown(root);
        Assert.NotEmpty(buttons);
        foreach (var b in buttons)
        {
            var r = b.ScreenRect;
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.Right <= width + 0.5f && r.Bottom <= height + 0.5f, $"{b.Node.Path} at {r} leaves the {width}x{height} window");
        }
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
            {
                var (a, b) = (buttons[i], buttons[j]);
                if (a.Node.IsDescendantOf(b.Node) || b.Node.IsDescendantOf(a.Node)) continue;
                var overlap = a.ScreenRect.Intersect(b.ScreenRect);
                Assert.True(overlap.Width < 1 || overlap.Height < 1, $"{a.Node.Path} and {b.Node.Path} overlap at {width}x{height}");
            }
    }

    /// <summary>
    /// The widgets of the buttons a player sees in <paramref name="panel"/>: shown, laid out this frame, and not
    /// clipped away. The garage's sliding panels wait below the screen while closed and count only on their own.
    /// </summary>
    static List<Widget> Shown(Node panel)
    {
        var list = new List<Widget>();
        foreach (var button in panel.GetComponentsInChildren<Button>())
        {
            if (panel.Name == "vehiclemenu" && InSlidingPanel(button.Node)) continue;
            var widget = button.Node.GetComponent<Widget>();
            if (widget is null || widget.LaidOutFrame < 0 || widget.DrawColor.A < 0.05f) continue;
            if (widget.IsClipped && widget.ClipRect.Intersect(widget.ScreenRect).Width < 1) continue;
            if (widget.Anchor == Anchor.Stretch) continue;
            list.Add(widget);
        }
        return list;
    }

    /// <summary>The episode panel is a step forward from the main menu, as Play is: the main menu is left, not drawn under it.</summary>
    [Fact]
    public void EpisodePanel_LeavesTheMainMenu()
    {
        using var w = new MenuWorld();
        w.Click("mainmenu/Episodes");
        w.World.Step();
        Assert.True(w.Menus.episodemenu.ActiveInTree);
        Assert.False(w.Menus.mainmenu.ActiveInTree);
        Assert.Equal(new[] { "mainmenu" }, w.StackNames());
    }

    /// <summary>
    /// The coin shop opens over the main menu and hides it: its backdrop is opaque or nearly so, and nothing of
    /// the main menu is drawn above it.
    /// </summary>
    [Theory]
    [InlineData("mainmenu/Shop", "shopmenu")]
    public void OverlayPanel_OverTheMainMenu_HidesIt(string press, string overlay)
    {
        using var w = new MenuWorld();
        IslandHunter.Game.Services.AdsManager.isRewardedVideoLoaded = true;
        w.Click(press);
        w.World.Step();
        var cover = w.Menus.Node.FindDeep(overlay)!.GetComponent<Widget>()!;
        Assert.True(w.Menus.mainmenu.ActiveInTree);
        Assert.True(cover.DrawColor.A >= 0.97f, $"{overlay} lets {1 - cover.DrawColor.A:P0} of the main menu through");
        foreach (var widget in w.Menus.mainmenu.GetComponentsInChildren<Widget>())
            if (widget.LaidOutFrame >= 0 && widget.DrawColor.A > 0)
                Assert.True(widget.DrawDepth < cover.DrawDepth, $"{widget.Node.Path} is drawn over {overlay}");
    }

    /// <summary>Each panel has one main action at most: one green button among those it shows.</summary>
    [Theory]
    [InlineData("mainmenu")]
    [InlineData("vehiclemenu")]
    [InlineData("PaintPanel")]
    [InlineData("MaintenancePanel")]
    [InlineData("episodemenu")]
    public void Panel_ShowsAtMostOnePrimaryButton(string panel)
    {
        using var w = new MenuWorld();
        IslandHunter.Game.Services.AdsManager.isRewardedVideoLoaded = true;
        foreach (var press in Road[panel]) w.Click(press);
        w.World.Run(1.2f);
        var primaries = Shown(w.Menus.Node.FindDeep(panel)!).Where(b => b.Color == MenuTheme.Go).Select(b => b.Node.Path).ToList();
        Assert.True(primaries.Count <= 1, string.Join(", ", primaries));
    }

    static bool InSlidingPanel(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.Name is "PaintPanel" or "UpgradesPanel" or "MaintenancePanel") return true;
        return false;
    }

    static IEnumerable<Node> Under(Node root)
    {
        yield return root;
        foreach (var child in root.Children)
            foreach (var n in Under(child)) yield return n;
    }
}
