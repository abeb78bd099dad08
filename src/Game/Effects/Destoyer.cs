using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Game.Effects;

/// <summary>Destroys whatever enters its 2D trigger box (a trigger <see cref="BoxCollider2D"/> on its node).</summary>
public class Destoyer : Component, ITrigger2DContacts
{
    public void OnTriggerBegin2D(BoxCollider2D other)
    {
        Log.Info(other.Name);
        Node.Destroy(other.Node);
    }
}
