/*
 * Lists three horizontal placements for text.
 */
namespace IslandHunter.Platform.Ui;

/// <summary>
/// Left is zero, so an unset field means Left.
/// </summary>
public enum TextAlign { Left, Center, Right }
