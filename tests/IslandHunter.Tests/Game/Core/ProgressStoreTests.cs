/*
 * Checks how the profile (PlayerData.dat) and the progress record (data.dat) are saved, loaded and
 * kept from harm when a file is damaged, withheld by the system or cannot be written. Tests
 * typically set UserData's static fields or its PlayerData, save, reset them to defaults, then
 * start the game or load, and compare memory, file bytes and log lines. The reset before the load
 * is what proves that a value came from disk. System failures are simulated through static hooks,
 * which are cleared in finally blocks so that they do not reach other tests.
 */
using IslandHunter.Game.Core;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Storage;
using static IslandHunter.Game.Core.UserData;
using Random = System.Random;

namespace IslandHunter.Tests.Game.Core;

public class ProgressStoreTests
{
    /// <summary>
    /// Adds the manager while its node is inactive, so that DeleteAll is in place before the
    /// start-up code runs; switching the node on then starts it. On an active node the manager
    /// could start with DeleteAll still unset.
    /// </summary>
    static GameManager StartGame(bool deleteAll = false)
    {
        var node = new Node("Managers");
        node.Active = false;
        var manager = node.AddComponent<GameManager>();
        manager.DeleteAll = deleteAll;
        node.Active = true;
        return manager;
    }

    static NrbfRecord Read(string path, string className)
    {
        // The reader's own error text becomes the assertion message. Once this passes, record is
        // not null.
        Assert.True(NrbfReader.TryReadFile(path, className, out var record, out string error), error);
        return record!;
    }

    [Fact]
    public void FirstStart_NoFiles_WritesTheDefaultProfileAndNoProgressFile()
    {
        using var s = new StoreWorld();
        StartGame();

        // A byte comparison pins the file format as well as the values: a changed default or
        // member order fails here.
        Assert.Equal(StoreWorld.Fixture("PlayerData.default.dat"), File.ReadAllBytes(s.ProfilePath));
        Assert.False(File.Exists(s.ProgressPath));
        Assert.Equal(new[] { "Player Data Saved" }, s.Infos);
        Assert.Empty(s.World.Errors);
    }

    [Fact]
    public void SaveData_RightAfterStart_WritesTheStartProgress()
    {
        using var s = new StoreWorld();
        StartGame();
        UserData.Instance.SaveData();

        // The start alone writes no progress file, so these bytes come from the explicit SaveData.
        Assert.Equal(StoreWorld.Fixture("data.after-start.dat"), File.ReadAllBytes(s.ProgressPath));
    }

    [Fact]
    public void LoadPlayerData_SavedProfile_LoadsBackMemberForMember()
    {
        using var s = new StoreWorld();
        var store = UserData.Instance;
        var saved = new Player_Data
        {
            TotalGems = 3, TotalCoins = 4321, CollectedStars = 11, TotalStars = 24, IsRated = true, IsAdsRemoved = true,
            SoundVolume = 0.2f, MusicVolume = 0.7f, Quality = Enums.Quality.HIGH, Control = Enums.ControlType.TILT,
            Sensitivity = 0.9f, Horizontal = -1, Vertical = -1,
        };
        store.PlayerData = saved;
        store.SavePlayerData();
        store.PlayerData = new Player_Data();
        int before = s.Infos.Count();

        store.LoadPlayerData();

        Assert.Equivalent(saved, store.PlayerData, strict: true);
        Assert.NotSame(saved, store.PlayerData);
        // A load ends by writing the profile back, hence the second line. Skip leaves out the line
        // logged by the save above.
        Assert.Equal(new[] { "Player Data Loaded", "Player Data Saved" }, s.Infos.Skip(before));
    }

