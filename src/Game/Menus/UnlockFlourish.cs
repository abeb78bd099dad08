using System.Numerics;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;
using Time = IslandHunter.Platform.Core.Time;

namespace IslandHunter.Game.Menus;

/// <summary>
/// The little celebration of an unlock: the widget on its node pops up and back, a ring of stars bursts from
/// its centre and fades, and the coin sound plays. The stars live on the effects layer (over every panel, not
/// clipped by a scroller) for the length of the flourish only.
/// </summary>
public class UnlockFlourish : Component
{
    public const float Seconds = 0.7f;
    const float PopSeconds = 0.45f;
    const float Pop = 0.22f;
    const int StarCount = 10;

    readonly Node?[] stars = new Node?[StarCount];
    Vector3 restScale;
    Vector2 origin;
    float elapsed;
    bool playing;

    public bool IsPlaying => playing;

    /// <summary>Plays the flourish; the stars are put on <paramref name="layer"/> (none without one).</summary>
    public void Play(Node? layer)
    {
        if (playing) Finish();
        restScale = Node.LocalScale;
        var widget = Node.GetComponent<Widget>() ?? Node.GetComponentInChildren<Widget>();
        origin = widget?.DesignCenter ?? Vector2.Zero;
        if (layer is { IsAlive: true }) MakeStars(layer);
        elapsed = 0;
        playing = true;
        SoundManager.Instance.PlayCoinsSound();
    }

    void MakeStars(Node layer)
    {
        for (int i = 0; i < StarCount; i++)
        {
            var star = new Node("FlourishStar");
            star.SetParent(layer, false);
            var sprite = star.AddComponent<Sprite>();
            sprite.SpriteName = "star";
            sprite.Color = new Color(1f, 0.85f, 0.3f, 1f);
            sprite.Depth = 95;
            stars[i] = star;
        }
        MoveStars(0);
    }

    protected override void Tick()
    {
        if (!playing) return;
        elapsed += Time.UnscaledDeltaTime;
        if (elapsed >= Seconds)
        {
            Finish();
            return;
        }
        float pop = MathF.Min(1, elapsed / PopSeconds);
        Node.LocalScale = restScale * (1 + Pop * MathF.Sin(pop * MathF.PI));
        MoveStars(elapsed / Seconds);
    }

    void MoveStars(float k)
    {
        float eased = 1 - (1 - k) * (1 - k);
        for (int i = 0; i < StarCount; i++)
        {
            var star = stars[i];
            if (star is not { IsAlive: true }) continue;
            float angle = i * (2 * MathF.PI / StarCount) + (i % 2) * 0.3f;
            float reach = (i % 2 == 0 ? 150 : 105) * eased + 30;
            star.LocalPosition = new Vector3(origin.X + MathF.Cos(angle) * reach, origin.Y + MathF.Sin(angle) * reach, 0);
            star.LocalEulerAngles = new Vector3(0, 0, 240 * k + i * 36);
            var sprite = star.GetComponent<Sprite>()!;
            sprite.Size = new Vector2(30 - 14 * k, 30 - 14 * k);
            sprite.Alpha = 1 - k * k;
        }
    }

    protected override void OnDeactivate() => Finish();

    protected override void OnRemove() => Finish();

    void Finish()
    {
        if (!playing) return;
        playing = false;
        if (Node.IsAlive) Node.LocalScale = restScale;
        for (int i = 0; i < StarCount; i++)
        {
            if (stars[i] is { IsAlive: true } star) Node.Destroy(star);
            stars[i] = null;
        }
    }
}
