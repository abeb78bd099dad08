using System.Numerics;
using IslandHunter.Platform.Animation;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Content.Animals;

/// <summary>
/// The posture an animal takes a second before it charges, "Threat" (looping): the body crouched low and tipped
/// nose-down, the head lowered and tossing, a foreleg pawing the ground while the others brace, the tail up
/// and the ears laid back. It reads from afar as "it is about to come at you".
/// </summary>
public static class AnimalThreatClip
{
    public const string Name = "Threat";
    public const float Cycle = 0.8f;

    public static AnimationClip Build(AnimalRig rig, Node model)
    {
        var clip = new AnimationClip(Name, Cycle);
        var body = model.Find(AnimalRig.Body)!;
        var (rest, restRotation) = (body.LocalPosition, body.LocalRotation);
        float crouch = rig.HipHeight * 0.12f;
        clip.With(ClipTrack.Procedural(AnimalRig.Body,
            t => restRotation * Rotations.Euler(7f + 2f * Wave(t, 2), 0, 0),
            t => rest + new Vector3(0, -crouch + rig.Bob * 0.5f * Wave(t, 2), 0)));
        // The head goes down and tosses from side to side (on the neck where there is one).
        bool neck = rig.NeckPath is not null;
        Turn(clip, model, rig.NeckPath ?? rig.HeadPath, t => new Vector3(26f, neck ? 0 : 9f * Wave(t, 1), 0));
        if (neck) Turn(clip, model, rig.HeadPath, t => new Vector3(14f + 4f * Wave(t, 2), 9f * Wave(t, 1), 0));
        // The fore left leg paws; the other three brace, the hind ones bent under the body.
        Turn(clip, model, AnimalRig.Legs[0], t => new Vector3(-18f + 24f * Wave(t, 1), 0, 0));
        Turn(clip, model, AnimalRig.Legs[1], _ => new Vector3(-10f, 0, 0));
        Turn(clip, model, AnimalRig.Legs[2], _ => new Vector3(12f, 0, 0));
        Turn(clip, model, AnimalRig.Legs[3], _ => new Vector3(12f, 0, 0));
        Turn(clip, model, AnimalRig.Tail, t => new Vector3(-30f, 0, 5f * Wave(t, 2)));
        Turn(clip, model, rig.HeadPath + "/EarL", _ => new Vector3(-35f, 0, 0));
        Turn(clip, model, rig.HeadPath + "/EarR", _ => new Vector3(-35f, 0, 0));
        return clip;
    }

    /// <summary>-1..1, <paramref name="times"/> full swings a cycle.</summary>
    static float Wave(float t, int times) => MathF.Sin(MathF.Tau * times * t / Cycle);

    /// <summary>A track turning a part from its rest pose by Euler degrees; a part the model lacks is left out.</summary>
    static void Turn(AnimationClip clip, Node model, string path, Func<float, Vector3> degrees)
    {
        if (model.Find(path) is not { } part) return;
        var rest = part.LocalRotation;
        clip.With(ClipTrack.Procedural(path, t => rest * Rotations.Euler(degrees(t))));
    }
}
