namespace Engine;

/// <summary>
/// Why a cloud request failed: the service's error number and sentence, or one of the client's own
/// when the service could not be reached or understood. <see cref="Report"/> is what the player is shown.
/// </summary>
public sealed class CloudError(int code, string message)
{
    /// <summary>The service says the identifier is already linked to an account.</summary>
    public const int IdentifierTaken = 1011;

    /// <summary>The service says the link code is not linked to this account.</summary>
    public const int CustomIdNotLinked = 1185;

    /// <summary>No service address is set.</summary>
    public const int NoService = 1;

    /// <summary>The address is not an http or https address, or is plain http to another machine.</summary>
    public const int BadAddress = 2;

    /// <summary>The service could not be reached.</summary>
    public const int Unreachable = 3;

    /// <summary>The service did not answer within <see cref="CloudClient.RequestTimeout"/>.</summary>
    public const int TimedOut = 4;

    /// <summary>The service answered something that is not one of its answers.</summary>
    public const int BadAnswer = 5;

    /// <summary>The request needs a login that the client does not have.</summary>
    public const int NotLoggedIn = 6;

    /// <summary>The device key in the data folder could not be read or written.</summary>
    public const int DeviceKeyUnavailable = 7;

    public int Code { get; } = code;

    public string Message { get; } = message;

    /// <summary>The text for the warning window: the sentence and its number.</summary>
    public string Report => $"{Message} (error {Code})";

    public override string ToString() => Report;
}
