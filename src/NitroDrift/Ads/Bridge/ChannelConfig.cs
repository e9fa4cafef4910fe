using System.Text.Json;

namespace NitroDrift.Ads;

/// <summary>Reads the host's channel answer into the receiver's fields, key by key in a fixed order.</summary>
internal static class ChannelConfig
{
    /// <summary>
    /// Applies a JSON object; absent keys take their defaults. Throws <see cref="FormatException"/>
    /// on text that is not an object or on an unknown channel or platform name; fields set before
    /// that point keep their new values.
    /// </summary>
    public static void Apply(string info, ClientIdeMessage target)
    {
        JsonElement root;
        try
        {
            using var doc = JsonDocument.Parse(info);
            root = doc.RootElement.Clone();
        }
        catch (JsonException e) { throw new FormatException(e.Message, e); }
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException($"channel info is {root.ValueKind}, not an object");

        target.initChannel = EnumValue(root, "channelName", Channel.Null);
        target.mail = Text(root, "mail");
        target.moreGames = Flag(root, "moreGames");
        target.ysclBtn = Flag(root, "ysclBtn");
        target.showMail = Flag(root, "showMail");
        target.showAdIcon = Flag(root, "showAdIcon");
        target.showExit = Flag(root, "showExit");
        target.showLogout = Flag(root, "showLogout");
        target.platform = EnumValue(root, "platform", Platform.Null);
    }

    private static string Text(JsonElement root, string key) =>
        root.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";

    private static bool Flag(JsonElement root, string key)
    {
        if (!root.TryGetProperty(key, out var v)) return false;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.String => string.Equals(v.GetString(), "true", StringComparison.OrdinalIgnoreCase),
            _ => false,
        };
    }

    private static T EnumValue<T>(JsonElement root, string key, T fallback) where T : struct, Enum
    {
        if (!root.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null) return fallback;
        var name = v.ValueKind == JsonValueKind.String ? v.GetString() : v.GetRawText();
        // names only: a number would otherwise pass as any value, defined or not
        foreach (var value in Enum.GetValues<T>())
            if (value.ToString() == name) return value;
        throw new FormatException($"'{name}' is not a {typeof(T).Name}");
    }
}
