using IslandHunter.Platform.Geometry;

namespace IslandHunter.Game.Content.Menus;

/// <summary>The menus' warm palette and type sizes (design pixels at 1280x720).</summary>
public static class MenuTheme
{
    public static readonly Color Backdrop = new(0.14f, 0.08f, 0.04f, 0.90f);
    public static readonly Color Dim = new(0.05f, 0.03f, 0.02f, 0.70f);
    public static readonly Color Sand = new(0.97f, 0.88f, 0.66f, 1f);
    public static readonly Color Cream = new(1f, 0.96f, 0.88f, 1f);
    public static readonly Color Ink = new(0.24f, 0.13f, 0.05f, 1f);
    public static readonly Color Sunset = new(0.94f, 0.50f, 0.16f, 1f);
    public static readonly Color Ember = new(0.78f, 0.28f, 0.12f, 1f);
    public static readonly Color Palm = new(0.33f, 0.58f, 0.24f, 1f);
    public static readonly Color Gold = new(1f, 0.80f, 0.22f, 1f);
    public static readonly Color BarBack = new(0.35f, 0.22f, 0.12f, 1f);
    /// <summary>The one main action of a panel: a bright green that stands out from the warm palette.</summary>
    public static readonly Color Go = new(0.26f, 0.66f, 0.24f, 1f);
    /// <summary>Minor actions and navigation: a brown plate, a little see-through, with a cream glyph.</summary>
    public static readonly Color Quiet = new(0.40f, 0.26f, 0.15f, 0.94f);
    /// <summary>Overlay panels hide what is under them.</summary>
    public static readonly Color Overlay = new(0.13f, 0.08f, 0.05f, 1f);

    public const float Title = 48;
    public const float Heading = 40;
    public const float Body = 26;
    public const float Small = 22;

    /// <summary>The header band (back, title, assets) and the bottom bar (the panel's actions), in design pixels.</summary>
    public const float HeaderHeight = 92;
    public const float FooterHeight = 104;

    /// <summary>Space between a panel's content and the window's edges.</summary>
    public const float Margin = 32;
}
