/*
 * Builds the node tree for the firework template: a root with the burst component, a child node
 * for each spark, and a sound set to play on creation. The burst gets its spark array empty, and
 * the loop in the build method then fills it slot by slot.
 */
using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Content.Sounds;
using IslandHunter.Game.Effects;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Levels;

/// <summary>The firework shown where a pickup was collected: a burst of bright sparks and its bang.</summary>
public static class Fireworks
{
    public const int Sparks = 18;

    static readonly Color[] Colours = { Color.FromHex("#FFD34A"), Color.FromHex("#FF6B3C"), Color.FromHex("#7FE0FF"), Color.FromHex("#B6FF6A") };
    /// <summary>
    /// Null until the first build, then kept and shared by later fireworks, one mesh per colour.
    /// </summary>
    static Mesh[]? sparkMeshes;

    public static readonly Template Template = new("firework", Build);

    static Node Build()
    {
        sparkMeshes ??= Array.ConvertAll(Colours, c => Primitives.Sphere(0.09f, c, 3, "spark"));
        var root = new Node("Firework");
        var burst = root.AddComponent(new FireworkBurst { Sparks = new Node[Sparks] });
        for (int i = 0; i < Sparks; i++)
        {
            var spark = new Node("Spark");
            spark.SetParent(root, false);
            // The index wraps round the four colours: of 18 sparks, the first two colours get five
            // each and the others four.
            spark.AddComponent(new MeshRenderer { Mesh = sparkMeshes[i % sparkMeshes.Length], SharedMaterials = new[] { Palette.Lamp } });
            burst.Sparks[i] = spark;
        }
        var audio = root.AddComponent<AudioSource>();
        audio.Clip = GameSounds.Firework;
        audio.PlayOnCreate = true;
        return root;
    }
}
