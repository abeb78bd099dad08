using System.Numerics;
using IslandHunter.Game.Gameplay.MiniMap;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;
using Random = IslandHunter.Platform.Core.Random;

namespace IslandHunter.Game.Gameplay.Spawner;

/// <summary>
/// Makes animals in its area while the player is near: one every <see cref="TimeSpawn"/> seconds (strictly
/// more apart), at a random ground point of the area, up to <see cref="MaxObject"/> in all (the dead still
/// count), each registered on the game manager's mini-map. The area is the node's scale: x is the width and
/// the activation radius, z the depth. When the mini-map node is gone the animal is still made but not
/// registered, and the next animal is of the same kind. An animal is never made where the player's camera would
/// see it appear: a spot in view and not hidden by anything is drawn again (a few times a frame), and when
/// every draw is in view the animal waits for a later frame. It starts calm, knowing nothing of what was heard
/// before it came.
/// </summary>
public class EnemySpawner : Component
{
    public const float GroundRay = 1000f;

    /// <summary>Spots drawn in one frame before the animal waits for a later one, when each would be seen.</summary>
    public const int ViewTries = 8;

    /// <summary>How far past the edges of the view a spot still counts as seen (a share of the view), so that no body pokes in.</summary>
    const float ViewMargin = 0.12f;

    /// <summary>Height over the spot at which the camera is checked to see it: an animal's middle.</summary>
    const float SeenHeight = 0.7f;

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
        if (!HiddenSpot(out var point)) return;
        timetemp = Time.TimeSinceStart;
        var animal = template.Spawn(point, Quaternion.Identity);
        spawnList.Add(animal);
        if (!MapNode(out var map)) return;
        map?.AddEnemy(animal);
        indexSpawn = Random.Range(0, Objectman.Length);
    }

    /// <summary>A ground point of the area that the player's camera does not see; false when every draw of this frame is seen.</summary>
    bool HiddenSpot(out Vector3 point)
    {
        var scale = Node.LocalScale;
        int ax = (int)(scale.X / 2), az = (int)(scale.Z / 2);
        var eye = Camera.Main;
        for (int i = 0; i < ViewTries; i++)
        {
            var offset = new Vector3(Random.Range(-ax, ax), 0, Random.Range(-az, az));
            point = Node.Position + offset;
            if (Physics.RayCast(point, -Vector3.UnitY, out var hit, GroundRay)) point = hit.Point;
            if (eye is null || !Seen(eye, point + new Vector3(0, SeenHeight, 0))) return true;
        }
        point = default;
        return false;
    }

    /// <summary>Inside the camera's view (with a margin) and its drawing distance, with nothing solid between.</summary>
    static bool Seen(Camera eye, Vector3 at)
    {
        var v = eye.WorldToViewportPoint(at);
        if (v.Z <= 0 || v.Z > eye.FarClipPlane) return false;
        if (v.X < -ViewMargin || v.X > 1 + ViewMargin || v.Y < -ViewMargin || v.Y > 1 + ViewMargin) return false;
        var from = eye.Node.Position;
        var to = at - from;
        float d = to.Length();
        return d < 1f || !Physics.RayCast(from, to, d - 0.5f, ShooterLayers.ShotMask);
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
