using IslandHunter.Game.Menus;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Gameplay.Contacts;

/// <summary>
/// The contact rules of the mission's player: a "Finish" trigger completes the mission, a "danger" fails it
/// (the first of those two is final for this player), a live animal ("Enemy") coming into touch costs 25 hit
/// points, and a "pickup" is collected with a firework and counted as a kill; the pickup and the danger are heard. The body's touches come from a
/// trigger around the player's capsule (an animal walking into a player who stands still is a touch too), from
/// physics collisions and, for dangers, from the player's own walking into them.
/// </summary>
public class GameplayPlayer : Component, ITriggerContacts, ICollisionContacts, IControllerContacts
{
    public const string FinishTag = "Finish";
    public const string DangerTag = "danger";
    public const string EnemyTag = "Enemy";
    public const string PickupTag = "pickup";
    public const float FinishDelay = 1.5f;
    public const float DangerDelay = 2f;
    public const float EnemyDamage = 25f;
    public const float FireworkSeconds = 3f;

    public Node? Audio;
    public AudioClip? pickupSound;
    public AudioClip? dangerSound;
    bool isLevelFinish;
    public MeshRenderer[] MeshMaterials = Array.Empty<MeshRenderer>();
    public Template? fireWorks;

    /// <summary>True once this player has reported the finish or a danger.</summary>
    public bool IsLevelFinish => isLevelFinish;

    public void OnTriggerBegin(Collider other)
    {
        if (other.IsTrigger)
        {
            if (other.Node.Tag == FinishTag) Finish();
            return;
        }
        Touched(other);
    }

    public void OnCollide(Contact contact) => Touched(contact.Collider);

    public void OnControllerHit(ControllerHit hit)
    {
        if (hit.Collider.IsAlive && hit.Node.Tag == DangerTag) Danger();
    }

    void Touched(Collider other)
    {
        if (!other.IsAlive) return;
        switch (other.Node.Tag)
        {
            case DangerTag: Danger(); break;
            // A carcass keeps its tag; only a living animal's body hurts.
            case EnemyTag when other is CharacterController { DetectCollisions: true }: GetComponent<FirstPersonPlayer>()?.ApplyDamage(EnemyDamage); break;
            case PickupTag: Collect(other.Node); break;
        }
    }

    void Finish()
    {
        if (isLevelFinish) return;
        isLevelFinish = true;
        GameManager.Instance.LevelComplete(FinishDelay);
    }

    void Danger()
    {
        if (isLevelFinish) return;
        isLevelFinish = true;
        GetComponent<AudioSource>()?.PlayOneShot(dangerSound);
        GameManager.Instance.LevelFail(DangerDelay);
    }

    void Collect(Node pickup)
    {
        if (fireWorks is not null) Node.Destroy(fireWorks.Spawn(pickup.Position, Node.Rotation), FireworkSeconds);
        Node.Destroy(pickup);
        GetComponent<AudioSource>()?.PlayOneShot(pickupSound);
        if (AllMenus.HasInstance && AllMenus.Instance.gameplayui is { IsAlive: true } hud) hud.GetComponent<GameplayData>()?.AnimalDead();
    }

    /// <summary>The sound manager's word that game sounds pause; the player on foot has nothing to pause.</summary>
    public void PauseVehicleSound() { }

    public void ResumeVehicleSound() { }
}
