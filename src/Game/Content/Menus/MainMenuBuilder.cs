using IslandHunter.Game.Menus;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Scene;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Content.Menus;

/// <summary>The main menu: title art over the island, the big Play button, and the row of small buttons.</summary>
public static class MainMenuBuilder
{
    public static Node Build(Node holder)
    {
        var panel = UiKit.Panel(holder, "mainmenu", Color.Clear);
        panel.AddComponent<MainMenuData>();
        var l = panel.AddComponent<MainMenuListner>();
        IslandBackdrop.Build(panel);

        // The title sits below the banner ad's strip at the top centre.
        UiKit.Box(panel, "TitleBanner", 0, -66, 760, 168, MenuTheme.Backdrop, Anchor.Top);
        UiKit.Text(panel, "Title", "ISLAND HUNTER", 72, 0, -76, 740, MenuTheme.Gold, Anchor.Top);
        UiKit.Text(panel, "Subtitle", "Hunt. Drive. Survive.", MenuTheme.Body, 0, -182, 600, MenuTheme.Sand, Anchor.Top);

        UiKit.Button(panel, "Play", "PLAY", l, nameof(MainMenuListner.Play), 0, -10, 320, 96, MenuTheme.Palm);
        UiKit.Button(panel, "Episodes", "EPISODES", l, nameof(MainMenuListner.Episodes), 0, -120, 280, 64);

        // Six small buttons in one row along the bottom, evenly spaced.
        var sound = UiKit.Button(panel, "Sound", "", l, nameof(MainMenuListner.Sound), Slot(0), 36, RowButton, 64, anchor: Anchor.Bottom);
        l.soundLabel = UiKit.Text(sound, "Label", "Sound: On", MenuTheme.Small, 0, 0, RowButton - 12);
        UiKit.Button(panel, "Settings", "SETTINGS", l, nameof(MainMenuListner.Settings), Slot(1), 36, RowButton, 64, anchor: Anchor.Bottom);
        UiKit.Button(panel, "Rate", "RATE", l, nameof(MainMenuListner.Rate), Slot(2), 36, RowButton, 64, anchor: Anchor.Bottom);
        UiKit.Button(panel, "MoreGames", "MORE", l, nameof(MainMenuListner.MoreGames), Slot(3), 36, RowButton, 64, anchor: Anchor.Bottom);
        UiKit.Button(panel, "RemoveAd", "NO ADS", l, nameof(MainMenuListner.RemoveAd), Slot(4), 36, RowButton, 64, anchor: Anchor.Bottom);
        UiKit.Button(panel, "ShowLeaderBoard", "RANKS", l, nameof(MainMenuListner.ShowLeaderBoard), Slot(5), 36, RowButton, 64, anchor: Anchor.Bottom);
        UiKit.Button(panel, "Exit", "EXIT", l, nameof(MainMenuListner.Exit), 36, -20, 150, 60, MenuTheme.Ember, Anchor.TopLeft);

        var shop = UiKit.Button(panel, "Shop", "", l, nameof(MainMenuListner.Shop), -36, -20, 250, 60, MenuTheme.Backdrop, Anchor.TopRight);
        UiKit.Image(shop, "CoinIcon", "coin", -90, 0, 42, 42);
        l.coinsLabel = UiKit.Text(shop, "Label", "0", MenuTheme.Body, 0, 0, 120, MenuTheme.Gold);
        UiKit.Image(shop, "Plus", "circle", 95, 0, 38, 38, MenuTheme.Palm);
        UiKit.Text(shop, "PlusLabel", "+", MenuTheme.Body + 4, 95, 2, 40, MenuTheme.Cream, depth: 6);

        var freeCoins = UiKit.Child(panel, "FreeCoins", -36, -96);
        var video = freeCoins.AddComponent<CoinsRewardVideo>();
        var holderBox = freeCoins.AddComponent<Sprite>();
        holderBox.Anchor = Anchor.TopRight;
        holderBox.Color = Color.Clear;
        holderBox.Size = new(250, 60);
        video.btn = UiKit.Button(freeCoins, "Click", "FREE 1000", video, nameof(CoinsRewardVideo.Click), 0, 0, 250, 60, MenuTheme.Palm);
        video.btn.Active = false;
        return panel;
    }

    const float RowButton = 184;

    static float Slot(int i) => (i - 2.5f) * 204;
}
