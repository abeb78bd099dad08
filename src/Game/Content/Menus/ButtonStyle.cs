namespace IslandHunter.Game.Content.Menus;

/// <summary>
/// The weight a button carries on its panel: the one main action, an ordinary one, a minor or navigation
/// action drawn quietly, or one that throws something away.
/// </summary>
public enum ButtonStyle { Primary, Secondary, Quiet, Danger }
