using System.Reflection;
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Mission;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Automation;

namespace IslandHunter.Game.Content;

/// <summary>
/// The game's state in the automation dump, beside what the runner writes itself (scene, active panels, roots,
/// log, every preferences key): "progress" (each static progress field of <see cref="UserData"/>), "profile"
/// (each member of the player profile's file), "AllMenus" (the back stack as "MenuStack", panel names bottom to top),
/// "sound" (the global volume and whether the menu music plays) and "mission" (see <see cref="MissionDump"/>).
/// A source reads only managers that exist; a dump never creates one.
/// </summary>
public static class GameDumpSources
{
    public const string Progress = "progress";
    public const string Profile = "profile";
    public const string Menus = "AllMenus";
    public const string Sound = "sound";

    public static void Register()
    {
        ScriptDumpSources.MenuHolderName = nameof(IslandHunter.Game.Menus.AllMenus);
        ScriptDumpSources.Register(Progress, ProgressFields);
        ScriptDumpSources.Register(Profile, ProfileFields);
        ScriptDumpSources.Register(Menus, MenuFields);
        ScriptDumpSources.Register(Sound, SoundFields);
        Gameplay.Animals.AnimalDumpSource.Register();
        ScriptDumpSources.Register(Gameplay.Vehicles.VehicleDump.Name, Gameplay.Vehicles.VehicleDump.Fields);
        ScriptDumpSources.Register(MissionDump.Name, MissionDump.Fields);
    }

    static IDictionary<string, object?> ProgressFields()
    {
        var map = new SortedDictionary<string, object?>(StringComparer.Ordinal);
        foreach (var f in typeof(UserData).GetFields(BindingFlags.Public | BindingFlags.Static))
            map[f.Name] = f.GetValue(null);
        return map;
    }

    static IDictionary<string, object?> ProfileFields()
    {
        var map = new SortedDictionary<string, object?>(StringComparer.Ordinal);
        if (!UserData.HasInstance) return map;
        var profile = UserData.Instance.PlayerData;
        foreach (var f in UserData.Player_Data.Layout.Fields) map[f.Name] = f.Value(profile);
        return map;
    }

    static IDictionary<string, object?> MenuFields()
    {
        var map = new SortedDictionary<string, object?>(StringComparer.Ordinal);
        if (!AllMenus.HasInstance) return map;
        var menus = AllMenus.Instance;
        var stack = menus.BackStack;
        var names = new string[stack.Length];
        for (int i = 0; i < stack.Length; i++) names[i] = stack[i].Name;
        map["MenuStack"] = names;
        map[nameof(AllMenus.isReturnFromGamePlay)] = menus.isReturnFromGamePlay;
        return map;
    }

    static IDictionary<string, object?> SoundFields()
    {
        var map = new SortedDictionary<string, object?>(StringComparer.Ordinal) { ["listenerVolume"] = AudioListener.Volume };
        if (!SoundManager.HasInstance) return map;
        var sound = SoundManager.Instance;
        var music = sound.BackgroundSource;
        map["menuMusicPlaying"] = music is not null && music.IsPlaying && music.Clip == sound.MenuBackgroundSound;
        map["backgroundClip"] = music?.Clip?.Name;
        return map;
    }
}
