using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// Fetches one picture by address for display: http or https only, capped in size, checked and
/// decoded off the main thread (<see cref="OutsidePictures"/>). The result arrives on the main thread.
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
            OutsidePictures.InBackground(decoder =>
            {
                var picture = OutsidePictures.Decode(decoder, answer.Body!, out var reason);
                return () =>
                {
                    if (picture == null) Log.Warning($"Picture {url} not used: {reason}");
                    else Log.Debug($"Picture {url}: {picture.Width}x{picture.Height}");
                    done(picture);
                };
            });
        });
    }
}
