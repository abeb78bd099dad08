using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Gameplay.Hud;

/// <summary>
/// The hit marker round the crosshair: white and brief for a hit, red, larger and longer for a kill, each with its
/// tick; a head shot rings out with its own ping.
/// </summary>
public sealed class HitMarkerView : Component
{
    public Sprite? Image;
    public AudioSource? Audio;
    public AudioClip? HitSound, KillSound, HeadShotSound;
    public float HitTime = 0.22f, KillTime = 0.5f;
    public float HitSize = 44f, KillSize = 66f;
    public Color HitColor = Color.White;
    public Color KillColor = new(1f, 0.25f, 0.2f);

    KitLookup kit;
    int shownFrame = -1;
    float left, length;

    /// <summary>True while the marker shows; <see cref="ShowingKill"/> when it is the kill's.</summary>
    public bool Showing => left > 0;

    public bool ShowingKill { get; private set; }

    protected override void OnCreate() => Image ??= GetComponent<Sprite>();

    protected override void AfterTick()
    {
        if (Image is null) return;
        var hit = kit.Guns?.LastHit ?? Platform.Kits.Shooter.ShotHit.None;
        if (hit.Frame >= 0 && hit.Frame != shownFrame)
        {
            shownFrame = hit.Frame;
            ShowingKill = hit.Kill;
            left = length = hit.Kill ? KillTime : HitTime;
            Image.Width = Image.Height = hit.Kill ? KillSize : HitSize;
            Audio?.PlayOneShot(hit.HeadShot && HeadShotSound is not null ? HeadShotSound : hit.Kill ? KillSound : HitSound);
        }
        left = MathF.Max(0, left - Time.UnscaledDeltaTime);
        var c = ShowingKill ? KillColor : HitColor;
        Image.Color = c.WithAlpha(length > 0 ? MathF.Min(1, 2 * left / length) : 0);
    }
}
