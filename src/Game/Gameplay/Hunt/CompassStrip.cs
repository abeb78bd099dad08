using System.Numerics;
using IslandHunter.Game.Gameplay.Hud;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Gameplay.Hunt;

/// <summary>
/// The compass along the top of the view: the eight headings and ticks between them slide past as the player turns
/// (the middle is where the view looks, <see cref="HalfSpan"/> degrees to each edge), and a mark in the target's
/// own shape stands at the bearing of the nearest target still to get (<see cref="Sightings.NearestTarget"/>), its
/// distance under it. A target outside the strip keeps to the edge on its side, with an arrow pointing on round.
/// </summary>
public sealed class CompassStrip : Component
{
    public static readonly string[] HeadingNames = { "N", "NE", "E", "SE", "S", "SW", "W", "NW" };

    public Sightings? sightings;

    /// <summary>Half the strip's width in design pixels.</summary>
    public float HalfWidth = 230f;

    /// <summary>Degrees from the middle to either end.</summary>
    public float HalfSpan = 80f;

    public Label[] headings = Array.Empty<Label>();
    public Widget[] ticks = Array.Empty<Widget>();
    public Sprite? mark;
    public Label? distance;
    public Sprite? leftArrow, rightArrow;
    public string AnimalSprite = "", FinishSprite = "";

    KitLookup kit;

    /// <summary>Where the target's mark stands, -1 (left end) .. 1 (right end); NaN while there is no target.</summary>
    public float MarkAt { get; private set; } = float.NaN;

    /// <summary>The bearing of the target from the player in degrees clockwise from north; NaN while there is none.</summary>
    public float TargetBearing { get; private set; } = float.NaN;

    protected override void AfterTick()
    {
        var player = kit.Player;
        if (player is null) return;
        float yaw = player.Yaw;
        for (int i = 0; i < headings.Length; i++) Slide(headings[i], i * 45f, yaw);
        for (int i = 0; i < ticks.Length; i++) Slide(ticks[i], i * (360f / ticks.Length), yaw);
        Target(player.Position, yaw);
    }

    /// <summary>Puts a heading's widget where its bearing falls on the strip, hidden beyond the ends.</summary>
    void Slide(Widget w, float bearing, float yaw)
    {
        float off = Offset(bearing, yaw);
        bool on = MathF.Abs(off) <= HalfSpan;
        if (w.Node.Active != on) w.Node.Active = on;
        if (on) w.Node.LocalPosition = new Vector3(off / HalfSpan * HalfWidth, w.Node.LocalPosition.Y, 0);
    }

    void Target(Vector3 from, float yaw)
    {
        var at = Vector3.Zero;
        Animals.Enemy? animal = null;
        bool has = sightings is not null && sightings.NearestTarget(from, out at, out animal);
        if (mark is null) return;
        if (!has)
        {
            MarkAt = TargetBearing = float.NaN;
            Show(mark.Node, false);
            if (distance is not null) Show(distance.Node, false);
            if (leftArrow is not null) Show(leftArrow.Node, false);
            if (rightArrow is not null) Show(rightArrow.Node, false);
            return;
        }
        var d = at - from;
        TargetBearing = Wrap(MathF.Atan2(d.X, d.Z) * Rotations.Rad2Deg);
        float off = Offset(TargetBearing, yaw);
        MarkAt = Math.Clamp(off / HalfSpan, -1f, 1f);
        Show(mark.Node, true);
        string sprite = animal is not null ? AnimalSprite : FinishSprite;
        if (mark.SpriteName != sprite) mark.SpriteName = sprite;
        mark.Node.LocalPosition = new Vector3(MarkAt * HalfWidth, mark.Node.LocalPosition.Y, 0);
        if (distance is not null)
        {
            Show(distance.Node, true);
            distance.Node.LocalPosition = new Vector3(MarkAt * HalfWidth, distance.Node.LocalPosition.Y, 0);
            distance.Text = NumberText.Metres((int)MathF.Round(new Vector2(d.X, d.Z).Length()));
        }
        if (leftArrow is not null) Show(leftArrow.Node, off < -HalfSpan);
        if (rightArrow is not null) Show(rightArrow.Node, off > HalfSpan);
    }

    static void Show(Node n, bool on)
    {
        if (n.Active != on) n.Active = on;
    }

    /// <summary>The turn from <paramref name="yaw"/> to <paramref name="bearing"/>, -180..180 (positive to the right).</summary>
    public static float Offset(float bearing, float yaw)
    {
        float d = (bearing - yaw) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0 ? degrees + 360f : degrees;
    }
}
