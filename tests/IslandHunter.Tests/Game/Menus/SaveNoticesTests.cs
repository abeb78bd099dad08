/*
 * Provokes trouble with the saves and reads what the menus then say: a pop-up when saving is off
 * from the start, a toast when a save fails during play. The trouble comes from static hooks that
 * throw, or from a data folder put in place before the game loads. The hooks outlive a world, so a
 * test that sets one clears it in a finally block; otherwise later tests would fail on it. The
 * last test checks that an unlocked vehicle is also flagged in the progress file.
 */
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Tests.Game.Menus;

/// <summary>What the player is told about the saves, in the game itself.</summary>
public class SaveNoticesTests
{
    [Theory]
    [InlineData(SavesOff.FolderNotWritable, SaveNotices.FolderNotWritableText)]
    [InlineData(SavesOff.FolderInUse, SaveNotices.FolderInUseText)]
    [InlineData(SavesOff.FileCannotBeRead, SaveNotices.FileCannotBeReadText)]
    public void SavingOffAtStart_IsSaidInAPopUpOverTheMainMenu(SavesOff off, string text)
    {
        var files = new Dictionary<string, byte[]> { ["PlayerData.dat"] = new UserData.Player_Data { TotalCoins = 900 }.Serialize().ToArray() };
        // This hook has to be in place before the world exists, so that the first read of the
        // profile already fails. The two folder cases wait until the world can tell its data path.
        if (off == SavesOff.FileCannotBeRead)
            StoredFile.BeforeRead = path => { if (path.EndsWith("PlayerData.dat")) throw new IOException("Input/output error"); };
        try
        {
            using var w = new MenuWorld(load: false, files: files);
            string path = w.World.DataPath!;
            // The folder is swapped between construction and Load, the gap that load: false leaves
            // open. After Load the start-up check would already have seen a writable folder.
            if (off == SavesOff.FolderNotWritable) GameStorage.Folder = new DataFolder(path, writable: false);
            if (off == SavesOff.FolderInUse) GameStorage.Folder = new DataFolder(path, writable: false, inUse: true);
            w.Load();
            w.World.Step(2);

            Assert.True(w.Menus.mainmenu.Active);
            Assert.True(w.Menus.PopupMsg.Active);
            Assert.Equal(text, w.Text("PopupMsg/messageLbl"));
            w.Click("PopupMsg/Ok");
            w.World.Step(5);
            Assert.False(w.Menus.PopupMsg.Active);
        }
        finally { StoredFile.BeforeRead = null; }
    }

    [Fact]
    public void SavingOn_SaysNothing()
    {
        using var w = new MenuWorld();
        w.World.Step(5);
        Assert.False(w.Menus.PopupMsg.Active);
        Assert.False(w.Menus.toast!.IsShowing);
    }

    [Fact]
    public void ASaveThatFails_IsToldOnce_AndSavingAgain_IsToldOnceMore()
    {
        using var w = new MenuWorld();
        UserData.Instance.PlayerData.TotalCoins = 5000;
        // Throwing just before the replacement means the new contents do not take the old file's
        // place. Leaving the settings with Back is what sets off the save.
        AtomicFile.BeforeReplace = _ => throw new IOException("No space left on device");
        try
        {
            w.Click("mainmenu/Settings");
            w.Click("settingmenu/Back");
            w.World.Step();
            Assert.Equal(SaveNotices.SaveFailedText, w.Menus.toast!.Message);
            Assert.True(w.Menus.toast.IsShowing);
            // Three seconds let the first toast run out. The second failed save must then leave it
            // hidden, since a run of failures is told once.
            w.World.Run(3f);
            w.Click("mainmenu/Settings");
            w.Click("settingmenu/Back");
            w.World.Step();
            Assert.False(w.Menus.toast.IsShowing);
        }
        finally { AtomicFile.BeforeReplace = null; }

        w.Click("mainmenu/Settings");
        w.Click("settingmenu/Back");
        w.World.Step();

        // With the hook gone the same clicks save, and the recovery is told. The file then holds
        // the 5000 coins that the failed attempts could not write.
        Assert.Equal(SaveNotices.SavedAgainText, w.Menus.toast.Message);
        Assert.Equal(5000, MenuScript.ProfileFile(w).TotalCoins);
    }

    [Fact]
    public void VehicleUnlocked_OnTheGarageButton_HasItsProgressFlagSet_AsTheConfirmationRoadDoes()
    {
        using var w = new MenuWorld();
        UserData.Instance.PlayerData.TotalCoins = 2000;
        w.Click("mainmenu/Play");
        w.Click("vehiclemenu/Right");
        w.Click("vehiclemenu/BuyCar");
        w.Click("ConfirmationMessage/Yes");

        Assert.True(UserData.unlockedVehicles[1]);
        // The flag is checked in memory and in the file, because a flag set only in memory would
        // be lost at the next start. One click on Right leads to vehicle 1.
        Assert.True(MenuScript.ProgressFile(w).unlockedVehicles[1]);
        Assert.False(w.Menus.vehiclemenu.GetComponent<VehicleSelectionData>()!.CurrentCar.IsLocked);
    }
}
