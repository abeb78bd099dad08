namespace IslandHunter.Game.Content.Art;

/// <summary>The three landscapes the islands are made of, one per mode.</summary>
public enum Landscape
{
    /// <summary>Wide beaches, palms, dunes, a lighthouse on a cliff.</summary>
    Coast,

    /// <summary>Steep green hills under tall trees and ferns, temple ruins.</summary>
    Jungle,

    /// <summary>A cone of ash and basalt with black beaches, obsidian, and lava that glows.</summary>
    Volcano,
}
