using IslandHunter.Platform.Input;

namespace IslandHunter.Desktop.Input;

/// <summary>
/// Feeds named keys and buttons to the input state only when the device's own reading changes, so that what
/// something else holds there (a script's <c>key W down</c>, a mouse button pressed by a script) is not undone
/// by a device that simply reports the key up every frame.
/// </summary>
public sealed class DeviceButtons
{
    readonly Dictionary<string, bool> last = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The device reads <paramref name="name"/> as <paramref name="down"/>; passed on only when that differs from its last reading.</summary>
    public void Feed(InputState state, string name, bool down)
    {
        if (last.TryGetValue(name, out bool was) && was == down) return;
        last[name] = down;
        state.SetKey(name, down);
    }

    /// <summary>The device saw <paramref name="name"/> pressed since its last reading (it may be up again already: <see cref="Feed"/> follows with the reading).</summary>
    public void Pressed(InputState state, string name)
    {
        if (last.TryGetValue(name, out bool was) && was) return;
        last[name] = true;
        state.SetKey(name, true);
    }
}
