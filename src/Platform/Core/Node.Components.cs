namespace IslandHunter.Platform.Core;

public sealed partial class Node
{
    /// <summary>Adds a component; on an active node its creation and activation steps run before this returns.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (!IsAlive) throw new InvalidOperationException($"cannot add a component to destroyed node {Name}");
        component.Attach(this);
        components.Add(component);
        if (ActiveInTree) component.TreeActivated();
        return component;
    }

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && components[i].IsAlive) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && c.IsAlive) list.Add(t);
        return list;
    }

    /// <summary>The first component of type T on this node or below it, depth first; inactive nodes too when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInTree) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInTree) return;
        foreach (var c in components) if (c is T t && c.IsAlive) list.Add(t);
        foreach (var child in children) child.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n is not null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>
    /// Sends a named message to every live component of this node: each component whose type has a method of
    /// that name (with no parameter, or one parameter that takes <paramref name="argument"/>) has it called.
    /// A name no component answers is logged as an error when <paramref name="requireReceiver"/> is set.
    /// </summary>
    public void Send(string method, object? argument = null, bool requireReceiver = true)
    {
        bool received = false;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsAlive) continue;
            if (MethodCache.TryInvoke(c, method, argument)) received = true;
        }
        if (!received && requireReceiver)
            Core.Log.Error($"message {method} has no receiver on node {Name}");
    }
}
