using System.Security.Cryptography;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The game's link to the cloud service for accounts and saved keys. Each call returns at once and ends
/// in exactly one of its two callbacks, run on the main thread by <see cref="Pump"/> in a later frame,
/// whatever the service does (time-outs included, and also while the game's clock is stopped). Uploads
/// reach the service in the order they were asked for; other requests may overlap.
/// </summary>
public static class CloudClient
{
    /// <summary>The environment variable that names the service when <see cref="ServiceAddress"/> is unset.</summary>
    public const string AddressVariable = "RUNELINE_CLOUD";

    /// <summary>
    /// The service's address, such as "https://cloud.example.org/"; the program sets it from its
    /// `--cloud` option. When unset, <see cref="AddressVariable"/> is read; with neither, every call fails.
    /// </summary>
    public static string? ServiceAddress;

    /// <summary>How long one request may take, in seconds of wall time.</summary>
    public static float RequestTimeout = 15f;

    /// <summary>The label this device shows in the account's device list.</summary>
    public static string DeviceKind = "desktop";

    static readonly object uploadGate = new();
    static Task uploadTail = Task.CompletedTask;
    static string? session;
    static int credentialEpoch;

    public static bool IsLoggedIn => session != null;

    /// <summary>Logs in with this device's key, making an account when the service knows none.</summary>
    public static void LoginWithDevice(Action<CloudAccountInfo>? onSuccess, Action<CloudError>? onError)
    {
        if (!TryGetSecret(onError, out var secret))
            return;
        var body = JsonSerializer.SerializeToUtf8Bytes(new { secret, kind = DeviceKind });
        Login("v1/login/device", body, root => (ReadSession(root), ReadAccount(root.GetProperty("account"))), onSuccess, onError);
    }

    /// <summary>Logs in to the account that offers <paramref name="code"/>; never makes an account.</summary>
    public static void LoginWithCustomId(string code, Action? onSuccess, Action<CloudError>? onError)
    {
        var body = JsonSerializer.SerializeToUtf8Bytes(new { code });
        Login("v1/login/code", body, root => (ReadSession(root), 0), onSuccess == null ? null : _ => onSuccess(), onError);
    }

    /// <summary>Offers <paramref name="code"/> as the account's link code, replacing any earlier one.</summary>
    public static void LinkCustomId(string code, Action? onSuccess, Action<CloudError>? onError) =>
        Post("v1/code/link", new { code }, onSuccess, onError);

    /// <summary>Withdraws the account's link code; error <see cref="CloudError.CustomIdNotLinked"/> when it has no such code.</summary>
    public static void UnlinkCustomId(string code, Action? onSuccess, Action<CloudError>? onError) =>
        Post("v1/code/unlink", new { code }, onSuccess, onError);

    /// <summary>Links this device to the logged-in account; with <paramref name="force"/> it leaves any other account.</summary>
    public static void LinkDevice(bool force, Action? onSuccess, Action<CloudError>? onError) =>
        DeviceRequest("v1/device/link", force, onSuccess, onError);

    /// <summary>Removes this device from the logged-in account.</summary>
    public static void UnlinkDevice(Action? onSuccess, Action<CloudError>? onError) => DeviceRequest("v1/device/unlink", false, onSuccess, onError);

    /// <summary>The account's link code and devices.</summary>
    public static void GetAccountInfo(Action<CloudAccountInfo>? onSuccess, Action<CloudError>? onError) =>
        Request(HttpMethod.Get, "v1/account", null, ReadAccount, onSuccess, onError, ordered: false);

    /// <summary>The player's information with the account's; the service answers both with one request.</summary>
    public static void GetPlayerInfo(Action<CloudAccountInfo>? onSuccess, Action<CloudError>? onError) => GetAccountInfo(onSuccess, onError);

    /// <summary>Replaces the stored text of each given key; other keys keep theirs. Uploads keep their order.</summary>
    public static void UpdateUserData(IReadOnlyDictionary<string, string> data, Action? onSuccess, Action<CloudError>? onError)
    {
        var copy = new Dictionary<string, string>(data);
        var body = JsonSerializer.SerializeToUtf8Bytes(new { data = copy });
        Request(HttpMethod.Post, "v1/data", body, _ => 0, Ignore(onSuccess), onError, ordered: true);
    }

    /// <summary>Every stored key of the account with its text.</summary>
    public static void GetUserData(Action<IReadOnlyDictionary<string, string>>? onSuccess, Action<CloudError>? onError) =>
        Request(HttpMethod.Get, "v1/data", null, ReadData, onSuccess, onError, ordered: false);

    /// <summary>
    /// A new link code, three groups of four digits joined by "-". The code is all another device needs
    /// to join the account, so its digits come from the system's cryptographic source.
    /// </summary>
    public static string NewLinkCode()
    {
        Span<char> code = stackalloc char[14];
        for (var i = 0; i < code.Length; i++)
            code[i] = i == 4 || i == 9 ? '-' : (char)('0' + RandomNumberGenerator.GetInt32(10));
        return new string(code);
    }

    /// <summary>Ends the login here; the device key stays, so this device can log in to its account again.</summary>
    public static void ForgetAllCredentials()
    {
        session = null;
        credentialEpoch++;
    }

    /// <summary>The text to show the player for a failed request.</summary>
    public static string ErrorReport(CloudError error) => error.Report;

    /// <summary>Delivers the answers that have arrived; the engine calls it once a frame.</summary>
    public static void Pump() => CloudInbox.Pump();

    /// <summary>Forgets the login and drops answers still under way; the address and timeout stay.</summary>
    public static void Reset()
    {
        CloudInbox.Reset();
        DeviceIdentity.Reset();
        session = null;
        credentialEpoch++;
        lock (uploadGate)
            uploadTail = Task.CompletedTask;
    }

