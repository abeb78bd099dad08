using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Core;

/// <summary>
/// A scene singleton: one registered instance per type for the whole program, reached through
/// <see cref="Instance"/>, which finds or creates it. Its node is persistent; a second copy (a menu scene
/// loaded again) destroys its own node in its creation step.
/// </summary>
public abstract class SingeltonBase<T> : Component where T : SingeltonBase<T>, new()
{
    static T? _instance;

    /// <summary>
    /// The registered instance: when the slot is empty (never set, or its node destroyed) the loaded scenes are
    /// searched for an active T; when there is none, a hidden node is made with a new T carrying only its
    /// constructor defaults. Never null.
    /// </summary>
    public static T Instance
    {
        get
        {
            if (_instance is not { IsAlive: true }) _instance = Node.FindFirst<T>();
            if (_instance is not { IsAlive: true })
            {
                var node = Node.CreateHidden(typeof(T).Name);
                _instance = node.AddComponent<T>();
            }
            return _instance;
        }
    }

    /// <summary>True when a live instance is registered (without finding or creating one).</summary>
    public static bool HasInstance => _instance is { IsAlive: true };

    /// <summary>True for the registered instance (also in its removal step), false for a duplicate.</summary>
    protected bool IsRegisteredInstance => ReferenceEquals(_instance, this);

    /// <summary>
    /// The creation step: a duplicate destroys its node and nothing else; otherwise the node is marked persistent
    /// and this instance registered. The duplicate test comes first, so a second copy of the menu scene never
    /// marks its tree persistent.
    /// </summary>
    protected override void OnCreate()
    {
        if (_instance is { IsAlive: true } && _instance != this)
        {
            Node.Destroy(Node);
            return;
        }
        Node.KeepAcrossLoads();
        _instance = (T)this;
    }
}
