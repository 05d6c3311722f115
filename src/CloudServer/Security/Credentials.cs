using System.Security.Cryptography;
using System.Text;

namespace CloudServer.Security;

/// <summary>
/// Checks and hashes what devices present. Device secrets and session tokens are long random values,
/// so one SHA-256 pass is enough to keep the stored form useless to whoever reads the database.
/// </summary>
public static class Credentials
{
    /// <summary>A device secret: 128 random bits written as 32 hexadecimal digits.</summary>
    public static bool IsDeviceSecret(string? text)
    {
        if (text == null || text.Length != 32)
            return false;
        foreach (var c in text)
            if (!char.IsAsciiHexDigit(c))
                return false;
        return true;
    }

    /// <summary>A link code: three groups of four decimal digits joined by "-".</summary>
    public static bool IsLinkCode(string? text)
    {
        if (text == null || text.Length != 14)
            return false;
        for (var i = 0; i < text.Length; i++)
        {
            var dash = i == 4 || i == 9;
            if (dash ? text[i] != '-' : !char.IsAsciiDigit(text[i]))
                return false;
        }
        return true;
    }

    /// <summary>The stored form of a secret or token; hex digits are compared without regard to case.</summary>
    public static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret.ToLowerInvariant())));

    /// <summary>A fresh session token of 256 random bits.</summary>
    public static string NewToken() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
}
