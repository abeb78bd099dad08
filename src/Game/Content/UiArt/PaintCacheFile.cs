using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace IslandHunter.Game.Content.UiArt;

/// <summary>
/// The bytes of a paint cache: "IHPAINT1", the 32-byte key of the painters that made it, the sprites (name,
/// width, height, samples per axis, RGBA pixels) and a SHA-256 of everything before it, so that a torn or
/// damaged file is told apart from a good one before any of it is used. Numbers are little-endian.
/// </summary>
public static class PaintCacheFile
{
    public const int KeySize = 32;
    const int MaxSide = 4096;
    const int MaxNameBytes = 256;
    static readonly byte[] Magic = "IHPAINT1"u8.ToArray();

    /// <summary>One painted sprite as it is kept.</summary>
    public sealed record Sprite(string Name, int Width, int Height, int Samples, byte[] Pixels);

    public enum Outcome { Read, Damaged, OtherPainters }

    /// <summary>What reading found; <see cref="Problem"/> says why the sprites could not be used.</summary>
    public readonly record struct ReadResult(Outcome Outcome, IReadOnlyList<Sprite> Sprites, string Problem);

    public static byte[] Write(ReadOnlySpan<byte> key, IReadOnlyList<Sprite> sprites)
    {
        if (key.Length != KeySize) throw new ArgumentException($"a paint cache key has {KeySize} bytes", nameof(key));
        using var body = new MemoryStream();
        body.Write(Magic);
        body.Write(key);
        WriteInt(body, sprites.Count);
        foreach (var s in sprites)
        {
            var name = Encoding.UTF8.GetBytes(s.Name);
            WriteInt(body, name.Length);
            body.Write(name);
            WriteInt(body, s.Width);
            WriteInt(body, s.Height);
            WriteInt(body, s.Samples);
            body.Write(s.Pixels);
        }
        var hash = SHA256.HashData(body.GetBuffer().AsSpan(0, (int)body.Length));
        body.Write(hash);
        return body.ToArray();
    }

    /// <summary>Reads <paramref name="bytes"/>; never throws on bad content.</summary>
    public static ReadResult Read(ReadOnlySpan<byte> bytes, ReadOnlySpan<byte> key)
    {
        int minimum = Magic.Length + KeySize + 4 + SHA256.HashSizeInBytes;
        if (bytes.Length < minimum) return Damaged($"{bytes.Length} bytes is too short");
        var body = bytes[..^SHA256.HashSizeInBytes];
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(bytes[^SHA256.HashSizeInBytes..])) return Damaged("its checksum does not match");
        if (!body[..Magic.Length].SequenceEqual(Magic)) return Damaged("it is not a paint cache");
        if (!body.Slice(Magic.Length, KeySize).SequenceEqual(key))
            return new ReadResult(Outcome.OtherPainters, Array.Empty<Sprite>(), "it was painted by another build of the game");
        return ReadSprites(body[(Magic.Length + KeySize)..]);
    }

    static ReadResult ReadSprites(ReadOnlySpan<byte> rest)
    {
        if (!TakeInt(ref rest, out int count) || count < 0 || count > 4096) return Damaged("its sprite count is out of range");
        var sprites = new List<Sprite>(count);
        for (int i = 0; i < count; i++)
        {
            if (!TakeInt(ref rest, out int nameLength) || nameLength <= 0 || nameLength > MaxNameBytes || rest.Length < nameLength)
                return Damaged($"sprite {i} has no readable name");
            string name = Encoding.UTF8.GetString(rest[..nameLength]);
            rest = rest[nameLength..];
            if (!TakeInt(ref rest, out int w) || !TakeInt(ref rest, out int h) || !TakeInt(ref rest, out int samples)
                || w <= 0 || h <= 0 || w > MaxSide || h > MaxSide || samples <= 0)
                return Damaged($"sprite {name} has an impossible size");
            int size = w * h * 4;
            if (rest.Length < size) return Damaged($"sprite {name} is cut short");
            sprites.Add(new Sprite(name, w, h, samples, rest[..size].ToArray()));
            rest = rest[size..];
        }
        if (rest.Length != 0) return Damaged($"{rest.Length} bytes follow the last sprite");
        return new ReadResult(Outcome.Read, sprites, "");
    }

    static ReadResult Damaged(string why) => new(Outcome.Damaged, Array.Empty<Sprite>(), why);

    static void WriteInt(Stream s, int value)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(b, value);
        s.Write(b);
    }

    static bool TakeInt(ref ReadOnlySpan<byte> rest, out int value)
    {
        value = 0;
        if (rest.Length < 4) return false;
        value = BinaryPrimitives.ReadInt32LittleEndian(rest);
        rest = rest[4..];
        return true;
    }
}
