using System.Numerics;

namespace IslandHunter.Platform.Core;

/// <summary>
/// A component that moves its own node within what the node may not pass through (a character controller).
/// Whatever else moves such a node by an offset, such as a clip's root motion, goes through it.
/// </summary>
public interface INodeMover
{
    /// <summary>Moves the node by <paramref name="worldOffset"/>, in world units, as far as it may go.</summary>
    void MoveBy(Vector3 worldOffset);
}
