using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Automation;

/// <summary>
/// Plays an automation script into the frame: its commands run at the very start of each frame, before the
/// devices are read, so what it feeds (keys, clicks, mouse motion) takes effect in the same frame. Idle until
/// <see cref="Play"/> is given a script.
/// </summary>
public sealed class AutomationSystem : IEngineSystem
{
    public ScriptRunner? Script { get; private set; }

    /// <summary>Plays <paramref name="script"/> from the next frame on, in place of any script before it.</summary>
    public void Play(ScriptRunner script) => Script = script;

    void IEngineSystem.BeginFrame(Engine engine) => Script?.Step(engine);
}
