using System.Formats.Nrbf;

namespace IslandHunter.Platform.Storage;

/// <summary>
/// The members of a decoded record, read by name. A missing member gives the fallback; a member of another type
/// (or an array of another element type or length) also gives the fallback and sets <see cref="Error"/>, so a
/// reader reads every member and then checks <see cref="Error"/> once. A member that the decoder cannot resolve
/// (a reference to a record missing from the stream) counts as one of the wrong type: no accessor throws.
/// </summary>
public sealed class NrbfRecord
{
    readonly ClassRecord record;

    internal NrbfRecord(ClassRecord record) => this.record = record;

    /// <summary>The recorded class name (without library).</summary>
    public string ClassName => record.TypeName.FullName;

    /// <summary>The recorded library name, or empty when none is recorded.</summary>
    public string LibraryName => record.TypeName.AssemblyName?.FullName ?? "";

    /// <summary>Why the record cannot be used: the first member that had the wrong type, or null.</summary>
    public string? Error { get; private set; }

    public bool HasMember(string name) => record.HasMember(name);

    public int Int32(string name, int fallback)
    {
        if (!record.HasMember(name)) return fallback;
        try { return record.GetInt32(name); }
        catch (Exception e) when (Damaged(e)) { return Fail(name, "a 32-bit integer", fallback); }
    }

    public bool Boolean(string name, bool fallback)
    {
        if (!record.HasMember(name)) return fallback;
        try { return record.GetBoolean(name); }
        catch (Exception e) when (Damaged(e)) { return Fail(name, "a boolean", fallback); }
    }

    public float Single(string name, float fallback)
    {
        if (!record.HasMember(name)) return fallback;
        try { return record.GetSingle(name); }
        catch (Exception e) when (Damaged(e)) { return Fail(name, "a 32-bit float", fallback); }
    }

    /// <summary>A 32-bit enumeration value: an inline record holding <c>value__</c>.</summary>
    public int Enum(string name, int fallback)
    {
        if (!record.HasMember(name)) return fallback;
        try
        {
            var boxed = record.GetClassRecord(name);
            if (boxed is not null && boxed.HasMember(NrbfWire.EnumValueMember)) return boxed.GetInt32(NrbfWire.EnumValueMember);
        }
        catch (Exception e) when (Damaged(e)) { }
        return Fail(name, "an enumeration value", fallback);
    }

    /// <summary>An int array of exactly <paramref name="length"/> elements (any length when negative).</summary>
    public int[] Int32Array(string name, int[] fallback, int length = -1) => ArrayOf(name, fallback, length, "32-bit integers");

    /// <summary>A bool array of exactly <paramref name="length"/> elements (any length when negative).</summary>
    public bool[] BooleanArray(string name, bool[] fallback, int length = -1) => ArrayOf(name, fallback, length, "booleans");

    T[] ArrayOf<T>(string name, T[] fallback, int length, string what) where T : struct
    {
        if (!record.HasMember(name)) return fallback;
        try
        {
            if (record.GetArrayRecord(name) is SZArrayRecord<T> array && (length < 0 || array.Length == length))
                return array.GetArray();
        }
        catch (Exception e) when (Damaged(e)) { }
        string size = length < 0 ? "" : $"{length} ";
        return Fail(name, $"an array of {size}{what}", fallback);
    }

    /// <summary>The decoder reports a member it cannot give in several ways (wrong type, dangling reference, bad data).</summary>
    static bool Damaged(Exception e) => e is not (OutOfMemoryException or StackOverflowException);

    T Fail<T>(string name, string expected, T fallback)
    {
        Error ??= $"member {name} is not {expected}";
        return fallback;
    }
}