    [Fact]
    public void Start_WithAProgressFile_RestoresTheProgressFieldsAndWritesThemBack()
    {
        using var s = new StoreWorld();
        UserData.totalCoins = 77;
        UserData.isSound = false;
        UserData.TotalPlayTime = 5.5f;
        UserData.unlockedEpisodes = new[] { true, true };
        UserData.unlockedLevel = new[] { 8, 2 };
        UserData.unlockedVehicles = new[] { true, true, false, true };
        UserData.userControl = 3;
        UserData.isRated = true;
        UserData.Instance.SaveData();
        byte[] written = File.ReadAllBytes(s.ProgressPath);
        // The write-back produces the same bytes, so only the time stamp can show that it
        // happened. Backdating the file to 2000 makes any later write visible.
        File.SetLastWriteTimeUtc(s.ProgressPath, new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        UserData.ResetToDefaults();

        StartGame();

        Assert.Equal((77, false, 5.5f, 3, true), (UserData.totalCoins, UserData.isSound, UserData.TotalPlayTime, UserData.userControl, UserData.isRated));
        Assert.Equal(new[] { true, true }, UserData.unlockedEpisodes);
        Assert.Equal(new[] { 8, 2 }, UserData.unlockedLevel);
        Assert.Equal(new[] { true, true, false, true }, UserData.unlockedVehicles);
        Assert.Equal(written, File.ReadAllBytes(s.ProgressPath));
        Assert.True(File.GetLastWriteTimeUtc(s.ProgressPath).Year > 2000);
    }

    [Fact]
    public void LoadData_ReadsBackEveryMemberOfTheRecord_IntoItsProgressField()
    {
        using var s = new StoreWorld();
        // Every member away from its start value, so that one left unread shows.
        var saved = new Savedata
        {
            highScore = 12345, totalCoins = 77, isSound = false, isAdsRemoved = true, TotalPlayTime = 5.5f,
            unlockedEpisodes = new[] { true, true }, unlockedLevel = new[] { 8, 2 }, unlockedVehicles = new[] { true, true, false, true },
            userControl = 3, isRated = true,
        };
        File.WriteAllBytes(s.ProgressPath, saved.Serialize().ToArray());
        // Pairs each public field of Savedata with the static UserData field of the same name. A
        // field added to the record is picked up by itself, but it needs a value in saved, a
        // UserData field of that name and a higher count than ten below.
        var members = typeof(Savedata).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance);
        static object? Field(string name) => typeof(UserData).GetField(name)!.GetValue(null);
        static string Shown(object? value) => System.Text.Json.JsonSerializer.Serialize(value);
        // Start values are kept as JSON text, a snapshot that stays the same even if the load
        // fills an existing array in place.
        var atStart = members.ToDictionary(m => m.Name, m => Shown(Field(m.Name)));

        UserData.Instance.LoadData();

        Assert.Equal(10, members.Length);
        foreach (var member in members)
        {
            object? value = member.GetValue(saved);
            // Guards the test itself: a saved value equal to the start value, such as 500 coins,
            // would pass the next check even if LoadData skipped it.
            Assert.NotEqual(atStart[member.Name], Shown(value));
            Assert.Equivalent(value, Field(member.Name), strict: true);
        }
    }

    /// <summary>
    /// Builds a progress file from a given shape. The callback must write one value for each
    /// member, in the shape's order and with matching types, between Begin and End.
    /// </summary>
    static byte[] ProgressWith(NrbfClassShape shape, Action<NrbfWriter> values)
    {
        var w = new NrbfWriter(shape);
        w.Begin();
        values(w);
        return w.End().ToArray();
    }

    static NrbfClassShape ProgressShapeWith(int index, NrbfMember replacement)
    {
        // ToArray makes a copy, so swapping a member leaves the shared Savedata.Shape as it was.
        var members = Savedata.Shape.Members.ToArray();
        members[index] = replacement;
        return new NrbfClassShape(Savedata.Shape.LibraryName, Savedata.ClassName, members);
    }

    /// <summary>
    /// Writes the ten values in Savedata's member order. Coins 999, sound off and control 2 all
    /// differ from the start values 500, on and 1, so a refused record that was partly applied
    /// shows in the test that loads it.
    /// </summary>
    static void WriteProgress(NrbfWriter w, int[]? levelsAsInts, bool[]? levelsAsBools, bool[] vehicles)
    {
        w.WriteInt32(1);
        w.WriteInt32(999);
        w.WriteBoolean(false);
        w.WriteBoolean(true);
        w.WriteSingle(1);
        w.WriteBooleanArray(new[] { true, true });
        // Boolean levels win when given. With both level arguments null, the other branch writes a
        // null array, which is the row without a levels array.
        if (levelsAsBools is not null) w.WriteBooleanArray(levelsAsBools);
        else w.WriteInt32Array(levelsAsInts);
        w.WriteBooleanArray(vehicles);
        w.WriteInt32(2);
        w.WriteBoolean(true);
    }

