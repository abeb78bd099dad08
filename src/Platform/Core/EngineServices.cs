namespace IslandHunter.Platform.Core;

/// <summary>
/// Per-engine objects that take no part in the frame: the host's services handed over when the engine is made
/// (the window's full-screen switch) and registries of the layers above (the game's roster of animals), made
/// on first use. They go with the engine.
/// </summary>
public sealed class EngineServices
{
    readonly Dictionary<Type, object> services = new();

    /// <summary>Registers <paramref name="service"/> as the engine's <typeparamref name="T"/>; one of each type.</summary>
    public void Add<T>(T service) where T : class
    {
        if (!services.TryAdd(typeof(T), service)) throw new InvalidOperationException($"the engine has a {typeof(T).Name} already");
    }

    public T? Find<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The engine's <typeparamref name="T"/>, made now if it has none.</summary>
    public T Get<T>() where T : class, new()
    {
        if (services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = new T();
        services[typeof(T)] = made;
        return made;
    }
}
