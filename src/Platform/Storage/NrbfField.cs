using System.Runtime.CompilerServices;

namespace IslandHunter.Platform.Storage;

/// <summary>
/// One member of an <see cref="NrbfLayout{T}"/>: its name and type in the stream, tied to the field of
/// <typeparamref name="T"/> that holds it. From that one tie the layout writes the value, reads it back
/// (a missing member leaves the field as constructed) and shows it (<see cref="Value"/>).
/// </summary>
public sealed class NrbfField<T> where T : class
{
    readonly Action<NrbfWriter, T> write;
    readonly Action<NrbfRecord, T> read;
    readonly Func<T, object?> value;

    NrbfField(NrbfMember member, Action<NrbfWriter, T> write, Action<NrbfRecord, T> read, Func<T, object?> value)
    {
        ArgumentException.ThrowIfNullOrEmpty(member.Name);
        Member = member;
        this.write = write;
        this.read = read;
        this.value = value;
    }

    public NrbfMember Member { get; }

    public string Name => Member.Name;

    /// <summary>The field's value of <paramref name="record"/>, as reflection would give it (boxed, enumerations as their own type).</summary>
    public object? Value(T record) => value(record);

    internal void Write(NrbfWriter writer, T record) => write(writer, record);

    internal void Read(NrbfRecord from, T record) => read(from, record);

    public static NrbfField<T> Int32(string name, NrbfFieldRef<T, int> field) =>
        new(NrbfMember.Int32(name),
            (w, d) => w.WriteInt32(field(d)),
            (r, d) => field(d) = r.Int32(name, field(d)),
            d => field(d));

    public static NrbfField<T> Boolean(string name, NrbfFieldRef<T, bool> field) =>
        new(NrbfMember.Boolean(name),
            (w, d) => w.WriteBoolean(field(d)),
            (r, d) => field(d) = r.Boolean(name, field(d)),
            d => field(d));

    public static NrbfField<T> Single(string name, NrbfFieldRef<T, float> field) =>
        new(NrbfMember.Single(name),
            (w, d) => w.WriteSingle(field(d)),
            (r, d) => field(d) = r.Single(name, field(d)),
            d => field(d));

    /// <summary>An enumeration held as 32 bits; <paramref name="typeName"/> is its recorded name (outer and inner joined by '+').</summary>
    public static NrbfField<T> Enum<TEnum>(string name, string typeName, NrbfFieldRef<T, TEnum> field)
        where TEnum : struct, System.Enum
    {
        if (Unsafe.SizeOf<TEnum>() != sizeof(int))
            throw new ArgumentException($"enumeration member {name} is {typeof(TEnum).Name}, which is not 32 bits wide");
        return new(NrbfMember.Enum(name, typeName),
            (w, d) => w.WriteEnum(Unsafe.As<TEnum, int>(ref field(d))),
            (r, d) => Unsafe.As<TEnum, int>(ref field(d)) = r.Enum(name, Unsafe.As<TEnum, int>(ref field(d))),
            d => field(d));
    }

    /// <summary>An int array; reading takes one of exactly <paramref name="length"/> elements (any length when negative).</summary>
    public static NrbfField<T> Int32Array(string name, NrbfFieldRef<T, int[]> field, int length = -1) =>
        new(NrbfMember.Int32Array(name),
            (w, d) => w.WriteInt32Array(field(d)),
            (r, d) => field(d) = r.Int32Array(name, field(d), length),
            d => field(d));

    /// <summary>A bool array; reading takes one of exactly <paramref name="length"/> elements (any length when negative).</summary>
    public static NrbfField<T> BooleanArray(string name, NrbfFieldRef<T, bool[]> field, int length = -1) =>
        new(NrbfMember.BooleanArray(name),
            (w, d) => w.WriteBooleanArray(field(d)),
            (r, d) => field(d) = r.BooleanArray(name, field(d), length),
            d => field(d));
}
