using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;
using IslandHunter.Platform.Ui.Layout;

namespace IslandHunter.Game.Content.Menus;

/// <summary>
/// What every panel shares: the header band along the top (back, title, the player's assets on the right)
/// and the bottom bar that holds the panel's actions, its one main action last, in the bottom right corner.
/// </summary>
public static class MenuChrome
{
    static readonly UiPadding BandPadding = new(MenuTheme.Margin, 14);

    /// <summary>The header: "Back" and "Title"; what the caller adds after them sits at the right end.</summary>
    public static RowLayout Header(Node panel, string title, Component backTarget, string backMethod)
    {
        var header = UiKit.Band(panel, "Header", MenuTheme.HeaderHeight, true, 18, BandPadding);
        UiKit.IconButton(header.Node, "Back", "back", backTarget, backMethod, 64, ButtonStyle.Quiet);
        UiKit.Fill(UiKit.Text(header.Node, "Title", title, MenuTheme.Heading, 0, 0, 10, MenuTheme.Gold, align: TextAlign.Left));
        return header;
    }

    /// <summary>The bottom bar, its children left to right.</summary>
    public static RowLayout Footer(Node panel) => UiKit.Band(panel, "Footer", MenuTheme.FooterHeight, false, 20, BandPadding);

    /// <summary>
    /// The coins and stars plate (fits its numbers). Nothing is sold for gems and nothing awards them, so the gem
    /// count is kept for the panels' code but not shown.
    /// </summary>
    public static (Label Coins, Label Gems, Label Stars) AssetsBar(Node parent,
        string coinsName = "coinsLabel", string gemsName = "gemsLabel", string starsName = "starsLabel")
    {
        var bar = Plate(parent);
        var coins = Amount(bar, "CoinIcon", "coin", coinsName, "0", MenuTheme.Gold);
        UiKit.Group(bar, "Gap1", 10, 1);
        var gems = Amount(bar, "GemIcon", "gem", gemsName, "0", MenuTheme.Cream);
        gems.Node.Active = false;
        bar.Find("GemIcon")!.Active = false;
        UiKit.Group(bar, "Gap2", 10, 1).Node.Active = false;
        var stars = Amount(bar, "StarIcon", "star", starsName, "0/0", MenuTheme.Cream);
        return (coins, gems, stars);
    }

    /// <summary>The coins alone, on the same plate.</summary>
    public static Label CoinsBar(Node parent, string name) => Amount(Plate(parent), "CoinIcon", "coin", name, "0", MenuTheme.Gold);

    static Node Plate(Node parent)
    {
        var bar = UiKit.Box(parent, "Assets", -MenuTheme.Margin, -14, 10, 56, MenuTheme.Backdrop, Anchor.TopRight).Node;
        UiKit.Lay<RowLayout>(bar, 8, new UiPadding(14, 0));
        UiKit.Item(bar, SizeRule.Fit);
        return bar;
    }

    static Label Amount(Node bar, string iconName, string sprite, string name, string text, Color colour)
    {
        UiKit.Image(bar, iconName, sprite, 0, 0, 34, 34);
        var label = UiKit.Words(bar, name, text, MenuTheme.Body, colour, TextAlign.Left);
        label.Node.GetComponent<LayoutItem>()!.MinWidth = 40;
        return label;
    }
}
