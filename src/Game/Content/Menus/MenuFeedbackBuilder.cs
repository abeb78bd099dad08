using IslandHunter.Game.Menus;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using IslandHunter.Platform.Ui.Layout;

namespace IslandHunter.Game.Content.Menus;

/// <summary>
/// The menus' feedback: the toast, the save notices, the effects layer over every panel, a rolling counter on
/// every coin label, and the shop and free-coins buttons of the "Not Enough Coins" message. Built after every panel it touches.
/// </summary>
public static class MenuFeedbackBuilder
{
    public static void Build(AllMenus menus, Node shop)
    {
        // Beside the menu holder, not in it: they are no panels, and the holder's children are its panels.
        var root = menus.Node.Parent ?? menus.Node;
        menus.effects = UiKit.Child(root, "effects");
        menus.toast = BuildToast(root);
        root.AddComponent<SaveNotices>();
        AttachCoinCounters(menus, shop);
        AddCoinOffers(menus.PopupMsg, shop);
    }

    static Toast BuildToast(Node holder)
    {
        var plate = UiKit.Box(holder, "Toast", 0, 130, 400, 60, MenuTheme.Backdrop, Anchor.Bottom, 90);
        var toast = plate.Node.AddComponent<Toast>();
        // Slim enough to sit in the gap between a panel's header band and its first row.
        toast.Padding = 22;
        toast.Text = UiKit.Text(plate.Node, "Text", "", MenuTheme.Body, 0, 0, 400, MenuTheme.Cream);
        plate.Node.Active = false;
        return toast;
    }

    static void AttachCoinCounters(AllMenus menus, Node shop)
    {
        var labels = new List<Label?>
        {
            menus.mainmenu.GetComponent<MainMenuListner>()?.coinsLabel,
            menus.vehiclemenu.GetComponent<VehicleSelectionData>()?.coinsLbl,
            menus.modesmenu.GetComponent<ModeSelectionListener>()?.coinsLabel,
            menus.levelsmenu.GetComponent<LevelSelectionListener>()?.coinsLabel,
            menus.episodemenu.GetComponent<EpisodeMenuData>()?.coinsLbl,
            shop.GetComponent<ShopMenuListner>()?.totalCoins,
        };
        foreach (var data in menus.Node.GetComponentsInChildren<LevelMenuData>(includeInactive: true)) labels.Add(data.coinsLbl);
        foreach (var label in labels)
        {
            if (label is null || label.Node.GetComponent<CoinCounter>() is not null) continue;
            label.Node.AddComponent<CoinCounter>().label = label;
        }
    }

    /// <summary>SHOP and FREE 1000 in the message's button row, before its Ok.</summary>
    static void AddCoinOffers(Node popupNode, Node shop)
    {
        var popup = popupNode.GetComponent<PopupMessage>()!;
        var row = popupNode.FindDeep("Buttons")!;
        // Three buttons side by side need a wider box than Ok alone.
        popupNode.Find("Box")?.GetComponent<Sprite>()?.Width = 760;
        var offers = UiKit.Row(row, "offers", 24);
        offers.SetSiblingIndex(0);
        popup.offers = offers;
        popup.shopmenu = shop;
        UiKit.TextButton(offers, "Shop", "SHOP", popup, nameof(PopupMessage.Shop), 200, 64, ButtonStyle.Secondary, depth: 53);
        var holder = UiKit.Group(offers, "Video", 10, 10).Node;
        UiKit.Lay<StackLayout>(holder);
        UiKit.Item(holder, SizeRule.Fit, SizeRule.Fit);
        var video = holder.AddComponent<CoinsRewardVideo>();
        video.btn = UiKit.TextButton(holder, "FreeCoins", "FREE 1000", video, nameof(CoinsRewardVideo.Click), 220, 64, ButtonStyle.Secondary, "play", depth: 53);
        video.btn.GetComponent<Button>()!.Bind(popup, nameof(PopupMessage.Ok));
        video.btn.Active = false;
        offers.Active = false;
    }
}
