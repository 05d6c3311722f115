/*
 * Start builds the service inside the test process on a new temporary folder and waits until it
 * listens before wrapping it, and DisposeAsync stops it before deleting that folder.
 */
using Microsoft.AspNetCore.Builder;

namespace CloudServer.Tests;

/// <summary>The real service on a free loopback port with its own database file and a manual clock.</summary>
public sealed class RunningService : IAsyncDisposable
{
    readonly WebApplication app;

    RunningService(WebApplication app, string folder, ManualClock clock)
    {
        this.app = app;
        Folder = folder;
        Clock = clock;
        // Port 0 in the arguments lets the system pick a free port, and the real one is listed
        // here only after StartAsync.
        Address = app.Urls.First();
    }

    public string Address { get; }
    public string Folder { get; }
    public string DatabasePath => Path.Combine(Folder, "cloud.db");
    public ManualClock Clock { get; }

    public static async Task<RunningService> Start(params string[] settings)
    {
        var folder = Directory.CreateTempSubdirectory("cloud-test-").FullName;
        var clock = new ManualClock();
        string[] args =
        [
            "--urls",
            "http://127.0.0.1:0",
            "--database",
            Path.Combine(folder, "cloud.db"),
            "--Logging:LogLevel:Default",
            "Warning",
            .. settings,
        ];
        var app = CloudService.Build(args, clock);
        await app.StartAsync();
        return new RunningService(app, folder, clock);
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        // Pooled connections can keep the database file open, which would block the deletion on
        // Windows. This clears the pools of the whole process.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException) { }
    }
}
