using IslandHunter.Game.Menus;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using IslandHunter.Platform.Ui.Layout;

namespace IslandHunter.Game.Content.Menus;

/// <summary>
/// The episode road: the episode panel with the second episode's purchase, and the simple level panel. Each has
/// an all but opaque backdrop and brings its own header and coin bar.
/// </summary>
public static class EpisodeBuilder
{
    public static Node BuildEpisodes(Node holder)
    {
        var panel = UiKit.Panel(holder, "episodemenu", MenuTheme.Overlay, false, 10);
        // Drawn over the main menu: presses that miss its buttons must not reach the menu below.
        panel.AddComponent<HitArea>();
        var data = panel.AddComponent<EpisodeMenuData>();
        var l = panel.AddComponent<EpisodeMenuListener>();
        var header = MenuChrome.Header(panel, "EPISODES", l, nameof(EpisodeMenuListener.Back));
        data.coinsLbl = MenuChrome.CoinsBar(header.Node, "coinsLbl");

        var cards = UiKit.Stage(panel, "Cards", MenuTheme.HeaderHeight, MenuTheme.FooterHeight).Node;
        UiKit.Lay<RowLayout>(cards, 48);
        var one = Card(cards, "Episode1", "Episode 1: The Island", "episode1", l, nameof(EpisodeMenuListener.Episode1));
        data.episode1unlockedlevel = UiKit.Words(one, "episode1unlockedlevel", "", MenuTheme.Body, MenuTheme.Ink, depth: 6);

        var two = Card(cards, "Episode2", "Episode 2: The Far Shore", "episode2", l, nameof(EpisodeMenuListener.Episode2));
        data.episode2Lock = UiKit.Image(two.FindDeep("Art")!, "episode2Lock", "circle", 0, 0, 130, 130, MenuTheme.Backdrop.WithAlpha(0.82f), depth: 2).Node;
        UiKit.Image(data.episode2Lock, "LockIcon", "lock", 0, 0, 84, 84, MenuTheme.Cream, depth: 1);
        data.episode2unlockedlevel = UiKit.Words(two, "episode2unlockedlevel", "", MenuTheme.Body, MenuTheme.Ink, depth: 6);
        // The price is in coins: a coin leads it, and goes with it once the episode is bought.
        var price = UiKit.Row(two, "Price", 10);
        var coin = UiKit.Image(price, "CoinIcon", "coin", 0, 0, 36, 36, depth: 6);
        data.episode2PriceLbl = UiKit.Words(price, "episode2PriceLbl", "", MenuTheme.Heading - 6, MenuTheme.Ember, TextAlign.Left, depth: 7);
        var follow = price.AddComponent<ActiveMirror>();
        follow.source = data.episode2PriceLbl.Node;
        follow.target = coin.Node;

        var footer = MenuChrome.Footer(panel);
        UiKit.Spacer(footer.Node);
        UiKit.TextButton(footer.Node, "Play", "PLAY", l, nameof(EpisodeMenuListener.Play), 220, 68, ButtonStyle.Secondary, "play");
        return panel;
    }

    /// <summary>An episode card: a big button with the episode's name and picture; the caller adds its bottom line.</summary>
    static Node Card(Node cards, string name, string title, string art, EpisodeMenuListener l, string method)
    {
        var card = UiKit.Button(cards, name, "", l, method, 0, 0, 470, 360, MenuTheme.Sand);
        // A card is a plain panel: the button's two-tone face would band a shape this tall.
        card.GetComponent<Sprite>()!.SpriteName = "panel";
        UiKit.Lay<ColumnLayout>(card, 18, new UiPadding(20, 26), alignY: LayoutAlign.Start);
        UiKit.Words(card, "Name", title, MenuTheme.Heading - 6, MenuTheme.Ink, depth: 6).Shadow = false;
        UiKit.Image(card, "Art", art, 0, 0, 360, 192, depth: 5);
        return card;
    }

    public static Node BuildSimpleLevels(Node holder)
    {
        var panel = UiKit.Panel(holder, "levelmenu", MenuTheme.Overlay, false, 10);
        panel.AddComponent<HitArea>();
        var data = panel.AddComponent<LevelMenuData>();
        var l = panel.AddComponent<LevelMenuListener>();
        var closer = panel.AddComponent<PanelCloser>();
        var header = MenuChrome.Header(panel, "LEVELS", l, nameof(LevelMenuListener.Back));
        header.Node.FindDeep("Back")!.GetComponent<Button>()!.Bind(closer, nameof(PanelCloser.Close));
        data.coinsLbl = MenuChrome.CoinsBar(header.Node, "coinsLbl");

        var stage = UiKit.Stage(panel, "Stage", MenuTheme.HeaderHeight, MenuTheme.Margin).Node;
        var buttons = UiKit.Group(stage, "Buttons", 4 * 220 + 3 * 30, 2 * 150 + 30).Node;
        var grid = UiKit.Lay<GridLayout>(buttons, 30);
        grid.Columns = 4;
        grid.LineSpacing = 30;
        for (int i = 0; i < 8; i++)
        {
            var node = UiKit.Box(buttons, "LevelButton" + (i + 1), 0, 0, 220, 150, MenuTheme.Sand).Node;
            UiKit.Lay<ColumnLayout>(node, 6, new UiPadding(10, 18), alignY: LayoutAlign.Start);
            var button = node.AddComponent<LevelButton>();
            button.LevelNo = i;
            node.AddComponent<HitArea>();
            node.AddComponent<Button>().Bind(button, nameof(LevelButton.PlayLevel));
            UiKit.Words(node, "Label", "Level " + (i + 1), MenuTheme.Body, MenuTheme.Ink);
            button.LockIcon = UiKit.Image(node, "LockIcon", "lock", 0, 0, 56, 56, MenuTheme.Ink, depth: 6).Node;
        }
        return panel;
    }
}
