using IslandHunter.Game.Core;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>
/// The level panel: one container of level buttons per mode side by side in a pager, with arrows that page
/// through the modes (changing <see cref="UserData.currentMode"/> whatever the mode's lock).
/// </summary>
public class LevelSelectionListener : Component
{
    public Node LeftBtn = null!;
    public Node RightBtn = null!;
    public Grid ModesLevelGrid = null!;
    public Levels[] LevelsContainers = Array.Empty<Levels>();
    public Label coinsLabel = null!;
    public Label gemsLabel = null!;
    public Label starsLabel = null!;

    protected override void OnActivate()
    {
        Utility.SetPlayerAssets(coinsLabel, gemsLabel, starsLabel);
        // The pager lays its containers out before its first frame; centring waits for that.
        CallLater(nameof(SetLevelsPanel), 0.1f);
    }

    public void Load()
    {
        foreach (var container in LevelsContainers) container.Load();
    }

    public void SetLevelsPanel()
    {
        ModesLevelGrid.Node.GetComponent<CenterOnChild>()?.CenterOn(LevelsContainers[UserData.currentMode].Node);
        LeftBtn.Active = UserData.currentMode != 0;
        RightBtn.Active = UserData.currentMode != LevelsContainers.Length - 1;
    }

    public void LeftLevelsPress()
    {
        SoundManager.Instance.PlayButtonPressSound();
        if (UserData.currentMode > 0) UserData.currentMode--;
        SetLevelsPanel();
    }

    public void RightLevelsPress()
    {
        SoundManager.Instance.PlayButtonPressSound();
        if (UserData.currentMode < LevelsContainers.Length - 1) UserData.currentMode++;
        SetLevelsPanel();
    }

    public void Back()
    {
        SoundManager.Instance.PlayButtonPressSound();
        AllMenus.Instance.Back(AllMenus.Instance.levelsmenu);
    }
}
