/*
 * Keeps a count of the colliders inside the pad's trigger and recolours the child mesh's material
 * after each change.
 */
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Labs.PhysicsLab;

/// <summary>A trigger pad that glows while anything stands in it.</summary>
public sealed class LabPad : Component, ITriggerContacts
{
    public Color Idle = new(0.35f, 0.35f, 0.45f);
    public Color Lit = new(1f, 0.85f, 0.2f);
    public int Inside;

    MeshRenderer? look;

    protected override void OnStart()
    {
        look = GetComponentInChildren<MeshRenderer>();
        Show();
    }

    public void OnTriggerBegin(Collider other) { Inside++; Show(); }

    /// <summary>
    /// Clamping at zero stops an unmatched end from making the count negative, which would leave
    /// the pad idle at the next begin.
    /// </summary>
    public void OnTriggerEnd(Collider other) { Inside = Math.Max(0, Inside - 1); Show(); }

    void Show()
    {
        if (look?.Material is { } m) m.Color = Inside > 0 ? Lit : Idle;
    }
}
