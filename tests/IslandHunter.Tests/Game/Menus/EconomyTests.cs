using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Tests.Game.Mission;
using Xunit.Abstractions;

namespace IslandHunter.Tests.Game.Menus;

/// <summary>
/// Coins come from play alone on the desktop (no free-coins video, no coin packs): a player who plays the levels in
/// order, at an ordinary pace, affords the second vehicle within the first mode and the second episode soon after.
/// Worked out from the designer data and the game's own reward rule.
/// </summary>
public class EconomyTests(ITestOutputHelper output)
{
    /// <summary>What playing in order brings: the level (1-based, counted over the modes) at which each purchase becomes affordable.</summary>
    sealed record Run(int HaulerAt, int EpisodeAt, int CoinsAfterFirstMode);

    /// <summary>
    /// Plays mode after mode, each level once, finishing with <paramref name="shareLeft"/> of its time left; buys the
    /// second vehicle as soon as it can, and notes when the second episode's price is in hand after that.
    /// </summary>
    static Run PlayInOrder(float shareLeft)
    {
        var modes = ModesFile.Load().Modes;
        int hauler = VehiclesFile.Load().Vehicles[1].Price.Value;
        int episode = GameConstants.episodesPrices[1];
        int coins = new UserData.Player_Data().TotalCoins, played = 0, haulerAt = 0, episodeAt = 0, afterFirst = 0;
        foreach (var mode in modes)
            foreach (var level in mode.Levels)
            {
                var (finished, timeLeft, bonus) = LevelCompleteData.RewardFor(level.TimeForLevel * shareLeft, level.TotalAnimals);
                coins += finished + timeLeft + bonus;
                played++;
                if (haulerAt == 0 && coins >= hauler) { coins -= hauler; haulerAt = played; }
                if (haulerAt > 0 && episodeAt == 0 && coins >= episode) episodeAt = played;
                if (played == mode.Levels.Length && mode == modes[0]) afterFirst = coins;
            }
        return new Run(haulerAt, episodeAt, afterFirst);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(1f / 3)]
    [InlineData(0.5f)]
    public void PlayingInOrder_AffordsTheSecondVehicleInTheFirstMode_AndTheSecondEpisodeSoonAfter(float shareLeft)
    {
        var run = PlayInOrder(shareLeft);
        output.WriteLine($"{shareLeft:P0} of the time left: the Hauler after level {run.HaulerAt}, {run.CoinsAfterFirstMode} coins after the first mode, Episode 2 after level {run.EpisodeAt}");
        // Even at a one-star pace and with the second vehicle bought first, the second episode is in hand before
        // the second mode's last level.
        Assert.InRange(run.HaulerAt, 1, 8);
        Assert.InRange(run.EpisodeAt, 9, 8 + 7);
    }

    [Fact]
    public void AReplay_PaysItsRewardAgain()
    {
        using var w = new MissionWorld().Start(0, 0);
        int start = UserData.Instance.PlayerData.TotalCoins;
        UserData.remainingTimeForLevel = 40;
        w.Manager.LevelComplete(0);
        w.Run(1f);
        int first = UserData.Instance.PlayerData.TotalCoins - start;
        w.Menus.levelcomplete.Active = false;
        w.Start(0, 0);
        UserData.remainingTimeForLevel = 40;
        w.Manager.LevelComplete(0);
        w.Run(1f);
        Assert.True(first > 0);
        Assert.Equal(start + 2 * first, UserData.Instance.PlayerData.TotalCoins);
    }
}
