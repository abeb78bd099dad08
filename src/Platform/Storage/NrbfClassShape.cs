namespace IslandHunter.Platform.Storage;

/// <summary>
/// The fixed part of one record type of the binary object stream: the class name, the library that declares it,
/// and its members in declared order. The stream header, the library record and the class metadata never change
/// for a shape, so they are built once here; an <see cref="NrbfWriter"/> copies them and adds the values.
/// Enumeration members must be declared in the same library as the class.
/// </summary>
public sealed class NrbfClassShape
{
    readonly NrbfMember[] members;

    public NrbfClassShape(string libraryName, string className, params NrbfMember[] members)
    {
        ArgumentException.ThrowIfNullOrEmpty(libraryName);
        ArgumentException.ThrowIfNullOrEmpty(className);
        LibraryName = libraryName;
        ClassName = className;
        this.members = (NrbfMember[])members.Clone();
        EnumMetadata = new byte[this.members.Length][];
        FirstOfEnumType = new int[this.members.Length];
        Header = BuildHeader();
        BuildEnumMetadata();
        for (int i = 0; i < this.members.Length; i++)
            if (IsArray(this.members[i].Kind)) ArrayMemberCount++;
    }

    public string LibraryName { get; }

    /// <summary>The recorded class name; a nested class is written as "Outer+Inner", without namespace.</summary>
    public string ClassName { get; }

    public IReadOnlyList<NrbfMember> Members => members;

    internal int ArrayMemberCount { get; }

    /// <summary>Stream header, library record and the root class record up to its first member value.</summary>
    internal byte[] Header { get; }

    /// <summary>Per enumeration member: its inline class record after the object id, up to the value.</summary>
    internal byte[][] EnumMetadata { get; }

    /// <summary>Per enumeration member: the index of the first member of the same enumeration type.</summary>
    internal int[] FirstOfEnumType { get; }

    internal NrbfMember this[int index] => members[index];

    internal static bool IsArray(NrbfMemberKind kind) =>
        kind is NrbfMemberKind.Int32Array or NrbfMemberKind.BooleanArray;

    byte[] BuildHeader()
    {
        var bytes = new List<byte>(256) { NrbfWire.SerializedStreamHeader };
        NrbfWire.AddInt32(bytes, NrbfWire.RootId);
        NrbfWire.AddInt32(bytes, -1);
        NrbfWire.AddInt32(bytes, 1);
        NrbfWire.AddInt32(bytes, 0);

        bytes.Add(NrbfWire.BinaryLibrary);
        NrbfWire.AddInt32(bytes, NrbfWire.LibraryId);
        NrbfWire.AddString(bytes, LibraryName);

        bytes.Add(NrbfWire.ClassWithMembersAndTypes);
        NrbfWire.AddInt32(bytes, NrbfWire.RootId);
        NrbfWire.AddString(bytes, ClassName);
        NrbfWire.AddInt32(bytes, members.Length);
        foreach (var m in members) NrbfWire.AddString(bytes, m.Name);
        foreach (var m in members) bytes.Add(NrbfWire.BinaryTypeOf(m.Kind));
        foreach (var m in members) AddTypeInfo(bytes, m);
        NrbfWire.AddInt32(bytes, NrbfWire.LibraryId);
        return bytes.ToArray();
    }

    static void AddTypeInfo(List<byte> bytes, NrbfMember m)
    {
        if (m.Kind != NrbfMemberKind.Enum)
        {
            bytes.Add(NrbfWire.PrimitiveOf(m.Kind));
            return;
        }
        if (string.IsNullOrEmpty(m.TypeName))
            throw new ArgumentException($"enumeration member {m.Name} needs its type name");
        NrbfWire.AddString(bytes, m.TypeName);
        NrbfWire.AddInt32(bytes, NrbfWire.LibraryId);
    }

    void BuildEnumMetadata()
    {
        for (int i = 0; i < members.Length; i++)
        {
            if (members[i].Kind != NrbfMemberKind.Enum) continue;
            FirstOfEnumType[i] = FirstMemberOfType(members[i].TypeName!, i);
            if (FirstOfEnumType[i] != i) continue;
            var bytes = new List<byte>(64);
            NrbfWire.AddString(bytes, members[i].TypeName!);
            NrbfWire.AddInt32(bytes, 1);
            NrbfWire.AddString(bytes, NrbfWire.EnumValueMember);
            bytes.Add(NrbfWire.BinaryTypePrimitive);
            bytes.Add(NrbfWire.PrimitiveInt32);
            NrbfWire.AddInt32(bytes, NrbfWire.LibraryId);
            EnumMetadata[i] = bytes.ToArray();
        }
    }

    int FirstMemberOfType(string typeName, int upTo)
    {
        for (int j = 0; j < upTo; j++)
            if (members[j].Kind == NrbfMemberKind.Enum && members[j].TypeName == typeName) return j;
        return upTo;
    }
}
