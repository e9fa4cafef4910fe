using System.Globalization;
using System.Text;
using System.Text.Json;
using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// The ad-configuration client: reads the cached configuration, asks the service for a new one,
/// and on an answer with at least one usable ad replaces the cache and fetches the pictures. The
/// cache and every picture are written through a temporary file and a rename; a picture replaces
/// the one on disk only after a successful, non-empty download that decodes. Pictures are checked
/// and decoded off the main thread (<see cref="OutsidePictures"/>).
/// </summary>
public sealed class AdsWL
{
    public const string CacheFile = "WL.wat";
    public const string PictureFolder = "house-ads";

    private readonly AdsSettings settings;
    private readonly AdHttp? http;

    public bool bTest;
    /// <summary>The last answer's "rc"; -1 while none has arrived.</summary>
    public int ret = -1;
    public RMD? rmd;
    public readonly GameWLManager gameWLManager = new();
    /// <summary>Pictures changed on disk and must be loaded again.</summary>
    public bool bUpdateImageToBtn;
    /// <summary>Requests and picture work still running.</summary>
    public int Pending { get; private set; }
    // a later load of the pictures makes the results of an earlier one stale
    private int textureLoad;

    public AdsWL(AdsSettings settings, AdHttp? http = null)
    {
        this.settings = settings;
        this.http = http;
    }

    public string Server => settings.ServiceUrl;
    public string? CachePath => settings.DataFolder == null ? null : Path.Combine(settings.DataFolder, CacheFile);
    public string? PicturePath(GameWL ad) =>
        settings.DataFolder == null || !SafeFileName.IsPlain(ad.filename) ? null : Path.Combine(settings.DataFolder, PictureFolder, ad.filename);

    private AdHttp Http => http ?? AdHttp.Shared;

    /// <summary>The configuration of the last good answer, with its pictures. A missing or bad cache is logged; the list stays as it is.</summary>
    public void LoadCache()
    {
        var path = CachePath;
        if (path == null) return;
        RemoveLeftovers();
        try
        {
            var outcome = RegularFileReader.Read(path, HouseAdXml.MaxChars * 4, out var bytes, out var refusal);
            if (outcome == RegularFileReader.Outcome.Missing)
            {
                Log.Info($"No house-ad cache yet ({path})");
                return;
            }
            if (outcome == RegularFileReader.Outcome.Refused) throw new FormatException(refusal);
            HouseAdXml.Merge(Encoding.UTF8.GetString(bytes), gameWLManager);
            loadTextures();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or System.Xml.XmlException)
        {
            Log.Warning($"House-ad cache {path} not used: {e.Message}");
        }
    }

    /// <summary>Deletes the temporary files a killed game left beside the cache and among the pictures,
    /// before this run writes any. Only in the save folder this game holds: no other game writes there.</summary>
    public void RemoveLeftovers()
    {
        var folder = settings.DataFolder;
        if (folder == null || PlatformPrefs.InUseBy != null || PlatformPrefs.Folder is not { } held
            || Path.GetFullPath(folder) != Path.GetFullPath(held)) return;
        AtomicFile.RemoveLeftovers(Path.Combine(folder, CacheFile));
        // a picture's file name is always a plain one: nothing else there is ours to remove
        AtomicFile.RemoveLeftoversIn(Path.Combine(folder, PictureFolder), SafeFileName.IsPlain);
    }

    /// <summary>Posts the request; false (and one log line) when no service address is set.</summary>
    public bool getAds()
    {
        ret = -1;
        if (Server.Length == 0)
        {
            Log.Info("No ad service address is set; house ads come from the cache only and nothing is requested");
            return false;
        }
        if (!SafeUrl.TryParse(Server.TrimEnd('/') + AdsSettings.ServicePath, out var uri))
        {
            AdHttp.LogRefused("Ad service", Server);
            return false;
        }
        Pending++;
        Http.Post(uri, RequestBody(), AdHttp.MaxAnswerBytes, answer =>
        {
            Pending--;
            if (!answer.Ok)
            {
                Log.Warning("Ad service request failed: " + answer.Error);
                return;
            }
            getAdsRet(Encoding.UTF8.GetString(answer.Body!));
        });
        return true;
    }

    public string RequestBody()
    {
        var body = new Dictionary<string, object>
        {
            ["ServerVersion"] = "1",
            ["AppVersion"] = "1",
            ["ApiLevel"] = "16",
            ["PackageName"] = GameOrvo.PackageName,
            ["Language"] = CultureInfo.CurrentUICulture.LCID,
            ["Platform"] = "Android",
            ["AdsWLVersion"] = gameWLManager.id.ToString(CultureInfo.InvariantCulture),
            ["Test"] = bTest ? "True" : "False",
            ["orientation"] = Screen.Width > Screen.Height ? "landscape" : "portrait",
        };
        return JsonSerializer.Serialize(body);
    }

