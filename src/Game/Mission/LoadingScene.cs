using System.Collections;
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Mission;

/// <summary>
/// The loading panel: loads a scene asynchronously with a progress bar, shows the chosen mission's texts,
/// and once the scene is in (and half a second later) waits for a touch to start the mission (the mission's clock
/// still waits for its instruction to be closed). Each load logs how long it took from the press.
/// </summary>
public class LoadingScene : Component
{
    public Label modeNameLabel = null!;
    public Label levelNameLabel = null!;
    public Label descLabel = null!;
    public Label threeStarLabel = null!;
    public Label twoStarLabel = null!;
    public Label oneStarLabel = null!;
    public Node LoadingLabel = null!;
    public Node TouchToStartLabel = null!;
    public Slider progressBar = null!;
    /// <summary>Shown in place of the captions when the load fails, with its way back to the front end.</summary>
    public Node LoadFailedLabel = null!;
    public Node BackButton = null!;

    SceneLoadOperation? async;
    bool isLoaded;
    readonly System.Diagnostics.Stopwatch sincePress = new();
    string levelName = "";

    protected override void OnActivate()
    {
        AllMenus.Instance.HideAllBut(Node);
        AdsManager.Instance.ShowBanner(false);
        TouchToStartLabel.Active = false;
        LoadingLabel.Active = true;
        ShowLoadFailed(false);
        SoundManager.Instance.PauseSound();
        SetData();
    }

    protected override void OnDeactivate()
    {
        AdsManager.Instance.ShowBanner(true);
        SoundManager.Instance.ResumeSound();
    }

    public void SetData()
    {
        var menus = AllMenus.Instance;
        var levels = menus.levelsmenu.GetComponent<LevelSelectionListener>()!;
        var level = levels.LevelsContainers[UserData.currentMode].LevelsButtons[UserData.currentLevel];
        GameManager.Instance.currentLevel = level;
        var modes = menus.modesmenu.GetComponent<ModeSelectionListener>()!;
        modeNameLabel.Text = modes.modes[UserData.currentMode].Name;
        levelNameLabel.Text = level.Name;
        descLabel.Text = level.MissionStatement;
        threeStarLabel.Text = level.ThreeStarsCriteria;
        twoStarLabel.Text = level.TwoStarsCriteria;
        oneStarLabel.Text = level.OneStarCriteria;
    }

    public void LoadGamePlayScene()
    {
        progressBar.Value = 0;
        levelName = GameConstants.scenes[UserData.currentEpisode];
        isLoaded = false;
        sincePress.Restart();
        Node.Active = true;
        StartTask(nameof(LoadALevel));
    }

    public void LoadMenuScene()
    {
        Node.Active = true;
        progressBar.Value = 0;
        AllMenus.Instance.HideMenus();
        levelName = GameConstants.menusScene;
        isLoaded = false;
        StartTask(nameof(LoadALevel));
    }

    /// <summary>The name of the scene being loaded (or loaded last).</summary>
    public string LoadingSceneName => levelName;

    IEnumerator LoadALevel()
    {
        ShowLoadFailed(false);
        async = Engine.SceneManager.LoadAsync(levelName);
        yield return async;
    }

    protected override void Tick()
    {
        if (async is null || isLoaded) return;
        if (async.IsFailed)
        {
            // The old scene is still in place; the player is offered the way back instead of a bar that never fills.
            isLoaded = true;
            ShowLoadFailed(true);
            return;
        }
        progressBar.Value = async.Progress;
        if (progressBar.Value < 1) return;
        isLoaded = true;
        GameManager.Instance.ShowInterstitial(0);
        CallLater(nameof(SceneLoaded), 0.5f);
    }

    void SceneLoaded()
    {
        StopTask(nameof(LoadALevel));
        if (sincePress.IsRunning) Log.Info($"{levelName} ready to start {sincePress.ElapsedMilliseconds} ms after the press");
        sincePress.Reset();
        TouchToStartLabel.Active = true;
        LoadingLabel.Active = false;
    }

    /// <summary>The way back after a failed load: the loading panel closes and the front end opens, as after a mission.</summary>
    public void BackFromFailedLoad()
    {
        if (!BackButton.Active) return;
        SoundManager.Instance.PlayButtonPressSound();
        ShowLoadFailed(false);
        Node.Active = false;
        GameManager.Instance.ReturnFromGame();
    }

    void ShowLoadFailed(bool failed)
    {
        LoadFailedLabel.Active = failed;
        BackButton.Active = failed;
        if (failed) LoadingLabel.Active = false;
    }

    public void DisableLoading()
    {
        if (!TouchToStartLabel.Active) return;
        var start = Node.FindFirst<GameStartManager>();
        if (start is null) return;
        start.initGame();
        Node.Active = false;
    }
}
