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
        Log.Info("开始加载图片" + url);
        if (!SafeUrl.TryParse(url, out var uri))
        {
            AdHttp.LogRefused("Picture", url);
            done(null);
            return;
        }
        Log.Info("请求中");
        AdHttp.Shared.Get(uri, AdHttp.MaxPictureBytes, answer =>
        {
            Log.Info(answer.Ok + "请求完毕");
            if (!answer.Ok)
            {
                Log.Info(answer.Error + "-----------------");
                done(null);
                return;
            }
            var picture = Texture2D.LoadFromBytes(answer.Body!);
            if (picture == null)
            {
                Log.Info("not a picture the game can read-----------------");
                done(null);
                return;
            }
            Log.Info("图片加载完成" + $"{picture.Width}x{picture.Height}");
            done(picture);
        });
    }
}
