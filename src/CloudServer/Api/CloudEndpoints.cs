/*
 * Maps the HTTP routes onto static handlers that check their input, call AccountStore and either
 * return an answer or throw CloudFailure, which the middleware in CloudService turns into an error
 * body. A login handler ends in OpenSession, whose token the client sends back as a Bearer header.
 * The handlers that need an account first pass through RequireSession, which turns that token into
 * an account id. The class holds no changing state: the store, settings, throttle and clock arrive
 * as parameters on each call.
 */
using CloudServer.Security;
using CloudServer.Storage;

namespace CloudServer.Api;

/// <summary>
/// The nine requests the game makes. The two logins hand out a session token; every other request
/// names its account only through that token, so no caller can reach another account's keys.
/// </summary>
public static class CloudEndpoints
{
    /// <summary>The keys an account may store: one for each of the game's three save slots.</summary>
    static readonly string[] AllowedKeys = ["M0", "M1", "M2"];

    /// <summary>
    /// Handler parameters are bound by type: the request records come from the JSON body, while the
    /// store, settings, throttle and clock come from the services registered in CloudService.Build.
    /// A new service parameter must be registered there too, or it is taken for a body.
    /// </summary>
    public static void Map(WebApplication app)
    {
        app.MapGet("/", () => "Runeline cloud service");
        var api = app.MapGroup("/v1");
        api.MapPost("/login/device", LoginDevice);
        api.MapPost("/login/code", LoginCode);
        api.MapPost("/code/link", LinkCode);
        api.MapPost("/code/unlink", UnlinkCode);
        api.MapPost("/device/link", LinkDevice);
        api.MapPost("/device/unlink", UnlinkDevice);
        api.MapGet("/account", Account);
        api.MapPost("/data", WriteData);
        api.MapGet("/data", ReadData);
    }

    static LoginAnswer LoginDevice(DeviceRequest body, AccountStore store, CloudSettings settings, TimeProvider time)
    {
        // Secret and kind are checked before the store is called, because an unknown hash makes a
        // new account there; a malformed request must not leave one behind.
        var secretHash = SecretHash(body.secret);
        var kind = Kind(body.kind);
        var now = Now(time);
        var (account, created) = store.LoginDevice(secretHash, kind, now);
        var token = OpenSession(store, settings, account, viaCode: false, now);
        return new LoginAnswer(token, created, store.Describe(account, now));
    }

    static LoginAnswer LoginCode(
        CodeRequest body,
        HttpContext context,
        AccountStore store,
        CloudSettings settings,
        CodeThrottle throttle,
        TimeProvider time
    )
    {
        // Callers without a remote address share the tally under the empty string.
        var address = context.Connection.RemoteIpAddress?.ToString() ?? "";
        // Checked before the store is asked, so a blocked address is refused even with a right
        // code and does not spend it. With the default limit of 5, five wrong codes within 60
        // seconds make the sixth attempt answer 429.
        if (throttle.IsBlocked(address))
            throw new CloudFailure(
                StatusCodes.Status429TooManyRequests,
                ErrorCodes.TooManyWrongCodes,
                "Too many wrong link codes were entered. Please wait a minute and try again."
            );
        var now = Now(time);
        // The store marks the code as spent in the same transaction that finds it, so a second use
        // returns null. A missing, unknown, expired or spent code ends in the same 404 and counts
        // as wrong.
        var account = body.code == null ? null : store.LoginCode(body.code, now);
        if (account == null)
        {
            throttle.RecordWrong(address);
            throw new CloudFailure(
                StatusCodes.Status404NotFound,
                ErrorCodes.UnknownCode,
                "That link code is not valid. Codes work once and only for ten minutes."
            );
        }
        // The viaCode mark is stored with the session, and LinkDevice later uses it to delete the
        // spent code. No account description is sent here; the client gets it from GET /account.
        return new LoginAnswer(OpenSession(store, settings, account.Value, viaCode: true, now), false, null);
    }

    static IResult LinkCode(CodeRequest body, HttpContext context, AccountStore store, CloudSettings settings, TimeProvider time)
    {
        var (account, _) = RequireSession(context, store, time);
        // This check also rules out null, which the body.code! below relies on.
        if (!Credentials.IsLinkCode(body.code))
            throw new CloudFailure(StatusCodes.Status400BadRequest, ErrorCodes.BadCodeFormat, "A link code is three groups of four digits.");
        var now = Now(time);
        // The product is taken as a double and only then cut to whole milliseconds: 10 minutes add
        // 600,000, and half a minute adds 30,000.
        store.LinkCode(account, body.code!, now + (long)(settings.LinkCodeMinutes * 60_000), now);
        return Results.Ok(new { });
    }

    static IResult UnlinkCode(CodeRequest body, HttpContext context, AccountStore store, TimeProvider time)
    {
        var (account, _) = RequireSession(context, store, time);
        // The format is not checked here, since a malformed code simply matches no row and gives
        // the same 404.
        if (body.code == null || !store.UnlinkCode(account, body.code, Now(time)))
            throw new CloudFailure(StatusCodes.Status404NotFound, ErrorCodes.CustomIdNotLinked, "That link code is not linked to this account.");
        return Results.Ok(new { });
    }

