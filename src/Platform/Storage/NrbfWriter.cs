using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace IslandHunter.Platform.Storage;

/// <summary>
/// Writes records of one <see cref="NrbfClassShape"/> as the standard binary object serialiser does: stream
/// header, library, the root class record with its member values in declared order, then one primitive array
/// record per distinct non-null array (in the order first referenced), then the message end.
/// Call <see cref="Begin"/>, one Write method per member in declared order, then <see cref="End"/>.
/// The writer owns and reuses its buffer: once it is large enough, writing a record allocates nothing.
/// One writer serves one record at a time.
/// </summary>
public sealed class NrbfWriter
{
    readonly NrbfClassShape shape;
    readonly Array?[] arrays;
    readonly int[] arrayIds;
    readonly int[] enumIds;
    byte[] buffer;
    int length;
    int member = -1;
    int nextId;
    int arrayCount;

    public NrbfWriter(NrbfClassShape shape)
    {
        this.shape = shape;
        arrays = new Array?[shape.ArrayMemberCount];
        arrayIds = new int[shape.ArrayMemberCount];
        enumIds = new int[shape.Members.Count];
        buffer = new byte[Math.Max(256, shape.Header.Length * 2)];
    }

    public NrbfClassShape Shape => shape;

    /// <summary>Starts a record: any record in progress is dropped.</summary>
    public void Begin()
    {
        length = 0;
        arrayCount = 0;
        nextId = NrbfWire.FirstFreeId;
        member = 0;
        Append(shape.Header);
    }

    public void WriteInt32(int value)
    {
        Next(NrbfMemberKind.Int32);
        BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);
    }

    public void WriteBoolean(bool value)
    {
        Next(NrbfMemberKind.Boolean);
        Reserve(1)[0] = value ? (byte)1 : (byte)0;
    }

    public void WriteSingle(float value)
    {
        Next(NrbfMemberKind.Single);
        BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);
    }

    /// <summary>Writes a 32-bit enumeration value as its inline record (the full one for the first member of its type).</summary>
    public void WriteEnum(int value)
    {
        int index = Next(NrbfMemberKind.Enum);
        int id = -nextId++;
        enumIds[index] = id;
        int first = shape.FirstOfEnumType[index];
        if (first == index)
        {
            Reserve(1)[0] = NrbfWire.ClassWithMembersAndTypes;
            WriteId(id);
            Append(shape.EnumMetadata[index]);
        }
        else
        {
            Reserve(1)[0] = NrbfWire.ClassWithId;
            WriteId(id);
            WriteId(enumIds[first]);
        }
        WriteId(value);
    }

    /// <summary>Writes a reference to <paramref name="values"/> (or a null); the array itself follows the root object.</summary>
    public void WriteInt32Array(int[]? values)
    {
        Next(NrbfMemberKind.Int32Array);
        WriteArrayReference(values);
    }

    /// <summary>Writes a reference to <paramref name="values"/> (or a null); the array itself follows the root object.</summary>
    public void WriteBooleanArray(bool[]? values)
    {
        Next(NrbfMemberKind.BooleanArray);
        WriteArrayReference(values);
    }

    /// <summary>Finishes the record and returns its bytes, valid until the next <see cref="Begin"/>.</summary>
    public ReadOnlySpan<byte> End()
    {
        if (member != shape.Members.Count)
            throw new InvalidOperationException($"{shape.ClassName}: {Math.Max(member, 0)} of {shape.Members.Count} members written");
        for (int i = 0; i < arrayCount; i++) WriteArrayRecord(arrays[i]!, arrayIds[i]);
        Reserve(1)[0] = NrbfWire.MessageEnd;
        member = -1;
        Array.Clear(arrays, 0, arrayCount);
        return new ReadOnlySpan<byte>(buffer, 0, length);
    }

    int Next(NrbfMemberKind kind)
    {
        if (member < 0) throw new InvalidOperationException($"{shape.ClassName}: Begin was not called");
        if (member >= shape.Members.Count)
            throw new InvalidOperationException($"{shape.ClassName}: all {shape.Members.Count} members are already written");
        var expected = shape[member];
        if (expected.Kind != kind)
            throw new InvalidOperationException($"{shape.ClassName}.{expected.Name} is {expected.Kind}, not {kind}");
        return member++;
    }

    void WriteArrayReference(Array? values)
    {
        if (values is null)
        {
            Reserve(1)[0] = NrbfWire.ObjectNull;
            return;
        }
        Reserve(1)[0] = NrbfWire.MemberReference;
        WriteId(IdOf(values));
    }

    int IdOf(Array values)
    {
        for (int i = 0; i < arrayCount; i++)
            if (ReferenceEquals(arrays[i], values)) return arrayIds[i];
        arrays[arrayCount] = values;
        arrayIds[arrayCount] = nextId++;
        return arrayIds[arrayCount++];
    }

    void WriteArrayRecord(Array values, int id)
    {
        Reserve(1)[0] = NrbfWire.ArraySinglePrimitive;
        WriteId(id);
        WriteId(values.Length);
        if (values is int[] ints)
        {
            Reserve(1)[0] = NrbfWire.PrimitiveInt32;
            WriteInt32s(ints);
        }
        else
        {
            var bools = (bool[])values;
            Reserve(1)[0] = NrbfWire.PrimitiveBoolean;
            var span = Reserve(bools.Length);
            for (int i = 0; i < bools.Length; i++) span[i] = bools[i] ? (byte)1 : (byte)0;
        }
    }

    void WriteInt32s(int[] ints)
    {
        var span = Reserve(ints.Length * 4);
        if (BitConverter.IsLittleEndian)
        {
            MemoryMarshal.AsBytes(ints.AsSpan()).CopyTo(span);
            return;
        }
        for (int i = 0; i < ints.Length; i++) BinaryPrimitives.WriteInt32LittleEndian(span[(i * 4)..], ints[i]);
    }

    void WriteId(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);

    void Append(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Reserve(bytes.Length));

    Span<byte> Reserve(int count)
    {
        if (length + count > buffer.Length) Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + count));
        var span = new Span<byte>(buffer, length, count);
        length += count;
        return span;
    }
}
