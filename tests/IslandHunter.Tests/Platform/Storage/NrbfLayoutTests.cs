/*
 * Tests NrbfLayout, which binds the fields of a class to the members of an NRBF record, so that
 * one list of fields drives both writing and reading. Written bytes are compared with those
 * NrbfWriter gives when called by hand, and reading goes through NrbfReader and then Layout.Read.
 * Reading starts from a newly constructed object, so a member that is missing or unusable leaves
 * that field at its initial value.
 */
using IslandHunter.Platform.Storage;

namespace IslandHunter.Tests.Platform.Storage;

public class NrbfLayoutTests
{
    const string Library = "Sample.Lib, Version=1.2.3.4, Culture=neutral, PublicKeyToken=null";

    enum Kind { None, Some, Many }

    enum Narrow : byte { A, B }

    /// <summary>
    /// Initial values such as 3, true and 0.5 differ from the type's defaults, so a test can tell a
    /// kept value from one reset to zero.
    /// </summary>
    sealed class Sample
    {
        public int Count = 3;
        public bool Flag = true;
        public float Ratio = 0.5f;
        public Kind First = Kind.Some;
        public int[] Levels = { 1, 2 };
        public Kind Second;
        public bool[] Doors = { true, false, true };
    }

    /// <summary>
    /// The order here is the order of the members in the written record. Each accessor returns a
    /// reference to the field, so the same one serves to read and to set it. Levels must have
    /// exactly 2 elements, while Doors is given no length.
    /// </summary>
    static readonly NrbfLayout<Sample> Layout = new(Library, "Outer+Sample",
        NrbfField<Sample>.Int32(nameof(Sample.Count), static s => ref s.Count),
        NrbfField<Sample>.Boolean(nameof(Sample.Flag), static s => ref s.Flag),
        NrbfField<Sample>.Single(nameof(Sample.Ratio), static s => ref s.Ratio),
        NrbfField<Sample>.Enum(nameof(Sample.First), "Outer+Kind", static s => ref s.First),
        NrbfField<Sample>.Int32Array(nameof(Sample.Levels), static s => ref s.Levels, 2),
        NrbfField<Sample>.Enum(nameof(Sample.Second), "Outer+Kind", static s => ref s.Second),
        NrbfField<Sample>.BooleanArray(nameof(Sample.Doors), static s => ref s.Doors));

    /// <summary>
    /// Each field differs from its constructed value, so one that is skipped in reading is noticed.
    /// It includes edge cases: int.MinValue, an enum value without a name (12) and a Doors array of
    /// 2 where the constructor makes 3.
    /// </summary>
    static Sample Unusual() => new()
    {
        Count = -77, Flag = false, Ratio = -1.25f, First = Kind.Many, Levels = new[] { 9, int.MinValue }, Second = (Kind)12,
        Doors = new[] { false, true },
    };

    /// <summary>
    /// Hands the reader's error to the assertion as its message, so a failing test shows why the
    /// bytes were refused.
    /// </summary>
    static NrbfRecord Decode(ReadOnlySpan<byte> bytes)
    {
        Assert.True(NrbfReader.TryRead(bytes, "Outer+Sample", out var record, out string error), error);
        return record!;
    }

    [Fact]
    public void Write_GivesTheBytesOfTheSameMembersWrittenOneByOneInTheListedOrder()
    {
        var s = Unusual();
        // Built from the layout's own members, so both sides declare the same shape. The calls
        // below must follow the order of that list.
        var w = new NrbfWriter(new NrbfClassShape(Library, "Outer+Sample", Layout.Shape.Members.ToArray()));
        w.Begin();
        w.WriteInt32(s.Count);
        w.WriteBoolean(s.Flag);
        w.WriteSingle(s.Ratio);
        w.WriteEnum((int)s.First);
        w.WriteInt32Array(s.Levels);
        w.WriteEnum((int)s.Second);
        w.WriteBooleanArray(s.Doors);

        Assert.Equal(w.End().ToArray(), Layout.Write(s).ToArray());
        Assert.Equal(new[] { "Count", "Flag", "Ratio", "First", "Levels", "Second", "Doors" }, Layout.Shape.Members.Select(m => m.Name));
    }

    [Fact]
    public void Read_OfWhatWasWritten_GivesEveryFieldBack()
    {
        var s = Unusual();
        var record = Decode(Layout.Write(s));
        var back = Layout.Read(record);

        Assert.Null(record.Error);
        Assert.NotSame(s, back);
        // Compares by value, field by field; strict also fails on members found on one side only.
        Assert.Equivalent(s, back, strict: true);
    }

    [Fact]
    public void Read_AMissingMemberKeepsTheConstructedValue_AnArrayOfTheWrongLengthDoesTooAndIsNamed()
    {
        // Declares two of the seven members, and Levels is written with 3 elements although the
        // layout asks for 2.
        var shape = new NrbfClassShape(Library, "Outer+Sample", NrbfMember.Int32("Count"), NrbfMember.Int32Array("Levels"));
        var w = new NrbfWriter(shape);
        w.Begin();
        w.WriteInt32(41);
        w.WriteInt32Array(new[] { 5, 6, 7 });
        var record = Decode(w.End());

        var back = Layout.Read(record);

        var fresh = new Sample();
        Assert.Equal(41, back.Count);
        // The array stays { 1, 2 }: the stored 5, 6, 7 is not cut down to fit.
        Assert.Equal(fresh.Levels, back.Levels);
        Assert.Equal((fresh.Flag, fresh.Ratio, fresh.First, fresh.Second), (back.Flag, back.Ratio, back.First, back.Second));
        Assert.Equal(fresh.Doors, back.Doors);
        // A wrong length does not make the read fail. It is noted in record.Error, and the good
        // Count of 41 is still taken.
        Assert.Contains("Levels", record.Error);
    }

    [Fact]
    public void Value_ShowsEachFieldAsItsOwnType_TheArraysThemselves()
    {
        var s = Unusual();
        var shown = Layout.Fields.ToDictionary(f => f.Name, f => f.Value(s));

        Assert.Equal(-77, shown["Count"]);
        Assert.Equal(false, shown["Flag"]);
        Assert.Equal(-1.25f, shown["Ratio"]);
        // IsType demands the enum type itself, so a bare int 2 would fail here.
        Assert.Equal(Kind.Many, Assert.IsType<Kind>(shown["First"]));
        Assert.Equal((Kind)12, shown["Second"]);
        // The arrays are handed out by reference and not copied, so changing one through Value
        // changes the object it came from.
        Assert.Same(s.Levels, shown["Levels"]);
        Assert.Same(s.Doors, shown["Doors"]);
    }

    [Fact]
    public void Enum_NotThirtyTwoBitsWide_IsRefused()
    {
        // The refusal comes when the field is described, before any layout exists or any byte is
        // written. Narrow is a byte of 8 bits, whereas enum members are written as 32-bit
        // integers.
        var e = Assert.Throws<ArgumentException>(() =>
            NrbfField<NarrowHolder>.Enum(nameof(NarrowHolder.Value), "Outer+Narrow", static h => ref h.Value));
        Assert.Contains("Value", e.Message);
    }

    sealed class NarrowHolder
    {
        public Narrow Value;
    }
}
