/*
 * Holds the save layouts of Player_Data and Savedata against the records' public fields, which
 * reflection lists, so a field that is added, moved or tied to the wrong member fails here.
 * TiedBothWays changes one field of a new record and follows it through the layout's Value, Write
 * and Read. The progress test does the same with the static fields of UserData, going through
 * SaveData, the file and LoadData. Those statics are shared by the whole process, so tests that
 * touch them first create a StoreWorld, which resets them at its start and end.
 */
using System.Reflection;
using IslandHunter.Game.Content;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Automation;
using IslandHunter.Platform.Storage;
using static IslandHunter.Game.Core.UserData;

namespace IslandHunter.Tests.Game.Core;

/// <summary>
/// The two save records' layouts against the records themselves: every field is in its file, each member is tied
/// to the field of its own name, and the progress fields cross to the record and back.
/// </summary>
public class SaveRecordLayoutTests
{
    /// <summary>
    /// Reflection promises no order for GetFields. The metadata token rises in the order of
    /// declaration, which is the order the layout is compared in.
    /// </summary>
    static FieldInfo[] FieldsOf(Type record) =>
        record.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();

    /// <summary>
    /// A field of a type not listed here throws, so it cannot slip past the layout test unnoticed.
    /// </summary>
    static NrbfMemberKind KindOf(Type t) =>
        t == typeof(int) ? NrbfMemberKind.Int32
        : t == typeof(bool) ? NrbfMemberKind.Boolean
        : t == typeof(float) ? NrbfMemberKind.Single
        : t.IsEnum ? NrbfMemberKind.Enum
        : t == typeof(int[]) ? NrbfMemberKind.Int32Array
        : t == typeof(bool[]) ? NrbfMemberKind.BooleanArray
        : throw new InvalidOperationException($"no file member kind for {t}");

    /// <summary>A value unlike <paramref name="current"/> and unlike any default of another field.</summary>
    static object Changed(object? current, Type t, int index) => current switch
    {
        int => 4242 + index,
        bool b => !b,
        float => 0.375f + index,
        Enum => Enum.ToObject(t, 40 + index),
        int[] ints => ints.Select((_, i) => 7 + index - 3 * i).ToArray(),
        bool[] bools => bools.Select(b => !b).ToArray(),
        _ => throw new InvalidOperationException($"cannot change a {t}"),
    };

    /// <summary>
    /// Runs once for each member index, so over all cases each field is the changed one once.
    /// </summary>
    static void TiedBothWays<T>(NrbfLayout<T> layout, int index) where T : class, new()
    {
        var fields = FieldsOf(typeof(T));
        var record = new T();
        var changed = fields.Single(f => f.Name == layout.Fields[index].Name);
        // The new value depends on the index: an int at index 2 becomes 4244, and a three-element
        // int array at index 1 becomes 8, 5, 2. Arrays keep the length they have in a new record,
        // and a null one would make Changed throw.
        changed.SetValue(record, Changed(changed.GetValue(record), changed.FieldType, index));

        // Looks at all members, not just the changed one, so a second member reading the same
        // field is caught too.
        foreach (var member in layout.Fields)
            Assert.True(Equals(Flat(fields.Single(f => f.Name == member.Name).GetValue(record)), Flat(member.Value(record))),
                $"{member.Name} shows another field's value with {changed.Name} changed");

        Assert.True(NrbfReader.TryRead(layout.Write(record), layout.Shape.ClassName, out var decoded, out string error), error);
        var back = layout.Read(decoded!);
        // Asserted after Read, so that an error noted on the decoded record while its fields are
        // taken would show.
        Assert.Null(decoded!.Error);
        Assert.Equivalent(record, back, strict: true);
    }

    /// <summary>
    /// Equals compares arrays by reference, so they are joined to text first: {1, 2} becomes "1,2".
    /// Other values pass through as they are.
    /// </summary>
    static object? Flat(object? value) => value is Array a ? string.Join(",", a.Cast<object>()) : value;

