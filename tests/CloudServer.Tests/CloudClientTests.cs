/*
 * Drives the static CloudClient through frames that the tests run by hand, against a real service
 * or a BrokenServer. Engine and client keep static state, so the constructor and Dispose reset it
 * around each test, and a test sets the address and the data folder before it logs in. Calls go
 * through Await, which starts one, runs frames until its callback comes and checks that just one
 * came; Succeeds also demands that there was no error. A fresh data folder plays the part of
 * another device, because the device key is kept there.
 */
using System.Diagnostics;
using Engine;

namespace CloudServer.Tests;

/// <summary>The engine's cloud client against the running service and against broken ones.</summary>
public class CloudClientTests : IDisposable
{
    readonly List<string> folders = new();

    public CloudClientTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
        CloudClient.ServiceAddress = null;
        CloudClient.RequestTimeout = 5f;
    }

    /// <summary>
    /// xUnit calls this after a failed test as well as a passed one, so folders made before a
    /// failing assertion are removed too.
    /// </summary>
    public void Dispose()
    {
        EngineHost.ResetAll();
        CloudClient.ServiceAddress = null;
        CloudClient.RequestTimeout = 15f;
        foreach (var folder in folders)
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Each folder is noted as soon as it exists, so that Dispose can delete it whatever the test
    /// does next.
    /// </summary>
    string NewDataFolder()
    {
        var folder = Directory.CreateTempSubdirectory("cloud-device-").FullName;
        folders.Add(folder);
        return folder;
    }

    /// <summary>Runs frames until <paramref name="done"/>, failing if any single frame takes long.</summary>
    static void RunFrames(Func<bool> done, double seconds = 5)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            // Checked before each frame, so a callback that never comes fails the test at the
            // limit instead of hanging it.
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "no answer in time");
            var frame = Stopwatch.StartNew();
            EngineHost.RunFrame(1f / 60f);
            // The limit holds for each frame alone. A client that waited on the network inside a
            // frame, say for the 0.3 second timeout used with the silent server, would pass 200 ms
            // and fail here.
            Assert.True(frame.ElapsedMilliseconds < 200, $"a frame took {frame.ElapsedMilliseconds} ms");
            // Gives the request real time to progress between frames; without a pause the loop
            // would only spin.
            Thread.Sleep(2);
        }
    }

    /// <summary>Makes one call and waits for its single callback; returns the error, or null on success.</summary>
    static CloudError? Await(Action<Action, Action<CloudError>> call)
    {
        int successes = 0,
            errors = 0;
        CloudError? error = null;
        call(() => successes++, e => (error, errors) = (e, errors + 1));
        // Neither callback may run inside the call itself. This holds even for a failure that
        // could be known at once, such as a missing address.
        Assert.Equal(0, successes + errors);
        RunFrames(() => successes + errors > 0);
        // Five more frames give a second callback the chance to show up; stopping at the first
        // would let a duplicate go unnoticed.
        for (var i = 0; i < 5; i++)
            EngineHost.RunFrame(1f / 60f);
        Assert.Equal(1, successes + errors);
        return error;
    }

    static void Succeeds(Action<Action, Action<CloudError>> call) => Assert.Null(Await(call));

    /// <summary>The account's stored data, as the service gives it back; the call must succeed.</summary>
    static IReadOnlyDictionary<string, string> StoredData()
    {
        // The callback fills this in while Succeeds runs frames, and Succeeds returns only after
        // the callback has called ok, so it is set by the time of the return.
        IReadOnlyDictionary<string, string>? stored = null;
        Succeeds(
            (ok, fail) =>
                CloudClient.GetUserData(
                    data =>
                    {
                        stored = data;
                        ok();
                    },
                    fail
                )
        );
        return stored!;
    }

    [Fact]
    public async Task Slot_texts_move_between_two_devices_with_a_link_code()
    {
        await using var service = await RunningService.Start();
        CloudClient.ServiceAddress = service.Address;
        // An empty text, characters outside ASCII and a trailing line break are the cases that
        // trimming or a wrong encoding would change on the way.
        var slots = new Dictionary<string, string>
        {
            ["M0"] = "{\"version\":4,\"name\":\"ember\"}",
            ["M1"] = "",
            ["M2"] = "{\"version\":4,\"note\":\"月光 ✦\"}\n",
        };

        Application.PersistentDataPath = NewDataFolder();
        CloudAccountInfo? first = null;
        Succeeds(
            (ok, fail) =>
                CloudClient.LoginWithDevice(
                    info =>
                    {
                        first = info;
                        ok();
                    },
                    fail
                )
        );
        Assert.True(CloudClient.IsLoggedIn);
        Assert.Equal(("", 1), (first!.CustomId, first.Devices.Count));
        Succeeds((ok, fail) => CloudClient.UpdateUserData(slots, ok, fail));
        var code = CloudClient.NewLinkCode();
        Succeeds((ok, fail) => CloudClient.LinkCustomId(code, ok, fail));

        // With the credentials forgotten and an empty data folder, the client holds no key to the
        // first account, so only the code can lead back to it.
        CloudClient.ForgetAllCredentials();
        Assert.False(CloudClient.IsLoggedIn);
        Application.PersistentDataPath = NewDataFolder();
        Succeeds((ok, fail) => CloudClient.LoginWithCustomId(code, ok, fail));
        // Adds this second device to the account that the code opened, which makes the device
        // count 2 and clears the code, as checked below.
        Succeeds((ok, fail) => CloudClient.LinkDevice(true, ok, fail));

        IReadOnlyDictionary<string, string>? downloaded = null;
        downloaded = StoredData();
        Assert.Equal(slots, downloaded);

        CloudAccountInfo? after = null;
        Succeeds(
            (ok, fail) =>
                CloudClient.GetPlayerInfo(
                    info =>
                    {
                        after = info;
                        ok();
                    },
                    fail
                )
        );
        Assert.Equal(("", 2), (after!.CustomId, after.Devices.Count));

        // The code was used up by the link, and the service's own error comes through to the player.
        var unlink = Await((ok, fail) => CloudClient.UnlinkCustomId(code, ok, fail));
        Assert.Equal(CloudError.CustomIdNotLinked, unlink!.Code);
        Assert.Contains("not linked", CloudClient.ErrorReport(unlink));

        // The second device now logs in to the same account with its own key.
        CloudClient.ForgetAllCredentials();
        Succeeds((ok, fail) => CloudClient.LoginWithDevice(_ => ok(), fail));
        downloaded = StoredData();
        Assert.Equal(slots, downloaded);
    }

    [Fact]
    public async Task Answers_wait_for_a_later_frame_arrive_with_the_clock_stopped_and_uploads_keep_their_order()
    {
        await using var service = await RunningService.Start();
        CloudClient.ServiceAddress = service.Address;
        Application.PersistentDataPath = NewDataFolder();
        Succeeds((ok, fail) => CloudClient.LoginWithDevice(_ => ok(), fail));
        // Set after the login, so the uploads run with the game's clock stopped. Their answers
        // must depend on frames and not on scaled time, or RunFrames below would reach its limit.
        Time.timeScale = 0;

        var order = new List<int>();
        for (var i = 0; i < 20; i++)
        {
            // Each callback needs its own copy: the loop has a single i for all rounds, which
            // would read 20 by the time the callbacks run.
            var n = i;
            CloudClient.UpdateUserData(new Dictionary<string, string> { ["M0"] = n.ToString() }, () => order.Add(n), e => Assert.Fail(e.Report));
        }
        // Even an answer that is already in by the next pump is held until a frame after the request's.
        Thread.Sleep(300);
        CloudClient.Pump();
        Assert.Empty(order);

        RunFrames(() => order.Count == 20);
        Assert.Equal(Enumerable.Range(0, 20), order);
        IReadOnlyDictionary<string, string>? stored = null;
        stored = StoredData();
        // The order of the callbacks does not show in which order the service took the writes, so
        // the last value sent, 19, must also be the one stored.
        Assert.Equal("19", stored!["M0"]);
    }

    [Fact]
    public async Task The_device_key_stays_in_the_data_folder_and_an_unreadable_one_is_set_aside()
    {
        await using var service = await RunningService.Start();
        CloudClient.ServiceAddress = service.Address;
        var folder = Application.PersistentDataPath = NewDataFolder();
        Succeeds((ok, fail) => CloudClient.LoginWithDevice(_ => ok(), fail));
        Succeeds((ok, fail) => CloudClient.UpdateUserData(new Dictionary<string, string> { ["M0"] = "mine" }, ok, fail));

        // A restart logs in to the same account with the kept key.
        EngineHost.ResetAll();
        IReadOnlyDictionary<string, string>? stored = null;
        Succeeds((ok, fail) => CloudClient.LoginWithDevice(_ => ok(), fail));
        stored = StoredData();
        Assert.Equal("mine", stored!["M0"]);

        // The reset comes before the next login so that the client has to read the key from the
        // file again, and finds text there that is no key.
        EngineHost.ResetAll();
        File.WriteAllText(Path.Combine(folder, DeviceIdentity.FileName), "scribbled over");
        var warnings = new StringWriter();
        // Captures the log just for the login that meets the damaged file. The output is static,
        // so it is put back in the finally block even when that login fails.
        Log.Output = warnings;
        try
        {
            Succeeds((ok, fail) => CloudClient.LoginWithDevice(_ => ok(), fail));
        }
        finally
        {
            Log.Output = Console.Error;
        }
        stored = StoredData();
        // Empty data, where "mine" was stored before, shows that the login went on with a new key
        // and so reached a new account.
        Assert.Empty(stored!);
        // Exactly one copy may be set aside, and it must hold the damaged text unchanged.
        var setAside = Assert.Single(Directory.GetFiles(folder, DeviceIdentity.FileName + ".unreadable*"));
        Assert.Equal("scribbled over", File.ReadAllText(setAside));
        Assert.Contains("kept it as", warnings.ToString());
    }

    /// <summary>
    /// The refused addresses are plain HTTP to a host that is not loopback, a loopback address
    /// under another scheme, and text that is no address. Plain HTTP on loopback is accepted, as
    /// the tests with a running service show.
    /// </summary>
    [Theory]
    [InlineData(null, CloudError.NoService)]
    [InlineData("http://cloud.example.org/", CloudError.BadAddress)]
    [InlineData("ftp://127.0.0.1/", CloudError.BadAddress)]
    [InlineData("not an address", CloudError.BadAddress)]
    public void Without_a_usable_address_every_call_fails_in_the_next_frame(string? address, int code)
    {
        // The variable belongs to the whole process. It is cleared so that a value set on the
        // machine cannot influence the case with a null address, and restored in the finally
        // block.
        var saved = Environment.GetEnvironmentVariable(CloudClient.AddressVariable);
        Environment.SetEnvironmentVariable(CloudClient.AddressVariable, null);
        try
        {
            CloudClient.ServiceAddress = address;
            Application.PersistentDataPath = NewDataFolder();
            var error = Await((ok, fail) => CloudClient.LoginWithDevice(_ => ok(), fail));
            Assert.Equal(code, error!.Code);
            if (address == null)
                Assert.Contains("No cloud service is set", CloudClient.ErrorReport(error));
            Assert.False(CloudClient.IsLoggedIn);
            // The failed login leaves no session, and a data call then reports that, rather than
            // the bad address.
            Assert.Equal(CloudError.NotLoggedIn, Await((ok, fail) => CloudClient.GetUserData(_ => ok(), fail))!.Code);
        }
        finally
        {
            Environment.SetEnvironmentVariable(CloudClient.AddressVariable, saved);
        }
    }

    [Theory]
    [InlineData(BrokenServer.Fault.Dead, CloudError.Unreachable)]
    [InlineData(BrokenServer.Fault.Garbage, CloudError.BadAnswer)]
    [InlineData(BrokenServer.Fault.NotJson, CloudError.BadAnswer)]
    [InlineData(BrokenServer.Fault.Silent, CloudError.TimedOut)]
    public void A_broken_service_gives_one_error_callback_without_holding_up_a_frame(BrokenServer.Fault fault, int code)
    {
        using var server = new BrokenServer(fault);
        CloudClient.ServiceAddress = server.Address;
        // Short enough for the silent server to end in TimedOut well within the five seconds that
        // RunFrames allows.
        CloudClient.RequestTimeout = 0.3f;
        Application.PersistentDataPath = NewDataFolder();

        var error = Await((ok, fail) => CloudClient.LoginWithDevice(_ => ok(), fail));

        Assert.Equal(code, error!.Code);
        Assert.False(string.IsNullOrEmpty(error.Report));
        Assert.False(CloudClient.IsLoggedIn);
    }
}
