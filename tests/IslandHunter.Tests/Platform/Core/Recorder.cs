/*
 * Notes each lifecycle step as "Id.step" in a journal list, which several recorders can share so
 * that a test sees their common order. The Created and Ticked callbacks let a test run its own
 * code in the middle of a step.
 */
using IslandHunter.Platform.Core;

namespace IslandHunter.Tests.Platform.Core;

/// <summary>A component that writes every step it receives into a shared journal.</summary>
public class Recorder : Component
{
    public List<string> Journal = new();
    public string Id = "r";
    public Action<Recorder>? Ticked;
    public Action<Recorder>? Created;

    void Note(string step) => Journal.Add($"{Id}.{step}");

    protected internal override void OnCreate() { Note("OnCreate"); Created?.Invoke(this); }
    protected internal override void OnActivate() => Note("OnActivate");
    protected internal override void OnDeactivate() => Note("OnDeactivate");
    protected internal override void OnStart() => Note("OnStart");
    protected internal override void PhysicsTick() => Note("PhysicsTick");
    /// <summary>
    /// The note comes before the callback, so the Tick is recorded even if the callback throws, and
    /// entries the callback adds come after it.
    /// </summary>
    protected internal override void Tick() { Note("Tick"); Ticked?.Invoke(this); }
    protected internal override void AfterTick() => Note("AfterTick");
    protected internal override void OnRemove() => Note("OnRemove");

    public void Ping() => Note("Ping");
    public void PingWith(string text) => Note("Ping:" + text);
}
