namespace IslandHunter.Platform.Storage;

/// <summary>The member types a record of the save-file format can hold.</summary>
public enum NrbfMemberKind
{
    Int32,
    Boolean,
    Single,
    /// <summary>A 32-bit enumeration value, written as an inline class record holding <c>value__</c>.</summary>
    Enum,
    /// <summary>A single-dimension array of 32-bit integers, written after the root object's members.</summary>
    Int32Array,
    /// <summary>A single-dimension array of booleans, written after the root object's members.</summary>
    BooleanArray,
}

/// <summary>
/// One member of a record: its name as recorded in the stream, its kind, and for <see cref="NrbfMemberKind.Enum"/>
/// the enumeration's recorded type name (for a nested type, outer and inner joined by '+').
/// </summary>
public readonly record struct NrbfMember(string Name, NrbfMemberKind Kind, string? TypeName = null)
{
    public static NrbfMember Int32(string name) => new(name, NrbfMemberKind.Int32);
    public static NrbfMember Boolean(string name) => new(name, NrbfMemberKind.Boolean);
    public static NrbfMember Single(string name) => new(name, NrbfMemberKind.Single);
    public static NrbfMember Enum(string name, string typeName) => new(name, NrbfMemberKind.Enum, typeName);
    public static NrbfMember Int32Array(string name) => new(name, NrbfMemberKind.Int32Array);
    public static NrbfMember BooleanArray(string name) => new(name, NrbfMemberKind.BooleanArray);
}