    static void DeviceRequest(string path, bool force, Action? onSuccess, Action<CloudError>? onError)
    {
        if (!TryGetSecret(onError, out var secret))
            return;
        Post(
            path,
            new
            {
                secret,
                kind = DeviceKind,
                force,
            },
            onSuccess,
            onError
        );
    }

    /// <summary>This device's key; when there is no service to send it to, or no key, the call fails instead.</summary>
    static bool TryGetSecret(Action<CloudError>? onError, out string secret)
    {
        secret = "";
        if (ResolveService(out var addressError) == null)
        {
            Fail(onError, addressError!);
            return false;
        }
        try
        {
            secret = DeviceIdentity.Secret;
            return true;
        }
        catch (Exception)
        {
            Fail(onError, new CloudError(CloudError.DeviceKeyUnavailable, "The cloud key in the data folder cannot be read or written."));
            return false;
        }
    }

    static void Post(string path, object body, Action? onSuccess, Action<CloudError>? onError) =>
        Request(HttpMethod.Post, path, JsonSerializer.SerializeToUtf8Bytes(body), _ => 0, Ignore(onSuccess), onError, ordered: false);

    static Action<int>? Ignore(Action? onSuccess) => onSuccess == null ? null : _ => onSuccess();

    /// <summary>A login: its answer's session becomes the client's, unless the credentials were forgotten meanwhile.</summary>
    static void Login<T>(string path, byte[] body, Func<JsonElement, (string token, T value)> read, Action<T>? onSuccess, Action<CloudError>? onError)
    {
        var epoch = credentialEpoch;
        Send(
            HttpMethod.Post,
            path,
            body,
            null,
            read,
            answer =>
            {
                if (epoch != credentialEpoch)
                {
                    onError?.Invoke(new CloudError(CloudError.NotLoggedIn, "The login was cancelled."));
                    return;
                }
                session = answer.token;
                onSuccess?.Invoke(answer.value);
            },
            onError,
            ordered: false
        );
    }

    static void Request<T>(
        HttpMethod method,
        string path,
        byte[]? body,
        Func<JsonElement, T> read,
        Action<T>? onSuccess,
        Action<CloudError>? onError,
        bool ordered
    )
    {
        if (session == null)
        {
            Fail(onError, new CloudError(CloudError.NotLoggedIn, "You are not logged in to the cloud."));
            return;
        }
        Send(method, path, body, session, read, value => onSuccess?.Invoke(value), onError, ordered);
    }

    static void Send<T>(
        HttpMethod method,
        string path,
        byte[]? body,
        string? token,
        Func<JsonElement, T> read,
        Action<T> deliver,
        Action<CloudError>? onError,
        bool ordered
    )
    {
        var service = ResolveService(out var addressError);
        if (service == null)
        {
            Fail(onError, addressError!);
            return;
        }
        var issued = Time.frameCount;
        var epoch = CloudInbox.Epoch;
        var timeout = TimeSpan.FromSeconds(Math.Max(RequestTimeout, 0.001f));
        async Task Run()
        {
            var (value, error) = await CloudTransport.Send(service, method, path, body, token, timeout, read).ConfigureAwait(false);
            if (error != null)
                CloudInbox.Post(issued, epoch, () => onError?.Invoke(error));
            else
                CloudInbox.Post(issued, epoch, () => deliver(value!));
        }
        if (ordered)
            lock (uploadGate)
                uploadTail = uploadTail.ContinueWith(_ => Run(), TaskScheduler.Default).Unwrap();
        else
            Task.Run(Run);
    }

    static void Fail(Action<CloudError>? onError, CloudError error) =>
        CloudInbox.Post(Time.frameCount, CloudInbox.Epoch, () => onError?.Invoke(error));

    /// <summary>The service's base address, or null with the reason; plain http is allowed only to this machine.</summary>
    static Uri? ResolveService(out CloudError? error)
    {
        var text = ServiceAddress;
        if (string.IsNullOrWhiteSpace(text))
            text = Environment.GetEnvironmentVariable(AddressVariable);
        if (string.IsNullOrWhiteSpace(text))
        {
            error = new CloudError(CloudError.NoService, $"No cloud service is set. Start the game with --cloud URL or set {AddressVariable}.");
            return null;
        }
        text = text.Trim();
        if (!text.EndsWith('/'))
            text += "/";
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            error = new CloudError(CloudError.BadAddress, "The cloud service address is not an http or https address.");
            return null;
        }
        if (uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback)
        {
            error = new CloudError(CloudError.BadAddress, "The cloud service must be reached over https unless it runs on this computer.");
            return null;
        }
        error = null;
        return uri;
    }

    static string ReadSession(JsonElement root) =>
        root.GetProperty("session").GetString() is { Length: > 0 } token ? token : throw new InvalidDataException("The login gave no session.");

    static CloudAccountInfo ReadAccount(JsonElement root)
    {
        var devices = new List<CloudDevice>();
        foreach (var device in root.GetProperty("devices").EnumerateArray())
            devices.Add(
                new CloudDevice(
                    device.GetProperty("id").GetInt64(),
                    device.GetProperty("kind").GetString() ?? "",
                    device.GetProperty("linkedAt").GetInt64()
                )
            );
        return new CloudAccountInfo(root.GetProperty("customId").GetString() ?? "", devices);
    }

    static IReadOnlyDictionary<string, string> ReadData(JsonElement root)
    {
        var data = new Dictionary<string, string>();
        foreach (var entry in root.GetProperty("data").EnumerateObject())
            data[entry.Name] = entry.Value.GetString() ?? throw new InvalidDataException("A key has no text.");
        return data;
    }
}
