using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Art;

/// <summary>
/// The island's shared colours and materials; every model takes its vertex colours from here or from its
/// landscape's <see cref="LandscapePalette"/>. Animal coats are kept warm and light (russet with white patches)
/// so they read against every landscape's greens, sands, ash and bark.
/// </summary>
public static class Palette
{
    public static readonly Color WetSand = LandscapePalette.Coast.Ground.WetSand;
    public static readonly Color Sand = LandscapePalette.Coast.Ground.Sand;
    public static readonly Color Grass = LandscapePalette.Coast.Ground.Grass;
    public static readonly Color DarkGrass = LandscapePalette.Coast.Ground.DarkGrass;
    public static readonly Color Rock = Color.FromHex("#8E8579");
    public static readonly Color HighRock = Color.FromHex("#A89E90");
    public static readonly Color Bark = Color.FromHex("#5E4A3A");
    public static readonly Color PalmBark = LandscapePalette.Coast.Bark;
    public static readonly Color Leaf = Color.FromHex("#3F8A44");
    public static readonly Color LeafLight = Color.FromHex("#67A24C");
    public static readonly Color PineLeaf = Color.FromHex("#2A6843");
    public static readonly Color Blossom = Color.FromHex("#E8875A");
    public static readonly Color Wood = Color.FromHex("#9C6B3F");
    public static readonly Color WoodDark = Color.FromHex("#6E4729");
    public static readonly Color WoodGrey = Color.FromHex("#8F8577");
    public static readonly Color Paint = Color.FromHex("#D8553A");
    public static readonly Color Whitewash = Color.FromHex("#EEEAE0");
    public static readonly Color Fur = Color.FromHex("#D27B36");
    public static readonly Color FurLight = Color.FromHex("#F4EBDD");
    public static readonly Color Hoof = Color.FromHex("#2E2420");
    public static readonly Color Antler = Color.FromHex("#E6D8B8");
    public static readonly Color Water = new(0.13f, 0.45f, 0.62f, 0.8f);
    public static readonly Color WaterCrest = new(0.5f, 0.8f, 0.86f, 0.85f);
    public static readonly Color SeaFloor = Color.FromHex("#3E6E72");

    /// <summary>One shared material for everything coloured by its vertices.</summary>
    public static Material VertexLit { get; } = new("vertex lit", Color.White);

    /// <summary>Animals: lit like the rest, with a rim of sky light that lifts them off the ground behind them.</summary>
    public static Material AnimalLit { get; } = new("animal lit", Color.White) { RimLight = 0.7f };

    /// <summary>Obsidian and wet things: a bright glassy edge.</summary>
    public static Material Glassy { get; } = new("glassy", Color.White) { RimLight = 0.9f };

    /// <summary>Lava: unlit, so it glows in shade and at dusk alike; <see cref="LavaGlow"/> makes it breathe.</summary>
    public static Material Lava { get; } = new("lava", Color.White) { Unlit = true };

    /// <summary>The lighthouse's lamp and other lights that shine of themselves.</summary>
    public static Material Lamp { get; } = new("lamp", Color.White) { Unlit = true };
}
