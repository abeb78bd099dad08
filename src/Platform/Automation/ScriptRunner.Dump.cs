/*
 * Builds a JSON snapshot of the running game for a script and saves it to disk. WriteDump lays out
 * the top-level object in order and hands sections to helpers, each of which writes its own
 * property name and closes what it opens, so the next section starts at the same level. Values of
 * unknown type, such as preferences and the results of dump sources, go through the recursive
 * WriteValue. The code reads the engine field, which Step sets before it runs a command.
 */
using System.Collections;
using System.Text.Json;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Storage;
using IslandHunter.Platform.Tweening;

namespace IslandHunter.Platform.Automation;

public sealed partial class ScriptRunner
{
    /// <summary>
    /// Writes the dump: "scene" (the loaded scene's name), "menus" (active children of the menu holder),
    /// "roots" (active root nodes of the loaded scene), "persistent" (active persistent roots), "log" (the last
    /// 50 lines), "preferences" (every key of the store), "engine" (counts of nodes, tweens, tasks, delayed calls
    /// and voices), "audio" (the mix) and one object per registered dump source.
    /// </summary>
    void WriteDump(string file)
    {
        using var stream = new MemoryStream();
        // The inner block matters: disposing the writer flushes its buffered text, so the stream
        // holds the whole document when ToArray runs below.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            var scenes = engine.SceneManager;
            w.WriteString("scene", scenes.ActiveScene?.Name);
            w.WriteStartArray("menus");
            var holder = FindMenuHolder();
            if (holder is not null)
                foreach (var c in holder.Children) if (c.ActiveInTree) w.WriteStringValue(c.Name);
            w.WriteEndArray();
            WriteActiveRoots(w, "roots", scenes.ActiveScene);
            WriteActiveRoots(w, "persistent", scenes.PersistentScene);
            w.WriteStartArray("log");
            foreach (var l in Log.Recent(50)) w.WriteStringValue(l);
            w.WriteEndArray();
            w.WritePropertyName("preferences");
            WriteValue(w, engine.System<DataStore>().Preferences.Snapshot(), 0);
            WriteEngine(w);
            WriteAudio(w);
            foreach (var (name, source) in ScriptDumpSources.All())
            {
                // The name goes out before the source runs, so if the source throws, the catch
                // supplies the value that name still needs and later sources still get their turn.
                w.WritePropertyName(name);
                try { WriteValue(w, source(), 0); }
                catch (Exception e) { w.WriteStringValue($"error: {e.Message}"); }
            }
            w.WriteEndObject();
        }
        // Made absolute first, so a bare file name also yields a directory: "out/a.json" creates
        // "out" under the current directory.
        var full = Path.GetFullPath(file);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        AtomicFile.Write(full, stream.ToArray());
    }

    /// <summary>What the engine holds ("engine"): a long session that leaks shows these counts growing.</summary>
    void WriteEngine(Utf8JsonWriter w)
    {
        var scenes = engine.SceneManager;
        w.WriteStartObject("engine");
        w.WriteNumber("frame", engine.Clock.FrameCount);
        // Inactive nodes count here too, unlike in the "roots" and "persistent" lists.
        w.WriteNumber("nodes", CountNodes(scenes.ActiveScene) + CountNodes(scenes.PersistentScene));
        w.WriteNumber("hiddenNodes", scenes.HiddenNodes.Count);
        w.WriteNumber("tickingComponents", engine.TickingComponentCount);
        w.WriteNumber("tweens", engine.System<TweenSystem>().Count);
        w.WriteNumber("tasks", engine.Tasks.Count);
        w.WriteNumber("delayedCalls", engine.Scheduler.PendingCount);
        w.WriteNumber("voices", engine.System<AudioSystem>().Mixer.VoiceCount);
        w.WriteEndObject();
    }

    /// <summary>What the mix does ("audio"): voices, placed ones, the loudest sample and the RMS level since the last dump (dBFS), each bus's level as heard.</summary>
    void WriteAudio(Utf8JsonWriter w)
    {
        var audio = engine.System<AudioSystem>();
        var mixer = audio.Mixer;
        var (peak, rms) = mixer.TakeMeter();
        w.WriteStartObject("audio");
        w.WriteString("device", audio.Backend.Name);
        w.WriteNumber("voices", mixer.VoiceCount);
        w.WriteNumber("placed", audio.PlacedCount);
        w.WriteNumber("peakDb", MathF.Round(Decibels.FromGain(peak), 1));
        w.WriteNumber("rmsDb", MathF.Round(Decibels.FromGain(rms), 1));
        w.WriteNumber("musicDuck", MathF.Round(mixer.Duck, 3));
        w.WriteBoolean("worldPaused", mixer.WorldPaused);
        w.WriteStartObject("buses");
        // Driven by the enum, so a bus added to AudioBus gets its own entry without a change here.
        foreach (var bus in Enum.GetValues<AudioBus>()) w.WriteNumber(bus.ToString().ToLowerInvariant(), MathF.Round(mixer.Heard(bus), 3));
        w.WriteEndObject();
        w.WriteEndObject();
    }

    static int CountNodes(LoadedScene? scene)
    {
        if (scene is null) return 0;
        int n = 0;
        foreach (var root in scene.Roots) n += CountNodes(root);
        return n;
    }

    /// <summary>
    /// Counts the node plus its living descendants: a root with two childless children gives 3. A
    /// dead node gives 0 and its children are not visited.
    /// </summary>
    static int CountNodes(Node node)
    {
        if (!node.IsAlive) return 0;
        int n = 1;
        foreach (var child in node.Children) n += CountNodes(child);
        return n;
    }

    /// <summary>
    /// Takes the first match in search order, active or not; null when no name is set or nothing
    /// matches, which leaves "menus" an empty array.
    /// </summary>
    Node? FindMenuHolder()
    {
        if (ScriptDumpSources.MenuHolderName is not { Length: > 0 } name) return null;
        foreach (var n in FindPath(name)) return n;
        return null;
    }

    static void WriteActiveRoots(Utf8JsonWriter w, string name, LoadedScene? scene)
    {
        w.WriteStartArray(name);
        if (scene is not null)
            foreach (var r in scene.Roots) if (r.ActiveInTree) w.WriteStringValue(r.Name);
        w.WriteEndArray();
    }

    /// <summary>
    /// Writes one value by its runtime type. The order of tests matters: a string is also
    /// enumerable and would become an array of characters, and a dictionary would become a list of
    /// entries.
    /// </summary>
    static void WriteValue(Utf8JsonWriter w, object? value, int depth)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); return;
            case string s: w.WriteStringValue(s); return;
            case bool b: w.WriteBooleanValue(b); return;
            // Without this case an enum would reach the serializer and come out as its number.
            case Enum e: w.WriteStringValue(e.ToString()); return;
            case int or long or short or byte or uint or ulong or ushort or sbyte: w.WriteNumberValue(Convert.ToInt64(value)); return;
            case float f: WriteNumber(w, f); return;
            case double d: WriteNumber(w, d); return;
            case decimal m: w.WriteNumberValue(m); return;
        }
        // Containers are expanded at depths 0 to 8; at depth 9 one becomes its ToString text,
        // which also ends a collection that contains itself.
        if (depth > 8) { w.WriteStringValue(value.ToString()); return; }
        if (value is IDictionary dict)
        {
            w.WriteStartObject();
            foreach (DictionaryEntry entry in dict)
            {
                w.WritePropertyName(entry.Key.ToString() ?? "");
                WriteValue(w, entry.Value, depth + 1);
            }
            w.WriteEndObject();
            return;
        }
        if (value is IEnumerable items)
        {
            w.WriteStartArray();
            foreach (var item in items) WriteValue(w, item, depth + 1);
            w.WriteEndArray();
            return;
        }
        // The runtime type is passed because the static type is only object. IncludeFields makes
        // field-only types show their content: the tuple (1, 2) gives Item1 and Item2 instead of
        // an empty object.
        try { JsonSerializer.Serialize(w, value, value.GetType(), new JsonSerializerOptions { IncludeFields = true }); }
        catch (Exception) { w.WriteStringValue(value.ToString()); }
    }

    /// <summary>
    /// JSON has no NaN or infinities and the writer throws on them, so they are written as strings
    /// such as "NaN".
    /// </summary>
    static void WriteNumber(Utf8JsonWriter w, double d)
    {
        if (double.IsFinite(d)) w.WriteNumberValue(d);
        else w.WriteStringValue(d.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
