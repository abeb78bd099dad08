/*
 * Tweens started once handle scale and movement, while each tick works out the alpha and destroys
 * the node when it reaches zero.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Tweening;
using Time = IslandHunter.Platform.Core.Time;

namespace IslandHunter.Game.Effects;

/// <summary>A floating sprite that shrinks, rises and fades away, then removes its node.</summary>
public class Fade : Component
{
    public SpriteRenderer fadeOutTexture = null!;
    /// <summary>
    /// Alpha change per second of delta time: at 0.3, going from 1 to 0 takes about 3.3 seconds.
    /// </summary>
    public float fadeSpeed = 0.3f;
    float alpha = 1;
    int fadeDir = -1;

    protected override void OnStart()
    {
        Tween.ScaleTo(Node, new Vector3(0.4f, 0.4f, 0.4f), 1f);
        Tween.MoveBy(Node, new Vector3(0, 0.8f, 0), 1f);
        alpha = 1;
        fadeDir = -1;
    }

    /// <summary>
    /// Restarts only the fade; the tweens are requested in OnStart alone.
    /// </summary>
    protected override void OnActivate()
    {
        alpha = 1;
        fadeDir = -1;
    }

    protected override void Tick()
    {
        // A negative fadeDir lowers alpha, a positive one raises it to 1 at most.
        alpha = Math.Clamp(alpha + fadeSpeed * fadeDir * Time.DeltaTime, 0f, 1f);
        fadeOutTexture.Color = new Color(1, 1, 1, alpha);
        if (alpha <= 0) Node.Destroy(Node);
    }

    void fadeIn() => fadeDir = -1;

    void fadeOut() => fadeDir = 1;
}
