using System.Globalization;
using System.Numerics;
using System.Text;
using IslandHunter.Game.Content.Animals;
using IslandHunter.Platform.Animation;
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Content.Animals;

/// <summary>
/// Plays a species' clips on a bare model of it (no behaviour to switch them) frame by frame at 1/60 s and writes
/// every part's local pose at the chosen frames, one line a part: "species clip frame path qx qy qz qw px py pz".
/// A cross-fade from the clip before it starts at frame 20 and lasts 0.3 s, so that its frames show blends.
/// </summary>
internal static class AnimalPoseRecorder
{
    public static readonly (string Species, string First, string? FadeTo)[] Cases =
    {
        ("deer", AnimalClips.Idle, null), ("deer", AnimalClips.Walk, AnimalClips.Run), ("deer", AnimalClips.Death, null),
        ("rabbit", AnimalClips.Run, null), ("boar", AnimalClips.Walk, AnimalThreatClip.Name),
        ("wolf", AnimalClips.Idle, AnimalClips.Walk), ("bear", AnimalClips.Run, AnimalClips.Death),
    };

    public static readonly int[] Frames = { 1, 13, 29, 47, 95 };

    public static string Record()
    {
        var text = new StringBuilder();
        foreach (var (species, first, fadeTo) in Cases)
        {
            using var w = new TestWorld();
            var (root, player) = Model(species);
            player.Play(first);
            for (int frame = 1; frame <= Frames[^1]; frame++)
            {
                if (frame == 20 && fadeTo is not null) player.CrossFade(fadeTo, 0.3f);
                w.Step();
                if (Array.IndexOf(Frames, frame) >= 0) Write(text, $"{species} {first}>{fadeTo ?? "-"} {frame}", root, "");
            }
        }
        return text.ToString();
    }

    static (Node Root, ClipPlayer Player) Model(string species)
    {
        var shape = AnimalShapes.Find(species)!;
        var root = new Node(species);
        shape.Build(root);
        var player = root.AddComponent<ClipPlayer>();
        foreach (var clip in AnimalClips.Build(shape.Rig, root, walkCycle: 0.9f, runCycle: 0.45f)) player.AddClip(clip);
        player.AddClip(AnimalThreatClip.Build(shape.Rig, root));
        return (root, player);
    }

    static void Write(StringBuilder text, string head, Node node, string path)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            var part = node.GetChild(i);
            string at = path.Length == 0 ? part.Name : path + "/" + part.Name;
            var q = part.LocalRotation;
            var p = part.LocalPosition;
            text.Append(head).Append(' ').Append(at.Replace(' ', '_'));
            foreach (float v in new[] { q.X, q.Y, q.Z, q.W, p.X, p.Y, p.Z }) text.Append(' ').Append(v.ToString("R", CultureInfo.InvariantCulture));
            text.Append('\n');
            Write(text, head, part, at);
        }
    }
}
