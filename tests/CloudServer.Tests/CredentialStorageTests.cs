/*
 * Checks how the service guards credentials: what its database files hold after a login and a
 * write, and how wrong link codes shut out further code logins. Each test starts a service of its
 * own. One searches that service's files on disk, and the other needs a low limit that would
 * disturb tests sharing it.
 */
using System.Text;
using CloudServer.Api;
using Microsoft.Data.Sqlite;

namespace CloudServer.Tests;

public class CredentialStorageTests
{
    [Fact]
    public async Task Device_secrets_and_session_tokens_never_reach_the_database_file_in_the_clear()
    {
        await using var service = await RunningService.Start();
        var caller = new ServiceCaller(service);
        var secret = ServiceCaller.NewSecret();
        var session = await caller.LoginDevice(secret);
        Assert.Equal(0, await caller.Write(session, new Dictionary<string, string> { ["M0"] = "marker-text" }));

        using (var connection = new SqliteConnection($"Data Source={service.DatabasePath}"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT secret_hash FROM devices";
            var stored = (string)command.ExecuteScalar()!;
            // A secret from NewSecret has 32 characters, so a length of 64 already rules out the
            // raw value.
            Assert.Equal(64, stored.Length);
            Assert.NotEqual(secret, stored);
        }

        // The write-ahead log holds recent pages too, so every file of the database is searched.
        var bytes = new List<byte>();
        foreach (var file in Directory.GetFiles(service.Folder, "cloud.db*"))
            bytes.AddRange(File.ReadAllBytes(file));
        var content = Encoding.UTF8.GetString(bytes.ToArray());
        // Proves that the search reaches live data as readable text; without it, the two absence
        // checks below could pass on the wrong files.
        Assert.Contains("marker-text", content);
        Assert.DoesNotContain(secret, content);
        Assert.DoesNotContain(session, content);
    }

    [Fact]
    public async Task Wrong_codes_are_throttled_for_the_right_code_too_until_the_window_passes()
    {
        await using var service = await RunningService.Start("--wrongCodeLimit", "3", "--wrongCodeWindowSeconds", "60");
        var caller = new ServiceCaller(service);
        var session = await caller.LoginDevice(ServiceCaller.NewSecret());
        Assert.Equal(0, await caller.LinkCode(session, "5555-0000-5555"));

        for (var i = 0; i < 3; i++)
            Assert.Equal(ErrorCodes.UnknownCode, (await caller.LoginCode($"5555-0000-000{i}")).error);
        // Three wrong codes use up the limit of 3, so the fourth try is refused although its code
        // is right.
        Assert.Equal(ErrorCodes.TooManyWrongCodes, (await caller.LoginCode("5555-0000-5555")).error);

        // One second past the 60-second window, yet far within the code's ten minutes, so the code
        // still works.
        service.Clock.Advance(TimeSpan.FromSeconds(61));
        Assert.Equal(0, (await caller.LoginCode("5555-0000-5555")).error);
    }
}
