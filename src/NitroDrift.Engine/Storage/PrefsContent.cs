using System.Text.Json;

namespace NitroDrift.Engine;

/// <summary>A save file read: its entries, the version that wrote it and the members this version does not know.</summary>
internal sealed record PrefsContent(
    Dictionary<string, PrefEntry> Entries, int Version, IReadOnlyList<KeyValuePair<string, JsonElement>> Unknown);
