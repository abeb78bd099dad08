namespace IslandHunter.Platform.Input;

/// <summary>
/// Which key drives each of a game's actions: one key (or mouse button) an action, by its input name. The game
/// defines its actions, each in a group of actions that work at the same time (on foot, at the wheel; actions of
/// <see cref="Shared"/> work in every group), and the player may change their keys. A key serves one action among
/// those that work together: binding it to a second is refused and names the first. Keys the game keeps for itself
/// (<see cref="Reserve"/>) and names that are no key of the host (<see cref="IsKeyName"/>) are refused too. Every
/// change raises <see cref="Version"/>, so readers of the keys (hints on screen) know when to look again.
/// </summary>
public sealed class KeyBindings
{
    /// <summary>The group whose actions work in every other group (pause, getting in and out).</summary>
    public const string Shared = "";

    /// <summary>One action: its name, what the player reads, its group and its keys.</summary>
    public sealed class Action(string name, string caption, string group, string defaultKey)
    {
        public string Name { get; } = name;
        public string Caption { get; } = caption;
        public string Group { get; } = group;
        public string DefaultKey { get; } = defaultKey;
        public string Key { get; internal set; } = defaultKey;
    }

    /// <summary>What became of a request to bind a key.</summary>
    public enum Outcome { Bound, Unchanged, UnknownAction, NotAKey, Reserved, Clash }

    readonly List<Action> actions = new();
    readonly Dictionary<string, Action> byName = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, string> reserved = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Whether a name is a key the host can report; by default any one word (gamepad buttons, "Pad A", are not).</summary>
    public Func<string, bool> IsKeyName { get; set; } = static name => name.Length > 0 && !name.Contains(' ');

    /// <summary>Goes up by one with every change of a key.</summary>
    public int Version { get; private set; }

    /// <summary>The actions in the order they were defined.</summary>
    public IReadOnlyList<Action> Actions => actions;

    public int Count => actions.Count;

    /// <summary>The key of <paramref name="action"/>; "" for an action not defined (no key reads as held).</summary>
    public string this[string action] => byName.TryGetValue(action, out var a) ? a.Key : "";

    public Action? Find(string action) => byName.GetValueOrDefault(action);

    /// <summary>Adds an action with its default key; defining it again changes nothing.</summary>
    public void Define(string name, string caption, string group, string defaultKey)
    {
        if (byName.ContainsKey(name)) return;
        var a = new Action(name, caption, group, defaultKey);
        actions.Add(a);
        byName[name] = a;
        Version++;
    }

    /// <summary>Keeps <paramref name="key"/> out of the player's reach; <paramref name="why"/> is what a refusal says.</summary>
    public void Reserve(string key, string why) => reserved[key] = why;

    /// <summary>Why <paramref name="key"/> may not be bound, or null when it may.</summary>
    public string? ReservedFor(string key) => reserved.GetValueOrDefault(key);

    /// <summary>
    /// Binds <paramref name="key"/> to <paramref name="action"/>. Refused (nothing changes) for an unknown action,
    /// a name that is no key, a reserved key, or a key that another action working at the same time has: then
    /// <paramref name="clash"/> is that action.
    /// </summary>
    public Outcome Bind(string action, string key, out Action? clash)
    {
        clash = null;
        if (!byName.TryGetValue(action, out var a)) return Outcome.UnknownAction;
        if (!IsKeyName(key)) return Outcome.NotAKey;
        if (reserved.ContainsKey(key)) return Outcome.Reserved;
        if (string.Equals(a.Key, key, StringComparison.OrdinalIgnoreCase)) return Outcome.Unchanged;
        clash = Holder(key, a);
        if (clash is not null) return Outcome.Clash;
        a.Key = key;
        Version++;
        return Outcome.Bound;
    }

    /// <summary>The action other than <paramref name="asking"/> that has <paramref name="key"/> and works when it does.</summary>
    public Action? Holder(string key, Action asking)
    {
        foreach (var other in actions)
            if (other != asking && Together(other, asking) && string.Equals(other.Key, key, StringComparison.OrdinalIgnoreCase)) return other;
        return null;
    }

    static bool Together(Action a, Action b) => a.Group == b.Group || a.Group == Shared || b.Group == Shared;

    /// <summary>Every action back on its default key.</summary>
    public void ResetToDefaults()
    {
        bool changed = false;
        foreach (var a in actions)
        {
            if (a.Key == a.DefaultKey) continue;
            a.Key = a.DefaultKey;
            changed = true;
        }
        if (changed) Version++;
    }

    public bool Held(InputState input, string action) => byName.TryGetValue(action, out var a) && input.GetKey(a.Key);

    public bool Pressed(InputState input, string action) => byName.TryGetValue(action, out var a) && input.GetKeyDown(a.Key);
}
