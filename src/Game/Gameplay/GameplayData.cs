using System.Globalization;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay.Hud;
using IslandHunter.Game.Gameplay.LevelScripts;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Ui;
using Time = IslandHunter.Platform.Core.Time;

namespace IslandHunter.Game.Gameplay;

/// <summary>
/// The mission HUD: counts the level's time down while the mission is in play (keeping what is left in
/// <see cref="UserData.remainingTimeForLevel"/>, so a pause that switches this panel off costs nothing), shows
/// the remaining whole seconds, counts kills and pickups, mirrors the player's health, and shows the level
/// scripts' instruction. It reports time-up at zero, failure at no health, and on a KILL level completion once
/// enough animals are dead (3 s later, 10 s on the eighth level). Texts change only when what they show does.
/// The instruction shown as a mission begins is read first: until it is closed the clock has not started, the
/// island stands still (time scale 0, as in a pause) and the player's controls are held.
/// </summary>
public class GameplayData : Component, IControlsHold
{
    public const float CompleteDelay = 3f;
    public const float LastLevelCompleteDelay = 10f;
    public const int LastLevelIndex = 7;
    public const float FailDelay = 1f;
    public const float TimeUpDelay = 1f;

    /// <summary>From this many seconds left the clock is heard: a warning, then a tick for each second.</summary>
    public const int CountdownSeconds = 10;

    public Node? buttonsControl;
    public Node? steeringControl;
    public Node? tiltControl;
    public Label? timeLbl;
    public Label? killedLbl;
    public Slider? healthSlider;
    float timer;
    int deadCount;
    public Node? instructionPanel;
    public Label? instrucionLabel;
    FirstPersonPlayer? fpsPlayer;
    Node? messageCaller;
    public AudioSource? clockAudio;
    public AudioClip? warningSound;
    public AudioClip? tickSound;

    int shownSeconds = int.MinValue;

    /// <summary>Animals killed (and pickups collected) in this mission.</summary>
    public int DeadCount => deadCount;

    /// <summary>The mission clock in seconds, as the HUD counts it.</summary>
    public float Timer => timer;

    bool clockStarted, briefing;
    int startFrame = -1;

    /// <summary>True while the mission's first instruction is up: the clock waits for it to be closed.</summary>
    public bool Briefing => briefing;

    public bool HoldsControls => briefing;

    /// <summary>Seconds the mission's clock has run (its level's time less what is left); 0 before a level.</summary>
    public float PlayedSeconds => CurrentLevel is { } level ? level.timeForLevel - UserData.remainingTimeForLevel : 0;

    static Level? CurrentLevel => GameManager.HasInstance ? GameManager.Instance.currentLevel : null;

    /// <summary>A new mission: the level's full time, no kills, and no instruction left over from the last one.</summary>
    public void InitData()
    {
        deadCount = 0;
        GetComponent<Hunt.MissionTally>()?.Begin();
        messageCaller = null;
        // The level's script shows its instruction before its first tick, a frame after the start: the clock waits that frame.
        clockStarted = false;
        EndBriefing();
        startFrame = Time.FrameCount;
        if (instructionPanel is not null) instructionPanel.Active = false;
        var level = CurrentLevel;
        if (level is null)
        {
            Log.Warning("GameplayData: no level is being played; the HUD starts from nothing");
            return;
        }
        UserData.remainingTimeForLevel = level.timeForLevel;
        if (killedLbl is not null) killedLbl.Text = level.Type == Enums.LevelType.DESTINATION ? "0" : "0/" + Number(level.totalAnimals);
    }

    protected override void OnActivate()
    {
        SetData();
        ApplyControlType();
        // Back from a pause taken while reading: the island waits for the instruction again.
        if (briefing) Time.TimeScale = 0;
    }

    /// <summary>The clock goes on from what was left (a mission start, or the end of a pause).</summary>
    public void SetData()
    {
        timer = UserData.remainingTimeForLevel;
        ShowTime();
    }

    /// <summary>A retry after a failure: the level's full time again; the kills stay.</summary>
    public void resume()
    {
        if (CurrentLevel is { } level) UserData.remainingTimeForLevel = level.timeForLevel;
    }