    /// <summary>
    /// The rows run from broken byte streams to well-formed records that do not fit: another class,
    /// a member of the wrong type (index 6 is unlockedLevel), three vehicles where four are needed,
    /// a null array and a dangling reference.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableProgress()
    {
        byte[] good = StoreWorld.Fixture("data.after-start.dat");
        var random = new byte[349];
        // The fixed seed gives the same bytes on every run, so a failure can be repeated.
        new Random(7).NextBytes(random);
        return new TheoryData<string, byte[]>
        {
            { "empty", Array.Empty<byte>() },
            { "truncated", good[..200] },
            { "random bytes", random },
            { "a profile instead", StoreWorld.Fixture("PlayerData.default.dat") },
            { "levels as booleans", ProgressWith(ProgressShapeWith(6, NrbfMember.BooleanArray("unlockedLevel")),
                w => WriteProgress(w, null, new[] { true, false }, new bool[4])) },
            { "three vehicles", ProgressWith(Savedata.Shape, w => WriteProgress(w, new[] { 1, 1 }, null, new bool[3])) },
            { "no levels array", ProgressWith(Savedata.Shape, w => WriteProgress(w, null, null, new bool[4])) },
            { "levels referring to a missing record", WithMissingLevelsRecord(good) },
        };
    }

    /// <summary>The start progress with the levels array's member reference pointing at an id no record has.</summary>
    static byte[] WithMissingLevelsRecord(byte[] good)
    {
        // Works on a clone, so the caller's array stays intact for the other rows.
        var bytes = (byte[])good.Clone();
        // unlockedLevel is the second array: a member reference (9) to record id 4.
        int at = bytes.AsSpan().IndexOf(new byte[] { 9, 4, 0, 0, 0 });
        // If the fixture lacked this reference, IndexOf would give -1 and the next line would
        // overwrite byte 0, a different kind of damage.
        Assert.True(at > 0);
        // The id is stored low byte first, so this one byte turns 4 into 99.
        bytes[at + 1] = 99;
        return bytes;
    }

    /// <summary>
    /// Asserts a single error for the whole run, so the other file must have caused none. The line
    /// has to name both the file and its copy and carry no stack trace, whose frames begin with
    /// "at" in .NET. The copy must hold the damaged bytes exactly.
    /// </summary>
    static void AssertOneErrorLineAndACopy(StoreWorld s, string file, byte[] bytes)
    {
        var error = Assert.Single(s.World.Errors);
        Assert.Contains(file, error);
        Assert.DoesNotContain("   at ", error);
        var copy = Assert.Single(Directory.GetFiles(s.World.DataPath!, file + ".damaged-*"));
        Assert.Contains(copy, error);
        Assert.Equal(bytes, File.ReadAllBytes(copy));
    }

    [Theory]
    [MemberData(nameof(UnreadableProgress))]
    public void Start_UnreadableProgressFile_KeepsDefaultsLeavesTheFileAndLogsAnError(string what, byte[] bytes)
    {
        using var s = new StoreWorld();
        File.WriteAllBytes(s.ProgressPath, bytes);

        StartGame();

        // A record is taken whole or not at all: the row with three vehicles has readable coins
        // and levels of 1 and 1, yet 500 and 0, 0 must remain.
        Assert.Equal((500, true, 1), (UserData.totalCoins, UserData.isSound, UserData.userControl));
        Assert.Equal(new[] { true, false }, UserData.unlockedEpisodes);
        Assert.Equal(new[] { 0, 0 }, UserData.unlockedLevel);
        Assert.Equal(bytes, File.ReadAllBytes(s.ProgressPath));
        Assert.Contains(s.World.Errors, e => e.Contains("data.dat"));
        // Damaged progress does not stop the start from writing the profile.
        Assert.True(File.Exists(s.ProfilePath), what);
        AssertOneErrorLineAndACopy(s, "data.dat", bytes);
    }

