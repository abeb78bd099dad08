using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Ui;
using Time = IslandHunter.Platform.Core.Time;

namespace IslandHunter.Game.Effects;

/// <summary>A full-screen overlay drawn in the GUI pass, fading from opaque black to clear; it restarts on every activation.</summary>
public class FadeInOut : Component
{
    public Texture? fadeOutTexture;
    public float fadeSpeed = 0.3f;
    int drawDepth = -1000;
    float alpha = 1;
    int fadeDir = -1;

    protected override void OnStart() => Restart();

    protected override void OnActivate() => Restart();

    void Restart()
    {
        alpha = 1;
        fadeDir = -1;
    }

    // Each GUI call advances the fade by the frame time, so several calls in one frame fade faster.
    protected override void DrawGui()
    {
        alpha = Math.Clamp(alpha + fadeSpeed * fadeDir * Time.DeltaTime, 0f, 1f);
        Gui.Color = new Color(0, 0, 0, alpha);
        Gui.Depth = drawDepth;
        Gui.DrawTexture(new UiRect(0, 0, Gui.ScreenWidth, Gui.ScreenHeight), fadeOutTexture);
    }

    void fadeIn() => fadeDir = -1;

    void fadeOut() => fadeDir = 1;
}
