namespace IslandHunter.Platform.Core;

/// <summary>
/// The engine clock. <see cref="Advance"/> moves it by one frame: the delta is capped at <see cref="MaxDeltaTime"/>
/// so a stall does not tunnel bodies; scaled time stands still while <see cref="TimeScale"/> is 0.
/// </summary>
public sealed class Clock
{
    float timeScale = 1f;

    public const float FixedStep = 0.02f;

    /// <summary>Largest frame delta in seconds.</summary>
    public float MaxDeltaTime { get; set; } = 0.1f;

    /// <summary>Scaled frame delta in seconds; inside a physics step it is the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime * timeScale : frameDelta;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled game time since start.</summary>
    public float Time { get; private set; }

    /// <summary>Real time since start, unaffected by the time scale.</summary>
    public float RealTime { get; private set; }

    /// <summary>Real time since start, uncapped, in double precision.</summary>
    public double RealTimeExact { get; private set; }

    public float FixedDeltaTime { get; set; } = FixedStep;

    public int FrameCount { get; private set; }

    internal bool InFixedStep { get; set; }

    float frameDelta;

    /// <summary>0 freezes scaled time, physics steps, delayed calls and timed waits; negative values count as 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    public void Advance(float realDelta)
    {
        if (realDelta < 0 || float.IsNaN(realDelta)) realDelta = 0;
        RealTimeExact += realDelta;
        RealTime = (float)RealTimeExact;
        UnscaledDeltaTime = MathF.Min(realDelta, MaxDeltaTime);
        frameDelta = UnscaledDeltaTime * timeScale;
        Time += frameDelta;
        FrameCount++;
    }
}
