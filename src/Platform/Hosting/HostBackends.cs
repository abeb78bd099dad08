using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Ads;
using IslandHunter.Platform.Storage;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Platform.Hosting;

/// <summary>
/// What the host hands the engine when it is made: the machine's devices and services. Whatever is left out has
/// a sound stand-in, so a headless run or a test behaves like the desktop without a window, sound card or disk.
/// </summary>
public sealed record HostBackends
{
    /// <summary>Where the game's files live; <see cref="DataFolder.None"/> saves nothing.</summary>
    public DataFolder Folder { get; init; } = DataFolder.None();

    /// <summary>The preferences store; by default the one in <see cref="Folder"/> (in memory when it has no path).</summary>
    public Preferences? Preferences { get; init; }

    /// <summary>The sound device; by default a silent one that keeps time as a device would.</summary>
    public IAudioBackend? Audio { get; init; }

    /// <summary>How wide the window's fonts draw text; by default an approximation.</summary>
    public ITextMeasurer? TextMeasurer { get; init; }

    /// <summary>The window's full-screen switch; none when there is no window.</summary>
    public IWindowModeService? Window { get; init; }

    /// <summary>Opens links with the desktop's handler; without it links are only logged.</summary>
    public IPlatformServices? Platform { get; init; }

    /// <summary>Draws every frame; none when headless.</summary>
    public IRenderHook? Renderer { get; init; }

    /// <summary>
    /// The ad service the game's placements talk to; by default our own house-ad service, so the placements run
    /// in tests. The desktop hands over one with no fill (<see cref="AdService.NoFill"/>) unless asked for the cards.
    /// </summary>
    public AdService? Ads { get; init; }

    /// <summary>A run with no window, sound card or data folder.</summary>
    public static HostBackends Headless { get; } = new();
}
