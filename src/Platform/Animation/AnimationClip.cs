using System.Numerics;

namespace IslandHunter.Platform.Animation;

/// <summary>
/// A named clip: tracks that pose child nodes over <see cref="Length"/> seconds, played in a loop or once (a
/// clip played once holds its last pose), at <see cref="Speed"/>. <see cref="RootMotion"/>, when set, gives the
/// root's offset from where the clip started at each time, in the node's own frame: a player with root motion on
/// moves its node by it.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop = true)
    {
        Name = name;
        Length = MathF.Max(1e-3f, length);
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public float Speed { get; set; } = 1f;
    public List<ClipTrack> Tracks { get; } = new();
    public Func<float, Vector3>? RootMotion { get; set; }

    public AnimationClip With(ClipTrack track)
    {
        Tracks.Add(track);
        return this;
    }
}
