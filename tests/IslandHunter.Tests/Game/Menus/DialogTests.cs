/*
 * Exercises the menu dialogs: the rating request, the message about missing coins or gems, and the
 * yes/no confirmation. Most tests set the static UserData or the player's balance, trigger the
 * dialog through GameManager, Utility.BuyItem or a click, and then check which nodes are active
 * and what was changed or saved. The rating dialog has two steps and picks the visible one each
 * time it is activated, so several tests close and reopen it.
 */
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;

namespace IslandHunter.Tests.Game.Menus;

public class DialogTests
{
    [Fact]
    public void RateDialog_OpenedTwiceAtRatePoints_ShowsSecondStepAndLaterStoresNothing()
    {
        using var w = new MenuWorld();
        UserData.countForRate = 3;
        // The second round shows that closing with Later leaves the dialog able to open again, on
        // the same step.
        for (int i = 0; i < 2; i++)
        {
            GameManager.Instance.RateUs();
            Assert.True(w.Find("RatePopup/step2").ActiveInTree);
            Assert.False(w.Find("RatePopup/step1").ActiveInTree);
            w.Click("RatePopup/Later");
            Assert.False(w.Menus.RatePopup.Active);
        }
        Assert.False(UserData.isRated);
        // Later must not save, so a new world still has no data file.
        Assert.False(File.Exists(w.FilePath("/data.dat")));
    }

    /// <summary>A rate dialog as a designer may leave it: its first step showing, the second hidden.</summary>
    static RateMessage DesignerRateDialog()
    {
        var dialog = new Node("rate");
        // Inactive until the caller switches it on, because activation changes which step is
        // visible and needs both step fields assigned.
        dialog.Active = false;
        var rate = dialog.AddComponent<RateMessage>();
        rate.step1 = new Node("step1");
        rate.step1.SetParent(dialog, false);
        rate.step2 = new Node("step2");
        rate.step2.SetParent(dialog, false);
        rate.step2.Active = false;
        return rate;
    }

    [Fact]
    public void RateDialog_DesignersFirstStep_NoClosesBothStepsAndTheNextOpeningShowsTheSecond()
    {
        using var w = new MenuWorld();
        var rate = DesignerRateDialog();
        rate.Node.Active = true;
        Assert.Equal((false, true), (rate.step1.Active, rate.step2.Active));

        // Activation has just hidden the first step, so it is shown again by hand to reach the
        // buttons that belong to it. YES then moves on to the second step and leaves the dialog
        // open.
        rate.step1.Active = true;
        rate.YES();
        Assert.Equal((false, true), (rate.step1.Active, rate.step2.Active));
        Assert.True(rate.Node.Active);

        rate.step1.Active = true;
        rate.NO();
        Assert.Equal((false, false, false), (rate.step1.Active, rate.step2.Active, rate.Node.Active));
        // NO switched both steps off, so reopening has to turn the second one on again rather than
        // rely on how it was left.
        rate.Node.Active = true;
        Assert.Equal((false, true), (rate.step1.Active, rate.step2.Active));
    }

    [Fact]
    public void RateDialog_RateUs_MarksRatedOpensStoreAndSaves()
    {
        using var w = new MenuWorld();
        // Opened directly, so the completion count plays no part in this half of the test.
        w.Menus.RatePopup.Active = true;
        w.Click("RatePopup/RateUs");
        Assert.True(UserData.isRated);
        Assert.Equal(new[] { MetaData.ANDROID_RATEUS_LINK }, w.Links.Opened);
        Assert.True(File.Exists(w.FilePath("/data.dat")));
        Assert.False(w.Menus.RatePopup.Active);

        // 3 would normally bring up the dialog; once the player has rated, it stays closed.
        UserData.countForRate = 3;
        GameManager.Instance.RateUs();
        Assert.False(w.Menus.RatePopup.Active);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(6, true)]
    public void RateUs_ShowsDialogOnEveryThirdCompletion(int count, bool shown)
    {
        using var w = new MenuWorld();
        UserData.countForRate = count;
        // The dialog appears when the count is a multiple of three: 3 and 6 show it, 1 and 2
        // don't.
        GameManager.Instance.RateUs();
        Assert.Equal(shown, w.Menus.RatePopup.Active);
    }

    [Theory]
    [InlineData(500, true, 0)]
    [InlineData(499, false, 499)]
    public void BuyItem_Coins_PaysOrShowsNotEnoughCoins(int coins, bool paid, int left)
    {
        using var w = new MenuWorld();
        UserData.Instance.PlayerData.TotalCoins = coins;
        // A balance equal to the price is enough and leaves 0. One coin less refuses the purchase,
        // keeps all 499 and opens the message.
        Assert.Equal(paid, Utility.BuyItem(new Utility.Currency(Enums.Currencies.COINS, 500)));
        Assert.Equal(left, UserData.Instance.PlayerData.TotalCoins);
        Assert.Equal(!paid, w.Menus.PopupMsg.Active);
        if (paid) return;
        Assert.Equal("Not Enough Coins", w.Text("PopupMsg/messageLbl"));
        w.Click("PopupMsg/Ok");
        Assert.False(w.Menus.PopupMsg.Active);
    }

    [Fact]
    public void BuyItem_TooFewGems_ShowsNotEnoughGems()
    {
        using var w = new MenuWorld();
        // A new world holds fewer than 10 gems, so no balance has to be set first.
        Assert.False(Utility.BuyItem(new Utility.Currency(Enums.Currencies.GEMS, 10)));
        Assert.Equal("Not Enough Gems", w.Text("PopupMsg/messageLbl"));
    }

    [Fact]
    public void BuyItem_UnknownCurrency_RefusesWithoutMessage()
    {
        using var w = new MenuWorld();
        // C# lets any integer be cast to an enum, so a currency without a name can reach BuyItem.
        // It must be refused without a popup and without touching the coins.
        Assert.False(Utility.BuyItem(new Utility.Currency((Enums.Currencies)7, 1)));
        Assert.False(w.Menus.PopupMsg.Active);
        Assert.Equal(100, UserData.Instance.PlayerData.TotalCoins);
    }

    [Fact]
    public void Confirmation_YesTellsTheCaller_NoDoesNot()
    {
        using var w = new MenuWorld();
        var episodes = w.Menus.episodemenu;
        episodes.Active = true;
        // Enough to pay for the episode, so that only the answer decides the outcome and not a
        // lack of coins.
        UserData.Instance.PlayerData.TotalCoins = 2000;
        w.Click("episodemenu/Episode2");
        Assert.Equal("Do you want to unlock this episode?", w.Text("ConfirmationMessage/messageLbl"));
        w.Click("ConfirmationMessage/No");
        // The list counts from 0, so Episode2 is entry 1. After No it stays locked and nothing is
        // paid, and the next click asks again.
        Assert.False(UserData.unlockedEpisodes[1]);
        Assert.Equal(2000, UserData.Instance.PlayerData.TotalCoins);

        w.Click("episodemenu/Episode2");
        w.Click("ConfirmationMessage/Yes");
        Assert.True(UserData.unlockedEpisodes[1]);
        Assert.False(w.Menus.ConfirmationMessage.Active);
    }
}
