/*
 * Wraps the service's HTTP routes for the tests. Each helper goes through Send, which turns an
 * answer into a status, JSON and an error number. Helpers that link, unlink or write hand that
 * number to the test, while LoginDevice, Account and Read assert success themselves, because they
 * return only a value. The session is an argument of each call, so one caller can act for several
 * accounts in turn.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text.Json;

namespace CloudServer.Tests;

/// <summary>Talks to the service as a device would, over plain HTTP, and reads the error numbers back.</summary>
public sealed class ServiceCaller(RunningService service)
{
    /// <summary>
    /// Shared by all callers, which works because the session goes on the single request and not
    /// into the client's default headers.
    /// </summary>
    static readonly HttpClient http = new();

    /// <summary>
    /// 16 random bytes give 32 lowercase hex characters, so tests that share a database do not meet
    /// each other's devices.
    /// </summary>
    public static string NewSecret() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    /// <summary>The HTTP status, the answer and, for a refusal, its error number (0 on success).</summary>
    public async Task<(int status, JsonElement answer, int error)> Send(HttpMethod method, string path, object? body = null, string? session = null)
    {
        // The address ends with the port number, so the path has to begin with a slash.
        using var request = new HttpRequestMessage(method, service.Address + path);
        if (body != null)
            request.Content = JsonContent.Create(body);
        if (session != null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", session);
        using var response = await http.SendAsync(request);
        // Clone gives an element that does not depend on its JsonDocument. An empty or non-JSON
        // body makes Parse throw, which fails the test.
        var answer = JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.Clone();
        var error = !response.IsSuccessStatusCode && answer.TryGetProperty("error", out var code) ? code.GetInt32() : 0;
        return ((int)response.StatusCode, answer, error);
    }

    public async Task<string> LoginDevice(string secret)
    {
        var (_, answer, error) = await Send(HttpMethod.Post, "/v1/login/device", new { secret });
        Assert.Equal(0, error);
        return answer.GetProperty("session").GetString()!;
    }

    public async Task<int> LinkCode(string session, string code) => (await Send(HttpMethod.Post, "/v1/code/link", new { code }, session)).error;

    public async Task<int> UnlinkCode(string session, string code) => (await Send(HttpMethod.Post, "/v1/code/unlink", new { code }, session)).error;

    public async Task<(string? session, int error)> LoginCode(string code)
    {
        var (_, answer, error) = await Send(HttpMethod.Post, "/v1/login/code", new { code });
        // GetProperty throws when the name is missing, so the session is read only after a
        // success; a refusal gives null and the error number.
        return (error == 0 ? answer.GetProperty("session").GetString() : null, error);
    }

    public async Task<int> LinkDevice(string session, string secret, bool force) =>
        (await Send(HttpMethod.Post, "/v1/device/link", new { secret, force }, session)).error;

    public async Task<(string customId, int devices)> Account(string session)
    {
        var (_, answer, error) = await Send(HttpMethod.Get, "/v1/account", session: session);
        Assert.Equal(0, error);
        return (answer.GetProperty("customId").GetString()!, answer.GetProperty("devices").GetArrayLength());
    }

    /// <summary>
    /// Taking an object lets a test also send a map with null texts, to see it refused.
    /// </summary>
    public async Task<int> Write(string session, object data) => (await Send(HttpMethod.Post, "/v1/data", new { data }, session)).error;

    public async Task<Dictionary<string, string>> Read(string session)
    {
        var (_, answer, error) = await Send(HttpMethod.Get, "/v1/data", session: session);
        Assert.Equal(0, error);
        return answer.GetProperty("data").Deserialize<Dictionary<string, string>>()!;
    }
}
