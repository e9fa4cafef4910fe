/*
 * Runs a small web server on the loopback address that plays the ad backend for the game.
 * StartAsync builds the app, maps the routes, starts listening and only then reads the bound
 * address, because the sample configuration puts BaseUrl into its picture links. The route
 * handlers look at Mode, Delay, ConfigXml and Pictures when a request comes in, so a caller can
 * change the answers between requests without a restart. Dispose the host to stop listening.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using NitroDrift.Engine;

namespace NitroDrift.AdService;

/// <summary>
/// The development ad-configuration service on Kestrel, 127.0.0.1, a free port. It answers the
/// configuration request in the <see cref="Mode"/> set, serves pictures from <see cref="Pictures"/>,
/// and records each request body.
/// </summary>
public sealed class AdServiceHost : IAsyncDisposable
{
    public const string ConfigPath = "/Trelvok/TrelvokWL";

    private readonly WebApplication app;

    /// <summary>
    /// Can also be switched over HTTP through the control route while the service runs.
    /// </summary>
    public ServiceMode Mode { get; set; } = ServiceMode.Good;
    public TimeSpan Delay { get; set; } = TimeSpan.FromSeconds(1);
    public string ConfigXml { get; set; } = "";
    /// <summary>
    /// Keyed by the file name in the picture URL. Concurrent, because request handlers read it on
    /// other threads than the one that fills it.
    /// </summary>
    public ConcurrentDictionary<string, byte[]> Pictures { get; } = new();
    /// <summary>
    /// Holds a body for each configuration request, whatever the mode, and is not emptied here, so
    /// users sharing a host also see earlier requests.
    /// </summary>
    public ConcurrentQueue<string> RequestBodies { get; } = new();
    public string BaseUrl { get; private set; } = "";

    private AdServiceHost(WebApplication app) => this.app = app;

    /// <summary>
    /// Port 0 lets the system choose a free port; BaseUrl then tells which one it was.
    /// </summary>
    public static async Task<AdServiceHost> StartAsync(int port = 0)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls($"http://127.0.0.1:{port}");
        var host = new AdServiceHost(builder.Build());
        host.Map();
        await host.app.StartAsync();
        // The real port is known only once the app has started. The trailing slash goes so that
        // BaseUrl + "/pictures/..." has just one.
        host.BaseUrl = host.app.Urls.First().TrimEnd('/');
        host.ConfigXml = host.SampleConfig();
        return host;
    }

    /// <summary>Three picture buttons and one full-screen ad whose pictures this service serves.</summary>
    public string SampleConfig()
    {
        // TryAdd keeps a picture that is already there, so calling this again does not replace
        // one.
        Pictures.TryAdd("rivals.png", DevPictures.Tile(96, 96, Color.FromHex("#FF8A00")));
        Pictures.TryAdd("drift.png", DevPictures.Tile(96, 96, Color.FromHex("#00D8FF")));
        Pictures.TryAdd("garage.png", DevPictures.Tile(96, 96, Color.FromHex("#8A7CFF")));
        Pictures.TryAdd("full.png", DevPictures.Tile(640, 384, Color.FromHex("#2B3547")));
        // The package id is the lower-cased name: "Rivals" becomes com.quarlin.rivals, the same
        // package as an ad in the tests' cached configuration.
        string Ad(int type, string name, string file, string extra = "") =>
            $"<ad><adtype>{type}</adtype><name>{name}</name><package>https://play.google.com/store/apps/details?id=com.quarlin.{name.ToLowerInvariant()}</package>" +
            $"<img>{BaseUrl}/pictures/{file}</img><filename>{file}</filename>{extra}</ad>";
        return "<game><id>12</id><MenuShowPos>25,25</MenuShowPos><PlayShowPos>0,410</PlayShowPos><ads>" +
               Ad(0, "Rivals", "rivals.png") + Ad(0, "Drift", "drift.png") + Ad(0, "Garage", "garage.png", "<PlayShow>false</PlayShow>") +
               Ad(1, "Full", "full.png", "<showinterval>30</showinterval><showcount>2</showcount>") +
               "</ads></game>";
    }

    /// <summary>The picture the hostile mode replaces: the full-screen ad's.</summary>
    public const string HostilePicture = "full.png";
    /// <summary>
    /// Built on the first hostile request and then reused, since it pushes 16000 rows of 48001
    /// bytes, about 768 MB, through the compressor.
    /// </summary>
    private static readonly Lazy<byte[]> Hostile = new(() => DevPictures.HugeBlackPng(16000));

    private void Map()
    {
        app.MapPost(ConfigPath, async (HttpContext http) =>
        {
            using var reader = new StreamReader(http.Request.Body);
            RequestBodies.Enqueue(await reader.ReadToEndAsync());
            switch (Mode)
            {
                case ServiceMode.Error:
                    return Results.StatusCode(500);
                case ServiceMode.Garbage:
                    // Sent with status 200 and a JSON content type, so only parsing the body can
                    // reveal that it is unusable.
                    return Results.Text("\u0001{\"rc\":0,\"data\":<<not json", "application/json");
                case ServiceMode.Silent:
                    // The wait ends only when the client drops the request; the empty continuation
                    // absorbs the cancellation so that it does not surface as an exception.
                    await Task.Delay(Timeout.Infinite, http.RequestAborted).ContinueWith(_ => { });
                    return Results.Empty;
                case ServiceMode.Slow:
                    await Task.Delay(Delay, http.RequestAborted).ContinueWith(_ => { });
                    break;
            }
            // Mode is read afresh here, after a possible Slow wait. Good, Slow and Hostile give rc
            // 0.
            int rc = Mode == ServiceMode.NothingNew ? 1 : 0;
            var envelope = JsonSerializer.Serialize(new { rc, msg = rc == 0 ? "ok" : "nothing new", data = rc == 0 ? ConfigXml : "" });
            return Results.Text(envelope, "application/json");
        });
        app.MapGet("/pictures/{name}", (string name) =>
            Mode == ServiceMode.Hostile && name == HostilePicture ? Results.Bytes(Hostile.Value, "image/png")
            : Pictures.TryGetValue(name, out var bytes) ? Results.Bytes(bytes, "image/png") : Results.NotFound());
        app.MapPost("/control/mode/{mode}", (string mode) =>
        {
            if (!Enum.TryParse<ServiceMode>(mode, ignoreCase: true, out var m)) return Results.BadRequest("unknown mode");
            Mode = m;
            return Results.Ok(m.ToString());
        });
    }

    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        // Limits the graceful stop to a second, so a request parked in Silent mode does not hold
        // up the end of a test run.
        await app.StopAsync(TimeSpan.FromSeconds(1));
        await app.DisposeAsync();
    }
}
