/*
 * Serves generated PNGs from memory to HTTP clients on the loopback interface. TryStart finds a
 * free port and runs the constructor, which encodes the pictures before the listener opens and
 * then leaves Serve looping on a pool task. Serve only reads the dictionary, so it takes no lock.
 * Dispose closes the listener, which ends that loop.
 */
using System.Net;
using System.Net.Sockets;
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Host;

/// <summary>
/// Serves the sample ad pictures on 127.0.0.1 at a free port, so the native ad canvas loads
/// them the way it loads any ad picture: over http. Started on first use, stopped at exit.
/// </summary>
public sealed class SamplePictureServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Dictionary<string, byte[]> pictures = new();

    public string BaseUrl { get; }

    private SamplePictureServer(int port)
    {
        BaseUrl = $"http://127.0.0.1:{port}/";
        // Keys carry the extension, as in "tile-red.png", to match the path that Url builds.
        foreach (var p in SamplePictures.All) pictures[p.Name + ".png"] = SamplePictures.Png(p.Name);
        listener.Prefixes.Add(BaseUrl);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public static SamplePictureServer? TryStart()
    {
        try { return new SamplePictureServer(FreePort()); }
        catch (Exception e) when (e is HttpListenerException or SocketException or InvalidOperationException)
        {
            Log.Warning("The desktop host could not serve its sample ad pictures: " + e.Message);
            return null;
        }
    }

    public string Url(string picture) => BaseUrl + picture + ".png";

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            // Closing the listener makes a pending wait throw, and that is the way out of the
            // loop.
            try { context = await listener.GetContextAsync().ConfigureAwait(false); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            using var response = context.Response;
            // "/tile-red.png" becomes "tile-red.png"; a request without a URL becomes an empty
            // name and gets the 404.
            var name = context.Request.Url?.AbsolutePath.TrimStart('/') ?? "";
            if (!pictures.TryGetValue(name, out var bytes))
            {
                response.StatusCode = 404;
                continue;
            }
            response.ContentType = "image/png";
            response.ContentLength64 = bytes.Length;
            try { await response.OutputStream.WriteAsync(bytes).ConfigureAwait(false); }
            catch (Exception e) when (e is HttpListenerException or IOException) { }
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose an unused port. The probe must stop before HttpListener
        // can bind the same one.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        try { listener.Close(); }
        catch (ObjectDisposedException) { }
    }
}
