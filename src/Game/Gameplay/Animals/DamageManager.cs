using System.Numerics;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;

namespace IslandHunter.Game.Gameplay.Animals;

/// <summary>
/// An animal's hit points and what a shot does: the hit handlers on its colliders pass every hit here with
/// their part number. The hit that takes the points to 0 or below kills it once: a dead-body model for that
/// part takes the animal's place and pose if there is one, the animal dies, and the kill's score (five times
/// for a head shot) goes to the scene's score keeper with the shot's distance and what it paid for. The gun that
/// fired can tell the killing shot from others (<see cref="IsDead"/>), so a kill gets the HUD's kill marker. A hit
/// that leaves it alive hurts it: its senses hear of the wound and where the shot came from.
/// </summary>
public class DamageManager : Component, IShotReceiver, IKillable
{
    public const int HeadPart = HeadHitHandler.HeadPart;
    public const int HeadShotFactor = 5;

    public Template?[] deadbody = Array.Empty<Template?>();
    public AudioClip[] hitsound = Array.Empty<AudioClip>();
    public int hp = 100;
    public int Score = 10;
    float distancedamage;

    /// <summary>How far the last damaging shot came from, in metres.</summary>
    public float DistanceDamage => distancedamage;

    /// <summary>True once the hit points have run out: the animal is dead for good.</summary>
    public bool IsDead => hp <= 0;

    /// <summary>The dead-body copy made by the killing shot, while it lasts.</summary>
    public Node? DeadBodyCopy { get; private set; }

    public void ApplyDamage(int damage, Vector3 velosity, float distance, int suffix)
    {
        if (hp <= 0) return;
        distancedamage = distance;
        hp -= damage;
        if (hp <= 0) Dead(suffix);
        else GetComponent<AnimalSenses>()?.Hurt(Shooter(velosity, distance));
    }

    /// <summary>Where a shot came from: back along the bullet's flight from the animal by the shot's distance.</summary>
    Vector3 Shooter(Vector3 velocity, float distance)
    {
        float speed = velocity.Length();
        return speed > 1e-4f ? Node.Position - velocity / speed * distance : Node.Position;
    }

    /// <summary>
    /// The form without a part number, for shots that know none (a blast): the same as a hit on no part, so it
    /// kills when the points run out instead of leaving an animal at 0 that no later shot can kill.
    /// </summary>
    public void ApplyDamage(int damage, Vector3 velosity, float distance) => ApplyDamage(damage, velosity, distance, -1);

    public void Dead(int suffix)
    {
        if (suffix >= 0 && suffix < deadbody.Length && deadbody[suffix] is { } model)
        {
            var copy = model.Spawn(Node.Position, Node.Rotation);
            CopyTransformsRecurse(Node, copy);
            DeadBodyCopy = copy;
            Node.Destroy(copy, 5f);
            Node.Destroy(Node, 1f);
            Node.Active = false;
        }
        GetComponent<Enemy>()?.Dead();
        AfterDead(suffix);
    }

    public void AfterDead(int suffix)
    {
        bool headShot = suffix == HeadPart;
        int score = headShot ? Score * HeadShotFactor : Score;
        Node.FindFirst<ScoreKeeper>()?.AddScore(score, distancedamage, headShot, Why(headShot));
    }

    /// <summary>What the score paid for: the species ("deer"), and for a head shot its worth times the head-shot factor.</summary>
    string Why(bool headShot)
    {
        string kind = GetComponent<AnimalKind>() is { Kind.Length: > 0 } k ? k.Kind : Node.Name;
        return headShot ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{kind} {Score} × {HeadShotFactor} head shot") : kind;
    }

    /// <summary>The copy takes the world pose of the source, then each child the pose of the source's child of the same name.</summary>
    public static void CopyTransformsRecurse(Node src, Node dst)
    {
        dst.Position = src.Position;
        dst.Rotation = src.Rotation;
        for (int i = 0; i < dst.ChildCount; i++)
        {
            var child = dst.GetChild(i);
            if (ChildNamed(src, child.Name) is { } namesake) CopyTransformsRecurse(namesake, child);
        }
    }

    static Node? ChildNamed(Node parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var c = parent.GetChild(i);
            if (c.IsAlive && c.Name == name) return c;
        }
        return null;
    }
}
