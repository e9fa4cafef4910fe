/*
 * Stands in for the network beneath AdHttp: a test stores pages with Put, and SendAsync looks up
 * the requested address and records the request.
 */
using System.Collections.Concurrent;
using System.Net;
using NitroDrift.Ads;

namespace NitroDrift.Tests.Ads;

/// <summary>An in-memory web: each address answers what a test put there, anything else is a 404.</summary>
internal sealed class FakeWeb : HttpMessageHandler
{
    /// <summary>
    /// Concurrent, like the queue, because requests can arrive from other threads. Keys must equal
    /// the request's AbsoluteUri, so a bare host needs its trailing slash.
    /// </summary>
    public ConcurrentDictionary<string, (HttpStatusCode Status, byte[] Body)> Pages { get; } = new();
    public ConcurrentQueue<string> Requests { get; } = new();

    public static FakeWeb Install()
    {
        var web = new FakeWeb();
        AdHttp.UseShared(new AdHttp(web));
        return web;
    }

    public void Put(string url, byte[] body, HttpStatusCode status = HttpStatusCode.OK) => Pages[url] = (status, body);

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        var url = request.RequestUri!.AbsoluteUri;
        // Recorded before the lookup, so requests that end in a 404 are listed too.
        Requests.Enqueue($"{request.Method} {url}");
        var response = Pages.TryGetValue(url, out var page)
            ? new HttpResponseMessage(page.Status) { Content = new ByteArrayContent(page.Body) }
            : new HttpResponseMessage(HttpStatusCode.NotFound) { Content = new ByteArrayContent(Array.Empty<byte>()) };
        return Task.FromResult(response);
    }
}