    static IResult LinkDevice(DeviceRequest body, HttpContext context, AccountStore store, TimeProvider time)
    {
        var (account, viaCode) = RequireSession(context, store, time);
        // Without force, the store answers 409 when another account holds the device.
        store.LinkDevice(account, SecretHash(body.secret), Kind(body.kind), body.force, viaCode, Now(time));
        return Results.Ok(new { });
    }

    static IResult UnlinkDevice(DeviceRequest body, HttpContext context, AccountStore store, TimeProvider time)
    {
        var (account, _) = RequireSession(context, store, time);
        if (!store.UnlinkDevice(account, SecretHash(body.secret)))
            throw new CloudFailure(StatusCodes.Status404NotFound, ErrorCodes.DeviceNotLinked, "This device is not linked to the account.");
        return Results.Ok(new { });
    }

    static AccountAnswer Account(HttpContext context, AccountStore store, TimeProvider time)
    {
        var (account, _) = RequireSession(context, store, time);
        // A spent code is still listed until it expires or is removed.
        return store.Describe(account, Now(time));
    }

    static IResult WriteData(UserDataRequest body, HttpContext context, AccountStore store, CloudSettings settings, TimeProvider time)
    {
        var (account, _) = RequireSession(context, store, time);
        if (body.data == null)
            throw CloudFailure.BadRequest("The request holds no keys to write.");
        // Entries are checked into a copy first, so one bad entry refuses the whole request before
        // anything is stored.
        var values = new Dictionary<string, string>();
        foreach (var (key, value) in body.data)
        {
            if (Array.IndexOf(AllowedKeys, key) < 0)
                throw new CloudFailure(StatusCodes.Status400BadRequest, ErrorCodes.KeyNotAllowed, "Only the keys M0, M1 and M2 can be stored.");
            if (value == null)
                throw CloudFailure.BadRequest("A key was sent without a text.");
            // Length counts UTF-16 units, not bytes; a text of exactly the limit, 1,048,576 by
            // default, is accepted.
            if (value.Length > settings.MaxValueLength)
                throw new CloudFailure(StatusCodes.Status413PayloadTooLarge, ErrorCodes.ValueTooLong, "A save is too large to keep in the cloud.");
            values[key] = value;
        }
        store.WriteKeys(account, values);
        return Results.Ok(new { });
    }

    static UserDataAnswer ReadData(HttpContext context, AccountStore store, TimeProvider time)
    {
        var (account, _) = RequireSession(context, store, time);
        return new UserDataAnswer(store.ReadKeys(account));
    }

    static (long account, bool viaCode) RequireSession(HttpContext context, AccountStore store, TimeProvider time)
    {
        // A missing header becomes an empty string and fails the prefix test below, which is
        // case-sensitive.
        var header = context.Request.Headers.Authorization.ToString();
        const string scheme = "Bearer ";
        if (!header.StartsWith(scheme, StringComparison.Ordinal))
            throw CloudFailure.NoSession();
        var token = header[scheme.Length..].Trim();
        if (token.Length == 0)
            throw CloudFailure.NoSession();
        // Sessions are stored by hash, so the token is hashed before the lookup. Unknown and
        // expired tokens both give null, and thus the same 401.
        return store.FindSession(Credentials.Hash(token), Now(time)) ?? throw CloudFailure.NoSession();
    }

    static string OpenSession(AccountStore store, CloudSettings settings, long account, bool viaCode, long now)
    {
        var token = Credentials.NewToken();
        // Only the hash is stored, so the returned token cannot be read back later. The default
        // 168 hours add 604,800,000 milliseconds.
        store.AddSession(Credentials.Hash(token), account, viaCode, now + (long)(settings.SessionHours * 3_600_000), now);
        return token;
    }

    static string SecretHash(string? secret)
    {
        if (!Credentials.IsDeviceSecret(secret))
            throw CloudFailure.BadRequest("The device's key is not valid.");
        // Hash lowercases its input, so the same hex digits in either case name one device.
        return Credentials.Hash(secret!);
    }

    /// <summary>A short label for the device list; "desktop" when the device names none.</summary>
    static string Kind(string? kind)
    {
        if (string.IsNullOrEmpty(kind))
            return "desktop";
        if (kind.Length > 32)
            throw CloudFailure.BadRequest("The device's kind is too long.");
        foreach (var c in kind)
            if (!char.IsAsciiLetterOrDigit(c) && c != '-')
                throw CloudFailure.BadRequest("The device's kind may hold only letters, digits and '-'.");
        return kind;
    }

    /// <summary>
    /// Reading the injected clock lets tests move expiry times.
    /// </summary>
    static long Now(TimeProvider time) => time.GetUtcNow().ToUnixTimeMilliseconds();
}
