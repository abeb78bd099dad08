using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Game.Gameplay.Contacts;

/// <summary>
/// A node with a trigger volume of its own that also plays a part: an animal entering it costs the player 1 hit
/// point (each entry, not each moment inside), and reaching the finish with it completes the mission. It keeps no
/// guard of its own: the game manager counts only the first end of a mission.
/// </summary>
public class PlayerProp : Component, ITriggerContacts
{
    public const float EnemyDamage = 1f;

    public void OnTriggerBegin(Collider other)
    {
        string tag = other.Node.Tag;
        if (tag == GameplayPlayer.EnemyTag) Node.FindFirst<FirstPersonPlayer>()?.ApplyDamage(EnemyDamage);
        else if (tag == GameplayPlayer.FinishTag) GameManager.Instance.LevelComplete(GameplayPlayer.FinishDelay);
    }
}
