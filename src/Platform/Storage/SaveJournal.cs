using System.Buffers.Binary;
using System.Text;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Storage;

/// <summary>
/// Writes several files of one folder as one step: the new bytes of all of them first go, whole, into one
/// journal file (<see cref="FileName"/>), whose atomic write is the moment the step counts as made; then each
/// file is replaced and the journal removed. A run killed in between finds the journal when the folder is next
/// opened and finishes the step (<see cref="Replay"/>), so the folder holds either every file as it was before
/// the step or every file as it is after it. A step of one file is that file's own atomic write.
/// </summary>
public static class SaveJournal
{
    public const string FileName = "saves.journal";

    /// <summary>A journal holds the few save files of a step; anything larger is not one of ours.</summary>
    public const int MaxBytes = 8 * 1024 * 1024;

    static ReadOnlySpan<byte> Magic => "IHJ1"u8;

    /// <summary>
    /// Replaces the <paramref name="files"/> (name within <paramref name="folder"/>, new bytes) as one step. A
    /// journal left by a step that failed earlier is replaced by this one, which must then hold every file of
    /// that step as well. A failure throws <see cref="FileWriteException"/>: when it comes after the journal was
    /// written, the step is finished at the next opening of the folder, or by the next commit.
    /// </summary>
    public static void Commit(string folder, IReadOnlyList<KeyValuePair<string, byte[]>> files)
    {
        string journal = Path.Combine(folder, FileName);
        if (files.Count == 1 && !File.Exists(journal))
        {
            AtomicFile.Write(Path.Combine(folder, files[0].Key), files[0].Value);
            return;
        }
        AtomicFile.Write(journal, Encode(files));
        Apply(folder, files);
        Remove(journal);
    }

    /// <summary>
    /// Finishes the step of a journal that a killed run left in <paramref name="folder"/>: its files are written
    /// and the journal goes. A damaged journal (which no write of ours leaves) is set aside. Logs what it did and
    /// answers <see cref="FileLoad.Loaded"/> when a step was finished, <see cref="FileLoad.Missing"/> when there
    /// was none (or a damaged one), and <see cref="FileLoad.CannotRead"/> when the journal exists but the system
    /// would not give it: the saves may then be half of a step, and nothing may be written over them. A write that
    /// fails leaves the journal for the next opening.
    /// </summary>
    public static FileLoad Replay(string folder)
    {
        string journal = Path.Combine(folder, FileName);
        switch (StoredFile.TryRead(journal, MaxBytes, out byte[] bytes, out string error))
        {
            case FileLoad.Missing: return FileLoad.Missing;
            case FileLoad.CannotRead:
                Log.Error($"{journal} cannot be read ({error}); the save it holds is not finished");
                return FileLoad.CannotRead;
        }
        var files = Decode(bytes, out error);
        if (files is null)
        {
            string? aside = FilesAside.Move(journal, "damaged", out string why);
            Log.Error($"{journal} is damaged ({error}); {(aside is null ? $"it could not be moved aside ({why})" : $"kept as {aside}")}, the saves stay as they are");
            return FileLoad.Missing;
        }
        try
        {
            Apply(folder, files);
            Remove(journal);
        }
        catch (FileWriteException e)
        {
            Log.Failure(e, "the last save could not be finished");
            return FileLoad.CannotRead;
        }
        Log.Info($"the last save was cut short; it is finished now ({files.Count} files)");
        return FileLoad.Loaded;
    }

    static void Apply(string folder, IReadOnlyList<KeyValuePair<string, byte[]>> files)
    {
        foreach (var (name, bytes) in files) AtomicFile.Write(Path.Combine(folder, name), bytes);
    }

    static void Remove(string journal)
    {
        try
        {
            File.Delete(journal);
            FolderSync.Flush(Path.GetDirectoryName(journal)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The files are written: replaying the journal later writes the same bytes again.
            Log.Warning($"{journal} could not be removed ({e.Message})");
        }
    }

    /// <summary>Magic, count, then each file's name and bytes (lengths as little-endian 32-bit), then a 64-bit checksum of all before it.</summary>
    internal static byte[] Encode(IReadOnlyList<KeyValuePair<string, byte[]>> files)
    {
        int size = Magic.Length + 4 + 8;
        foreach (var (name, bytes) in files) size += 8 + Encoding.UTF8.GetByteCount(name) + bytes.Length;
        var buffer = new byte[size];
        var span = buffer.AsSpan();
        Magic.CopyTo(span);
        int at = Magic.Length;
        BinaryPrimitives.WriteInt32LittleEndian(span[at..], files.Count);
        at += 4;
        foreach (var (name, bytes) in files)
        {
            int nameLength = Encoding.UTF8.GetBytes(name, span[(at + 4)..]);
            BinaryPrimitives.WriteInt32LittleEndian(span[at..], nameLength);
            at += 4 + nameLength;
            BinaryPrimitives.WriteInt32LittleEndian(span[at..], bytes.Length);
            bytes.CopyTo(span[(at + 4)..]);
            at += 4 + bytes.Length;
        }
        BinaryPrimitives.WriteUInt64LittleEndian(span[at..], Checksum(span[..at]));
        return buffer;
    }

    /// <summary>The files of a journal, or null with the reason when it is not a whole journal of plain file names.</summary>
    internal static List<KeyValuePair<string, byte[]>>? Decode(ReadOnlySpan<byte> journal, out string error)
    {
        error = "";
        if (journal.Length < Magic.Length + 12 || !journal.StartsWith(Magic))
        {
            error = "not a journal";
            return null;
        }
        var body = journal[..^8];
        if (BinaryPrimitives.ReadUInt64LittleEndian(journal[^8..]) != Checksum(body))
        {
            error = "its checksum does not match";
            return null;
        }
        int at = Magic.Length;
        int count = BinaryPrimitives.ReadInt32LittleEndian(body[at..]);
        at += 4;
        var files = new List<KeyValuePair<string, byte[]>>();
        for (int i = 0; i < count; i++)
        {
            if (!Slice(body, ref at, out var nameBytes) || !Slice(body, ref at, out var bytes))
            {
                error = $"file {i + 1} of {count} runs past its end";
                return null;
            }
            string name = Encoding.UTF8.GetString(nameBytes);
            if (name.Length == 0 || name != Path.GetFileName(name) || name is "." or "..")
            {
                error = $"\"{name}\" is not a file name";
                return null;
            }
            files.Add(new(name, bytes.ToArray()));
        }
        if (at != body.Length)
        {
            error = "it has bytes after its last file";
            return null;
        }
        return files;
    }

    static bool Slice(ReadOnlySpan<byte> body, ref int at, out ReadOnlySpan<byte> slice)
    {
        slice = default;
        if (body.Length - at < 4) return false;
        int length = BinaryPrimitives.ReadInt32LittleEndian(body[at..]);
        if (length < 0 || length > body.Length - at - 4) return false;
        slice = body.Slice(at + 4, length);
        at += 4 + length;
        return true;
    }

    /// <summary>FNV-1a, 64 bits.</summary>
    static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        ulong hash = 14695981039346656037UL;
        foreach (byte b in bytes) hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }
}
