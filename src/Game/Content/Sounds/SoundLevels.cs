namespace IslandHunter.Game.Content.Sounds;

/// <summary>
/// How loud each sound is heard, in dB relative to full scale: the peak on each channel of a sound straight
/// ahead and close by, with the sliders at full. The order tells the story: a shot is the loudest thing near
/// the player; results, the danger alarm and an animal's call close by come next; the HUD's ticks and the
/// interface sit well under them; the engine stays more than 10 dB under a shot even at full throttle; the
/// music is under the action, and the ambience under everything. The master's limiter keeps the sum under
/// −1 dBFS whatever plays at once.
/// </summary>
public static class SoundLevels
{
    public const float Shot = -3f;
    public const float Impact = -8f;
    public const float Firework = -9f;

    public const float LevelResult = -8f;
    public const float Danger = -8f;
    public const float Call = -9f;
    public const float AlarmCall = -7f;
    public const float Hurt = -10f;
    public const float Splash = -11f;

    public const float HeadShot = -11f;
    public const float KillTick = -13f;
    public const float HitTick = -15f;
    public const float Pickup = -11f;
    public const float Unlock = -11f;
    public const float Star = -12f;
    public const float Coin = -14f;
    public const float TimeWarning = -12f;
    public const float ClockTick = -16f;

    public const float Reload = -17f;
    public const float Empty = -17f;
    public const float Raise = -21f;
    public const float Button = -18f;
    public const float Land = -19f;
    public const float Jump = -23f;
    public const float Step = -25f;

    /// <summary>The engine's loop at full throttle; the vehicle's audio plays it 8 dB softer at idle.</summary>
    public const float Engine = -15f;
    public const float Skid = -17f;

    public const float Music = -16f;
    public const float Surf = -15f;
    public const float Ambience = -16f;
}
