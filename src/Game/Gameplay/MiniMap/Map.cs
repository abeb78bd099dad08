using System.Numerics;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Gameplay.MiniMap;

/// <summary>
/// The panel map: one indicator sprite under <see cref="mapArea"/> per animal the spawners register, removed
/// (one per physics step) once its animal is gone. With a player registered the indicators sit where their
/// animals are around the player, at most <see cref="radius"/> from the centre, turned as the animals face,
/// and the area turns with the player's heading. The mission's player is registered as soon as there is one.
/// World and map scales come from the world corners named "min" and "max" and the map corners.
/// </summary>
public class Map : Component
{
    public const float MinZoom = 1f;
    public const float MaxZoom = 50f;

    public Node? minWorld;
    public Node? maxWorld;
    public Node? minMap;
    public Node? maxMap;
    public Node? mapArea;
    public Template? enemyIndicater;
    public float radius = 40f;
    Node? player;
    Node? playerChild;
    readonly List<MapIndicator> indicators = new();
    float v1 = 1f;
    float v2 = 1f;
    public float zoom = 1f;
    bool reportedCorners;
    LoadedScene? cornersScene;

    public IReadOnlyList<MapIndicator> Indicators => indicators;
    public float V1 => v1;
    public float V2 => v2;
    public Node? Player => player;

    protected override void OnStart() => FindCorners();

    /// <summary>The world corners and the scale between world and map; looked up again when a new scene replaced them.</summary>
    void FindCorners()
    {
        cornersScene = Engine.SceneManager.ActiveScene;
        minWorld = Node.FindByName("min");
        maxWorld = Node.FindByName("max");
        if (minWorld is null || maxWorld is null || minMap is null || maxMap is null)
        {
            if (!reportedCorners) Log.Warning("Map: no world corners \"min\" and \"max\" (or map corners) in the scene; one map unit per metre");
            reportedCorners = true;
            v1 = v2 = 1f;
            return;
        }
        float dx = maxWorld.Position.X - minWorld.Position.X, dz = maxWorld.Position.Z - minWorld.Position.Z;
        v1 = dx != 0 ? (maxMap.LocalPosition.X - minMap.LocalPosition.X) / dx : 1f;
        v2 = dz != 0 ? (maxMap.LocalPosition.Y - minMap.LocalPosition.Y) / dz : 1f;
    }

    public void AddEnemy(Node t)
    {
        if (enemyIndicater is null || mapArea is null) return;
        var sprite = enemyIndicater.Spawn(Vector3.Zero, Node.Rotation);
        sprite.Active = true;
        sprite.SetParent(mapArea, true);
        sprite.LocalScale = Vector3.One;
        indicators.Add(new MapIndicator(t, sprite));
    }

    public void ZoomIn()
    {
        if (zoom < MaxZoom) zoom += 1;
    }

    public void ZoomOut()
    {
        if (zoom > MinZoom) zoom -= 1;
    }

    /// <summary>Registers the node whose place the indicators are shown around and whose heading turns the map.</summary>
    public void AddPlayer(Node t)
    {
        player = t;
        playerChild = t;
    }

    /// <summary>Takes the first indicator of <paramref name="t"/> (the same node) off the map.</summary>
    public void RemoveEnemy(Node t)
    {
        for (int i = 0; i < indicators.Count; i++)
        {
            if (indicators[i].target != t) continue;
            Node.Destroy(indicators[i].sprite);
            indicators.RemoveAt(i);
            return;
        }
    }

    protected override void PhysicsTick()
    {
        RemoveOneGone();
        if (player is not { IsAlive: true } && GameStartManager.Player is { IsAlive: true } mission) AddPlayer(mission);
        if (player is not { IsAlive: true } || playerChild is not { IsAlive: true }) return;
        if (cornersScene != Engine.SceneManager.ActiveScene) FindCorners();
        PlaceIndicators(player.Position);
        if (mapArea is not null) mapArea.LocalEulerAngles = new Vector3(0, 0, playerChild.EulerAngles.Y);
    }

    void RemoveOneGone()
    {
        for (int i = 0; i < indicators.Count; i++)
        {
            if (indicators[i].target.IsAlive) continue;
            Node.Destroy(indicators[i].sprite);
            indicators.RemoveAt(i);
            return;
        }
    }

    void PlaceIndicators(Vector3 from)
    {
        var centre = mapArea?.LocalPosition ?? Vector3.Zero;
        for (int i = 0; i < indicators.Count; i++)
        {
            var (target, sprite) = indicators[i];
            if (!target.IsAlive || !sprite.IsAlive) continue;
            var at = target.Position;
            var p = new Vector3(v1 * (at.X - from.X) * zoom, zoom * v2 * (at.Z - from.Z), 0);
            var off = p - centre;
            float d = off.Length();
            if (d > radius) p = centre + off / d * radius;
            sprite.LocalPosition = p;
            sprite.LocalEulerAngles = new Vector3(0, 0, -target.EulerAngles.Y);
        }
    }
}
