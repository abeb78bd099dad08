using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace IslandHunter.Platform.Core;

/// <summary>
/// Methods that the game calls by name (delayed calls, resumable tasks, named messages, tween update targets),
/// resolved by reflection once per type and name and kept as compiled delegates.
/// </summary>
public static class MethodCache
{
    sealed class Entry
    {
        public Action<Component>? NoArg;
        public Action<Component, object?>? OneArg;
        public Type? ParamType;
        public Func<Component, object?, IEnumerator>? Iterator;
        public bool IteratorTakesArg;
    }

    static readonly ConcurrentDictionary<(Type, string), Entry?> Cache = new();

    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>True when <paramref name="type"/> has a method of that name with no parameter or one.</summary>
    public static bool Has(Type type, string name) => Get(type, name) is not null;

    /// <summary>
    /// Calls the method named <paramref name="name"/> on <paramref name="target"/>: the one-parameter form when
    /// an argument fits it, else the parameterless form. Returns false when the type has neither.
    /// </summary>
    public static bool TryInvoke(Component target, string name, object? argument)
    {
        var e = Get(target.GetType(), name);
        if (e is null) return false;
        try
        {
            if (e.OneArg is not null && (argument is not null ? e.ParamType!.IsInstanceOfType(argument) : e.NoArg is null))
                e.OneArg(target, argument ?? DefaultOf(e.ParamType!));
            else if (e.NoArg is not null)
                e.NoArg(target);
            else if (e.OneArg is not null)
                e.OneArg(target, DefaultOf(e.ParamType!));
            else
                return false;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{name} of {target.GetType().Name} on {target.Node?.Name}");
        }
        return true;
    }

    /// <summary>The parameterless method as a delegate, or null (with a logged error naming method and type).</summary>
    public static Action<Component>? GetNoArg(Type type, string name)
    {
        var e = Get(type, name);
        if (e?.NoArg is not null) return e.NoArg;
        Log.Error($"method {name} not found on {type.Name}");
        return null;
    }

    /// <summary>The one-float-parameter method (tween update targets), or null.</summary>
    public static Action<Component, object?>? GetOneArg(Type type, string name)
    {
        var e = Get(type, name);
        return e?.OneArg;
    }

    /// <summary>The iterator of the method named <paramref name="name"/>, or null with a logged error naming method and type.</summary>
    internal static IEnumerator? InvokeIterator(Component target, string name, object? argument)
    {
        var e = Get(target.GetType(), name);
        if (e?.Iterator is null)
        {
            Log.Error($"resumable task {name} not found on {target.GetType().Name}");
            return null;
        }
        try { return e.Iterator(target, argument); }
        catch (Exception ex) when (ex is InvalidCastException or NullReferenceException)
        {
            Log.Error($"resumable task {name} of {target.GetType().Name} does not take a {argument?.GetType().Name ?? "null"}");
            return null;
        }
    }

    static object? DefaultOf(Type t) => t.IsValueType ? Activator.CreateInstance(t) : null;

    static Entry? Get(Type type, string name) => Cache.GetOrAdd((type, name), static k => Resolve(k.Item1, k.Item2));

    static Entry? Resolve(Type type, string name)
    {
        Entry? entry = null;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length > 1) continue;
                entry ??= new Entry();
                bool isIterator = typeof(IEnumerator).IsAssignableFrom(m.ReturnType);
                if (isIterator && entry.Iterator is null)
                {
                    entry.Iterator = BuildIterator(m, ps);
                    entry.IteratorTakesArg = ps.Length == 1;
                }
                if (ps.Length == 0 && entry.NoArg is null) entry.NoArg = BuildNoArg(m);
                else if (ps.Length == 1 && entry.OneArg is null) { entry.OneArg = BuildOneArg(m, ps[0].ParameterType); entry.ParamType = ps[0].ParameterType; }
            }
        }
        return entry;
    }

    static Action<Component> BuildNoArg(MethodInfo m)
    {
        var c = Expression.Parameter(typeof(Component), "c");
        Expression call = Expression.Call(Expression.Convert(c, m.DeclaringType!), m);
        return Expression.Lambda<Action<Component>>(call, c).Compile();
    }

    static Action<Component, object?> BuildOneArg(MethodInfo m, Type paramType)
    {
        var c = Expression.Parameter(typeof(Component), "c");
        var a = Expression.Parameter(typeof(object), "a");
        Expression call = Expression.Call(Expression.Convert(c, m.DeclaringType!), m, Expression.Convert(a, paramType));
        return Expression.Lambda<Action<Component, object?>>(call, c, a).Compile();
    }

    static Func<Component, object?, IEnumerator> BuildIterator(MethodInfo m, ParameterInfo[] ps)
    {
        var c = Expression.Parameter(typeof(Component), "c");
        var a = Expression.Parameter(typeof(object), "a");
        Expression call = ps.Length == 0
            ? Expression.Call(Expression.Convert(c, m.DeclaringType!), m)
            : Expression.Call(Expression.Convert(c, m.DeclaringType!), m, Expression.Convert(a, ps[0].ParameterType));
        return Expression.Lambda<Func<Component, object?, IEnumerator>>(Expression.Convert(call, typeof(IEnumerator)), c, a).Compile();
    }
}
