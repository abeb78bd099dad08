namespace IslandHunter.Platform.Core;

/// <summary>
/// The systems of an engine in the order they run at each point of the frame, each with the reason for its
/// place. It is written once, where the engine is made, and fixed from then on: nothing joins the frame later.
/// </summary>
public sealed class FramePlan
{
    readonly List<(IEngineSystem System, string Reason)> entries = new();

    /// <summary>Appends <paramref name="system"/> after the ones already listed; <paramref name="reason"/> says why it runs there.</summary>
    public FramePlan Add(IEngineSystem system, string reason)
    {
        ArgumentNullException.ThrowIfNull(system);
        if (string.IsNullOrWhiteSpace(reason)) throw new ArgumentException($"{system.GetType().Name} needs the reason for its place", nameof(reason));
        foreach (var (s, _) in entries)
            if (s.GetType() == system.GetType()) throw new ArgumentException($"{system.GetType().Name} is in the frame already", nameof(system));
        entries.Add((system, reason));
        return this;
    }

    public IReadOnlyList<(IEngineSystem System, string Reason)> Entries => entries;
}
