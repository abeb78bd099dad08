using System.Globalization;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Gameplay.Hud;

/// <summary>
/// Through the scope: the zoom step and how much it magnifies, "4×  ZOOM 1/2" (the magnification against the view
/// when not zoomed); the text changes only when the step does.
/// </summary>
public sealed class ScopeZoomView : Component
{
    public Label? Text;

    KitLookup kit;
    int shownLevel = -1, shownLevels = -1;

    protected override void OnCreate() => Text ??= GetComponent<Label>();

    protected override void AfterTick()
    {
        var guns = kit.Guns;
        if (Text is null || guns?.Current is not { Stats.CanZoom: true } gun) return;
        if (guns.ZoomLevel == shownLevel && guns.ZoomLevels == shownLevels) return;
        shownLevel = guns.ZoomLevel;
        shownLevels = guns.ZoomLevels;
        float wide = kit.Player?.BaseFieldOfView ?? 65f;
        Text.Text = Format(Magnification(wide, gun.Stats.ZoomFieldOfView[shownLevel]), shownLevel, shownLevels);
    }

    /// <summary>How many times larger a view of <paramref name="zoomed"/> degrees shows things than one of <paramref name="wide"/> degrees.</summary>
    public static float Magnification(float wide, float zoomed) =>
        MathF.Tan(wide * 0.5f * Rotations.Deg2Rad) / MathF.Tan(zoomed * 0.5f * Rotations.Deg2Rad);

    /// <summary>"4×  ZOOM 1/2": the magnification rounded (one decimal below 10×), and the step counted from 1.</summary>
    public static string Format(float magnification, int level, int levels) => string.Create(CultureInfo.InvariantCulture,
        $"{(magnification < 9.95f ? MathF.Round(magnification, 1) : MathF.Round(magnification)):0.#}×  ZOOM {level + 1}/{levels}");
}
