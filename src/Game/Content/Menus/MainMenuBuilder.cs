using IslandHunter.Game.Menus;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;
using IslandHunter.Platform.Ui.Layout;

namespace IslandHunter.Game.Content.Menus;

/// <summary>
/// The main menu over the island: a top bar with Exit at the left and the coins (the way into the shop where
/// videos can be had, with the free-coins video under them) at the right, the title banner above the island, the
/// big PLAY with Episodes under it, and the minor actions as a row of icon buttons along the bottom.
/// </summary>
public static class MainMenuBuilder
{
    const float IconSize = 72;

    public static Node Build(Node holder)
    {
        var panel = UiKit.Panel(holder, "mainmenu", Color.Clear);
        panel.AddComponent<MainMenuData>();
        var l = panel.AddComponent<MainMenuListner>();
        IslandBackdrop.Build(panel);
        BuildTopBar(panel, l);

        var middle = UiKit.Stage(panel, "Middle", MenuTheme.HeaderHeight - 20, 0).Node;
        UiKit.Lay<ColumnLayout>(middle, 0, alignY: LayoutAlign.Start);
        BuildTitle(middle);
        UiKit.Spacer(middle, "Gap", 1);
        UiKit.TextButton(middle, "Play", "PLAY", l, nameof(MainMenuListner.Play), 380, 112, ButtonStyle.Primary, "play", depth: 5);
        UiKit.Group(middle, "Gap2", 10, 18);
        UiKit.TextButton(middle, "Episodes", "EPISODES", l, nameof(MainMenuListner.Episodes), 280, 62, ButtonStyle.Secondary);
        UiKit.Spacer(middle, "Gap3", 1.4f);
        BuildMinorRow(middle, l);
        UiKit.Group(middle, "Gap4", 10, 52);
        return panel;
    }

    /// <summary>Exit at the left; the coin button and, under it, the free-coins video at the right.</summary>
    static void BuildTopBar(Node panel, MainMenuListner l)
    {
        var bar = UiKit.Band(panel, "TopBar", MenuTheme.HeaderHeight, true, 16, new UiPadding(MenuTheme.Margin, 14));
        bar.AlignY = LayoutAlign.Start;
        UiKit.IconButton(bar.Node, "Exit", "power", l, nameof(MainMenuListner.Exit), 60, ButtonStyle.Quiet);
        UiKit.Spacer(bar.Node);
        var right = UiKit.Column(bar.Node, "Wallet", 10, LayoutAlign.End);

        var shop = UiKit.Button(right, "Shop", "", l, nameof(MainMenuListner.Shop), 0, 0, 10, 60, MenuTheme.Quiet);
        UiKit.Lay<RowLayout>(shop, 12, new UiPadding(14, 0, 12, 0));
        UiKit.Item(shop, SizeRule.Fit);
        UiKit.Image(shop, "CoinIcon", "coin", 0, 0, 42, 42);
        l.coinsLabel = UiKit.Words(shop, "Label", "0", MenuTheme.Body, MenuTheme.Gold, TextAlign.Left);
        l.coinsLabel.Node.GetComponent<LayoutItem>()!.MinWidth = 70;
        var plus = UiKit.Image(shop, "Plus", "circle", 0, 0, 38, 38, MenuTheme.Go);
        UiKit.Image(plus.Node, "PlusLabel", "plus", 0, 0, 24, 24, MenuTheme.Cream, depth: 1);
        // Where no video can be had the shop has nothing to offer: the plate only shows the coins, untinted.
        shop.GetComponent<Button>()!.Disabled = Color.White;
        var offers = shop.AddComponent<VideoOffers>();
        offers.shown = new[] { plus.Node };
        offers.pressable = new[] { shop.GetComponent<HitArea>()! };

        var freeCoins = UiKit.Child(right, "FreeCoins");
        var video = freeCoins.AddComponent<CoinsRewardVideo>();
        var holderBox = freeCoins.AddComponent<Sprite>();
        holderBox.Color = Color.Clear;
        holderBox.Size = new(230, 56);
        video.btn = UiKit.TextButton(freeCoins, "Click", "FREE 1000", video, nameof(CoinsRewardVideo.Click), 230, 56, ButtonStyle.Secondary);
        video.btn.Active = false;
    }

    /// <summary>The banner with the game's name; the island is set low enough that no palm reaches it.</summary>
    static void BuildTitle(Node middle)
    {
        var banner = UiKit.Box(middle, "TitleBanner", 0, 0, 10, 10, MenuTheme.Backdrop).Node;
        UiKit.Lay<ColumnLayout>(banner, 0, new UiPadding(48, 14, 48, 16));
        UiKit.Item(banner, SizeRule.Fit, SizeRule.Fit);
        UiKit.Words(banner, "Title", "ISLAND HUNTER", 72, MenuTheme.Gold);
        UiKit.Words(banner, "Subtitle", "Hunt. Drive. Survive.", MenuTheme.Body, MenuTheme.Sand);
    }

    /// <summary>The minor actions, each a small icon button with its name under it.</summary>
    static void BuildMinorRow(Node middle, MainMenuListner l)
    {
        var row = UiKit.Row(middle, "Minor", 34);
        var sound = UiKit.IconButton(row, "Sound", "sound_on", l, nameof(MainMenuListner.Sound), IconSize, ButtonStyle.Quiet, "Sound: On");
        l.soundLabel = sound.Find("Label")!.GetComponent<Label>();
        sound.AddComponent<SoundStateIcon>().icon = sound.Find("Icon")!.GetComponent<Sprite>()!;
        UiKit.IconButton(row, "Settings", "gear", l, nameof(MainMenuListner.Settings), IconSize, ButtonStyle.Quiet, "Settings");
        UiKit.IconButton(row, "Rate", "heart", l, nameof(MainMenuListner.Rate), IconSize, ButtonStyle.Quiet, "Rate");
        UiKit.IconButton(row, "MoreGames", "more", l, nameof(MainMenuListner.MoreGames), IconSize, ButtonStyle.Quiet, "More games");
        // Ad-free play is a store purchase, and the desktop has no store (nor ads): the button stays out of the row.
        UiKit.IconButton(row, "RemoveAd", "noads", l, nameof(MainMenuListner.RemoveAd), IconSize, ButtonStyle.Quiet, "No ads").Active = false;
        UiKit.IconButton(row, "ShowLeaderBoard", "trophy", l, nameof(MainMenuListner.ShowLeaderBoard), IconSize, ButtonStyle.Quiet, "Records");
    }
}
