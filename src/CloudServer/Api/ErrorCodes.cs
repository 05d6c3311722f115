namespace CloudServer.Api;

/// <summary>
/// The numbers the service answers with when a request fails. The game handles two of them itself
/// (an identifier that another account holds, and a link code that is not linked); the rest it only shows.
/// </summary>
public static class ErrorCodes
{
    public const int BadRequest = 1000;
    public const int NoSession = 1001;
    public const int UnknownCode = 1002;
    public const int TooManyWrongCodes = 1003;
    public const int KeyNotAllowed = 1004;
    public const int ValueTooLong = 1005;
    public const int BadCodeFormat = 1006;
    public const int IdentifierTaken = 1011;
    public const int CustomIdNotLinked = 1185;
    public const int DeviceNotLinked = 1186;
    public const int ServiceFault = 1500;
}
