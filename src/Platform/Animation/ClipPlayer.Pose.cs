/*
 * Advances the player's clips and writes the resulting pose to the nodes. AnimationSystem calls
 * Advance once a frame; it moves each state's time and weight, sums root motion, ends finished
 * states, starts a queued clip when none is left, then calls ApplyPose and MoveRoot. ApplyPose
 * sets a lone clip's pose directly or sums weighted poses in the shared targets list. Bind caches
 * indices into that list, so its entries must keep their places while a binding is in use.
 */
using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Animation;

public sealed partial class ClipPlayer
{
    /// <summary>Each track's pose target index (-1 when its node is missing), made the first time the clip plays.</summary>
    Binding Bind(AnimationClip clip)
    {
        // The cached map is as long as the track list was at the first bind, and Pose indexes it
        // by track, so a clip needs all its tracks before then.
        if (bindings.TryGetValue(clip, out var binding)) return binding;
        var map = new int[clip.Tracks.Count];
        for (int i = 0; i < map.Length; i++)
        {
            var path = clip.Tracks[i].Path;
            var node = path.Length == 0 ? Node : Node.Find(path);
            if (node is null)
            {
                Log.Warning($"ClipPlayer on {Node.Name}: clip \"{clip.Name}\" moves \"{path}\", which is not there");
                map[i] = -1;
                continue;
            }
            int t = targets.FindIndex(x => x.Node == node);
            if (t < 0)
            {
                // The rest pose is whatever the node holds when it first becomes a target;
                // ApplyPose fills in with it when weights sum to less than 1.
                targets.Add(new PoseTarget { Node = node, RestPosition = node.LocalPosition, RestRotation = node.LocalRotation });
                t = targets.Count - 1;
            }
            map[i] = t;
        }
        bindings[clip] = binding = new Binding(map, Distinct(clip, map));
        return binding;
    }

    /// <summary>True when no node is moved by two tracks of the clip in the same way (two rotations or two positions), which would have to be blended.</summary>
    static bool Distinct(AnimationClip clip, int[] map)
    {
        for (int i = 0; i < map.Length; i++)
            for (int j = i + 1; j < map.Length; j++)
            {
                if (map[i] < 0 || map[i] != map[j]) continue;
                var a = clip.Tracks[i]; var b = clip.Tracks[j];
                if ((a.HasRotation && b.HasRotation) || (a.HasPosition && b.HasPosition)) return false;
            }
        return true;
    }

    internal void Advance(float dt)
    {
        if (states.Count == 0 && queue.Count == 0) return;
        var root = Vector3.Zero;
        // Walked from the end, so ending state i does not shift the ones still to be visited.
        for (int i = states.Count - 1; i >= 0; i--)
        {
            var s = states[i];
            float from = s.Time;
            s.Time += dt * Speed * s.Clip.Speed;
            if (s.FadeRate > 0) s.Weight = Approach(s.Weight, s.Target, s.FadeRate * dt);
            if (ApplyRootMotion && s.Clip.RootMotion is { } motion) root += RootDelta(s.Clip, motion, from, s.Time) * s.Weight;
            bool ended = !s.Clip.Loop && s.Time >= s.Clip.Length;
            if (s.Target <= 0 && s.Weight <= 0) { End(i); continue; }
            // Time may have overshot, so the last pose is set at exactly Length before the state
            // goes. Clips still running are posed afterwards and can write over it.
            if (ended) { Pose(s.Clip, s.Binding, s.Clip.Length, 1f, solo: true); End(i); }
        }
        if (states.Count == 0 && queue.Count > 0)
        {
            var next = queue[0];
            queue.RemoveAt(0);
            var s = Begin(next);
            s.Weight = s.Target = 1f;
        }
        if (states.Count > 0) ApplyPose();
        if (root != Vector3.Zero) MoveRoot(root);
    }

    static float Approach(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);

