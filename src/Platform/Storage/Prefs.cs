/*
 * Forwards every typed read, write and delete to the preferences of the current data store. The
 * store is looked up again on each call and nothing is cached here, so a change of
 * DataStore.Current takes effect with the next call.
 */
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Storage;

/// <summary>The game's view of the current engine's preferences store.</summary>
public static class Prefs
{
    static Preferences P => DataStore.Current.Preferences;

    public static int GetInt(string key, int defaultValue = 0) => P.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => P.GetFloat(key, defaultValue);
    public static void SetInt(string key, int value) => P.SetInt(key, value);
    public static void SetFloat(string key, float value) => P.SetFloat(key, value);
    public static bool HasKey(string key) => P.HasKey(key);
    public static void DeleteKey(string key) => P.DeleteKey(key);
    public static void DeleteAll() => P.DeleteAll();
}
