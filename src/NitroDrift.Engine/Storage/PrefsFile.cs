/*
 * Converts between the bytes of the save file and the entry dictionary that PlatformPrefs keeps in
 * memory, without touching the disk itself. PlatformPrefs.Load passes bytes to Parse, and
 * CommitNow passes the result of Write to AtomicFile. Both directions walk the same Sections
 * table, so a kind is written under the name it is read from. Parse reports damage at two levels:
 * a FormatException rejects the whole file, while a bad entry is only added to the skipped list.
 * Nothing is kept between calls.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace NitroDrift.Engine;

/// <summary>
/// The save file's text form: one JSON object with a section per kind, so a float 1 stays a
/// float and a numeric-looking string stays a string. Members this version does not know (a
/// later version's sections) are read as they are and written back unchanged.
/// </summary>
internal static class PrefsFile
{
    /// <summary>
    /// Written into each file, and compared by PlatformPrefs.Load with the version read: a higher
    /// one there makes it keep a copy of the file.
    /// </summary>
    public const int Version = 1;
    private const string VersionMember = "version";
    /// <summary>
    /// The order matters when a key stands in two sections: Parse lets the later one win, so "a" in
    /// both ints and strings ends up a string.
    /// </summary>
    private static readonly (string Section, PrefKind Kind)[] Sections =
    {
        ("ints", PrefKind.Int), ("floats", PrefKind.Float), ("strings", PrefKind.String),
    };

    /// <summary>What a file holds. Throws <see cref="FormatException"/> when it is not a save file
    /// at all; entries of the wrong kind are skipped and named in <paramref name="skipped"/>.</summary>
    public static PrefsContent Parse(byte[] bytes, List<string> skipped)
    {
        JsonDocument doc;
        // Load catches FormatException, not JsonException, so broken JSON, an empty file included,
        // has to be translated here to be set aside.
        try { doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = true }); }
        catch (JsonException e) { throw new FormatException(e.Message, e); }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException($"top level is {root.ValueKind}, not an object");
            var result = new Dictionary<string, PrefEntry>(StringComparer.Ordinal);
            // A missing, non-numeric or non-int version counts as the current one.
            int version = root.TryGetProperty(VersionMember, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) ? n : Version;
            // Clone detaches each value from the document, which is disposed on return; without it
            // the later WriteTo would throw.
            var unknown = root.EnumerateObject()
                .Where(p => p.Name != VersionMember && Sections.All(s => s.Section != p.Name))
                .Select(p => new KeyValuePair<string, JsonElement>(p.Name, p.Value.Clone()))
                .ToList();
            foreach (var (section, kind) in Sections)
            {
                if (!root.TryGetProperty(section, out var el) || el.ValueKind == JsonValueKind.Null) continue;
                if (el.ValueKind != JsonValueKind.Object) throw new FormatException($"\"{section}\" is {el.ValueKind}, not an object");
                foreach (var p in el.EnumerateObject())
                {
                    if (TryRead(p.Value, kind, out var entry)) result[p.Name] = entry;
                    else skipped.Add($"{section}.{p.Name}");
                }
            }
            return new PrefsContent(result, version, unknown);
        }
    }

    private static bool TryRead(JsonElement v, PrefKind kind, out PrefEntry entry)
    {
        entry = default;
        switch (kind)
        {
            case PrefKind.Int:
                // Fractions and numbers beyond the int range, such as 1.5 or 3000000000, are
                // refused, not rounded or clamped.
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int i)) return false;
                entry = PrefEntry.FromInt(i);
                return true;
            case PrefKind.Float:
                // An oversized number such as 1e400 can parse as infinity, hence the finite check.
                if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && float.IsFinite(f))
                {
                    entry = PrefEntry.FromFloat(f);
                    return true;
                }
                // NaN and the infinities are not JSON numbers, so they are written as their names
                if (v.ValueKind == JsonValueKind.String && NamedFloat(v.GetString(), out f))
                {
                    entry = PrefEntry.FromFloat(f);
                    return true;
                }
                return false;
            default:
                if (v.ValueKind != JsonValueKind.String) return false;
                entry = PrefEntry.FromString(v.GetString()!);
                return true;
        }
    }

    private static bool NamedFloat(string? s, out float f)
    {
        // The names match exactly what Write gets from the invariant ToString; the 0 for other
        // text is only a filler beside the false result.
        f = s switch { "NaN" => float.NaN, "Infinity" => float.PositiveInfinity, "-Infinity" => float.NegativeInfinity, _ => 0 };
        return s is "NaN" or "Infinity" or "-Infinity";
    }

    public static byte[] Write(IReadOnlyDictionary<string, PrefEntry> entries, IReadOnlyList<KeyValuePair<string, JsonElement>> unknown)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber(VersionMember, Version);
            foreach (var (section, kind) in Sections)
            {
                w.WriteStartObject(section);
                // Ordinal sorting makes the output independent of dictionary order.
                foreach (var (key, e) in entries.Where(p => p.Value.Kind == kind).OrderBy(p => p.Key, StringComparer.Ordinal))
                {
                    switch (kind)
                    {
                        case PrefKind.Int: w.WriteNumber(key, e.Int); break;
                        case PrefKind.Float:
                            // WriteNumber throws on NaN and the infinities.
                            if (float.IsFinite(e.Float)) w.WriteNumber(key, e.Float);
                            else w.WriteString(key, e.Float.ToString(CultureInfo.InvariantCulture));
                            break;
                        default: w.WriteString(key, e.String); break;
                    }
                }
                w.WriteEndObject();
            }
            foreach (var (name, value) in unknown)
            {
                w.WritePropertyName(name);
                value.WriteTo(w);
            }
            w.WriteEndObject();
        }
        // The writer must be disposed first, since that flushes its buffered JSON into the stream
        // ahead of this newline.
        ms.Write(Encoding.UTF8.GetBytes("\n"));
        return ms.ToArray();
    }
}
