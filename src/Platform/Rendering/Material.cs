using System.Numerics;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Platform.Rendering;

/// <summary>
/// Surface settings of a mesh: main colour (multiplied with vertex colours and the texture), main texture with
/// offset and tiling, and whether it is transparent. Shared by every renderer that lists it, unless a renderer
/// makes its own instance (see <see cref="MeshRenderer.Materials"/>).
/// </summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; set; }
    public Color Color { get; set; }
    public Texture? MainTexture { get; set; }
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    /// <summary>Drawn after opaque things, back to front, blended by alpha.</summary>
    public bool Transparent { get; set; }
    /// <summary>Not lit by the sun (sky, water glints, UI-like world sprites).</summary>
    public bool Unlit { get; set; }
    /// <summary>
    /// A bright edge, in the sky's light, where the surface turns away from the eye: 0 none, 1 strong. It lifts a
    /// figure (an animal) off a background of its own colour.
    /// </summary>
    public float RimLight { get; set; }
    /// <summary>
    /// How much of the horizon's colour (the sky's and the sun's haze in that direction) the surface takes where the
    /// eye looks across it rather than down on it, as water mirrors the sky: 0 none, 1 all at a grazing look.
    /// </summary>
    public float SkyReflection { get; set; }

    public Material Clone() => (Material)MemberwiseClone();

    public override string ToString() => Name;
}
