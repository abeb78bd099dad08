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

        UiKit.Box(panel, "TitleBanner", 0, -110, 760, 150, MenuTheme.Backdrop, Anchor.Top);
        UiKit.Text(panel, "Title", "ISLAND HUNTER", 72, 0, -95, 740, MenuTheme.Gold, Anchor.Top);
        UiKit.Text(panel, "Subtitle", "Hunt. Drive. Survive.", MenuTheme.Body, 0, -160, 600, MenuTheme.Sand, Anchor.Top);

        UiKit.Button(panel, "Play", "PLAY", l, nameof(MainMenuListner.Play), 0, -20, 320, 96, MenuTheme.Palm);
        UiKit.Button(panel, "Episodes", "EPISODES", l, nameof(MainMenuListner.Episodes), 0, -130, 280, 64);

        var sound = UiKit.Button(panel, "Sound", "", l, nameof(MainMenuListner.Sound), 110, 60, 200, 64, anchor: Anchor.BottomLeft);
        l.soundLabel = UiKit.Text(sound, "Label", "Sound: On", MenuTheme.Small, 0, 0, 190);
        UiKit.Button(panel, "Settings", "SETTINGS", l, nameof(MainMenuListner.Settings), 330, 60, 200, 64, anchor: Anchor.BottomLeft);
        UiKit.Button(panel, "Rate", "RATE", l, nameof(MainMenuListner.Rate), 550, 60, 200, 64, anchor: Anchor.BottomLeft);
        UiKit.Button(panel, "MoreGames", "MORE", l, nameof(MainMenuListner.MoreGames), -550, 60, 200, 64, anchor: Anchor.BottomRight);
        UiKit.Button(panel, "RemoveAd", "NO ADS", l, nameof(MainMenuListner.RemoveAd), -330, 60, 200, 64, anchor: Anchor.BottomRight);
        UiKit.Button(panel, "ShowLeaderBoard", "RANKS", l, nameof(MainMenuListner.ShowLeaderBoard), -110, 60, 200, 64, anchor: Anchor.BottomRight);
        UiKit.Button(panel, "Exit", "EXIT", l, nameof(MainMenuListner.Exit), 80, -50, 140, 60, MenuTheme.Ember, Anchor.TopLeft);

        var shop = UiKit.Button(panel, "Shop", "", l, nameof(MainMenuListner.Shop), -150, -50, 240, 64, MenuTheme.Backdrop, Anchor.TopRight);
        UiKit.Image(shop, "CoinIcon", "coin", -80, 0, 44, 44);
        UiKit.Text(shop, "Label", "COINS  +", MenuTheme.Body, 20, 0, 150, MenuTheme.Gold);

        var freeCoins = UiKit.Child(panel, "FreeCoins", -150, -130);
        var video = freeCoins.AddComponent<CoinsRewardVideo>();
        var holderBox = freeCoins.AddComponent<Sprite>();
        holderBox.Anchor = Anchor.TopRight;
        holderBox.Color = Color.Clear;
        holderBox.Size = new(240, 64);
        video.btn = UiKit.Button(freeCoins, "Click", "FREE 1000", video, nameof(CoinsRewardVideo.Click), 0, 0, 240, 64, MenuTheme.Palm);
        video.btn.SetActive(false);
        return panel;
    }
}
