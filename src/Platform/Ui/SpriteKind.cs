namespace IslandHunter.Platform.Ui;

/// <summary>How a sprite fills its rectangle: stretched, nine-sliced (corners kept), or filled up to an amount.</summary>
public enum SpriteKind { Simple, Sliced, Filled }
