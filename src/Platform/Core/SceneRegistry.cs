namespace IslandHunter.Platform.Core;

/// <summary>
/// The scenes the engine can load, by name. A builder creates the scene's nodes; a stepped builder yields its
/// progress (0..1) between chunks of work so that a load spreads over several frames.
/// </summary>
public sealed class SceneRegistry
{
    readonly Dictionary<string, Func<LoadedScene, IEnumerable<float>>> builders = new(StringComparer.Ordinal);

    public void Register(string name, Action<LoadedScene> build) =>
        builders[name] = scene => Once(build, scene);

    public void RegisterStepped(string name, Func<LoadedScene, IEnumerable<float>> build) => builders[name] = build;

    public bool Contains(string name) => builders.ContainsKey(name);

    public IEnumerable<string> Names => builders.Keys;

    internal Func<LoadedScene, IEnumerable<float>>? Get(string name) => builders.GetValueOrDefault(name);

    static IEnumerable<float> Once(Action<LoadedScene> build, LoadedScene scene)
    {
        build(scene);
        yield return 1f;
    }
}
