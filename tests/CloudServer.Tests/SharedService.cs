namespace CloudServer.Tests;

/// <summary>One running service for a test class; wrong codes are not throttled here, so tests may send them.</summary>
public sealed class SharedService : IAsyncLifetime
{
    public RunningService Service { get; private set; } = null!;

    public async Task InitializeAsync() => Service = await RunningService.Start("--wrongCodeLimit", "1000000", "--maxValueLength", "1000");

    public async Task DisposeAsync() => await Service.DisposeAsync();
}
