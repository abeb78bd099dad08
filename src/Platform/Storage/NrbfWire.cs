/*
 * Supplies the numeric codes that tag records and member types in the stream, plus helpers that
 * map a member kind to its codes and append integers and strings to a growing byte list.
 * NrbfWriter puts the record codes straight into its own buffer, while NrbfRecord uses only the
 * enumeration member name. Nothing here keeps state.
 */
using System.Buffers.Binary;
using System.Text;

namespace IslandHunter.Platform.Storage;

/// <summary>Record and type codes of the binary object stream, and the little-endian primitives it is made of.</summary>
internal static class NrbfWire
{
    public const byte SerializedStreamHeader = 0;
    public const byte ClassWithId = 1;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte MemberReference = 9;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte BinaryLibrary = 12;
    public const byte ArraySinglePrimitive = 15;

    public const byte BinaryTypePrimitive = 0;
    public const byte BinaryTypeClass = 4;
    public const byte BinaryTypePrimitiveArray = 7;

    public const byte PrimitiveBoolean = 1;
    public const byte PrimitiveInt32 = 8;
    public const byte PrimitiveSingle = 11;

    /// <summary>
    /// Ids below FirstFreeId are reserved. The writer counts up from it for arrays and enumerations
    /// alike, negating the enumeration ids: an enumeration then an array get -3 and 4.
    /// </summary>
    public const int RootId = 1;
    public const int LibraryId = 2;
    public const int FirstFreeId = 3;

    /// <summary>The member that holds an enumeration's value inside its inline record.</summary>
    public const string EnumValueMember = "value__";

    /// <summary>
    /// An array kind gives the code of its elements; Enum has no primitive code and throws.
    /// </summary>
    public static byte PrimitiveOf(NrbfMemberKind kind) => kind switch
    {
        NrbfMemberKind.Int32 or NrbfMemberKind.Int32Array => PrimitiveInt32,
        NrbfMemberKind.Boolean or NrbfMemberKind.BooleanArray => PrimitiveBoolean,
        NrbfMemberKind.Single => PrimitiveSingle,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no primitive type"),
    };

    public static byte BinaryTypeOf(NrbfMemberKind kind) => kind switch
    {
        NrbfMemberKind.Enum => BinaryTypeClass,
        NrbfMemberKind.Int32Array or NrbfMemberKind.BooleanArray => BinaryTypePrimitiveArray,
        _ => BinaryTypePrimitive,
    };

    public static void AddInt32(List<byte> bytes, int value)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(four, value);
        foreach (byte b in four) bytes.Add(b);
    }

    /// <summary>A length-prefixed UTF-8 string: the byte count in 7-bit groups, low group first, then the bytes.</summary>
    public static void AddString(List<byte> bytes, string text)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(text);
        uint length = (uint)utf8.Length;
        while (length >= 0x80)
        {
            // The cast keeps the low byte, whose top bit says more groups follow: 300 gives 0xAC,
            // then 0x02.
            bytes.Add((byte)(length | 0x80));
            length >>= 7;
        }
        bytes.Add((byte)length);
        bytes.AddRange(utf8);
    }
}
