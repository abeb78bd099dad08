using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Gameplay.Hud;

/// <summary>The sprint's breath: a thin bar that shows while it is not full, gold, red while out of breath, and fades once rested.</summary>
public sealed class StaminaView : Component
{
    public Slider? Bar;
    public Color Rested = new(1f, 0.82f, 0.3f);
    public Color Winded = new(1f, 0.32f, 0.25f);

    KitLookup kit;
    float shown;

    protected override void AfterTick()
    {
        if (Bar is null) return;
        var player = kit.Player;
        float stamina = player?.Stamina ?? 1f;
        float target = stamina < 0.999f && player is { IsDead: false } ? 1f : 0f;
        shown += (target - shown) * (1f - MathF.Exp(-6f * Time.UnscaledDeltaTime));
        if (shown < 0.01f) shown = target;
        bool on = shown > 0.01f;
        if (Bar.Node.Active != on) Bar.Node.Active = on;
        if (!on) return;
        Bar.Value = stamina;
        Bar.GroupAlpha = shown;
        if (Bar.Foreground is { } fill) fill.Color = player!.IsSprinting || stamina >= player.SprintAgainAt ? Rested : Winded;
    }
}
