namespace IslandHunter.Platform.Storage;

/// <summary>
/// A record type's members written out once, each tied to its field (<see cref="NrbfField{T}"/>): the class
/// shape, the writer and the reader all follow this one list, so the stream's member order, the values written
/// and the fields read back cannot drift apart. Like its <see cref="NrbfWriter"/>, a layout serves one record
/// at a time; once its buffer is large enough, writing a record allocates nothing.
/// </summary>
public sealed class NrbfLayout<T> where T : class, new()
{
    readonly NrbfField<T>[] fields;
    readonly NrbfWriter writer;

    public NrbfLayout(string libraryName, string className, params NrbfField<T>[] fields)
    {
        this.fields = (NrbfField<T>[])fields.Clone();
        var members = new NrbfMember[fields.Length];
        for (int i = 0; i < fields.Length; i++) members[i] = fields[i].Member;
        Shape = new NrbfClassShape(libraryName, className, members);
        writer = new NrbfWriter(Shape);
    }

    public NrbfClassShape Shape { get; }

    /// <summary>The members in stream order.</summary>
    public IReadOnlyList<NrbfField<T>> Fields => fields;

    /// <summary>The stream of <paramref name="record"/>, valid until this layout writes the next one.</summary>
    public ReadOnlySpan<byte> Write(T record)
    {
        writer.Begin();
        foreach (var f in fields) f.Write(writer, record);
        return writer.End();
    }

    /// <summary>
    /// A new record filled from <paramref name="from"/>: a missing member keeps its constructed value, one of the
    /// wrong type does too and sets <see cref="NrbfRecord.Error"/>.
    /// </summary>
    public T Read(NrbfRecord from)
    {
        var record = new T();
        foreach (var f in fields) f.Read(from, record);
        return record;
    }
}
