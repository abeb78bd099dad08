using System.Globalization;
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay.Hunt;
using IslandHunter.Game.Mission;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>
/// The level-complete panel. Each time it is shown it rates the stars by the time left, stores them, unlocks
/// the next level (or, after the last level of a mode, the next mode and its first level), pays the reward
/// (participation, time bonus and one reward per animal of the level) into the player profile and writes it,
/// puts the finish into the records and announces a record it set; the Continue button comes 2 s later, and so
/// may the rate-us dialog.
/// </summary>
public class LevelCompleteData : Component
{
    public const float NextButtonDelay = 2f;

    /// <summary>Seconds after the panel opens that a newly unlocked level or mode is heard, once the stars are in.</summary>
    public const float UnlockSoundDelay = 1.7f;
    public const float RateUsDelay = 2f;
    public const int KeptResultRows = 10;

    public CarResult[] Results = Array.Empty<CarResult>();
    public Node nextBtn = null!;
    public Node star1 = null!;
    public Node star2 = null!;
    public Node star3 = null!;
    public Label ParticipationLabel = null!;
    public Label TimeBonusLabel = null!;
    public Label RaceRewardLabel = null!;
    public Label TotalLabel = null!;
    public Label? PlayerResultLabel;
    public Label? TotalTimeLabel;
    public Label? RaceTypeResultText;
    public Label? RaceTypeResultLabel;
    public int total;

    /// <summary>The line that announces the records a finish set, shown only when it set one.</summary>
    public Label? RecordLabel;

    /// <summary>What the last finish shown here bettered.</summary>
    public NewRecords Records { get; private set; }

    /// <summary>The stars of the last completion shown here.</summary>
    public int Stars { get; private set; }

    protected override void OnActivate()
    {
        UserData.countForRate += 1;
        nextBtn.Active = false;
        for (int i = KeptResultRows; i < Results.Length; i++) Results[i].SetEmpty();
        CallLater(nameof(EnableNextBtn), NextButtonDelay);
        SaveResults();
        CallLater(nameof(ShowRateUs), RateUsDelay);
        AdsManager.Instance.ShowBanner(false);
    }

    protected override void OnDeactivate() => AdsManager.Instance.ShowBanner(true);

    public void EnableNextBtn() => nextBtn.Active = true;

    public void ShowRateUs() => GameManager.Instance.RateUs();

    /// <summary>1 to 3 stars by the seconds left against the level's time; equality falls to the lower rating.</summary>
    public static int StarsFor(int timeForLevel, float remaining)
    {
        if (remaining > timeForLevel / 2) return 3;
        if (remaining > timeForLevel / 3) return 2;
        return 1;
    }

    void SaveResults()
    {
        var menus = AllMenus.Instance;
        var container = menus.levelsmenu.GetComponent<LevelSelectionListener>()!.LevelsContainers[UserData.currentMode];
        var level = container.LevelsButtons[UserData.currentLevel];
        float remaining = UserData.remainingTimeForLevel;
        Stars = StarsFor(level.timeForLevel, remaining);
        ShowStars(level);
        if (Unlock(menus, container)) CallLater(nameof(PlayUnlockSound), UnlockSoundDelay);
        PayReward(remaining);
        KeepRecords(menus, remaining);
    }

    /// <summary>The finish goes into the records; a record it set is announced under the rewards.</summary>
    void KeepRecords(AllMenus menus, float remaining)
    {
        var tally = menus.gameplayui.GetComponent<MissionTally>();
        Records = tally?.Finish(UserData.currentEpisode, UserData.currentMode, UserData.currentLevel, MathF.Max(0, remaining), Stars) ?? NewRecords.None;
        if (RecordLabel is null) return;
        RecordLabel.Node.Active = Records != NewRecords.None;
        if (tally is not null) RecordLabel.Text = RecordText(Records, MathF.Max(0, remaining), tally.Shots, tally.LongestShot);
    }

