/*
 * Keeps one mode's lock and star totals in step with the stored progress. Activation writes the
 * name and runs Load, which rebuilds the storage key, reads the lock and has the levels load
 * before their totals are taken. OnClick goes by the IsLocked value that is then in place.
 */
using System.Globalization;
using IslandHunter.Game.Core;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>A mode button: its lock (key: type + name + number) and its levels' star count.</summary>
public class Mode : Component
{
    public int ModeNo;
    public new string Name = "";
    public Enums.ModeType Type;
    public bool IsLocked;
    public int RequiredStars;
    public int CollectedStars;
    public int TotalStars;
    string KEY = "";
    public Node lockImage = null!;
    public Label starsLabel = null!;
    public Label nameLabel = null!;
    public Levels levels = null!;

    public string Key => KEY;

    /// <summary>
    /// The key is the only link to the stored lock, so a changed Name, Type or ModeNo makes Load
    /// and Save use another entry.
    /// </summary>
    void RebuildKey() => KEY = Enums.NameOf(Type) + Name + ModeNo.ToString(CultureInfo.InvariantCulture);

    protected override void OnActivate()
    {
        nameLabel.Text = Name;
        Load();
    }

    public void Load()
    {
        RebuildKey();
        IsLocked = Utility.LoadLockStatus(KEY, IsLocked);
        lockImage.Active = IsLocked;
        // The levels must load first, because their totals are copied just below.
        levels.Load();
        CollectedStars = levels.collectedStars;
        TotalStars = levels.totalStars;
        starsLabel.Text = CollectedStars.ToString(CultureInfo.InvariantCulture) + "/" + TotalStars.ToString(CultureInfo.InvariantCulture);
    }

    public void Save()
    {
        RebuildKey();
        Utility.SaveLockStatus(KEY, IsLocked);
    }

    public void OnClick()
    {
        if (IsLocked)
        {
            MenuFeedback.Locked(Node, MenuFeedback.ModeHint(ModeNo));
            return;
        }
        SoundManager.Instance.PlayButtonPressSound();
        UserData.currentMode = ModeNo;
        var menus = AllMenus.Instance;
        menus.ShowMenu(menus.modesmenu, menus.levelsmenu);
    }
}
