using System.Linq.Expressions;
using System.Reflection;

namespace IslandHunter.Platform.Core;

/// <summary>
/// Calls by name with a typed argument and no boxing (UI events every frame, tween update targets): the method
/// named so taking one <typeparamref name="T"/>, or else the parameterless one. Resolved once per type and name.
/// </summary>
internal static class TypedMessage<T>
{
    static readonly Dictionary<(Type, string), (Action<Component, T>? Typed, Action<Component, T>? Any)> Cache = new();

    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The method taking a <typeparamref name="T"/>, else the parameterless one, else null.</summary>
    public static Action<Component, T>? Get(Type type, string name) => Lookup(type, name).Any;

    /// <summary>Only the method taking a <typeparamref name="T"/>, or null.</summary>
    public static Action<Component, T>? GetTyped(Type type, string name) => Lookup(type, name).Typed;

    static (Action<Component, T>? Typed, Action<Component, T>? Any) Lookup(Type type, string name)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue((type, name), out var calls))
                Cache[(type, name)] = calls = Resolve(type, name);
            return calls;
        }
    }

    /// <summary>Calls the method on every live component of <paramref name="node"/>; true when one answered.</summary>
    public static bool Send(Node node, string name, T argument)
    {
        bool received = false;
        var list = node.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsAlive) continue;
            var call = Get(c.GetType(), name);
            if (call is null) continue;
            received = true;
            try { call(c, argument); }
            catch (Exception e) { Log.Exception(e, $"{name} of {c.GetType().Name} on {node.Name}"); }
        }
        return received;
    }

    /// <summary>True when some live component of <paramref name="node"/> has the method.</summary>
    public static bool Answers(Node node, string name)
    {
        var list = node.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i].IsAlive && Get(list[i].GetType(), name) is not null) return true;
        return false;
    }

    static (Action<Component, T>?, Action<Component, T>?) Resolve(Type type, string name)
    {
        MethodInfo? typed = null, bare = null;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(typeof(T))) typed ??= m;
                else if (ps.Length == 0) bare ??= m;
            }
        }
        var c = Expression.Parameter(typeof(Component), "c");
        var a = Expression.Parameter(typeof(T), "a");
        if (typed is not null)
        {
            var call = Expression.Call(Expression.Convert(c, typed.DeclaringType!), typed, Expression.Convert(a, typed.GetParameters()[0].ParameterType));
            var compiled = Expression.Lambda<Action<Component, T>>(call, c, a).Compile();
            return (compiled, compiled);
        }
        if (bare is not null)
        {
            var call = Expression.Call(Expression.Convert(c, bare.DeclaringType!), bare);
            return (null, Expression.Lambda<Action<Component, T>>(call, c, a).Compile());
        }
        return (null, null);
    }
}
