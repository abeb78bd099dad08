/*
 * Polls for the scene's ScoreKeeper and copies each newly stamped score text into the label,
 * restarting a countdown that sets the label's alpha.
 */
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Gameplay.Hud;

/// <summary>The score keeper's last "+score" ("+50 head shot, 84 m"), shown for a few seconds after each kill and then faded.</summary>
public sealed class ScoreTextView : Component
{
    public Label? Text;
    public float ShowTime = 2.5f;

    ScoreKeeper? keeper;
    int shownFrame = -1, nextLook;
    float left;

    protected override void OnCreate() => Text ??= GetComponent<Label>();

    protected override void AfterTick()
    {
        if (Text is null) return;
        if (keeper is not { IsAlive: true } && Time.FrameCount >= nextLook)
        {
            nextLook = Time.FrameCount + KitLookup.RetryFrames;
            keeper = Node.FindFirst<ScoreKeeper>();
        }
        // The frame stamp identifies a score, so one already shown does not restart the countdown;
        // a negative stamp is ignored.
        if (keeper is { IsAlive: true } && keeper.LastScoreFrame >= 0 && keeper.LastScoreFrame != shownFrame)
        {
            shownFrame = keeper.LastScoreFrame;
            Text.Text = keeper.LastText;
            left = ShowTime;
        }
        left = MathF.Max(0, left - Time.UnscaledDeltaTime);
        // Opaque until half a second remains, then linear: 0.25 s left gives alpha 0.5.
        Text.Alpha = MathF.Min(1, left / 0.5f);
    }
}
