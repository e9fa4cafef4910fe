using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// Pictures that come from outside (house ads, native ads): their size is read from the header
/// and checked before anything is decoded, and the decoding (with any file work around it) runs
/// on a worker thread, one picture at a time, so a hostile picture costs neither memory nor
/// frames. What the work leaves for the game is run on the main thread through <see cref="AdsInbox"/>.
/// </summary>
public static class OutsidePictures
{
    // house ads are drawn in an 800-wide reference: nothing larger is ever shown sharper
    public const int MaxSide = 4096;
    public const long MaxPixels = 2048L * 2048;

    private static readonly SemaphoreSlim OneAtATime = new(1, 1);

    /// <summary>Runs <paramref name="work"/> on a worker with the decoder of the moment; the action it returns runs on the main thread.</summary>
    public static void InBackground(Func<IImageDecoder?, Action> work)
    {
        var decoder = GameEngine.ImageDecoder;
        _ = Task.Run(async () =>
        {
            Action result;
            await OneAtATime.WaitAsync().ConfigureAwait(false);
            try { result = work(decoder); }
            catch (Exception e) { result = () => Log.Exception(e, "Picture decoding"); }
            finally { OneAtATime.Release(); }
            AdsInbox.Post(result);
        });
    }

    /// <summary>Decodes on the calling thread when the header is within the limits; null with the reason otherwise.</summary>
    public static Texture2D? Decode(IImageDecoder? decoder, byte[] data, out string reason)
    {
        reason = "";
        if (decoder == null) { reason = "there is no picture decoder"; return null; }
        var header = decoder.ReadHeader(data);
        if (header == null) { reason = "it is not a picture the game can read"; return null; }
        var refusal = header.Value.Refusal(MaxSide, MaxPixels);
        if (refusal != null) { reason = refusal; return null; }
        var picture = decoder.DecodeBytes(data);
        if (picture == null) reason = $"it is not a readable {header.Value.Format} picture";
        return picture;
    }

    /// <summary>Reads a picture file (a plain file under the download cap) and decodes it, on the calling thread.</summary>
    public static Texture2D? DecodeFile(IImageDecoder? decoder, string path, out string reason)
    {
        try
        {
            var outcome = RegularFileReader.Read(path, AdHttp.MaxPictureBytes, out var bytes, out reason);
            if (outcome == RegularFileReader.Outcome.Missing) { reason = "there is no such file"; return null; }
            return outcome == RegularFileReader.Outcome.Read ? Decode(decoder, bytes, out reason) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return null;
        }
    }
}
