using System.Globalization;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;
using Time = IslandHunter.Platform.Core.Time;

namespace IslandHunter.Game.Effects;

/// <summary>
/// Shows the frame rate in the text element on its node every <see cref="updateInterval"/> seconds: the mean
/// of the per-frame rates times the time scale, red below 10, yellow below 30, green above. Frames with no game
/// time (time scale 0) are left out, so a paused game keeps the last figure.
/// </summary>
public class FPScount : Component
{
    public float updateInterval = 0.5f;
    float accum;
    int frames;
    float timeleft;
    TextElement? text;

    protected override void OnStart()
    {
        text = GetComponent<TextElement>();
        if (text is null)
        {
            Log.Info("UtilityFramesPerSecond needs a Text component!");
            Enabled = false;
            return;
        }
        timeleft = updateInterval;
    }

    protected override void Tick()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0) return;
        timeleft -= dt;
        accum += Time.TimeScale / dt;
        ++frames;
        if (timeleft > 0) return;
        float fps = accum / frames;
        text!.Text = string.Format(CultureInfo.InvariantCulture, "{0:F2} FPS", fps);
        text.Material.Color = fps < 10 ? Color.Red : fps < 30 ? Color.Yellow : Color.Green;
        timeleft = updateInterval;
        accum = 0;
        frames = 0;
    }
}
