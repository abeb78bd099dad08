namespace IslandHunter.Platform.Core;

/// <summary>The game's view of the current engine's clock.</summary>
public static class Time
{
    static Clock C => Engine.Current.Clock;

    /// <summary>Scaled seconds of this frame (of this physics step inside a physics step).</summary>
    public static float DeltaTime => C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    /// <summary>Scaled game seconds since start.</summary>
    public static float TimeSinceStart => C.Time;
    public static float RealTime => C.RealTime;
    public static float FixedDeltaTime => C.FixedDeltaTime;
    public static int FrameCount => C.FrameCount;

    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value;
    }
}
