/*
 * Presses buttons in a menu world and checks how the game answers: with a toast, a shake, a popup
 * or a flourish. Each test builds its own MenuWorld, usually walks to a screen with Road, presses
 * the button in question and reads the toast, the nodes or the profile. Coins sit in the static
 * UserData.Instance, so a test that needs more than the starting 100 sets them after its world is
 * built and before the press that depends on them. Time moves through World.Run and World.Step,
 * which is why the checks on animations are placed at fractions of their lengths.
 */
using System.Numerics;
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Tests.Game.Menus;

/// <summary>The menus answer every press: a toast where the desktop can do nothing, a shake and the reason on a locked item, a flourish on an unlock.</summary>
public class FeedbackTests
{
    static Toast Toast(MenuWorld w) => w.Menus.toast!;

    /// <summary>
    /// A road is a list of button paths parted by spaces and pressed from left to right; an empty
    /// road presses nothing. Two words are not paths: "wait" lets time pass and "levelmenu"
    /// switches a panel on.
    /// </summary>
    static void Road(MenuWorld w, string road)
    {
        foreach (var step in road.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The pause gives a panel that was just opened time to settle before the next press on
            // it.
            if (step == "wait") w.World.Run(0.6f);
            else if (step == "levelmenu")
            {
                // This panel is activated directly, not reached through a button, and one frame is
                // stepped before it is pressed.
                w.Find("AllMenus").FindDeep("levelmenu")!.Active = true;
                w.World.Step();
            }
            else w.Click(step);
        }
    }

    /// <summary>
    /// The buttons the desktop has nothing behind: those that are shown say so in a toast; a store purchase (ad-free
    /// play, a coin pack) is not shown at all, and its handler, pressed all the same, still says so.
    /// </summary>
    [Theory]
    [InlineData("", "mainmenu/Rate", MenuFeedback.RatingText, true, true)]
    [InlineData("", "mainmenu/MoreGames", MenuFeedback.MoreGamesText, true, true)]
    [InlineData("", "mainmenu/RemoveAd", MenuFeedback.NoAdsText, true, false)]
    [InlineData("mainmenu/Shop", "shopmenu/Package2", MenuFeedback.CoinPacksText, true, false)]
    public void DesktopLessButton_SaysSoInAToast_AndItsHandlerStillRuns(string road, string button, string text, bool clicks, bool shown)
    {
        using var w = new MenuWorld();
        Road(w, road);
        w.CountSounds();
        Assert.False(Toast(w).IsShowing);
        Assert.Equal(shown, w.Find(button).ActiveInTree);
        if (shown) w.Click(button);
        else
        {
            // A button that is not shown gets its handler run directly, and two frames follow so
            // that the toast can appear.
            w.Find(button).GetComponent<Button>()!.RunClick();
            w.World.Step(2);
        }
        Assert.True(Toast(w).IsShowing);
        Assert.Equal(text, Toast(w).Message);
        // The rows with a hidden button expect one sound as well, so the click sound has to come
        // with RunClick too, not only with a press on the screen.
        Assert.Equal(clicks ? 1 : 0, w.ButtonSounds);
        // A fresh profile holds 100 coins; the same 100 here shows that the press neither paid nor
        // charged.
        Assert.Equal(100, UserData.Instance.PlayerData.TotalCoins);
        w.World.Run(Toast(w).Seconds);
        Assert.False(Toast(w).IsShowing);
    }

    [Fact]
    public void RateButton_StillOpensTheStorePage()
    {
        using var w = new MenuWorld();
        w.Click("mainmenu/Rate");
        Assert.Equal(new[] { MetaData.ANDROID_RATEUS_LINK }, w.Links.Opened);
    }

    /// <summary>
    /// The pressed and the shaken node are usually the same. In the vehicle row Play is pressed but
    /// the Hauler shakes, because the vehicle is what is locked.
    /// </summary>
    [Theory]
    [InlineData("mainmenu/Play vehiclemenu/Play", "modesmenu/Mode2", "modesmenu/Mode2", "Finish every level of Coastal Hunt to unlock")]
    [InlineData("mainmenu/Play vehiclemenu/Play modesmenu/Mode1", "levelsmenu/Mode1/Level2", "levelsmenu/Mode1/Level2", "Finish Beach Landing to unlock")]
    [InlineData("mainmenu/Play vehiclemenu/Right", "vehiclemenu/Play", "vehiclemenu/Hauler", "Needs 500 coins")]
    [InlineData("mainmenu/Play vehiclemenu/OpenPaintPanel wait", "vehiclemenu/PaintPanel/Paint1", "vehiclemenu/PaintPanel/Paint1", "Needs 150 coins")]
    [InlineData("levelmenu", "levelmenu/LevelButton3", "levelmenu/LevelButton3", "Finish level 1 first")]
    public void LockedItem_Pressed_ShakesAndSaysWhatUnlocksIt(string road, string press, string shaken, string why)
    {
        using var w = new MenuWorld();
        Road(w, road);
        var panels = w.ActivePanels();
        var node = w.Find(shaken);
        // The rotation is taken before the press, since the shake has to give back exactly this
        // value when it ends.
        var rest = node.LocalRotation;
        w.Click(press);
        Assert.Equal(why, Toast(w).Message);
        Assert.Equal(panels, w.ActivePanels());
        var shake = node.GetComponent<Shake>();
        Assert.True(shake is { IsPlaying: true }, $"{shaken} does not shake");
        // A quarter of the way in the node must be turned away from rest; a further full length
        // brings the total to 1.25 lengths, safely past the end.
        w.World.Run(Shake.Seconds / 4);
        Assert.NotEqual(rest, node.LocalRotation);
        w.World.Run(Shake.Seconds);
        Assert.False(shake!.IsPlaying);
        Assert.Equal(rest, node.LocalRotation);
    }

