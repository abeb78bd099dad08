namespace IslandHunter.Platform.Kits.Shooter;

/// <summary>What the gun in hand is doing: none in hand, coming up, ready to fire, reloading, going down for another.</summary>
public enum GunState { None, Raising, Ready, Reloading, Lowering }
