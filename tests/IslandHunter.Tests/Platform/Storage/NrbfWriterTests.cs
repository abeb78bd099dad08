/*
 * Checks the bytes of NrbfWriter by decoding them with the platform's own NrbfDecoder, an
 * independent reader of the format. A test describes a class with NrbfClassShape, calls Begin,
 * writes the members in the declared order and takes the message from End. The last two tests
 * compare or provoke instead of decoding: one reuses a writer for several records, the other
 * breaks the order of calls and expects an exception.
 */
using System.Formats.Nrbf;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Tests.Platform.Storage;

public class NrbfWriterTests
{
    const string Library = "Sample.Lib, Version=1.2.3.4, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Two members share one enum type and two are int arrays, so the repeated type and the
    /// repeated array can be tested in one record. The order here is the order in which values must
    /// be written.
    /// </summary>
    static readonly NrbfClassShape Mixed = new(Library, "Outer+Mixed",
        NrbfMember.BooleanArray("flags"),
        NrbfMember.Enum("first", "Outer+Kind"),
        NrbfMember.Int32Array("counts"),
        NrbfMember.Enum("second", "Outer+Kind"),
        NrbfMember.Int32Array("again"),
        NrbfMember.Single("ratio"));

    /// <summary>
    /// The decoder wants a stream, and a stream cannot wrap a span, hence the copy.
    /// </summary>
    static ClassRecord Decode(ReadOnlySpan<byte> bytes) =>
        NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes.ToArray()));

    [Fact]
    public void Write_RepeatedEnumTypeAndSharedArray_DecodesToTheSameValues()
    {
        var counts = new[] { -7, int.MaxValue, 0 };
        var w = new NrbfWriter(Mixed);
        w.Begin();
        w.WriteBooleanArray(new[] { false, true });
        w.WriteEnum(2);
        w.WriteInt32Array(counts);
        w.WriteEnum(-5);
        // The same array instance as for "counts", so the writer can refer back to the first one
        // instead of writing its elements again.
        w.WriteInt32Array(counts);
        w.WriteSingle(-0.25f);
        var record = Decode(w.End());

        Assert.Equal("Outer+Mixed", record.TypeName.FullName);
        Assert.Equal(Library, record.TypeName.AssemblyName!.FullName);
        Assert.Equal(new[] { false, true }, ((SZArrayRecord<bool>)record.GetArrayRecord("flags")!).GetArray());
        // An enum is stored as a class record whose number sits in "value__", the name .NET gives
        // an enum's underlying field.
        Assert.Equal(2, record.GetClassRecord("first")!.GetInt32("value__"));
        Assert.Equal(-5, record.GetClassRecord("second")!.GetInt32("value__"));
        Assert.Equal("Outer+Kind", record.GetClassRecord("second")!.TypeName.FullName);
        Assert.Equal(counts, ((SZArrayRecord<int>)record.GetArrayRecord("counts")!).GetArray());
        // Same, not Equal: both members must lead to one decoded record, which shows that the
        // second was written as a reference.
        Assert.Same(record.GetArrayRecord("counts"), record.GetArrayRecord("again"));
        Assert.Equal(-0.25f, record.GetSingle("ratio"));
    }

    [Fact]
    public void Write_NullAndEmptyArrays_DecodeAsNullAndEmpty()
    {
        var w = new NrbfWriter(Mixed);
        w.Begin();
        // Null and empty must stay distinct, and null is tried both for the first member and for
        // the last array.
        w.WriteBooleanArray(null);
        w.WriteEnum(0);
        w.WriteInt32Array(Array.Empty<int>());
        w.WriteEnum(1);
        w.WriteInt32Array(null);
        w.WriteSingle(1);
        var record = Decode(w.End());

        Assert.Null(record.GetArrayRecord("flags"));
        Assert.Null(record.GetArrayRecord("again"));
        Assert.Empty(((SZArrayRecord<int>)record.GetArrayRecord("counts")!).GetArray());
    }

    [Fact]
    public void Write_ArrayLargerThanTheBuffer_GrowsAndKeepsEveryElement()
    {
        var shape = new NrbfClassShape(Library, "Big", NrbfMember.Int32Array("values"));
        // The values run from -5000 to 4999, which takes 40,000 bytes, and a lost or shifted
        // element would break the sequence.
        var values = Enumerable.Range(-5000, 10000).ToArray();
        var w = new NrbfWriter(shape);
        w.Begin();
        w.WriteInt32Array(values);
        var record = Decode(w.End());

        Assert.Equal(values, ((SZArrayRecord<int>)record.GetArrayRecord("values")!).GetArray());
    }

    [Fact]
    public void Begin_AfterAnEarlierRecord_WritesTheSameBytesAgain()
    {
        var shape = new NrbfClassShape(Library, "Pair", NrbfMember.Int32("a"), NrbfMember.BooleanArray("b"));
        var w = new NrbfWriter(shape);
        byte[] Write(bool[] b)
        {
            w.Begin();
            w.WriteInt32(3);
            w.WriteBooleanArray(b);
            // The copy keeps this record's bytes apart from the writer, which the next Begin uses
            // again.
            return w.End().ToArray();
        }
        byte[] first = Write(new[] { true });
        // A longer record in between would leave surplus bytes or advanced object ids behind if
        // Begin did not reset the writer.
        Write(new bool[50]);
        Assert.Equal(first, Write(new[] { true }));
    }

    [Fact]
    public void Write_OutOfOrderOrIncompleteRecord_Throws()
    {
        var shape = new NrbfClassShape(Library, "Pair", NrbfMember.Int32("a"), NrbfMember.Boolean("b"));
        var w = new NrbfWriter(shape);
        // Three misuses in turn: a write before Begin, "b" written while "a" is due, and End while
        // "b" is still missing.
        Assert.Throws<InvalidOperationException>(() => w.WriteInt32(1));
        w.Begin();
        Assert.Throws<InvalidOperationException>(() => w.WriteBoolean(true));
        // Begin starts a new record even though the previous one was abandoned halfway.
        w.Begin();
        w.WriteInt32(1);
        Assert.Throws<InvalidOperationException>(() => w.End());
    }
}
