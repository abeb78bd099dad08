using IslandHunter.Game.Menus;
using IslandHunter.Platform.Scene;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Content.Menus;

/// <summary>The episode road: the episode panel with the second episode's purchase, and the simple level panel.</summary>
public static class EpisodeBuilder
{
    public static Node BuildEpisodes(Node holder)
    {
        var panel = UiKit.Panel(holder, "episodemenu", MenuTheme.Backdrop, false, 10);
        // Drawn over the main menu: presses that miss its buttons must not reach the menu below.
        panel.AddComponent<HitArea>();
        var data = panel.AddComponent<EpisodeMenuData>();
        var l = panel.AddComponent<EpisodeMenuListener>();
        var closer = panel.AddComponent<PanelCloser>();
        UiKit.Text(panel, "Title", "EPISODES", MenuTheme.Title, 0, MenuTheme.TitleY, 600, MenuTheme.Gold, Anchor.Top);
        data.coinsLbl = ModesBuilder.CoinsBar(panel, "coinsLbl");

        var one = UiKit.Button(panel, "Episode1", "", l, nameof(EpisodeMenuListener.Episode1), -260, -16, 460, 340, MenuTheme.Sand);
        UiKit.Text(one, "Name", "Episode 1: The Island", MenuTheme.Heading - 6, 0, 124, 440, MenuTheme.Ink, depth: 6);
        UiKit.Image(one, "Art", "episode1", 0, 6, 330, 176, depth: 5);
        data.episode1unlockedlevel = UiKit.Text(one, "episode1unlockedlevel", "", MenuTheme.Body, 0, -128, 400, MenuTheme.Ink, depth: 6);

        var two = UiKit.Button(panel, "Episode2", "", l, nameof(EpisodeMenuListener.Episode2), 260, -16, 460, 340, MenuTheme.Sand);
        UiKit.Text(two, "Name", "Episode 2: The Far Shore", MenuTheme.Heading - 6, 0, 124, 440, MenuTheme.Ink, depth: 6);
        UiKit.Image(two, "Art", "episode2", 0, 6, 330, 176, depth: 5);
        data.episode2unlockedlevel = UiKit.Text(two, "episode2unlockedlevel", "", MenuTheme.Body, 0, -128, 400, MenuTheme.Ink, depth: 6);
        data.episode2Lock = UiKit.Image(two, "episode2Lock", "lock", 0, 6, 96, 96, MenuTheme.Cream, depth: 7).Node;
        data.episode2PriceLbl = UiKit.Text(two, "episode2PriceLbl", "", MenuTheme.Body, 0, -128, 300, MenuTheme.Ember, depth: 7);

        UiKit.Button(panel, "Play", "PLAY", l, nameof(EpisodeMenuListener.Play), -36, 26, 220, 72, MenuTheme.Palm, Anchor.BottomRight);
        var back = UiKit.Button(panel, "Back", "BACK", l, nameof(EpisodeMenuListener.Back), 36, 30, 180, 64, MenuTheme.Ember, Anchor.BottomLeft);
        back.GetComponent<Button>()!.Bind(closer, nameof(PanelCloser.Close));
        return panel;
    }

    public static Node BuildSimpleLevels(Node holder)
    {
        var panel = UiKit.Panel(holder, "levelmenu", MenuTheme.Backdrop, false, 10);
        panel.AddComponent<HitArea>();
        var data = panel.AddComponent<LevelMenuData>();
        var l = panel.AddComponent<LevelMenuListener>();
        var closer = panel.AddComponent<PanelCloser>();
        UiKit.Text(panel, "Title", "LEVELS", MenuTheme.Title, 0, MenuTheme.TitleY, 600, MenuTheme.Gold, Anchor.Top);
        data.coinsLbl = ModesBuilder.CoinsBar(panel, "coinsLbl");
        var buttons = UiKit.Child(panel, "Buttons", 0, -20);
        var grid = buttons.AddComponent<Grid>();
        grid.CellWidth = 250;
        grid.CellHeight = 180;
        grid.MaxPerLine = 4;
        for (int i = 0; i < 8; i++)
        {
            var node = UiKit.Box(buttons, "LevelButton" + (i + 1), 0, 0, 220, 150, MenuTheme.Sand).Node;
            var button = node.AddComponent<LevelButton>();
            button.LevelNo = i;
            node.AddComponent<HitArea>();
            node.AddComponent<Button>().Bind(button, nameof(LevelButton.PlayLevel));
            UiKit.Text(node, "Label", "Level " + (i + 1), MenuTheme.Body, 0, 30, 200, MenuTheme.Ink);
            button.LockIcon = UiKit.Image(node, "LockIcon", "lock", 0, -26, 56, 56, MenuTheme.Ink, depth: 6).Node;
        }
        var back = UiKit.Button(panel, "Back", "BACK", l, nameof(LevelMenuListener.Back), 36, 30, 180, 64, MenuTheme.Ember, Anchor.BottomLeft);
        back.GetComponent<Button>()!.Bind(closer, nameof(PanelCloser.Close));
        return panel;
    }
}
