namespace CloudServer.Api;

/// <summary>
/// A refused request: thrown by the handlers and turned into an answer with an HTTP status, an error
/// number and a sentence the game can show the player as it stands.
/// </summary>
public sealed class CloudFailure(int status, int code, string text) : Exception(text)
{
    public int Status { get; } = status;
    public int Code { get; } = code;

    public static CloudFailure BadRequest(string text) => new(StatusCodes.Status400BadRequest, ErrorCodes.BadRequest, text);

    public static CloudFailure NoSession() =>
        new(StatusCodes.Status401Unauthorized, ErrorCodes.NoSession, "You are not logged in to the cloud any more. Please log in again.");
}