    /// <summary>
    /// A row carries the record's name and an index because the two layouts have different type
    /// arguments. The test picks the generic call from the name.
    /// </summary>
    public static TheoryData<string, int> Members()
    {
        var data = new TheoryData<string, int>();
        for (int i = 0; i < Player_Data.Layout.Fields.Count; i++) data.Add(nameof(Player_Data), i);
        for (int i = 0; i < Savedata.Layout.Fields.Count; i++) data.Add(nameof(Savedata), i);
        return data;
    }

    [Theory]
    [InlineData(typeof(Player_Data))]
    [InlineData(typeof(Savedata))]
    public void Layout_HoldsEveryPublicFieldOfItsRecord_InDeclaredOrder_AsItsOwnKind(Type type)
    {
        // Any type but Player_Data ends up with Savedata's shape, so a third record needs its own
        // branch here.
        var shape = type == typeof(Player_Data) ? Player_Data.Shape : Savedata.Shape;
        var fields = FieldsOf(type);

        // Compares two sequences of pairs, so a missing, extra, reordered or wrongly typed member
        // fails.
        Assert.Equal(fields.Select(f => (f.Name, KindOf(f.FieldType))), shape.Members.Select(m => (m.Name, m.Kind)));
        Assert.Equal(typeof(UserData).Assembly.FullName, shape.LibraryName);
        // The plus sign is how the runtime writes a nested type. The name carries no namespace.
        Assert.Equal("UserData+" + type.Name, shape.ClassName);
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void EachMember_IsTiedToTheFieldOfItsName_ThroughWriteReadAndValue(string record, int index)
    {
        if (record == nameof(Player_Data)) TiedBothWays(Player_Data.Layout, index);
        else TiedBothWays(Savedata.Layout, index);
    }

    [Fact]
    public void ProfileDump_ShowsEveryFieldOfTheProfileAsItIs()
    {
        using var s = new StoreWorld();
        GameDumpSources.Register();
        var profile = new Player_Data { TotalGems = 9, Quality = Enums.Quality.HIGH, Sensitivity = 0.8f, Vertical = -1 };
        UserData.Instance.PlayerData = profile;

        var dump = ScriptDumpSources.All().Single(p => p.Key == GameDumpSources.Profile).Value();

        var expected = FieldsOf(typeof(Player_Data)).ToDictionary(f => f.Name, f => f.GetValue(profile));
        // Both sides are compared in sequence, so the dump must list its keys in ordinal order.
        Assert.Equal(expected.OrderBy(p => p.Key, StringComparer.Ordinal), dump);
        // The enum has to stay an enum in the dump, not turn into its number or its text.
        Assert.IsType<Enums.Quality>(dump[nameof(Player_Data.Quality)]);
    }

    public static TheoryData<int> ProgressMembers()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < Savedata.Layout.Fields.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(ProgressMembers))]
    public void SaveAndLoad_CarryEachProgressFieldToTheFileAndBack(int index)
    {
        using var s = new StoreWorld();
        var member = Savedata.Layout.Fields[index];
        // Each member of Savedata needs a public static field of the same name on UserData.
        // Without one the lookup gives null and the test throws.
        var progress = typeof(UserData).GetField(member.Name, BindingFlags.Public | BindingFlags.Static)!;
        var value = Changed(progress.GetValue(null), progress.FieldType, index);
        progress.SetValue(null, value);

        UserData.Instance.SaveData();
        Assert.True(NrbfReader.TryReadFile(s.ProgressPath, Savedata.ClassName, out var decoded, out string error), error);
        var file = Savedata.From(decoded!);
        // Compares all progress fields with the file, so a value written under a second name as
        // well is found.
        foreach (var m in Savedata.Layout.Fields)
        {
            var now = typeof(UserData).GetField(m.Name, BindingFlags.Public | BindingFlags.Static)!.GetValue(null);
            Assert.True(Equals(Flat(now), Flat(m.Value(file))), $"the file's {m.Name} is not the progress field's");
        }

        // Without this reset the changed value would still be in the static field, and the last
        // assertion would pass even if LoadData did nothing.
        UserData.ResetToDefaults();
        UserData.Instance.LoadData();
        Assert.Equal(Flat(value), Flat(progress.GetValue(null)));
    }
}
