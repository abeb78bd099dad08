using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Art;

/// <summary>The island's warm, sunny colours; every model takes its vertex colours from here.</summary>
public static class Palette
{
    public static readonly Color WetSand = Color.FromHex("#C9A46A");
    public static readonly Color Sand = Color.FromHex("#EBCF8F");
    public static readonly Color Grass = Color.FromHex("#7DB144");
    public static readonly Color DarkGrass = Color.FromHex("#5E9A3A");
    public static readonly Color Rock = Color.FromHex("#8E8478");
    public static readonly Color HighRock = Color.FromHex("#A79C8C");
    public static readonly Color Bark = Color.FromHex("#7A5534");
    public static readonly Color PalmBark = Color.FromHex("#A07A4E");
    public static readonly Color Leaf = Color.FromHex("#4E9A3C");
    public static readonly Color LeafLight = Color.FromHex("#78B84A");
    public static readonly Color PineLeaf = Color.FromHex("#2F7A46");
    public static readonly Color Blossom = Color.FromHex("#E8875A");
    public static readonly Color Wood = Color.FromHex("#9C6B3F");
    public static readonly Color WoodDark = Color.FromHex("#6E4729");
    public static readonly Color Paint = Color.FromHex("#D8553A");
    public static readonly Color Fur = Color.FromHex("#B8783F");
    public static readonly Color FurLight = Color.FromHex("#E8C99A");
    public static readonly Color Hoof = Color.FromHex("#4A3526");
    public static readonly Color Antler = Color.FromHex("#D9C7A0");
    public static readonly Color Water = new(0.13f, 0.45f, 0.62f, 0.8f);
    public static readonly Color WaterCrest = new(0.5f, 0.8f, 0.86f, 0.85f);

    /// <summary>One shared material for everything coloured by its vertices.</summary>
    public static Material VertexLit { get; } = new("vertex lit", Color.White);
}
