/*
 * Feeds NrbfReader with messages made by NrbfWriter, both whole and damaged, and checks two levels
 * of failure. If the message as a whole cannot be read, TryRead returns false with a reason and no
 * record. If only a member is missing or has another type, the record is still given and its
 * getters return the caller's fallback; a wrong type or length also sets record.Error. Bad input
 * must also stay cheap, so the tests measure the memory allocated by the call.
 */
using System.Buffers.Binary;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Tests.Platform.Storage;

public class NrbfReaderTests
{
    const string Library = "Sample.Lib, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    static readonly NrbfClassShape Shape = new(Library, "Outer+Rec",
        NrbfMember.Int32("count"),
        NrbfMember.Boolean("flag"),
        NrbfMember.Enum("kind", "Outer+Kind"),
        NrbfMember.BooleanArray("bits"));

    /// <summary>
    /// The calls match the order and types of Shape's members, so any shape passed in must declare
    /// those same four; only its names may differ.
    /// </summary>
    static byte[] Write(NrbfClassShape shape, int count = 4, bool flag = true, int kind = 2, bool[]? bits = null)
    {
        var w = new NrbfWriter(shape);
        w.Begin();
        w.WriteInt32(count);
        w.WriteBoolean(flag);
        w.WriteEnum(kind);
        w.WriteBooleanArray(bits ?? new[] { true, false });
        return w.End().ToArray();
    }

    public static TheoryData<string, byte[]> Unreadable()
    {
        byte[] good = Write(Shape);
        var random = new byte[300];
        // The fixed seed makes the same 300 bytes in each run, so a failure can be repeated.
        new Random(1234).NextBytes(random);
        var hugeArray = Write(Shape, bits: new bool[2]);
        // The bool array's declared length sits just before its element type, right after the message's last id.
        int lengthAt = hugeArray.Length - 1 - 2 - 1 - 4;
        // Counted back from the end: one end byte, two bools, one type byte and four length bytes,
        // so the length starts 8 bytes before the end. Its 2 becomes 2,147,483,647 while only two
        // elements follow.
        BinaryPrimitives.WriteInt32LittleEndian(hugeArray.AsSpan(lengthAt), int.MaxValue);
        return new TheoryData<string, byte[]>
        {
            { "empty", Array.Empty<byte>() },
            { "header only", good[..17] },
            { "cut in the class name", good[..(good.Length / 3)] },
            { "cut before the message end", good[..^1] },
            { "random bytes", random },
            { "text", "not a save file at all"u8.ToArray() },
            { "another root class", Write(new NrbfClassShape(Library, "Outer+Other", Shape.Members.ToArray())) },
            { "array declaring two billion elements", hugeArray },
            { "many megabytes", new byte[8 * 1024 * 1024] },
        };
    }

    [Theory]
    // The rows hold megabytes of bytes: enumerate them when the test runs, not when tests are listed.
    [MemberData(nameof(Unreadable), DisableDiscoveryEnumeration = true)]
    public void TryRead_BadInput_FailsWithAReason(string what, byte[] bytes)
    {
        // Counts this thread only, so tests running beside it do not disturb the figure. The input
        // array already exists and is not included.
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool ok = NrbfReader.TryRead(bytes, "Outer+Rec", out var record, out string error);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(ok, what);
        Assert.Null(record);
        Assert.NotEmpty(error);
        // One megabyte lies far below the 8 MB row and the two billion declared elements, so
        // copying the input or trusting the declared length would go over it.
        Assert.True(allocated < 1024 * 1024, $"{what}: {allocated} bytes allocated");
    }

    [Fact]
    public void TryRead_AnotherLibraryName_IsAccepted()
    {
        // The class name matches and only the library differs, as when the same class was saved by
        // another build.
        var elsewhere = new NrbfClassShape("Renamed.Build, Version=9.9.9.9, Culture=neutral, PublicKeyToken=null",
            "Outer+Rec", Shape.Members.ToArray());
        Assert.True(NrbfReader.TryRead(Write(elsewhere, count: -12), "Outer+Rec", out var record, out _));
        Assert.Equal(-12, record!.Int32("count", 0));
        Assert.StartsWith("Renamed.Build", record.LibraryName);
    }

    [Fact]
    public void Members_MissingOnes_KeepTheFallbackWithoutError()
    {
        var fewer = new NrbfClassShape(Library, "Outer+Rec", NrbfMember.Int32("count"));
        var w = new NrbfWriter(fewer);
        w.Begin();
        w.WriteInt32(9);
        Assert.True(NrbfReader.TryRead(w.End(), "Outer+Rec", out var record, out _));

        Assert.Equal(9, record!.Int32("count", 0));
        // The fallbacks true and 7 are not the types' defaults, which shows that the caller's
        // value comes back and not a zero.
        Assert.True(record.Boolean("flag", true));
        Assert.Equal(7, record.Enum("kind", 7));
        Assert.Equal(new[] { true }, record.BooleanArray("bits", new[] { true }, 1));
        // A missing member is not an error, unlike one of the wrong type.
        Assert.Null(record.Error);
    }

    [Theory]
    [InlineData("count", "bool")]
    [InlineData("flag", "int")]
    [InlineData("kind", "int")]
    [InlineData("bits", "int array")]
    [InlineData("bits", "length")]
    public void Members_OfTheWrongType_GiveTheFallbackAndAnError(string member, string asWhat)
    {
        // The message itself is sound, so TryRead succeeds; the mismatch appears only when a
        // getter asks for the member.
        Assert.True(NrbfReader.TryRead(Write(Shape, bits: new[] { true, true, true }), "Outer+Rec", out var record, out _));
        switch (asWhat)
        {
            case "bool": Assert.False(record!.Boolean(member, false)); break;
            // Serves both flag and kind: the stored enum value 2 is not handed out as a plain
            // integer either.
            case "int": Assert.Equal(-1, record!.Int32(member, -1)); break;
            case "int array": Assert.Empty(record!.Int32Array(member, Array.Empty<int>())); break;
            // Three elements are stored and two are asked for. The fallback has one, so a single
            // element proves that the stored array was neither returned nor cut to size.
            case "length": Assert.Single(record!.BooleanArray(member, new[] { false }, 2)); break;
        }
        Assert.Contains(member, record!.Error);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(5 * 1024 * 1024)]
    public void TryReadFile_Unreadable_ClosesTheFileWithoutReadingItAll(int size)
    {
        string path = Path.Combine(Path.GetTempPath(), "ih-nrbf-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Zero bytes are no valid message. The 5 MB size lies over the allocation limit below,
            // so reading the whole file into memory would fail the test.
            File.WriteAllBytes(path, new byte[size]);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Assert.False(NrbfReader.TryReadFile(path, "Outer+Rec", out _, out _));
            Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1024 * 1024);
            // FileShare.None asks for sole use, so this opening throws if the reader left its
            // handle open.
            using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None)) { }
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void TryReadFile_MissingFile_FailsWithoutThrowing()
    {
        Assert.False(NrbfReader.TryReadFile(Path.Combine(Path.GetTempPath(), "ih-missing-" + Guid.NewGuid().ToString("N")), "Outer+Rec", out _, out string error));
        Assert.NotEmpty(error);
    }
}
