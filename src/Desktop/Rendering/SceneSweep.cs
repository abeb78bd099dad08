namespace IslandHunter.Desktop.Rendering;

/// <summary>
/// When the GPU copies of a scene that went may be unloaded: <see cref="DelayFrames"/> frames after the loaded
/// scene changed, whatever no frame has drawn since the change belongs to no scene on show.
/// </summary>
internal struct SceneSweep
{
    /// <summary>Half a second at 60 frames a second: what the new scene and the menus over it show has been drawn by then.</summary>
    public const int DelayFrames = 30;

    object? scene;
    int changedAt;
    int dueAt;

    /// <summary>The frame since which unused copies may go, when a sweep is due at <paramref name="frame"/>; else -1.</summary>
    public int Due(object? loadedScene, int frame)
    {
        if (!ReferenceEquals(loadedScene, scene))
        {
            scene = loadedScene;
            changedAt = frame;
            dueAt = frame + DelayFrames;
        }
        return frame == dueAt ? changedAt : -1;
    }
}
