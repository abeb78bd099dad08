using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Art;

/// <summary>
/// The colours of one landscape: its ground by height and slope, the paths trodden across it, and the bark,
/// leaves and stone of its props. Each landscape keeps its own hues so the three read apart at a glance, and
/// none of them is the coat colour of an animal.
/// </summary>
public sealed record LandscapePalette(Landscape Kind, TerrainPalette Ground, Color Path, Color Bark, Color Leaf, Color LeafLight,
    Color LeafDark, Color Stone, Color StoneDark)
{
    public const float WaterLevel = 2f;

    public static readonly LandscapePalette Coast = new(Landscape.Coast,
        new TerrainPalette(Color.FromHex("#A88B60"), Color.FromHex("#D8C293"), Color.FromHex("#86995A"), Color.FromHex("#657F45"),
            Color.FromHex("#8F877A"), Color.FromHex("#A89E8E"), WaterLevel, WaterLevel + 1.6f, 0.3f, 30f) { Variation = Color.FromHex("#A3A062"), VariationStrength = 0.45f },
        Path: Color.FromHex("#CDB586"), Bark: Color.FromHex("#B2A489"), Leaf: Color.FromHex("#4C9147"),
        LeafLight: Color.FromHex("#74AE4F"), LeafDark: Color.FromHex("#2F6B3E"), Stone: Color.FromHex("#A8A094"), StoneDark: Color.FromHex("#7D766C"));

    public static readonly LandscapePalette Jungle = new(Landscape.Jungle,
        new TerrainPalette(Color.FromHex("#8F7957"), Color.FromHex("#C2AA7A"), Color.FromHex("#3D7439"), Color.FromHex("#2B5A31"),
            Color.FromHex("#6B7263"), Color.FromHex("#7C8A6B"), WaterLevel, WaterLevel + 0.9f, 0.42f, 26f)
        { PatchSize = 18f, Variation = Color.FromHex("#5C5A33"), VariationStrength = 0.55f },
        Path: Color.FromHex("#8E7150"), Bark: Color.FromHex("#8C7458"), Leaf: Color.FromHex("#2D6E35"),
        LeafLight: Color.FromHex("#4F9140"), LeafDark: Color.FromHex("#1D4F2C"), Stone: Color.FromHex("#8D8C7B"), StoneDark: Color.FromHex("#5E6656"));

    public static readonly LandscapePalette Volcano = new(Landscape.Volcano,
        new TerrainPalette(Color.FromHex("#2E2A28"), Color.FromHex("#59514B"), Color.FromHex("#57504A"), Color.FromHex("#403A36"),
            Color.FromHex("#35302E"), Color.FromHex("#7A4A3A"), WaterLevel, WaterLevel + 1.2f, 0.3f, 22f)
        { PatchSize = 22f, Variation = Color.FromHex("#6A625A"), VariationStrength = 0.4f, Foam = new Color(0.8f, 0.8f, 0.78f, 0.5f) },
        Path: Color.FromHex("#8E857C"), Bark: Color.FromHex("#2E2926"), Leaf: Color.FromHex("#5E6B3A"),
        LeafLight: Color.FromHex("#7A8246"), LeafDark: Color.FromHex("#3F4A2C"), Stone: Color.FromHex("#5C5552"), StoneDark: Color.FromHex("#3B3532"));

    /// <summary>Lava: the glowing melt, and the dark crust floating on it.</summary>
    public static readonly Color Lava = Color.FromHex("#FF7A1E");
    public static readonly Color LavaHot = Color.FromHex("#FFC247");
    public static readonly Color LavaCrust = Color.FromHex("#3A1C12");

    public static LandscapePalette For(Landscape kind) => kind switch
    {
        Landscape.Jungle => Jungle,
        Landscape.Volcano => Volcano,
        _ => Coast,
    };
}
