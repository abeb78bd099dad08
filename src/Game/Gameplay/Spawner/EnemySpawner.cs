using System.Numerics;
using IslandHunter.Game.Gameplay.MiniMap;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;
using Random = IslandHunter.Platform.Core.Random;

namespace IslandHunter.Game.Gameplay.Spawner;

/// <summary>
/// Makes animals in its area while the player is near: one every <see cref="TimeSpawn"/> seconds (strictly
/// more apart), at a random ground point of the area, up to <see cref="MaxObject"/> in all (the dead still
/// count), each registered on the game manager's mini-map. The area is the node's scale: x is the width and
/// the activation radius, z the depth. When the mini-map node is gone the animal is still made but not
/// registered, and the next animal is of the same kind.
/// </summary>
public class EnemySpawner : Component
{
    public const float GroundRay = 1000f;

    public Template?[] Objectman = Array.Empty<Template?>();
    public float TimeSpawn = 3f;
    public int MaxObject = 10;
    public string PlayerTag = "Player";
    public bool PlayerEnter = true;
    public float timetemp;
    public int indexSpawn;
    public List<Node> spawnList = new();
    public bool OnActive;
    public int ObjectsNumber;

    readonly List<Node> tagged = new();

    protected override void OnStart()
    {
        indexSpawn = Random.Range(0, Objectman.Length);
        timetemp = Time.TimeSinceStart;
    }

    protected override void Tick()
    {
        OnActive = !PlayerEnter || PlayerNear();
        if (OnActive) TrySpawn();
    }

    bool PlayerNear()
    {
        float reach = Node.LocalScale.X;
        var here = Node.Position;
        int n = Node.FindAllByTag(PlayerTag, tagged);
        bool near = false;
        for (int i = 0; i < n && !near; i++) near = Vector3.Distance(tagged[i].Position, here) < reach;
        tagged.Clear();
        return near;
    }

    void TrySpawn()
    {
        ObjectsNumber = spawnList.Count;
        if (indexSpawn < 0 || indexSpawn >= Objectman.Length || Objectman[indexSpawn] is not { } template) return;
        if (ObjectsNumber >= MaxObject || !(Time.TimeSinceStart > timetemp + TimeSpawn)) return;
        timetemp = Time.TimeSinceStart;
        var scale = Node.LocalScale;
        int ax = (int)(scale.X / 2), az = (int)(scale.Z / 2);
        var offset = new Vector3(Random.Range(-ax, ax), 0, Random.Range(-az, az));
        var point = Node.Position + offset;
        if (Physics.RayCast(point, -Vector3.UnitY, out var hit, GroundRay)) point = hit.Point;
        var animal = template.Spawn(point, Quaternion.Identity);
        spawnList.Add(animal);
        if (!MapNode(out var map)) return;
        map?.AddEnemy(animal);
        indexSpawn = Random.Range(0, Objectman.Length);
    }

    /// <summary>False when the game manager's mini-map node is gone; the map component may still be missing on a live node.</summary>
    static bool MapNode(out Map? map)
    {
        map = null;
        var manager = GameManager.HasInstance ? GameManager.Instance : Node.FindFirst<GameManager>();
        if (manager?.map is not { IsAlive: true } node) return false;
        map = node.GetComponent<Map>();
        return true;
    }
}
