namespace IslandHunter.Platform.Rendering;

/// <summary>
/// Node layers with a fixed meaning for cameras (28; the shooter kit keeps 29 and 30). <see cref="MapOnly"/> holds what only a map camera shows (the
/// icons over the player and the targets): a camera leaves it out unless its <see cref="Camera.CullingMask"/> names
/// it, and every camera starts with <see cref="DefaultMask"/>.
/// </summary>
public static class RenderLayers
{
    public const int MapOnly = 28;

    /// <summary>Every layer but <see cref="MapOnly"/>.</summary>
    public const int DefaultMask = ~(1 << MapOnly);

    /// <summary>Every layer, <see cref="MapOnly"/> included: what a map camera draws.</summary>
    public const int Everything = ~0;
}
