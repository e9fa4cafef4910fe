using System.Globalization;
using System.Text.Json;

namespace NitroDrift.Ads;

/// <summary>The ad service's answer envelope: "rc" 0 is success, "data" holds the configuration XML as text.</summary>
public sealed class RMD
{
    public int rc = -1;
    public string msg = "";
    public string data = "";

    /// <summary>Reads what it can; a field that is missing or malformed keeps its initial value. Never throws.</summary>
    public static RMD Parse(string? text)
    {
        var rmd = new RMD();
        if (string.IsNullOrEmpty(text)) return rmd;
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 16 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return rmd;
            if (root.TryGetProperty("rc", out var rc))
            {
                if (rc.ValueKind == JsonValueKind.Number && rc.TryGetInt32(out int n)) rmd.rc = n;
                else if (rc.ValueKind == JsonValueKind.String &&
                         int.TryParse(rc.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out n)) rmd.rc = n;
            }
            if (root.TryGetProperty("msg", out var msg) && msg.ValueKind == JsonValueKind.String) rmd.msg = msg.GetString() ?? "";
            if (root.TryGetProperty("data", out var data) && data.ValueKind == JsonValueKind.String) rmd.data = data.GetString() ?? "";
        }
        catch (JsonException) { }
        return rmd;
    }
}