    [Fact]
    public void LockedVehicle_PlayerCanAffordIt_ToastSaysThePrice()
    {
        using var w = new MenuWorld();
        // Two presses on Right reach the vehicle priced at 800. With 900 coins the player can pay,
        // so the toast offers the unlock instead of saying how many coins it needs.
        UserData.Instance.PlayerData.TotalCoins = 900;
        Road(w, "mainmenu/Play vehiclemenu/Right vehiclemenu/Right vehiclemenu/Play");
        Assert.Equal("Unlock it for 800 coins", Toast(w).Message);
    }

    [Fact]
    public void NotEnoughCoins_OffersTheShopBesideOk()
    {
        using var w = new MenuWorld();
        Road(w, "mainmenu/Play vehiclemenu/Right vehiclemenu/BuyCar");
        Assert.Equal(GameConstants.OutOfCoinMessage, w.Text("PopupMsg/messageLbl"));
        Assert.True(w.Find("PopupMsg/offers").ActiveInTree);
        w.Click("PopupMsg/Shop");
        Assert.False(w.Menus.PopupMsg.Active);
        Assert.True(w.Find("shopmenu").Active);
        Assert.True(w.Menus.vehiclemenu.Active);

        // The same popup node serves other messages, so the offers shown for missing coins must be
        // gone when a different text comes up.
        w.Menus.PopupMsg.GetComponent<PopupMessage>()!.showMessage("Something else");
        Assert.False(w.Menus.PopupMsg.FindDeep("offers")!.ActiveInTree);
    }

    [Fact]
    public void NotEnoughCoins_FreeCoinsVideo_ClosesTheMessageAndPays()
    {
        using var w = new MenuWorld();
        // The rewarded video is not ready at once, and the offer can pay only after it has loaded,
        // so the test waits for it first.
        Assert.True(w.RunUntil(() => AdsManager.isRewardedVideoLoaded, 200), "no rewarded video loaded");
        Road(w, "mainmenu/Play vehiclemenu/Right vehiclemenu/BuyCar");
        w.World.Step();
        w.Click("PopupMsg/FreeCoins");
        Assert.False(w.Menus.PopupMsg.Active);
        Assert.True(w.Find("AdRewarded").Active);
        w.World.Run(5.2f);
        // The video adds 1000 to the starting 100, and the saved profile must hold the same sum as
        // the one in memory.
        Assert.Equal(1100, UserData.Instance.PlayerData.TotalCoins);
        Assert.Equal(1100, MenuScript.ProfileFile(w).TotalCoins);
    }

    [Fact]
    public void VehicleBought_PlaysTheFlourish_ThenLeavesNothingBehind()
    {
        using var w = new MenuWorld();
        UserData.Instance.PlayerData.TotalCoins = 600;
        Road(w, "mainmenu/Play vehiclemenu/Right");
        w.CountSounds();
        var name = w.Find("vehiclemenu/nameLbl");
        w.Click("vehiclemenu/BuyCar");
        w.Click("ConfirmationMessage/Yes");
        Assert.Equal(1, w.Sounds("coin"));
        // A third of the way through, the stars are out and the name label is enlarged; after
        // another full length both effects must be over.
        w.World.Run(UnlockFlourish.Seconds / 3);
        var stars = w.Menus.effects!.Children.Where(c => c.Name == "FlourishStar").ToList();
        Assert.Equal(10, stars.Count);
        Assert.All(stars, s => Assert.True(s.GetComponent<Sprite>()!.LaidOutFrame == w.World.Engine.Clock.FrameCount));
        Assert.True(name.LocalScale.X > 1.05f);
        w.World.Run(UnlockFlourish.Seconds);
        Assert.DoesNotContain(w.Menus.effects.Children, c => c.IsAlive && c.Name == "FlourishStar");
        Assert.Equal(Vector3.One, name.LocalScale);
    }

    [Fact]
    public void PaintBought_PlaysTheFlourishOnItsButton()
    {
        using var w = new MenuWorld();
        UserData.Instance.PlayerData.TotalCoins = 600;
        // BuyBtn sells the paint chosen before it, so Paint1 is pressed first. The 600 coins cover
        // its price of 150.
        Road(w, "mainmenu/Play vehiclemenu/OpenPaintPanel wait vehiclemenu/PaintPanel/Paint1 wait vehiclemenu/BuyBtn");
        Assert.True(w.Find("vehiclemenu/PaintPanel/Paint1").GetComponent<UnlockFlourish>() is { IsPlaying: true });
    }
}