    /// <summary>
    /// A profile whose second member, TotalCoins, is both declared and written as a boolean. The
    /// stream itself is well formed, so the record can be refused only by looking at member types.
    /// The writes below must keep the shape's order.
    /// </summary>
    static byte[] ProfileWithCoinsAsBoolean()
    {
        var members = Player_Data.Shape.Members.ToArray();
        members[1] = NrbfMember.Boolean("TotalCoins");
        var w = new NrbfWriter(new NrbfClassShape(Player_Data.Shape.LibraryName, Player_Data.ClassName, members));
        w.Begin();
        w.WriteInt32(0);
        w.WriteBoolean(true);
        w.WriteInt32(0);
        w.WriteInt32(0);
        w.WriteBoolean(false);
        w.WriteBoolean(false);
        w.WriteSingle(1);
        w.WriteSingle(1);
        w.WriteEnum(0);
        w.WriteEnum(0);
        w.WriteSingle(1);
        w.WriteInt32(1);
        w.WriteInt32(1);
        return w.End().ToArray();
    }

    /// <summary>
    /// The truncated row loses just its last two bytes, so a file cut off at the very end must be
    /// refused too.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableProfiles() => new()
    {
        { "empty", Array.Empty<byte>() },
        { "truncated", StoreWorld.Fixture("PlayerData.default.dat")[..^2] },
        { "a progress record instead", StoreWorld.Fixture("data.after-start.dat") },
        { "coins as a boolean", ProfileWithCoinsAsBoolean() },
    };

    [Theory]
    [MemberData(nameof(UnreadableProfiles))]
    public void Start_UnreadableProfile_KeepsTheDefaultProfileLeavesTheFileAndLogsAnError(string what, byte[] bytes)
    {
        using var s = new StoreWorld();
        File.WriteAllBytes(s.ProfilePath, bytes);

        StartGame();

        Assert.Equivalent(new Player_Data(), UserData.Instance.PlayerData, strict: true);
        Assert.Equal(bytes, File.ReadAllBytes(s.ProfilePath));
        Assert.Contains(s.World.Errors, e => e.Contains("PlayerData.dat"));
        // A start normally writes the profile back. After a refused load it must not, or the
        // defaults would replace the player's file.
        Assert.DoesNotContain("Player Data Saved", s.Infos);
        Assert.False(File.Exists(s.ProgressPath), what);
        AssertOneErrorLineAndACopy(s, "PlayerData.dat", bytes);

        // The settings menu's Back writes the default profile over the damaged file: the copy keeps the old one.
        UserData.Instance.SavePlayerData();
        Assert.NotEqual(bytes, File.ReadAllBytes(s.ProfilePath));
        // Single also shows that the explicit save made no second copy.
        Assert.Equal(bytes, File.ReadAllBytes(Directory.GetFiles(s.World.DataPath!, "PlayerData.dat.damaged-*").Single()));
    }

    /// <summary>
    /// The two files fail independently: with a damaged profile, progress is still restored and can
    /// still be saved.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableProfiles))]
    public void Start_UnreadableProfile_StillRestoresTheProgressRecord(string what, byte[] bytes)
    {
        using var s = new StoreWorld();
        UserData.unlockedLevel = new[] { 5, 1 };
        UserData.unlockedEpisodes = new[] { true, true };
        UserData.Instance.SaveData();
        UserData.ResetToDefaults();
        File.WriteAllBytes(s.ProfilePath, bytes);

        StartGame();
        // Had the restore been skipped, this save would write the defaults over the progress. The
        // second episode, locked by default, tells the two apart.
        UserData.Instance.SaveData();

        Assert.Equal(new[] { 5, 1 }, UserData.unlockedLevel);
        var record = Read(s.ProgressPath, Savedata.ClassName);
        Assert.True(Savedata.From(record).unlockedEpisodes[1], what);
        Assert.Equal(bytes, File.ReadAllBytes(s.ProfilePath));
    }

