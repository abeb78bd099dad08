using System.Numerics;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Gameplay.MiniMap;

/// <summary>
/// What the mini-map shows: the window of the island's picture (<see cref="MapPicture"/>) around the player, as
/// wide as the map's zoom makes it and turned so that the player's heading is up, and over it a sprite for each
/// <see cref="MapBlip"/> inside that window (the ones that keep in view at its edge). It follows the mission's
/// player, or before the mission starts (a gameplay scene is built under the loading screen) the scene's node
/// tagged "Player", looked for every <see cref="FindDelay"/> seconds while there is none; as it starts following,
/// the picture takes in what the level has switched on (its props, its bridges). It is blank for the first
/// <see cref="FindDelay"/> seconds after each activation, and while it follows nothing.
/// </summary>
public sealed class MapView : Component
{
    public const float FindDelay = 2f;
    public const float MinIconPixels = 11f;

    /// <summary>How far from the middle a kept-in-view icon may go, as a share of the view's width.</summary>
    public const float EdgeReach = 0.45f;

    public Map? map;
    public RawImage? picture;

    /// <summary>The island's picture the <see cref="picture"/> shows, painted over with a level's own scenery as the map starts following.</summary>
    public MapPicture? island;

    /// <summary>The node the icons' sprites are made under (not turned: the view turns them itself).</summary>
    public Node? icons;

    /// <summary>Width of the view in map units.</summary>
    public float viewUnits = 160f;

    /// <summary>The world's x and z the picture's first column and last row start at, and the other corner.</summary>
    public Vector2 pictureMin, pictureMax;

    readonly List<Sprite> sprites = new();
    Node? followed;
    float shownFrom, lookAgainAt;

    /// <summary>The node the map is centred on and turned with, or null while there is none.</summary>
    public Node? Followed => followed;

    /// <summary>The sprites of the icons shown now (the first <see cref="Shown"/> of them).</summary>
    public IReadOnlyList<Sprite> IconSprites => sprites;

    public int Shown { get; private set; }

    /// <summary>Map units per metre at the zoom of now.</summary>
    public float Scale => map is null ? 1f : map.V1 * map.zoom;

    protected override void OnActivate()
    {
        shownFrom = Time.TimeSinceStart + FindDelay;
        followed = null;
    }

    protected override void AfterTick()
    {
        var was = followed;
        followed = Follow();
        if (was is null && followed is not null) island?.ShowSwitchedOn();
        if (picture is not null) picture.Enabled = followed is not null && picture.Texture is not null;
        if (followed is null) { Hide(0); return; }
        var at = followed.Position;
        float yaw = followed.EulerAngles.Y;
        float across = viewUnits / MathF.Max(1e-4f, Scale);
        if (picture is not null)
        {
            var span = pictureMax - pictureMin;
            picture.UvCenter = new Vector2((at.X - pictureMin.X) / span.X, 1f - (at.Z - pictureMin.Y) / span.Y);
            picture.UvSize = new Vector2(across / span.X, across / span.Y);
            picture.UvRotation = yaw;
        }
        PlaceIcons(at, yaw);
    }

    Node? Follow()
    {
        if (Time.TimeSinceStart < shownFrom) return null;
        if (map?.Player is { IsAlive: true } registered) return registered;
        if (GameStartManager.Player is { IsAlive: true } mission) return mission;
        if (followed is { IsAlive: true }) return followed;
        if (Time.TimeSinceStart < lookAgainAt) return null;
        lookAgainAt = Time.TimeSinceStart + FindDelay;
        return Node.FindByTag(GameStartManager.PlayerTag);
    }

    /// <summary>Where on the map (map units from its middle, y up) a world point shows, seen from <paramref name="from"/> facing <paramref name="yaw"/>.</summary>
    public Vector2 ToMap(Vector3 point, Vector3 from, float yaw)
    {
        float a = yaw * Rotations.Deg2Rad, s = MathF.Sin(a), c = MathF.Cos(a);
        float dx = point.X - from.X, dz = point.Z - from.Z;
        return new Vector2(dx * c - dz * s, dx * s + dz * c) * Scale;
    }

    void PlaceIcons(Vector3 from, float yaw)
    {
        var blips = MapBlips.Of(Engine).All;
        float half = viewUnits / 2, reach = viewUnits * EdgeReach;
        int n = 0;
        for (int i = 0; i < blips.Count; i++)
        {
            var blip = blips[i];
            if (!blip.Node.ActiveInTree || blip.SpriteName.Length == 0) continue;
            var p = ToMap(blip.Node.Position, from, yaw);
            float size = MathF.Max(MinIconPixels, blip.Size * Scale);
            if (blip.KeepInView) p = Vector2.Clamp(p, new Vector2(-reach), new Vector2(reach));
            else if (MathF.Abs(p.X) > half - size * 0.35f || MathF.Abs(p.Y) > half - size * 0.35f) continue;
            var sprite = SpriteAt(n++);
            sprite.SpriteName = blip.SpriteName;
            sprite.Color = blip.Tint;
            sprite.Width = sprite.Height = size;
            sprite.Node.LocalPosition = new Vector3(p, 0);
            sprite.Node.LocalEulerAngles = new Vector3(0, 0, blip.Turns ? yaw - blip.Node.EulerAngles.Y : 0);
        }
        Hide(n);
    }

    Sprite SpriteAt(int i)
    {
        if (i == sprites.Count)
        {
            var node = new Node("Icon" + i);
            node.SetParent(icons ?? Node, false);
            sprites.Add(node.AddComponent(new Sprite { Width = MinIconPixels, Height = MinIconPixels }));
        }
        if (!sprites[i].Node.Active) sprites[i].Node.Active = true;
        return sprites[i];
    }

    void Hide(int from)
    {
        Shown = from;
        for (int i = from; i < sprites.Count; i++)
            if (sprites[i].Node.Active) sprites[i].Node.Active = false;
    }
}
