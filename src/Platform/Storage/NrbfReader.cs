using System.Formats.Nrbf;

namespace IslandHunter.Platform.Storage;

/// <summary>
/// Reads one record from a binary object stream through the safe decoder (no type is ever instantiated).
/// A stream is accepted when its root is a class record of the expected class name, whatever library is
/// recorded with it. Every failure (empty, truncated, random bytes, another root, over
/// <see cref="MaxPayloadBytes"/>) is reported as a false result with a reason; no exception escapes.
/// </summary>
public static class NrbfReader
{
    /// <summary>Larger streams are refused before decoding; a save file is a few hundred bytes.</summary>
    public const int MaxPayloadBytes = 64 * 1024;

    /// <summary>Decodes <paramref name="bytes"/>; on success <paramref name="record"/> gives the members by name.</summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, string className, out NrbfRecord? record, out string error)
    {
        record = null;
        if (bytes.Length > MaxPayloadBytes)
        {
            error = $"{bytes.Length} bytes, more than the {MaxPayloadBytes} a record may have";
            return false;
        }
        return TryDecode(bytes.ToArray(), bytes.Length, className, out record, out error);
    }

    /// <summary>Reads the file at <paramref name="path"/> (closed again in every case) and decodes it.</summary>
    public static bool TryReadFile(string path, string className, out NrbfRecord? record, out string error) =>
        ReadFile(path, className, out record, out error) == FileLoad.Loaded;

    static FileLoad ReadFile(string path, string className, out NrbfRecord? record, out string error)
    {
        record = null;
        var read = StoredFile.TryRead(path, MaxPayloadBytes, out byte[] bytes, out error);
        if (read != FileLoad.Loaded) return read;
        return TryDecode(bytes, bytes.Length, className, out record, out error) ? FileLoad.Loaded : FileLoad.Damaged;
    }

    /// <summary>As <see cref="Load{T}"/>, true when the file was loaded.</summary>
    public static bool TryLoad<T>(string path, string className, Func<NrbfRecord, T> read, out T? value, out string error) =>
        Load(path, className, read, out value, out error) == FileLoad.Loaded;

    /// <summary>
    /// Reads the file at <paramref name="path"/> and turns its record into a value with <paramref name="read"/>.
    /// When the file is damaged (another root, broken bytes, or a member of the wrong type) a copy of it is first
    /// kept beside it as <c>NAME.damaged-TIME</c>, so that a later write of defaults loses nothing; the error
    /// names the copy. A file the system would not give is <see cref="FileLoad.CannotRead"/> and is left alone.
    /// Nothing is thrown.
    /// </summary>
    public static FileLoad Load<T>(string path, string className, Func<NrbfRecord, T> read, out T? value, out string error)
    {
        value = default;
        var outcome = ReadFile(path, className, out var record, out error);
        if (outcome == FileLoad.Loaded)
        {
            var candidate = read(record!);
            if (record!.Error is null)
            {
                value = candidate;
                return FileLoad.Loaded;
            }
            error = record.Error;
            outcome = FileLoad.Damaged;
        }
        if (outcome != FileLoad.Damaged) return outcome;
        string? copy = FilesAside.Copy(path, "damaged", out string why);
        error += copy is null ? $"; no copy could be kept ({why})" : $"; a copy is kept as {copy}";
        return FileLoad.Damaged;
    }

    static bool TryDecode(byte[] bytes, int count, string className, out NrbfRecord? record, out string error)
    {
        record = null;
        if (count == 0)
        {
            error = "empty";
            return false;
        }
        SerializationRecord root;
        try
        {
            using var stream = new MemoryStream(bytes, 0, count, writable: false);
            root = NrbfDecoder.Decode(stream, new PayloadOptions(), leaveOpen: false);
        }
        catch (Exception e)
        {
            // The decoder reports damaged input through several exception types; all of them mean "unreadable".
            error = $"not a readable record ({e.GetType().Name}: {e.Message})";
            return false;
        }
        if (root is not ClassRecord cls)
        {
            error = $"the root is a {root.RecordType}, not a {className}";
            return false;
        }
        string found = cls.TypeName.FullName;
        if (!string.Equals(found, className, StringComparison.Ordinal))
        {
            error = $"the root is a {found}, not a {className}";
            return false;
        }
        record = new NrbfRecord(cls);
        error = "";
        return true;
    }
}
