using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Audio;

/// <summary>
/// The engine's audio: the host's device, or a silent backend on the engine's clock when it has none (headless,
/// no sound card). The device's upkeep (streams, finished one-shots) runs at the end of every frame.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    IAudioBackend? backend;

    /// <param name="backend">The host's device; null gives a silent backend that keeps time as a device would.</param>
    public AudioSystem(IAudioBackend? backend = null) => this.backend = backend;

    public IAudioBackend Backend => backend!;

    /// <summary>The audio of the current engine.</summary>
    public static AudioSystem Current => Engine.Current.System<AudioSystem>();

    void IEngineSystem.Attach(Engine engine) => backend ??= new SilentAudioBackend(() => engine.Clock.RealTimeExact);

    void IEngineSystem.EndFrame(Engine engine) => backend!.Update();
}
