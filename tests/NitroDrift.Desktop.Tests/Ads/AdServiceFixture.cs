using NitroDrift.AdService;

namespace NitroDrift.Desktop.Tests.Ads;

/// <summary>One development ad service for a test class; each test sets the mode it needs.</summary>
public sealed class AdServiceFixture : IAsyncLifetime
{
    public AdServiceHost Server { get; private set; } = null!;

    public async Task InitializeAsync() => Server = await AdServiceHost.StartAsync();

    public async Task DisposeAsync() => await Server.DisposeAsync();
}