    /// <summary>
    /// HIGH draws at level 2 and LOW at 0; the undefined value 7 ends up at 0, like LOW.
    /// </summary>
    [Theory]
    [InlineData(Enums.Quality.HIGH, 0, 2)]
    [InlineData(Enums.Quality.LOW, 2, 0)]
    [InlineData((Enums.Quality)7, 2, 0)]
    public void Start_StoredQuality_IsTheQualityDrawnAt(Enums.Quality stored, int before, int after)
    {
        using var s = new StoreWorld();
        UserData.Instance.PlayerData.Quality = stored;
        UserData.Instance.SavePlayerData();
        UserData.Instance.PlayerData = new Player_Data();
        // The level is global. It is set away from the expected one, so that a start which leaves
        // it alone fails, and the finally block puts it back to 2.
        QualitySettings.SetQualityLevel(before, false);
        try
        {
            StartGame();
            Assert.Equal(after, QualitySettings.GetQualityLevel());
        }
        finally { QualitySettings.SetQualityLevel(2, false); }
    }

    /// <summary>
    /// The switch is stored in the progress record and the volume in the profile, so both files are
    /// saved here. With the switch off the result is 0, whatever volume was saved.
    /// </summary>
    [Theory]
    [InlineData(true, 0.4f, 0.4f)]
    [InlineData(false, 0.4f, 0f)]
    [InlineData(true, 1f, 1f)]
    public void Start_StoredSoundSwitchAndVolume_SetTheGlobalVolume(bool soundOn, float saved, float volume)
    {
        using var s = new StoreWorld();
        UserData.isSound = soundOn;
        UserData.Instance.SaveData();
        UserData.Instance.PlayerData.SoundVolume = saved;
        UserData.Instance.SavePlayerData();
        UserData.ResetToDefaults();
        UserData.Instance.PlayerData = new Player_Data();
        // 0.77 is none of the expected volumes, so a start that never sets the volume cannot pass.
        IslandHunter.Game.Services.SoundManager.SetSoundLevel(0.77f);

        StartGame();

        Assert.Equal(volume, IslandHunter.Game.Services.SoundManager.SoundLevel, 3);
    }

    [Fact]
    public void SavePlayerData_WriteFails_LogsTheErrorAndKeepsTheProfile()
    {
        using var s = new StoreWorld();
        // A folder standing where the file should go makes the write fail without any hook.
        Directory.CreateDirectory(s.ProfilePath);
        var store = UserData.Instance;
        store.PlayerData.TotalCoins = 250;

        store.SavePlayerData();

        // The failed write must not throw or disturb the profile in memory, so the 250 coins can
        // still be saved later.
        Assert.Equal(250, store.PlayerData.TotalCoins);
        Assert.Single(s.World.Errors);
        Assert.DoesNotContain("Player Data Saved", s.Infos);
    }

    /// <summary>Each save, then the other; a failed write is said once, and the next save writes what the failed one held.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Saves_WriteFails_NeitherThrows_IsLoggedOnce_AndTheNextSaveWritesItAll(bool progressFirst)
    {
        using var s = new StoreWorld();
        var store = UserData.Instance;
        var storage = s.World.Engine.System<DataStore>();
        void Save(bool progress)
        {
            if (progress) store.SaveData();
            else store.SavePlayerData();
        }
        string failing = progressFirst ? s.ProgressPath : s.ProfilePath;
        UserData.unlockedLevel[0] = 4;
        store.PlayerData.TotalCoins = 250;
        // Fails the replacement of the chosen file only; the other file can still be written.
        AtomicFile.BeforeReplace = path => { if (path == failing) throw new IOException("No space left on device"); };
        try
        {
            Save(progressFirst);
            // The second failure in a row must add no log line, which the single match below
            // confirms.
            Save(progressFirst);
            Assert.True(storage.SaveFailing);
            Assert.Single(s.World.Errors, e => e.Contains("No space left"));
        }
        finally { AtomicFile.BeforeReplace = null; }

        // Saves only the other file, yet the failed one must be written as well: with
        // progressFirst, SavePlayerData also brings level 4 to disk. The data of a failed save
        // therefore has to stay pending until a later save succeeds.
        Save(!progressFirst);

        Assert.False(storage.SaveFailing);
        Assert.Equal(4, Savedata.From(Read(s.ProgressPath, Savedata.ClassName)).unlockedLevel[0]);
        Assert.Equal(250, Read(s.ProfilePath, Player_Data.ClassName).Int32("TotalCoins", 0));
        Assert.Contains("progress is saved again", s.Infos);
        // The recovery is reported as an info line, so the error count stays at one.
        Assert.Single(s.World.Errors);
    }

