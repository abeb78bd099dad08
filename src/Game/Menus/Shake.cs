using System.Numerics;
using IslandHunter.Platform.Core;
using Time = IslandHunter.Platform.Core.Time;

namespace IslandHunter.Game.Menus;

/// <summary>
/// A short "no" shake of its node: a damped swing about <see cref="Axis"/> that ends where it began. It turns
/// the node rather than moving it, so it never fights the layout over the node's position.
/// </summary>
public class Shake : Component
{
    public const float Seconds = 0.4f;
    const float Swings = 3;

    public float Degrees = 6;
    public Vector3 Axis = Vector3.UnitZ;

    Quaternion rest;
    float elapsed;
    bool playing;

    public bool IsPlaying => playing;

    /// <summary>Starts the shake (again from its start when it is already shaking).</summary>
    public void Play()
    {
        if (!playing) rest = Node.LocalRotation;
        elapsed = 0;
        playing = true;
    }

    protected override void Tick()
    {
        if (!playing) return;
        elapsed += Time.UnscaledDeltaTime;
        if (elapsed >= Seconds)
        {
            Stop();
            return;
        }
        float k = elapsed / Seconds;
        float degrees = Degrees * MathF.Sin(k * Swings * 2 * MathF.PI) * (1 - k);
        Node.LocalRotation = rest * Quaternion.CreateFromAxisAngle(Axis, degrees * MathF.PI / 180f);
    }

    protected override void OnDeactivate() => Stop();

    void Stop()
    {
        if (!playing) return;
        playing = false;
        Node.LocalRotation = rest;
    }
}