    protected override void Tick()
    {
        CalculateTime();
        if (GameStartManager.Player is not { IsAlive: true }) return;
        if (fpsPlayer is not { IsAlive: true })
        {
            fpsPlayer = Node.FindFirst<FirstPersonPlayer>();
            return;
        }
        if (healthSlider is null) return;
        healthSlider.Value = fpsPlayer.HitPoints / FirstPersonPlayer.FullHitPoints;
        if (healthSlider.Value <= 0) GameManager.Instance.LevelFail(FailDelay);
    }

    void CalculateTime()
    {
        if (!GameManager.Instance.isGamePlay || briefing || Time.FrameCount == startFrame) return;
        clockStarted = true;
        timer -= Time.DeltaTime;
        UserData.remainingTimeForLevel = timer;
        int before = shownSeconds, seconds = ShowTime();
        if (seconds != before) CountDown(seconds);
        if (seconds <= 0) GameManager.Instance.TimeUp(TimeUpDelay);
    }

    /// <summary>The last seconds are heard: the warning as the clock shows ten, then a tick each second.</summary>
    void CountDown(int seconds)
    {
        if (seconds == CountdownSeconds) clockAudio?.PlayOneShot(warningSound);
        else if (seconds is > 0 and < CountdownSeconds) clockAudio?.PlayOneShot(tickSound);
    }

    /// <summary>The remaining time rounded up to whole seconds, on the label; returns it.</summary>
    int ShowTime()
    {
        int seconds = (int)MathF.Ceiling(timer);
        if (seconds != shownSeconds && timeLbl is not null) timeLbl.Text = NumberText.Of(Math.Max(0, seconds));
        shownSeconds = seconds;
        return seconds;
    }

    public void AnimalDead()
    {
        deadCount += 1;
        var level = CurrentLevel;
        if (level is null) return;
        if (level.Type == Enums.LevelType.KILL)
        {
            if (killedLbl is not null) killedLbl.Text = Number(deadCount) + "/" + Number(level.totalAnimals);
            if (deadCount >= level.totalAnimals)
                GameManager.Instance.LevelComplete(UserData.currentLevel == LastLevelIndex ? LastLevelCompleteDelay : CompleteDelay);
        }
        else if (level.Type == Enums.LevelType.DESTINATION)
        {
            if (killedLbl is not null) killedLbl.Text = Number(deadCount);
            if (Node.FindFirst<LevelScriptsHandler>() is { IsRunning: true } script) script.Dead();
        }
    }

    public void ShowInstrucion(string str, Node caller)
    {
        if (instrucionLabel is not null) instrucionLabel.Text = str;
        if (instructionPanel is not null) instructionPanel.Active = true;
        messageCaller = caller;
        if (clockStarted || instructionPanel is null || !GameManager.Instance.isGamePlay) return;
        briefing = true;
        Time.TimeScale = 0;
    }

    /// <summary>The instruction's close button: the panel goes and its caller hears "MessageClosed"; a first instruction starts the clock.</summary>
    public void HideInstrucion()
    {
        if (instructionPanel is not null) instructionPanel.Active = false;
        EndBriefing();
        if (messageCaller is { IsAlive: true } caller) caller.Send("MessageClosed", null, requireReceiver: false);
    }

    void EndBriefing()
    {
        if (!briefing) return;
        briefing = false;
        Time.TimeScale = 1;
    }

    /// <summary>
    /// The profile's control choice picks the driving layout (TOUCH the buttons, STEERING the wheel, TILT the
    /// tilt layout); their holder stays hidden on foot, so this only decides what driving will show.
    /// </summary>
    void ApplyControlType()
    {
        if (!UserData.HasInstance) return;
        switch (UserData.Instance.PlayerData.Control)
        {
            case Enums.ControlType.TOUCH: ShowLayouts(true, false, false); break;
            case Enums.ControlType.STEERING: ShowLayouts(false, true, false); break;
            case Enums.ControlType.TILT: ShowLayouts(false, false, true); break;
        }
    }

    void ShowLayouts(bool buttons, bool steering, bool tilt)
    {
        buttonsControl?.Active = buttons;
        steeringControl?.Active = steering;
        tiltControl?.Active = tilt;
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