    /// <summary>
    /// Each row names a field, spoils it, reads it and gives the value expected after loading. A
    /// bad value becomes the default, not the nearest limit: a MusicVolume of -0.1 gives 1, not 0,
    /// and a Sensitivity of 40 gives 0.45.
    /// </summary>
    public static TheoryData<string, Action<Player_Data>, Func<Player_Data, object>, object> OutOfRangeProfiles() => new()
    {
        { "SoundVolume", p => p.SoundVolume = float.NaN, p => p.SoundVolume, 1f },
        { "SoundVolume", p => p.SoundVolume = 3f, p => p.SoundVolume, 1f },
        { "MusicVolume", p => p.MusicVolume = float.NegativeInfinity, p => p.MusicVolume, 1f },
        { "MusicVolume", p => p.MusicVolume = -0.1f, p => p.MusicVolume, 1f },
        { "Sensitivity", p => p.Sensitivity = float.NaN, p => p.Sensitivity, 0.45f },
        { "Sensitivity", p => p.Sensitivity = 40f, p => p.Sensitivity, 0.45f },
        { "Quality", p => p.Quality = (Enums.Quality)5, p => p.Quality, Enums.Quality.LOW },
        { "Control", p => p.Control = (Enums.ControlType)(-1), p => p.Control, Enums.ControlType.TOUCH },
        { "TotalCoins", p => p.TotalCoins = -2147483000, p => p.TotalCoins, 100 },
        { "Horizontal", p => p.Horizontal = 0, p => p.Horizontal, 1 },
    };

    [Theory]
    [MemberData(nameof(OutOfRangeProfiles))]
    public void Start_ProfileValueOutOfRange_ReadsAsItsDefault_LoggedOnce(string member, Action<Player_Data> spoil, Func<Player_Data, object> value, object expected)
    {
        using var s = new StoreWorld();
        var store = UserData.Instance;
        // None of these values is a default, so a load that reset the whole profile over one bad
        // member would be noticed.
        var stored = new Player_Data { TotalCoins = 777, Sensitivity = 0.8f, SoundVolume = 0.6f, MusicVolume = 0.3f, Horizontal = -1 };
        spoil(stored);
        store.PlayerData = stored;
        store.SavePlayerData();
        store.PlayerData = new Player_Data();

        store.LoadPlayerData();

        Assert.Equal(expected, value(store.PlayerData));
        Assert.Single(s.World.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains(member));
        // The other values are the player's own, and the file now holds the repaired profile.
        var others = new Player_Data { TotalCoins = 777, Sensitivity = 0.8f, SoundVolume = 0.6f, MusicVolume = 0.3f, Horizontal = -1 };
        spoil(others);
        // Sets only the named field to its default, so the strict comparison holds all the
        // remaining fields to their stored values.
        typeof(Player_Data).GetField(member)!.SetValue(others, expected);
        Assert.Equivalent(others, store.PlayerData, strict: true);
        store.PlayerData = new Player_Data();
        store.LoadPlayerData();
        // Still the one warning from the first load; a second would mean that the bad value was
        // still in the file.
        Assert.Single(s.World.LogLines, l => l.Level == LogLevel.Warning);
    }

