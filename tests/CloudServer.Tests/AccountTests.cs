/*
 * Checks over HTTP how link codes and device secrets tie to accounts: who may hold one, when it
 * lapses and which error a refusal gives. The tests share one service, with its database and
 * manual clock, through the class fixture. Each therefore makes fresh accounts and uses code
 * digits of its own. Clock advances are not undone, so a test logs in anew instead of relying on
 * an earlier session.
 */
using CloudServer.Api;

namespace CloudServer.Tests;

public class AccountTests(SharedService shared) : IClassFixture<SharedService>
{
    readonly ServiceCaller caller = new(shared.Service);

    [Fact]
    public async Task A_code_that_another_account_holds_is_refused_and_unlinking_a_missing_code_says_so()
    {
        var a = await caller.LoginDevice(ServiceCaller.NewSecret());
        var b = await caller.LoginDevice(ServiceCaller.NewSecret());

        Assert.Equal(0, await caller.LinkCode(a, "1111-2222-3333"));
        Assert.Equal(ErrorCodes.IdentifierTaken, await caller.LinkCode(b, "1111-2222-3333"));
        // Linking a code again to the account that holds it succeeds, so the refusal above depends
        // on who holds the code, not on its being in use.
        Assert.Equal(0, await caller.LinkCode(a, "1111-2222-3333"));

        // A new code replaces the old one, which then opens nothing.
        Assert.Equal(0, await caller.LinkCode(a, "4444-5555-6666"));
        Assert.Equal(("4444-5555-6666", 1), await caller.Account(a));
        Assert.Equal(ErrorCodes.UnknownCode, (await caller.LoginCode("1111-2222-3333")).error);

        // The code stays linked after b's refused attempt, since a can still unlink it on the next
        // line.
        Assert.Equal(ErrorCodes.CustomIdNotLinked, await caller.UnlinkCode(b, "4444-5555-6666"));
        Assert.Equal(0, await caller.UnlinkCode(a, "4444-5555-6666"));
        Assert.Equal(ErrorCodes.CustomIdNotLinked, await caller.UnlinkCode(a, "4444-5555-6666"));
        Assert.Equal("", (await caller.Account(a)).customId);
        Assert.Equal(ErrorCodes.BadCodeFormat, await caller.LinkCode(a, "12-34"));
    }

    [Fact]
    public async Task A_code_opens_one_login_and_is_dropped_once_the_new_device_links()
    {
        var first = await caller.LoginDevice(ServiceCaller.NewSecret());
        Assert.Equal(0, await caller.LinkCode(first, "2468-1357-0000"));

        var (second, error) = await caller.LoginCode("2468-1357-0000");
        Assert.Equal(0, error);
        // The first login already spends the code: a second try fails although no new device has
        // been linked yet.
        Assert.Equal(ErrorCodes.UnknownCode, (await caller.LoginCode("2468-1357-0000")).error);

        Assert.Equal(0, await caller.LinkDevice(second!, ServiceCaller.NewSecret(), force: true));
        // Read through the first session, so a count of 2 shows that the code led the second
        // session into the same account.
        Assert.Equal(("", 2), await caller.Account(first));
    }

    [Fact]
    public async Task A_code_expires_after_ten_minutes()
    {
        var session = await caller.LoginDevice(ServiceCaller.NewSecret());
        Assert.Equal(0, await caller.LinkCode(session, "9090-8080-7070"));

        // Exactly ten minutes is already too late, so the lifetime excludes its end.
        shared.Service.Clock.Advance(TimeSpan.FromMinutes(10));

        Assert.Equal("", (await caller.Account(session)).customId);
        Assert.Equal(ErrorCodes.UnknownCode, (await caller.LoginCode("9090-8080-7070")).error);
        Assert.Equal(ErrorCodes.CustomIdNotLinked, await caller.UnlinkCode(session, "9090-8080-7070"));
    }

    [Fact]
    public async Task A_device_held_by_another_account_moves_only_when_forced()
    {
        var secret = ServiceCaller.NewSecret();
        await caller.LoginDevice(secret);
        var other = await caller.LoginDevice(ServiceCaller.NewSecret());

        Assert.Equal(ErrorCodes.IdentifierTaken, await caller.LinkDevice(other, secret, force: false));
        Assert.Equal(0, await caller.LinkDevice(other, secret, force: true));
        Assert.Equal(2, (await caller.Account(other)).devices);

        // Logging in with the moved device now reaches the account it moved to.
        var again = await caller.LoginDevice(secret);
        // Written through one session and read through the other, so a match proves that both
        // reach one account.
        Assert.Equal(0, await caller.Write(other, new Dictionary<string, string> { ["M0"] = "moved" }));
        Assert.Equal("moved", (await caller.Read(again))["M0"]);

        var (_, _, unlinked) = await caller.Send(HttpMethod.Post, "/v1/device/unlink", new { secret }, again);
        Assert.Equal(0, unlinked);
        Assert.Equal(ErrorCodes.DeviceNotLinked, (await caller.Send(HttpMethod.Post, "/v1/device/unlink", new { secret }, again)).error);
    }
}
