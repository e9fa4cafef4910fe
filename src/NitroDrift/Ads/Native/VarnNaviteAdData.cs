using System.Text.Json;
using System.Text.Json.Serialization;

namespace NitroDrift.Ads;

/// <summary>The host's native-ad answer. <see cref="code"/> 200 means an ad is there.</summary>
public sealed class VarnNaviteAdData
{
    public const int Available = 200;
    private const int MaxChars = 256 * 1024;

    private static readonly JsonSerializerOptions Json = new()
    {
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        AllowTrailingCommas = true,
    };

    public List<VarnNaviteAdItem> adList { get; set; } = new();
    public int code { get; set; }
    public VarnADConfig? config { get; set; }
    public VarnIconAd? icon { get; set; }

    /// <summary>
    /// The first item when the answer really holds an ad: code 200, an item, a config and, when
    /// <paramref name="needsIcon"/>, an icon placement. Anything less shows nothing.
    /// </summary>
    public VarnNaviteAdItem? Showable(bool needsIcon)
    {
        if (code != Available || adList is not { Count: > 0 } || adList[0] == null || config == null) return null;
        if (needsIcon && icon == null) return null;
        return adList[0];
    }

    public static bool TryParse(string? json, out VarnNaviteAdData data)
    {
        data = null!;
        if (string.IsNullOrEmpty(json) || json.Length > MaxChars) return false;
        try
        {
            var parsed = JsonSerializer.Deserialize<VarnNaviteAdData>(json, Json);
            if (parsed == null) return false;
            parsed.adList ??= new();
            foreach (var item in parsed.adList)
            {
                if (item == null) continue;
                item.imgUrlList ??= new();
                item.videoUrlList ??= new();
                item.videoRatio ??= new();
                item.adId ??= ""; item.title ??= ""; item.desc ??= ""; item.source ??= "";
                item.icon ??= ""; item.logoUrl ??= ""; item.clickBtnTxt ??= "";
            }
            data = parsed;
            return true;
        }
        catch (JsonException) { return false; }
    }

    public string ToJson() => JsonSerializer.Serialize(this, Json);
}
