using System.Net;
using System.Text;
using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// HTTP for the ad code: only http and https, a time-out on every request and a cap on every
/// answer. Work runs off the main thread and the outcome is posted to <see cref="AdsInbox"/>.
/// </summary>
public sealed class AdHttp
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);
    public const int MaxAnswerBytes = 1 << 20;
    public const int MaxPictureBytes = 4 << 20;

    private static AdHttp? shared;
    private readonly HttpClient client;

    /// <summary>The program's client; created on first use, so a run that requests nothing opens nothing.</summary>
    public static AdHttp Shared => shared ??= new AdHttp(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        ConnectTimeout = TimeSpan.FromSeconds(5),
    });

    public AdHttp(HttpMessageHandler handler, TimeSpan? timeout = null)
    {
        client = new HttpClient(handler, disposeHandler: true) { Timeout = timeout ?? DefaultTimeout };
    }

    /// <summary>Replaces the shared client (tests point it at an in-memory handler).</summary>
    public static void UseShared(AdHttp? http) => shared = http;

    public void Post(Uri uri, string body, int maxBytes, Action<Answer> done) =>
        Send(() => new HttpRequestMessage(HttpMethod.Post, uri) { Content = new StringContent(body, Encoding.UTF8, "application/json") }, maxBytes, done);

    public void Get(Uri uri, int maxBytes, Action<Answer> done) =>
        Send(() => new HttpRequestMessage(HttpMethod.Get, uri), maxBytes, done);

    /// <summary>What a request came to: bytes of a successful answer, or an error text.</summary>
    public sealed record Answer(byte[]? Body, string? Error)
    {
        public bool Ok => Body != null;
    }

    private void Send(Func<HttpRequestMessage> request, int maxBytes, Action<Answer> done)
    {
        _ = Task.Run(async () =>
        {
            var answer = await Fetch(request(), maxBytes).ConfigureAwait(false);
            AdsInbox.Post(() => done(answer));
        });
    }

    private async Task<Answer> Fetch(HttpRequestMessage request, int maxBytes)
    {
        try
        {
            if (!SafeUrl.IsWebUrl(request.RequestUri?.ToString())) return new Answer(null, "not an http or https address");
            using var cts = new CancellationTokenSource(client.Timeout);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            if (response.StatusCode != HttpStatusCode.OK) return new Answer(null, $"HTTP {(int)response.StatusCode}");
            if (response.Content.Headers.ContentLength > maxBytes) return new Answer(null, $"answer over {maxBytes} bytes");
            await using var stream = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
            var body = await ReadCapped(stream, maxBytes, cts.Token).ConfigureAwait(false);
            return body == null ? new Answer(null, $"answer over {maxBytes} bytes") : new Answer(body, null);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException or IOException or InvalidOperationException)
        {
            return new Answer(null, e is OperationCanceledException ? "timed out" : e.Message);
        }
        finally
        {
            request.Dispose();
        }
    }

    private static async Task<byte[]?> ReadCapped(Stream stream, int maxBytes, CancellationToken token)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            int n = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (n == 0) return buffer.ToArray();
            if (buffer.Length + n > maxBytes) return null;
            buffer.Write(chunk, 0, n);
        }
    }

    [StaticReset]
    internal static void ResetState() => shared = null;

    public static void LogRefused(string what, string address) =>
        Log.Warning($"{what}: '{address}' is not an http or https address; not requested");
}