    /// <summary>
    /// The sum stops at int.MaxValue. Plain int arithmetic would wrap MaxValue - 10 plus 50 round
    /// to a negative balance.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, 50, int.MaxValue)]
    [InlineData(100, 50, 150)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void AddCoins_PastTheLargestBalance_StaysAtIt(int coins, int added, int expected)
    {
        using var s = new StoreWorld();
        UserData.Instance.PlayerData.TotalCoins = coins;
        IslandHunter.Game.Menus.Utility.AddCoins(added);
        Assert.Equal(expected, UserData.Instance.PlayerData.TotalCoins);
    }

    /// <summary>A save file that exists but that the system will not give (an I/O error, another owner).</summary>
    [Theory]
    [InlineData("PlayerData.dat")]
    [InlineData("data.dat")]
    [InlineData("prefs.json")]
    public void Start_SaveFileTheSystemWillNotGive_NothingIsWrittenOverAnyFile(string unreadable)
    {
        // All three files exist with known bytes before the world is built, so any write over them
        // shows as a difference.
        var files = new Dictionary<string, byte[]>
        {
            ["PlayerData.dat"] = ProfileWith(coins: 4321),
            ["data.dat"] = StoreWorld.Fixture("data.after-start.dat"),
            ["prefs.json"] = """{"int":{"Mode1KILLLevel2Lock":0},"float":{}}"""u8.ToArray(),
        };
        // Set before the world is built, so that reads made during its construction are refused as
        // well. Only the named file is withheld.
        StoredFile.BeforeRead = path => { if (Path.GetFileName(path) == unreadable) throw new UnauthorizedAccessException($"Access to the path '{path}' is denied."); };
        try
        {
            using var s = new StoreWorld(files);
            StartGame();
            var store = UserData.Instance;
            store.PlayerData.TotalCoins += 10;
            store.SavePlayerData();
            store.SaveData();
            Prefs.SetInt("Mode1KILLLevel3Lock", 0);
            // The step and the disposal give held-back writes, such as the preference set above,
            // their chance to reach the disk before the files are compared.
            s.World.Step();
            s.World.Engine.Dispose();

            // One file that cannot be read turns saving off for all three, including the two that
            // were read. A damaged profile is treated more mildly: there, progress can still be
            // saved.
            Assert.Equal(SavesOff.FileCannotBeRead, s.World.Engine.System<DataStore>().SavesOff);
            foreach (var (name, bytes) in files) Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(s.World.DataPath!, name)));
            Assert.Single(s.World.Errors, e => e.Contains(unreadable) && e.Contains("denied"));
        }
        finally { StoredFile.BeforeRead = null; }
    }

    /// <summary>
    /// The coins passed in, 4321, differ from the default 100, so a default profile written over
    /// this file would change its bytes.
    /// </summary>
    static byte[] ProfileWith(int coins)
    {
        var profile = new Player_Data { TotalCoins = coins };
        return profile.Serialize().ToArray();
    }

    [Fact]
    public void Saves_DataFolderNotWritable_WriteNothingAndLogNoError()
    {
        using var s = new StoreWorld();
        // Swapped in before the game starts, since the start is what would write the first
        // profile.
        GameStorage.Folder = DataFolder.None();

        StartGame();
        UserData.Instance.SaveData();

        // The world's own folder still exists, so a write that went round GameStorage.Folder would
        // show up here. Having no folder counts as a known state, hence no error line either.
        Assert.Empty(Directory.GetFileSystemEntries(s.World.DataPath!));
        Assert.Empty(s.World.Errors);
    }

    /// <summary>
    /// DeleteAll reaches the preferences only. Both save files load as on any other start and bring
    /// back two separate balances: 900 coins in the profile and 1200 in the progress record.
    /// </summary>
    [Fact]
    public void Start_DeleteAll_WipesPreferencesButNotTheSaveFiles()
    {
        using var s = new StoreWorld();
        Prefs.SetInt("Mode2Lock", 0);
        Prefs.SetFloat("volume", 0.5f);
        var store = UserData.Instance;
        store.PlayerData.TotalCoins = 900;
        store.SavePlayerData();
        UserData.totalCoins = 1200;
        store.SaveData();
        store.PlayerData = new Player_Data();
        UserData.ResetToDefaults();

        StartGame(deleteAll: true);

        Assert.False(Prefs.HasKey("Mode2Lock"));
        Assert.False(Prefs.HasKey("volume"));
        Assert.Equal(900, store.PlayerData.TotalCoins);
        Assert.Equal(1200, UserData.totalCoins);
        // Reads the file as well as memory, since the start writes the profile back after loading
        // it.
        Assert.Equal(900, Read(s.ProfilePath, Player_Data.ClassName).Int32("TotalCoins", 0));
    }
}
