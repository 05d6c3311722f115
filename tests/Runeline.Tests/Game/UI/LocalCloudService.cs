using Engine;
using Microsoft.AspNetCore.Builder;
using Runeline;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.UI;

/// <summary>
/// The real cloud service on a free local port with its own database in a temporary folder, and a fresh
/// game whose cloud client talks to it.
/// </summary>
sealed class LocalCloudService
{
    WebApplication service = null!;
    string folder = "";

    public static async Task<LocalCloudService> StartAsync(string folderPrefix)
    {
        var local = new LocalCloudService { folder = Directory.CreateTempSubdirectory(folderPrefix).FullName };
        local.service = CloudServer.CloudService.Build([
            "--urls",
            "http://127.0.0.1:0",
            "--database",
            Path.Combine(local.folder, "cloud.db"),
            "--Logging:LogLevel:Default",
            "Warning",
        ]);
        await local.service.StartAsync();
        TestGame.Reset();
        CloudClient.Reset();
        CloudClient.ServiceAddress = local.service.Urls.First();
        CloudClient.RequestTimeout = 5f;
        return local;
    }

    /// <summary>Puts the client back to its defaults, stops the service and removes its folder.</summary>
    public async Task StopAsync()
    {
        CloudClient.Reset();
        CloudClient.ServiceAddress = null;
        CloudClient.RequestTimeout = 15f;
        TestGame.Reset();
        await service.StopAsync();
        await service.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
    }
}
