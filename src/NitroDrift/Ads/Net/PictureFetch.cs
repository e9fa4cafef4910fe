using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// Fetches one picture by address for display: http or https only, capped in size, decoded by
/// the backend's decoder (which refuses what it cannot read). The result arrives on the main thread.
/// </summary>
public static class PictureFetch
{
    public static void Fetch(string url, Action<Texture2D?> done)
    {
        Log.Debug("Picture: fetching " + url);
        if (!SafeUrl.TryParse(url, out var uri))
        {
            AdHttp.LogRefused("Picture", url);
            done(null);
            return;
        }
        AdHttp.Shared.Get(uri, AdHttp.MaxPictureBytes, answer =>
        {
            if (!answer.Ok)
            {
                Log.Debug($"Picture {url}: {answer.Error}");
                done(null);
                return;
            }
            var picture = Texture2D.LoadFromBytes(answer.Body!);
            if (picture == null)
            {
                Log.Debug($"Picture {url}: not a picture the game can read");
                done(null);
                return;
            }
            Log.Debug($"Picture {url}: {picture.Width}x{picture.Height}");
            done(picture);
        });
    }
}
