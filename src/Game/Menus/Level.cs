using System.Globalization;
using IslandHunter.Game.Core;
using IslandHunter.Game.Mission;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Storage;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>
/// A level button and the level's data. Its key is mode type + level type + name + number; the lock and the
/// stars of the latest completion live in the preferences store under that key. Its tile shows the level's best from
/// the records.
/// </summary>
public class Level : Component
{
    public int LevelNo;
    public new string Name = "";
    public Enums.LevelType Type;
    public Enums.ModeType modeType;
    public bool IsLocked;
    public int RequiredStars;
    public int CollectedStars;
    string KEY = "";
    readonly string CollectedStarsKey = "CollectedStars";
    public string MissionStatement = "";
    public string ThreeStarsCriteria = "";
    public string TwoStarsCriteria = "";
    public string OneStarCriteria = "";
    public int timeForLevel = 2;
    public int totalAnimals = 1;
    public Label titleLabel = null!;
    public Label requiredStars = null!;

    /// <summary>The rule that opens the level, on its locked tile ("Finish Beach Landing").</summary>
    public Label? ruleLabel;
    public Node lockObj = null!;
    public Node unlockObj = null!;
    public Node star1 = null!;
    public Node star2 = null!;
    public Node star3 = null!;

    /// <summary>The small best on the tile: the most time left at a finish of this level in the episode being played, and the fewest shots.</summary>
    public Label? bestLabel;

    /// <summary>The level's preferences key as last rebuilt.</summary>
    public string Key => KEY;

    /// <summary>
    /// Level number 3 named "Hunt" gives a key ending in "Hunt3". Changing the mode, type, name or
    /// number gives another key, and progress stored under the old one is no longer found.
    /// </summary>
    void RebuildKey() =>
        KEY = Enums.NameOf(modeType) + Enums.NameOf(Type) + Name + LevelNo.ToString(CultureInfo.InvariantCulture);

    public void Load()
    {
        RebuildKey();
        IsLocked = Utility.LoadLockStatus(KEY, IsLocked);
        CollectedStars = Prefs.GetInt(KEY + CollectedStarsKey, 0);
        titleLabel.Text = Name;
        requiredStars.Text = RequiredStars.ToString(CultureInfo.InvariantCulture);
        if (ruleLabel is not null && IsLocked) ruleLabel.Text = MenuFeedback.LevelRule(this) ?? "";
        lockObj.Active = IsLocked;
        unlockObj.Active = !IsLocked;
        ShowStars();
        ShowBest();
    }

    void ShowBest()
    {
        if (bestLabel is null) return;
        var record = IsLocked ? null : RecordsBook.Current.Find(UserData.currentEpisode, (int)modeType, LevelNo);
        bestLabel.Node.Active = record is not null;
        if (record is not null) bestLabel.Text = BestText(record);
    }

    /// <summary>"BEST 42 s\n5 shots": the most time left, in whole seconds, and the fewest shots of a finish.</summary>
    public static string BestText(Records.LevelRecord r) => string.Create(CultureInfo.InvariantCulture,
        $"BEST {(int)r.BestTimeLeft} s\n{r.FewestShots} {(r.FewestShots == 1 ? "shot" : "shots")}");

    void ShowStars()
    {
        // A count outside 0..3 leaves the star nodes as they are; 2 lights the first two and turns
        // the third off.
        if (CollectedStars < 0 || CollectedStars > 3) return;
        star1.Active = CollectedStars >= 1;
        star2.Active = CollectedStars >= 2;
        star3.Active = CollectedStars >= 3;
    }

    public void Save()
    {
        RebuildKey();
        Utility.SaveLockStatus(KEY, IsLocked);
        Prefs.SetInt(KEY + CollectedStarsKey, CollectedStars);
    }

    public void LevelClick()
    {
        if (IsLocked)
        {
            MenuFeedback.Locked(Node, MenuFeedback.LevelHint(this));
            return;
        }
        SoundManager.Instance.PlayButtonPressSound();
        // Set before the load is started, so the chosen level is already in place for it.
        UserData.currentLevel = LevelNo;
        var menus = AllMenus.Instance;
        menus.loading.GetComponent<LoadingScene>()!.LoadGamePlayScene();
        // Going through ShowMenu puts the level panel on the back stack.
        menus.ShowMenu(menus.levelsmenu, menus.loading);
    }
}
