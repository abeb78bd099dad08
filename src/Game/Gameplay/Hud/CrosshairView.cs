using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Gameplay.Hud;

/// <summary>The crosshair: it opens with the gun's spread, and is hidden while zoomed in, in the shoulder view and with no gun in hand.</summary>
public sealed class CrosshairView : Component
{
    public Sprite? Image;
    public float BaseSize = 34f;

    /// <summary>Design pixels of size per degree of spread.</summary>
    public float PerDegree = 16f;

    KitLookup kit;

    protected override void OnCreate() => Image ??= GetComponent<Sprite>();

    protected override void AfterTick()
    {
        if (Image is null) return;
        var guns = kit.Guns;
        // Zoomed in, the gun's own sights (or the scope) take the crosshair's place.
        bool show = guns is { Current: not null, ZoomBlend: < 0.6f } && !(kit.Player?.ThirdPerson ?? false) && !(kit.Player?.IsDead ?? false);
        Image.Alpha = show ? 0.9f : 0f;
        if (!show) return;
        float size = BaseSize + guns!.Spread * PerDegree;
        Image.Width = Image.Height = size;
    }
}
