using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using Time = IslandHunter.Platform.Core.Time;

namespace IslandHunter.Game.Gameplay.Hud;

/// <summary>
/// The key hints in the place of the touch controls: the keys on foot, or at the wheel while driving, as the
/// player bound them. On the HUD they fade out once the mission has been played for <see cref="ShownSeconds"/>
/// (the clock's own time: reading the instruction or a pause does not count); on the pause panel they always show.
/// Where the touch controls show, the hints give way to them.
/// </summary>
public class KeyHints : Component
{
    public const float ShownSeconds = 60f;
    public const float FadeSeconds = 1.5f;

    public Widget plate = null!;
    public Node onFoot = null!;
    public Node driving = null!;

    /// <summary>False on the pause panel: the hints stay.</summary>
    public bool fades = true;

    /// <summary>The mission whose clock says how long it has been played; without one, the time this has been shown.</summary>
    public GameplayData? mission;

    /// <summary>Whose driving decides which keys show; the mission HUD's when not set.</summary>
    public VehicleHud? vehicle;

    float ownSeconds;

    /// <summary>How much of the hints shows now, 0..1.</summary>
    public float Shown => plate.GroupAlpha;

    protected override void OnActivate() => Refresh();

    protected override void Tick()
    {
        ownSeconds += Time.DeltaTime;
        Refresh();
    }

    void Refresh()
    {
        vehicle ??= AllMenus.HasInstance ? AllMenus.Instance.gameplayui?.GetComponent<VehicleHud>() : null;
        bool atTheWheel = vehicle is { IsAlive: true, ShowsDriving: true };
        if (onFoot.Active == atTheWheel) onFoot.Active = !atTheWheel;
        if (driving.Active != atTheWheel) driving.Active = atTheWheel;
        float alpha = Controls.TouchControls.Wanted && fades ? 0 : Alpha();
        if (plate.GroupAlpha != alpha) plate.GroupAlpha = alpha;
    }

    float Alpha()
    {
        if (!fades) return 1;
        float played = mission is { } m ? m.PlayedSeconds : ownSeconds;
        return Math.Clamp(1 - (played - ShownSeconds) / FadeSeconds, 0, 1);
    }
}
