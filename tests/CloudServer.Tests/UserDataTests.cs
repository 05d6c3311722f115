/*
 * Checks which texts the service stores for an account, how it gives them back and whose session
 * may reach them. The tests share one service, so each logs in with new secrets and starts from an
 * empty account. The shared clock only moves forward, and a session from before the week-long jump
 * would no longer work after it. The length limit of 1000 is set where SharedService starts the
 * service.
 */
using CloudServer.Api;

namespace CloudServer.Tests;

public class UserDataTests(SharedService shared) : IClassFixture<SharedService>
{
    readonly ServiceCaller caller = new(shared.Service);

    [Fact]
    public async Task Texts_come_back_exactly_and_a_write_leaves_other_keys_alone()
    {
        var session = await caller.LoginDevice(ServiceCaller.NewSecret());
        // The uneven spacing, the 1.50, the written-out escape and the trailing blanks would not
        // all survive if the service parsed this and wrote it out again as JSON.
        const string save = "{\"name\":\"符文 \\u0000\",\n  \"gold\": 1.50 }\r\n  ";
        Assert.Equal(
            0,
            await caller.Write(
                session,
                new Dictionary<string, string>
                {
                    ["M0"] = save,
                    ["M1"] = "one",
                    ["M2"] = "",
                }
            )
        );
        // An empty text is a value and not a deletion: M1 must still be present in the read below.
        Assert.Equal(0, await caller.Write(session, new Dictionary<string, string> { ["M1"] = "" }));

        var stored = await caller.Read(session);
        Assert.Equal(save, stored["M0"]);
        Assert.Equal("", stored["M1"]);
        Assert.Equal("", stored["M2"]);
    }

    [Fact]
    public async Task Other_keys_oversized_texts_and_null_texts_are_refused_and_nothing_is_written()
    {
        var session = await caller.LoginDevice(ServiceCaller.NewSecret());
        // M0 alone would be accepted. The empty read at the end shows that one bad key drops the
        // whole write.
        Assert.Equal(ErrorCodes.KeyNotAllowed, await caller.Write(session, new Dictionary<string, string> { ["M0"] = "kept?", ["M3"] = "x" }));
        // 1001 characters is one more than the limit.
        Assert.Equal(ErrorCodes.ValueTooLong, await caller.Write(session, new Dictionary<string, string> { ["M1"] = new string('x', 1001) }));
        Assert.Equal(ErrorCodes.BadRequest, await caller.Write(session, new Dictionary<string, string?> { ["M2"] = null }));
        Assert.Empty(await caller.Read(session));
    }

    [Fact]
    public async Task No_account_can_read_or_write_another_accounts_keys()
    {
        var a = await caller.LoginDevice(ServiceCaller.NewSecret());
        var b = await caller.LoginDevice(ServiceCaller.NewSecret());
        Assert.Equal(0, await caller.Write(a, new Dictionary<string, string> { ["M0"] = "alpha" }));
        Assert.Equal(0, await caller.Write(b, new Dictionary<string, string> { ["M0"] = "beta" }));

        Assert.Equal("alpha", (await caller.Read(a))["M0"]);
        Assert.Equal("beta", (await caller.Read(b))["M0"]);

        // Null sends no authorization header at all, and the last token is a real session with one
        // character added, so a near match must fail too.
        foreach (var token in new[] { null, "", "not-a-session", a + "0" })
        {
            Assert.Equal(ErrorCodes.NoSession, (await caller.Send(HttpMethod.Get, "/v1/data", session: token)).error);
            Assert.Equal(ErrorCodes.NoSession, await caller.Write(token!, new Dictionary<string, string> { ["M0"] = "x" }));
        }
        Assert.Equal("alpha", (await caller.Read(a))["M0"]);
    }

    [Fact]
    public async Task A_session_ends_after_a_week()
    {
        var session = await caller.LoginDevice(ServiceCaller.NewSecret());
        // Exactly seven days already ends the session.
        shared.Service.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal(ErrorCodes.NoSession, (await caller.Send(HttpMethod.Get, "/v1/data", session: session)).error);
    }
}