    /// <summary>"NEW RECORD: most time left (42 s), fewest shots (5)": each record set, with its figure.</summary>
    public static string RecordText(NewRecords set, float timeLeft, int shots, float longestShot)
    {
        if (set == NewRecords.None) return "";
        var parts = new List<string>();
        var c = CultureInfo.InvariantCulture;
        if (set.HasFlag(NewRecords.FirstFinish)) parts.Add("first finish");
        if (set.HasFlag(NewRecords.BestTime)) parts.Add(string.Create(c, $"most time left ({(int)timeLeft} s)"));
        if (set.HasFlag(NewRecords.Stars)) parts.Add("more stars");
        if (set.HasFlag(NewRecords.FewestShots)) parts.Add(string.Create(c, $"fewest shots ({shots})"));
        if (set.HasFlag(NewRecords.LongestShot)) parts.Add(string.Create(c, $"longest shot here ({MathF.Round(longestShot):0} m)"));
        if (set.HasFlag(NewRecords.LongestShotEver)) parts.Add(string.Create(c, $"your longest shot ({MathF.Round(longestShot):0} m)"));
        return "NEW RECORD: " + string.Join(", ", parts);
    }

    void ShowStars(Level level)
    {
        level.CollectedStars = Stars;
        star1.Active = true;
        star2.Active = Stars >= 2;
        star3.Active = Stars == 3;
        level.Save();
        Utility.UpdateCollectedStars();
    }

    public void PlayUnlockSound() => SoundManager.Instance.PlayUnlockSound();

    /// <summary>Unlocks what comes next; true when something was locked before.</summary>
    static bool Unlock(AllMenus menus, Levels container)
    {
        int next = UserData.currentLevel + 1;
        if (next < container.LevelsButtons.Length)
        {
            bool was = container.LevelsButtons[next].IsLocked;
            container.LevelsButtons[next].IsLocked = false;
            container.LevelsButtons[next].Save();
            return was;
        }
        int nextMode = UserData.currentMode + 1;
        var modes = menus.modesmenu.GetComponent<ModeSelectionListener>()!.modes;
        bool unlocked = false;
        if (nextMode < modes.Length)
        {
            unlocked = modes[nextMode].IsLocked;
            modes[nextMode].IsLocked = false;
            modes[nextMode].Save();
        }
        var containers = menus.levelsmenu.GetComponent<LevelSelectionListener>()!.LevelsContainers;
        if (nextMode < containers.Length && containers[nextMode].LevelsButtons.Length > 0)
        {
            containers[nextMode].LevelsButtons[0].IsLocked = false;
            containers[nextMode].LevelsButtons[0].Save();
        }
        return unlocked;
    }

    /// <summary>
    /// The coins of a completion with <paramref name="remaining"/> seconds left on a level of
    /// <paramref name="totalAnimals"/> animals: for finishing, a coin a whole second left, and the level's bonus of
    /// ten coins an animal (whatever was shot). Every completion pays it, a replay too.
    /// </summary>
    public static (int Finished, int TimeLeft, int Bonus) RewardFor(float remaining, int totalAnimals) =>
        (GameConstants.ParticipationMultiplier, GameConstants.TimeBonusMultiplier * (int)remaining, GameConstants.RaceRewardMultiplier * totalAnimals);

    void PayReward(float remaining)
    {
        total = 0;
        var (participation, timeBonus, kills) = RewardFor(remaining, GameManager.Instance.currentLevel?.totalAnimals ?? 0);
        Show(ParticipationLabel, participation);
        Show(TimeBonusLabel, timeBonus);
        Show(RaceRewardLabel, kills);
        total = timeBonus + participation + kills;
        Show(TotalLabel, total);
        Utility.AddCoins(total);
        UserData.Instance.SavePlayerData();
    }

    /// <summary>The label gets the number, rolling up to it where the panel has a roll on it.</summary>
    static void Show(Label label, int value)
    {
        label.Text = value.ToString(CultureInfo.InvariantCulture);
        label.GetComponent<NumberRoll>()?.RollTo(value);
    }

    /// <summary>The double-reward video's reward: the total paid once more, and the profile written.</summary>
    public void DoubleReward()
    {
        TotalLabel.GetComponent<NumberRoll>()?.Stop();
        TotalLabel.Text = total.ToString(CultureInfo.InvariantCulture) + " x 2 = " + (2 * total).ToString(CultureInfo.InvariantCulture);
        Utility.AddCoins(total);
        UserData.Instance.SavePlayerData();
    }
}
