using IslandHunter.Platform.Storage;

namespace IslandHunter.Game.Services;

/// <summary>
/// The captions switch: when on, the important sounds are shown as short captions for a player who plays without
/// sound. It is kept in the preferences store (off until the player turns it on) and applies at once.
/// </summary>
public static class Captions
{
    public const string Key = "Captions";

    public static bool On
    {
        get => Prefs.GetInt(Key, 0) == 1;
        set => Prefs.SetInt(Key, value ? 1 : 0);
    }
}
