using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.MiniMap;

/// <summary>One animal on the panel map: what it tracks and the sprite that shows it.</summary>
public sealed record MapIndicator(Node target, Node sprite);
