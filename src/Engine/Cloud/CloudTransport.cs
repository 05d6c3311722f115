using System.Net.Http.Headers;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Sends one request to the cloud service and reads its JSON answer. Whatever goes wrong on the way
/// (no route, a refused or dropped connection, a slow or garbled answer) comes back as a
/// <see cref="CloudError"/>; nothing here throws.
/// </summary>
static class CloudTransport
{
    /// <summary>The most an answer may hold, in bytes: three slot texts with room to spare.</summary>
    const int MaximumAnswerBytes = 16 << 20;

    static readonly HttpClient http = new(new SocketsHttpHandler { AllowAutoRedirect = false, PooledConnectionLifetime = TimeSpan.FromMinutes(2) })
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaximumAnswerBytes,
    };

    static readonly MediaTypeHeaderValue json = new("application/json");

    /// <summary>Sends the request and turns a successful answer into a value with <paramref name="read"/>.</summary>
    public static async Task<(T? value, CloudError? error)> Send<T>(
        Uri service,
        HttpMethod method,
        string path,
        byte[]? body,
        string? token,
        TimeSpan timeout,
        Func<JsonElement, T> read
    )
    {
        using var timer = new CancellationTokenSource(timeout);
        try
        {
            using var request = new HttpRequestMessage(method, new Uri(service, path));
            if (token != null)
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            if (body != null)
            {
                request.Content = new ByteArrayContent(body);
                request.Content.Headers.ContentType = json;
            }
            using var response = await http.SendAsync(request, HttpCompletionOption.ResponseContentRead, timer.Token).ConfigureAwait(false);
            var bytes = await response.Content.ReadAsByteArrayAsync(timer.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return (default, ServiceError(bytes, (int)response.StatusCode));
            using var document = JsonDocument.Parse(bytes);
            return (read(document.RootElement), null);
        }
        catch (OperationCanceledException) when (timer.IsCancellationRequested)
        {
            return (default, new CloudError(CloudError.TimedOut, "The cloud service did not answer in time."));
        }
        catch (HttpRequestException e) when (e.HttpRequestError == HttpRequestError.SecureConnectionError)
        {
            return (default, new CloudError(CloudError.Unreachable, "The cloud service's certificate could not be trusted."));
        }
        catch (HttpRequestException e) when (e.HttpRequestError is HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError)
        {
            return (default, new CloudError(CloudError.Unreachable, "The cloud service cannot be reached."));
        }
        catch (Exception)
        {
            // A broken answer, a dropped connection or an answer of the wrong shape: the details would not
            // help the player, and the request may have carried a key, so it is not echoed anywhere.
            return (default, BadAnswer());
        }
    }

    /// <summary>The service's own error, or, for a refusal from something in between, its HTTP status.</summary>
    static CloudError ServiceError(byte[] bytes, int status)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (
                root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("error", out var code)
                && code.ValueKind == JsonValueKind.Number
                && code.TryGetInt32(out var number)
                && root.TryGetProperty("message", out var message)
                && message.ValueKind == JsonValueKind.String
            )
                return new CloudError(number, message.GetString() ?? "");
        }
        catch (JsonException) { }
        return new CloudError(CloudError.BadAnswer, $"The cloud service refused the request ({status}).");
    }

    static CloudError BadAnswer() => new(CloudError.BadAnswer, "The cloud service sent an answer that could not be read.");
}
