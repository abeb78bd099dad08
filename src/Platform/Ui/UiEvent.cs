using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Ui;

/// <summary>A handler bound by name: the method <see cref="Method"/> of the component <see cref="Target"/>, as designers wire buttons.</summary>
public readonly record struct UiEvent(Component Target, string Method)
{
    /// <summary>Calls the handler (with <paramref name="argument"/> when its method takes one); a dead target is skipped.</summary>
    public void Invoke(object? argument = null)
    {
        if (!Target.IsAlive) return;
        if (!MethodCache.TryInvoke(Target, Method, argument))
            Core.Log.Error($"UI handler {Method} not found on {Target.GetType().Name}");
    }
}
