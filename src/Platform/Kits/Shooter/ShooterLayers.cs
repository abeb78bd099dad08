namespace IslandHunter.Platform.Kits.Shooter;

/// <summary>
/// The layers the kit keeps for itself: the player's own body and collider (shots and the view's ray pass it),
/// and the first-person view models (drawn by the view-model camera only).
/// </summary>
public static class ShooterLayers
{
    public const int Player = 29;
    public const int ViewModel = 30;

    public const int PlayerMask = 1 << Player;
    public const int ViewModelMask = 1 << ViewModel;

    /// <summary>What shots can hit: every layer but the player's and the view models'.</summary>
    public const int ShotMask = ~(PlayerMask | ViewModelMask);
}
