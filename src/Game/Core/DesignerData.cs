using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace IslandHunter.Game.Core;

/// <summary>
/// Reads the designer data files of <c>src/Game/Data</c> (embedded in the game assembly). A missing file, broken
/// JSON or a missing required field throws <see cref="DesignerDataException"/> naming the file and the field.
/// </summary>
public static class DesignerData
{
    static IJsonTypeInfoResolver? written;
    static JsonSerializerOptions options = NewOptions(new DefaultJsonTypeInfoResolver());

    /// <summary>
    /// Takes the readers written at build time for some file types (the game's start-up hands them over before it
    /// reads the first file), so that those are not first inspected by reflection. Every other type, and every
    /// type before this is called, is still read, by reflection, with the same rules.
    /// </summary>
    public static void UseWrittenReaders(IJsonTypeInfoResolver readers)
    {
        if (ReferenceEquals(written, readers)) return;
        written = readers;
        options = NewOptions(JsonTypeInfoResolver.Combine(readers, new DefaultJsonTypeInfoResolver()));
    }

    static JsonSerializerOptions NewOptions(IJsonTypeInfoResolver resolver) => new()
    {
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        IncludeFields = true,
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        TypeInfoResolver = resolver,
    };

    static readonly Dictionary<(Type, string), Task<object>> readAhead = new();

    /// <summary>
    /// Loads <paramref name="fileName"/> (for example "settings.json") as a <typeparamref name="T"/>: the copy
    /// read ahead by <see cref="ReadAhead{T}"/> when there is one, otherwise read now.
    /// </summary>
    public static T Load<T>(string fileName)
    {
        if (!readAhead.Remove((typeof(T), fileName), out var early)) return Parse<T>(fileName, ReadText(fileName));
        return (T)early.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Starts reading <paramref name="fileName"/> on a worker thread; the next <see cref="Load{T}"/> of it takes
    /// the result, or the error, from there. Called on the main thread, as <see cref="Load{T}"/> is.
    /// </summary>
    public static void ReadAhead<T>(string fileName)
    {
        var key = (typeof(T), fileName);
        if (!readAhead.ContainsKey(key)) readAhead[key] = Task.Run(() => (object)Parse<T>(fileName, ReadText(fileName))!);
    }

    /// <summary>Parses <paramref name="json"/> as if it were the file <paramref name="fileName"/>.</summary>
    public static T Parse<T>(string fileName, string json)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, options) ?? throw new DesignerDataException(fileName, "$", "the file holds null");
        }
        catch (JsonException e)
        {
            throw new DesignerDataException(fileName, e.Path ?? "$", e.Message);
        }
    }

    public static string ReadText(string fileName)
    {
        var asm = typeof(DesignerData).Assembly;
        using var stream = asm.GetManifestResourceStream("IslandHunter.Data." + fileName)
            ?? throw new DesignerDataException(fileName, "$", "no such designer data file");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}

public sealed class DesignerDataException(string file, string field, string reason)
    : Exception($"designer data {file}: field {field}: {reason}")
{
    public string File { get; } = file;
    public string Field { get; } = field;
}
