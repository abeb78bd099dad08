/*
 * Provides a component that logs the engine's calls as text, so tests can compare their order with
 * a list of strings.
 */
using IslandHunter.Platform.Scene;

namespace IslandHunter.Tests.Platform.Scene;

/// <summary>A component that writes every step it receives into a shared journal.</summary>
public class Recorder : Component
{
    /// <summary>
    /// Give several recorders the same list to see their steps in one order; by default each has
    /// its own.
    /// </summary>
    public List<string> Journal = new();
    public string Id = "r";
    public Action<Recorder>? OnUpdate;
    public Action<Recorder>? OnAwake;

    void Note(string step) => Journal.Add($"{Id}.{step}");

    /// <summary>
    /// The step is noted before the hook runs, so what the hook writes comes after it.
    /// </summary>
    protected internal override void Awake() { Note("Awake"); OnAwake?.Invoke(this); }
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() { Note("Update"); OnUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDestroy() => Note("OnDestroy");

    /// <summary>
    /// Tests reach this by name through Node.Send, so renaming it means changing their strings as
    /// well.
    /// </summary>
    public void Ping() => Note("Ping");
    public void PingWith(string text) => Note("Ping:" + text);
}
