using System.Numerics;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Gameplay.MiniMap;

/// <summary>
/// One piece of the mini-map that follows something from above: the map camera (<see cref="isCamera"/>) and the
/// player's icon (<see cref="isPlayer"/>) follow the mission's player and turn with it; a target icon follows
/// the first node tagged <see cref="TargetTag"/> but stays inside the map camera's view, so that a far target
/// shows at the map's edge in its direction. Each keeps its own height. Targets are found 2 s after each
/// activation (and again while there is none); until then the map camera is off and the map stays blank.
/// </summary>
public class MapHandler : Component
{
    public const float FindDelay = 2f;
    public const float EdgeMin = 0.05f;
    public const float EdgeMax = 0.95f;

    public bool isCamera;
    public bool isPlayer;
    public Node? target;
    public Camera? mapCamera;
    public string TargetTag = "";

    /// <summary>
    /// The map camera draws one frame in this many (1: every frame): the map moves slowly, and its picture,
    /// kept between draws, is a large part of a frame's cost.
    /// </summary>
    public int drawEvery = 1;

    bool found;
    int frame;
    Camera? ownCamera;

    protected override void OnActivate()
    {
        if (isCamera)
        {
            found = false;
            ownCamera = GetComponent<Camera>();
            if (ownCamera is not null) ownCamera.Enabled = false;
            CallLater(nameof(FindTargets), FindDelay);
        }
        else if (isPlayer) CallLater(nameof(FindTargets), FindDelay);
        else CallLater(nameof(SetTargetIndicator), FindDelay);
    }

    /// <summary>
    /// The mission's player, or (before the mission has started: a gameplay scene is built under the loading
    /// screen, which may stay up longer than the delay) the scene's node tagged "Player"; looked for again after
    /// the same delay while there is none.
    /// </summary>
    public void FindTargets()
    {
        target = GameStartManager.Player is { IsAlive: true } player ? player : Node.FindByTag(GameStartManager.PlayerTag);
        if (target is null) CallLater(nameof(FindTargets), FindDelay);
        if (isCamera && ownCamera is not null) ownCamera.Enabled = found = true;
    }

    public void SetTargetIndicator() => target = Node.FindByTag(TargetTag);

    protected override void AfterTick()
    {
        if (found && drawEvery > 1 && ownCamera is not null) ownCamera.Enabled = frame++ % drawEvery == 0;
        if (target is not { IsAlive: true } t) return;
        var p = t.Position;
        var above = new Vector3(p.X, Node.Position.Y, p.Z);
        if (isCamera || isPlayer)
        {
            Node.Position = above;
            Node.LocalEulerAngles = new Vector3(90, t.LocalEulerAngles.Y, 0);
            return;
        }
        if (mapCamera is not { IsAlive: true } cam) return;
        var v = cam.WorldToViewportPoint(above);
        v.X = Math.Clamp(v.X, EdgeMin, EdgeMax);
        v.Y = Math.Clamp(v.Y, EdgeMin, EdgeMax);
        Node.Position = cam.ViewportToWorldPoint(v);
    }
}
