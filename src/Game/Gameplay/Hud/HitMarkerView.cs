using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Gameplay.Hud;

/// <summary>
/// The hit marker round the crosshair: white and brief for a hit, red, larger, longer and of its own shape for a
/// kill, each with its tick (a head shot rings out with its own ping); under it a word says where the shot struck
/// ("HEAD SHOT", "BODY", "LEG") and whether it killed. <see cref="PartWords"/> names each hit handler's part number
/// (the first word, for part 0, is a plain hit).
/// </summary>
public sealed class HitMarkerView : Component
{
    public Sprite? Image;
    public Label? Where;
    public string HitSprite = "", KillSprite = "";
    public string[] PartWords = { "HIT" };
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
            string sprite = hit.Kill ? KillSprite : HitSprite;
            if (sprite.Length > 0) Image.SpriteName = sprite;
            if (Where is not null) Where.Text = Words(hit);
            Audio?.PlayOneShot(hit.HeadShot && HeadShotSound is not null ? HeadShotSound : hit.Kill ? KillSound : HitSound);
        }
        left = MathF.Max(0, left - Time.UnscaledDeltaTime);
        var c = ShowingKill ? KillColor : HitColor;
        float alpha = length > 0 ? MathF.Min(1, 2 * left / length) : 0;
        Image.Color = c.WithAlpha(alpha);
        if (Where is not null) Where.Color = c.WithAlpha(alpha);
    }

    /// <summary>Where the shot struck, as shown: "HEAD SHOT", "BODY", "LEG", with "KILL" before it for a kill.</summary>
    public string Words(Platform.Kits.Shooter.ShotHit hit)
    {
        string part = hit.Part >= 0 && hit.Part < PartWords.Length ? PartWords[hit.Part] : PartWords[0];
        return hit.Kill ? (hit.Part == 0 ? "KILL" : "KILL · " + part) : part;
    }
}
