using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Animation;

/// <summary>
/// Plays clips by name on its node's hierarchy, once a frame after the frame steps. <see cref="Play"/> switches
/// at once, <see cref="CrossFade"/> blends from the current pose into the new clip over a time (each node's pose
/// is the weighted blend of the clips that move it, the rest filled with the node's own pose from before any
/// clip moved it), <see cref="PlayQueued"/> waits until what plays now has ended. A name with no clip logs one
/// error per name and leaves the pose alone. With <see cref="ApplyRootMotion"/> on, a clip's root motion moves
/// the node (through the component that moves it, such as a character controller, when it has one).
/// </summary>
public sealed partial class ClipPlayer : Component
{
    readonly Dictionary<string, AnimationClip> clips = new();
    readonly Dictionary<AnimationClip, Binding> bindings = new();
    readonly Dictionary<string, List<ClipStateHook>> stateHooks = new();
    readonly HashSet<string> reported = new();
    readonly List<ClipState> states = new();
    readonly List<ClipState> spare = new();
    readonly List<AnimationClip> queue = new();
    readonly List<PoseTarget> targets = new();
    INodeMover? mover;

    /// <summary>Moves the node by the playing clips' root motion; off by default.</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>Speed of every clip on this player (1 normal).</summary>
    public float Speed { get; set; } = 1f;

    public bool IsPlayingAny => states.Count > 0;

    public IEnumerable<AnimationClip> Clips => clips.Values;

    public void AddClip(AnimationClip clip) => clips[clip.Name] = clip;

    public AnimationClip? GetClip(string name) => clips.GetValueOrDefault(name);

    /// <summary>Runs <paramref name="hook"/> when the clip named <paramref name="clip"/> begins and ends.</summary>
    public void AddHook(string clip, ClipStateHook hook)
    {
        if (!stateHooks.TryGetValue(clip, out var list)) stateHooks[clip] = list = new List<ClipStateHook>(1);
        list.Add(hook);
    }

    /// <summary>Plays the clip alone at full weight from its start, ending every other clip now; a clip already playing alone goes on.</summary>
    public void Play(string name)
    {
        var clip = Find(name);
        if (clip is null) return;
        queue.Clear();
        var existing = StateOf(clip);
        for (int i = states.Count - 1; i >= 0; i--) if (states[i] != existing) End(i);
        if (existing is null) existing = Begin(clip);
        existing.Weight = existing.Target = 1f;
    }

    /// <summary>Fades the clip in over <paramref name="seconds"/> while every other clip fades out; a clip already playing keeps its time.</summary>
    public void CrossFade(string name, float seconds = 0.3f)
    {
        var clip = Find(name);
        if (clip is null) return;
        if (seconds <= 0) { Play(name); return; }
        queue.Clear();
        var state = StateOf(clip) ?? Begin(clip, 0f);
        float rate = 1f / seconds;
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            s.Target = s == state ? 1f : 0f;
            s.FadeRate = rate;
        }
    }

    /// <summary>Plays the clip when every clip playing now has ended (at once when none plays).</summary>
    public void PlayQueued(string name)
    {
        var clip = Find(name);
        if (clip is null) return;
        if (states.Count == 0) Play(name);
        else queue.Add(clip);
    }

    /// <summary>True while the clip plays, fading out included.</summary>
    public bool IsPlaying(string name)
    {
        for (int i = 0; i < states.Count; i++) if (states[i].Clip.Name == name) return true;
        return false;
    }

    /// <summary>The time into the clip, in seconds, while it plays; -1 otherwise.</summary>
    public float TimeOf(string name)
    {
        for (int i = 0; i < states.Count; i++) if (states[i].Clip.Name == name) return states[i].Time;
        return -1f;
    }

    /// <summary>Ends every clip and empties the queue; the pose stays as it is.</summary>
    public void Stop()
    {
        queue.Clear();
        for (int i = states.Count - 1; i >= 0; i--) End(i);
    }

    AnimationClip? Find(string name)
    {
        if (clips.TryGetValue(name, out var clip)) return clip;
        if (reported.Add(name)) Log.Error($"ClipPlayer on {Node.Name}: there is no clip named \"{name}\"");
        return null;
    }

    ClipState? StateOf(AnimationClip clip)
    {
        for (int i = 0; i < states.Count; i++) if (states[i].Clip == clip) return states[i];
        return null;
    }

    ClipState Begin(AnimationClip clip, float weight = 1f)
    {
        var s = spare.Count > 0 ? spare[^1] : new ClipState();
        if (spare.Count > 0) spare.RemoveAt(spare.Count - 1);
        s.Reset(clip, weight);
        s.Binding = Bind(clip);
        states.Add(s);
        if (stateHooks.TryGetValue(clip.Name, out var list)) for (int i = 0; i < list.Count; i++) list[i].OnStateEnter(this, clip);
        return s;
    }

    void End(int index)
    {
        var s = states[index];
        states.RemoveAt(index);
        spare.Add(s);
        if (stateHooks.TryGetValue(s.Clip.Name, out var list)) for (int i = 0; i < list.Count; i++) list[i].OnStateExit(this, s.Clip);
    }

    protected internal override void OnActivate() => AnimationSystem.For(Engine).Add(this);

    protected internal override void OnDeactivate() => AnimationSystem.For(Engine).Remove(this);

    protected internal override void OnStart() => mover = GetComponent<INodeMover>();

    sealed class ClipState
    {
        public AnimationClip Clip = null!;
        public float Time, Weight, Target, FadeRate;
        public Binding Binding = Binding.None;

        public void Reset(AnimationClip clip, float weight)
        {
            Clip = clip; Time = 0; Weight = weight; Target = 1; FadeRate = 0;
        }
    }

    /// <summary>A clip's tracks' pose targets, and whether each node is moved by one track only.</summary>
    sealed record Binding(int[] Targets, bool Distinct)
    {
        public static readonly Binding None = new(Array.Empty<int>(), true);
    }

    /// <summary>
    /// A node the clips move, its pose before any clip moved it, the blend being summed this frame, and what it
    /// was last given: a pose equal to the last one, on a node nothing else has moved since, is not set again, so
    /// that a part held still costs no transform change.
    /// </summary>
    sealed class PoseTarget
    {
        public Node Node = null!;
        public Vector3 RestPosition;
        public Quaternion RestRotation;
        public Vector3 Position;
        public Vector4 Rotation;
        public float PositionWeight, RotationWeight;
        Quaternion givenRotation, heldRotation;
        Vector3 givenPosition, heldPosition;
        bool rotationGiven, positionGiven;

        public void SetRotation(Quaternion q)
        {
            if (rotationGiven && q == givenRotation && Node.LocalRotation == heldRotation) return;
            Node.LocalRotation = q;
            givenRotation = q;
            heldRotation = Node.LocalRotation;
            rotationGiven = true;
        }

        public void SetPosition(Vector3 p)
        {
            if (positionGiven && p == givenPosition && Node.LocalPosition == heldPosition) return;
            Node.LocalPosition = p;
            givenPosition = p;
            heldPosition = Node.LocalPosition;
            positionGiven = true;
        }
    }
}