    static Vector3 RootDelta(AnimationClip clip, Func<float, Vector3> motion, float from, float to)
    {
        float len = clip.Length;
        if (!clip.Loop) return motion(MathF.Min(to, len)) - motion(MathF.Min(from, len));
        // For a clip of length 2 going from 1.75 to 2.25, a = 1.75, b = 0.25 and laps = 1: the
        // difference alone would jump back, and one full lap's travel corrects it.
        float a = from % len, b = to % len;
        int laps = (int)(to / len) - (int)(from / len);
        return motion(b) - motion(a) + (motion(len) - motion(0)) * laps;
    }

    void MoveRoot(Vector3 local)
    {
        var world = Node.TransformDirection(local);
        if (mover is Component { IsAlive: true, IsRunning: true }) mover.MoveBy(world);
        else Node.Position += world;
    }

    void ApplyPose()
    {
        // One clip at full weight, each node moved by one of its tracks: its pose goes on the nodes as it is.
        if (states.Count == 1 && states[0] is { Weight: >= 1f, Binding.Distinct: true } alone)
        {
            Pose(alone.Clip, alone.Binding, SampleTime(alone), 1f, solo: true);
            return;
        }
        for (int i = 0; i < targets.Count; i++)
        {
            // Sums restart from zero each frame. A target that no clip moves keeps weight 0 and
            // its node is left alone.
            var t = targets[i];
            t.Position = Vector3.Zero; t.Rotation = Vector4.Zero;
            t.PositionWeight = t.RotationWeight = 0;
        }
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (s.Weight > 0) Pose(s.Clip, s.Binding, SampleTime(s), s.Weight, solo: false);
        }
        for (int i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (t.RotationWeight > 0)
            {
                if (t.RotationWeight < 1) Accumulate(t, t.RestRotation, 1 - t.RotationWeight);
                var q = new Quaternion(t.Rotation.X, t.Rotation.Y, t.Rotation.Z, t.Rotation.W);
                // A weighted sum of quaternions is not of unit length; normalising restores that
                // and also absorbs a total weight above 1.
                t.SetRotation(Quaternion.Normalize(q));
            }
            if (t.PositionWeight > 0)
            {
                // At a total of 0.6 the rest position supplies the other 0.4; at 1.5 the sum is
                // divided by 1.5, giving an average.
                float w = t.PositionWeight;
                t.SetPosition(w < 1 ? t.Position + t.RestPosition * (1 - w) : t.Position / w);
            }
        }
    }

    static float SampleTime(ClipState s) => s.Clip.Loop ? s.Time % s.Clip.Length : MathF.Min(s.Time, s.Clip.Length);

    /// <summary>Adds one clip's pose at <paramref name="time"/> with <paramref name="weight"/>; alone, it is set on the nodes directly.</summary>
    void Pose(AnimationClip clip, Binding binding, float time, float weight, bool solo)
    {
        var tracks = clip.Tracks;
        var map = binding.Targets;
        for (int k = 0; k < tracks.Count; k++)
        {
            int index = map[k];
            if (index < 0) continue;
            var track = tracks[k];
            var t = targets[index];
            if (solo)
            {
                if (track.HasRotation) t.SetRotation(track.RotationAt(time));
                if (track.HasPosition) t.SetPosition(track.PositionAt(time));
                continue;
            }
            if (track.HasRotation) Accumulate(t, track.RotationAt(time), weight);
            if (track.HasPosition) { t.Position += track.PositionAt(time) * weight; t.PositionWeight += weight; }
        }
    }

    static void Accumulate(PoseTarget t, Quaternion q, float weight)
    {
        // A quaternion and its negative are the same rotation, so flipping the sign changes no
        // pose, while samples of opposite sign would cancel out in the sum.
        var v = new Vector4(q.X, q.Y, q.Z, q.W);
        // Keep every rotation on the same side of the sphere as what is summed so far, so blends take the short way.
        if (t.RotationWeight > 0 && Vector4.Dot(v, t.Rotation) < 0) v = -v;
        t.Rotation += v * weight;
        t.RotationWeight += weight;
    }
}
