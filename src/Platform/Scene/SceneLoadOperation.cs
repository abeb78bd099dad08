using IslandHunter.Platform.Timing;

namespace IslandHunter.Platform.Scene;

/// <summary>A single-scene load in progress: the builder's steps run one a frame, then the old scene goes and the new one comes alive.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    internal IEnumerator<float>? Steps;
    internal LoadedScene? Building;

    internal void SetProgress(float value) => ReportProgress(value);

    internal void Finish() => Complete();
}
