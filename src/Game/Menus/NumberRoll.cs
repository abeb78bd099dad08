using System.Globalization;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using Time = IslandHunter.Platform.Core.Time;

namespace IslandHunter.Game.Menus;

/// <summary>
/// Rolls a label's number up from 0 to the value it was given, after <see cref="delay"/> seconds, over
/// <see cref="RollSeconds"/> (real time, eased), ending on exactly the value's text; a tick plays when it lands.
/// With <see cref="waitForCover"/> the roll stands still while a full-screen ad covers it.
/// </summary>
public class NumberRoll : Component
{
    public const float RollSeconds = 0.7f;

    public Label label = null!;
    public float delay;
    public AudioSource? audio;
    public AudioClip? landSound;
    public bool waitForCover;

    int target;
    float elapsed;
    bool rolling;
    int shown = -1;

    public bool IsRolling => rolling;

    /// <summary>Shows 0 now and rolls up to <paramref name="value"/>.</summary>
    public void RollTo(int value)
    {
        label ??= GetComponent<Label>()!;
        target = value;
        elapsed = -delay;
        rolling = true;
        shown = -1;
        Write(0);
    }

    /// <summary>Ends the roll where the label stands (the label is about to show something else).</summary>
    public void Stop() => rolling = false;

    protected override void AfterTick()
    {
        if (!rolling || (waitForCover && AdsManager.CoversScreen)) return;
        elapsed += Time.UnscaledDeltaTime;
        if (elapsed < 0) return;
        float k = MathF.Min(1, elapsed / RollSeconds);
        float eased = 1 - (1 - k) * (1 - k);
        Write((int)MathF.Round(target * eased));
        if (k < 1) return;
        rolling = false;
        Write(target);
        if (landSound is not null) audio?.PlayOneShot(landSound);
    }

    void Write(int value)
    {
        if (value == shown && rolling) return;
        shown = value;
        label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
