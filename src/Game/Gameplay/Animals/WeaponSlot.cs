using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Gameplay.Animals;

/// <summary>A record of the renderers that make up one weapon's model.</summary>
public class WeaponSlot
{
    public List<MeshRenderer> models = new();
}
