using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Physics;

/// <summary>
/// The 32 collision layers of one physics world, by name, and which pairs of layers collide (all of them at
/// first). Layer 0 is "Default". A layer mask has bit n set for layer n; <see cref="All"/> takes every layer.
/// </summary>
public sealed class PhysicsLayers
{
    public const int Count = 32;
    public const int All = ~0;
    readonly string?[] names = new string?[Count];
    readonly int[] collidesWith = new int[Count];

    public PhysicsLayers()
    {
        names[0] = "Default";
        Array.Fill(collidesWith, All);
    }

    /// <summary>Gives layer <paramref name="layer"/> (0..31) a name; a name can be given to one layer only.</summary>
    public void Name(int layer, string name)
    {
        Check(layer);
        int existing = IndexOf(name);
        if (existing >= 0 && existing != layer) throw new ArgumentException($"layer name \"{name}\" is already layer {existing}");
        names[layer] = name;
    }

    /// <summary>The layer with this name, or -1 with an error in the log when no layer has it.</summary>
    public int this[string name]
    {
        get
        {
            int i = IndexOf(name);
            if (i < 0) Log.Error($"Physics: no layer is named \"{name}\"");
            return i;
        }
    }

    public string? NameOf(int layer) => layer is >= 0 and < Count ? names[layer] : null;

    /// <summary>The mask of the named layers; unknown names are logged and left out.</summary>
    public int Mask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int i = this[n];
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>Sets whether colliders of the two layers collide and touch (both ways).</summary>
    public void SetCollision(int a, int b, bool collide)
    {
        Check(a); Check(b);
        if (collide) { collidesWith[a] |= 1 << b; collidesWith[b] |= 1 << a; }
        else { collidesWith[a] &= ~(1 << b); collidesWith[b] &= ~(1 << a); }
    }

    public bool Collide(int a, int b) => (collidesWith[a & 31] & (1 << (b & 31))) != 0;

    /// <summary>The mask of the layers that collide with <paramref name="layer"/>.</summary>
    public int CollisionMask(int layer) => collidesWith[layer & 31];

    int IndexOf(string name)
    {
        for (int i = 0; i < Count; i++) if (names[i] == name) return i;
        return -1;
    }

    static void Check(int layer)
    {
        if (layer is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0..31");
    }
}