    /// <summary>Handles the service's answer: only "rc" 0 with a configuration that reads and holds at
    /// least one usable ad changes anything; an answer that parses but gives nothing to show would
    /// otherwise replace a good cache with an empty one.</summary>
    public void getAdsRet(string text)
    {
        rmd = RMD.Parse(text);
        Log.Debug($"Ad service answered rc {rmd.rc}, msg '{Shorten(rmd.msg)}', data '{Shorten(rmd.data)}'");
        ret = rmd.rc;
        if (rmd.rc != 0) return;
        var answer = new GameWLManager();
        try { HouseAdXml.Merge(rmd.data, answer); }
        catch (Exception e) when (e is FormatException or System.Xml.XmlException)
        {
            Log.Warning("Ad service configuration not understood: " + e.Message);
            return;
        }
        if (!answer.gameWLS.Any(IsUsable))
        {
            Log.Warning($"Ad service answer lists no usable ad ({answer.gameWLS.Count} listed); keeping the cached configuration");
            return;
        }
        HouseAdXml.Merge(rmd.data, gameWLManager);
        WriteCache(rmd.data);
        DownloadImg();
    }

    /// <summary>An ad the game can show: a known kind with a picture it may fetch and a file to keep it in.</summary>
    public static bool IsUsable(GameWL ad) =>
        ad.adtype is GameWL.Button or GameWL.FullScreen && SafeFileName.IsPlain(ad.filename) && SafeUrl.IsWebUrl(ad.img);

    public void DownloadImg()
    {
        foreach (var ad in gameWLManager.gameWLS.ToArray()) DownloadImg(ad);
    }

    public void DownloadImg(GameWL ad)
    {
        var path = PicturePath(ad);
        if (path == null) return;
        if (!SafeUrl.TryParse(ad.img, out var uri))
        {
            AdHttp.LogRefused($"House ad '{ad.name}' picture", ad.img);
            return;
        }
        Pending++;
        Http.Get(uri, AdHttp.MaxPictureBytes, answer =>
        {
            if (!answer.Ok || answer.Body!.Length == 0)
            {
                Pending--;
                Log.Warning($"House ad '{ad.name}' picture not fetched ({answer.Error ?? "empty answer"}); keeping the one on disk");
                return;
            }
            // checked, decoded and written on a worker: a large picture and the disk's flush cost no frame
            OutsidePictures.InBackground(decoder =>
            {
                if (OutsidePictures.Decode(decoder, answer.Body, out var reason) == null)
                    return Done(() => Log.Warning($"House ad '{ad.name}' picture from {uri} not used: {reason}; keeping the one on disk"));
                try
                {
                    AtomicFile.Write(path, answer.Body);
                    return Done(() => bUpdateImageToBtn = true);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    return Done(() => Log.Warning($"House ad picture {path} not saved: {e.Message}"));
                }
            });
        });
    }

    /// <summary>Loads every ad's picture from its file, off the main thread; an ad keeps the picture it
    /// shows until the new one is ready, and one that cannot be read leaves the ad without one.</summary>
    public void loadTextures()
    {
        int load = ++textureLoad;
        foreach (var ad in gameWLManager.gameWLS)
        {
            var path = PicturePath(ad);
            if (path == null || !File.Exists(path))
            {
                ad.texture = null;
                continue;
            }
            Pending++;
            OutsidePictures.InBackground(decoder =>
            {
                var picture = OutsidePictures.DecodeFile(decoder, path, out var reason);
                return Done(() =>
                {
                    if (load != textureLoad) return;
                    ad.texture = picture;
                    if (picture == null) Log.Warning($"House ad '{ad.name}' picture {path} not used: {reason}");
                    else Log.Debug($"House ad '{ad.name}' picture: {picture.Width}x{picture.Height}");
                });
            });
        }
    }

    /// <summary>The main-thread end of a piece of picture work: it is no longer pending.</summary>
    private Action Done(Action then) => () =>
    {
        Pending--;
        then();
    };

    private void WriteCache(string data)
    {
        var path = CachePath;
        if (path == null) return;
        try { AtomicFile.Write(path, Encoding.UTF8.GetBytes(data)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"House-ad cache {path} not written: {e.Message}");
        }
    }

    private static string Shorten(string s) => s.Length <= 200 ? s : s[..200] + "…";
}
