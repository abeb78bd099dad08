namespace IslandHunter.Desktop.Input;

/// <summary>A source of the left mouse button's edges as they happened, between the window's once-a-frame samples.</summary>
public interface IRawButtonSource
{
    /// <summary>Appends the edges since the last call (true = down), oldest first.</summary>
    void Drain(List<bool> edges);
}
