namespace IslandHunter.Platform.Ui;

/// <summary>The mouse pointer's shape that the UI asks the desktop for.</summary>
public enum PointerCursor
{
    Arrow,
    /// <summary>Over something that can be pressed: a button, a toggle, a slider.</summary>
    Hand,
}
