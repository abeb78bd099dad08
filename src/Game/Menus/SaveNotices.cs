using IslandHunter.Platform.Core;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Game.Menus;

/// <summary>
/// Tells the player about the saves: the pop-up message says why nothing will be saved this session (the data
/// folder cannot be written, another copy of the game is running on it, a save file could not be read) as soon
/// as the menus run; the toast says once when a save fails, and once more when saving works again.
/// </summary>
public class SaveNotices : Component
{
    public const string FolderNotWritableText = "Progress cannot be saved: the game's data folder cannot be written.";
    public const string FolderInUseText = "The game is already running. Progress made in this window cannot be saved.";
    public const string FileCannotBeReadText = "Progress cannot be saved: a save file could not be read, so it is left as it is.";
    public const string SaveFailedText = "Progress could not be saved. It is tried again with the next change.";
    public const string SavedAgainText = "Progress is saved again.";

    SavesOff shownOff = SavesOff.No;
    bool shownFailing;

    protected override void Tick()
    {
        var store = DataStore.Current;
        if (store.SavesOff != shownOff)
        {
            shownOff = store.SavesOff;
            if (TextFor(shownOff) is { } why) Popup(why);
        }
        if (store.SaveFailing != shownFailing)
        {
            shownFailing = store.SaveFailing;
            MenuFeedback.Toast(shownFailing ? SaveFailedText : SavedAgainText);
        }
    }

    public static string? TextFor(SavesOff off) => off switch
    {
        SavesOff.FolderNotWritable => FolderNotWritableText,
        SavesOff.FolderInUse => FolderInUseText,
        SavesOff.FileCannotBeRead => FileCannotBeReadText,
        _ => null,
    };

    static void Popup(string text)
    {
        if (AllMenus.HasInstance && AllMenus.Instance.PopupMsg?.GetComponent<PopupMessage>() is { } popup) popup.showMessage(text);
        else Log.Warning("message: " + text);
    }
}
