namespace IslandHunter.Platform.Core;

/// <summary>
/// A single-scene load in progress: the builder's steps run one a frame, then the old scene goes and the new one
/// comes alive. It fails (and the old scene stays) when the name is not registered, when the builder throws, or
/// when another load replaces it before it is done.
/// </summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    internal IEnumerator<float>? Steps;
    internal LoadedScene? Building;

    internal void SetProgress(float value) => ReportProgress(value);

    internal void Finish() => Complete();

    /// <summary>Ends the load unfinished: the half-built scene's nodes are removed and the operation fails.</summary>
    internal void Abandon(string why)
    {
        try { Steps?.Dispose(); }
        catch (Exception) { /* a builder's clean-up that throws changes nothing: its scene goes anyway */ }
        Steps = null;
        Building?.Unload();
        Building = null;
        Fail(why);
    }
}
