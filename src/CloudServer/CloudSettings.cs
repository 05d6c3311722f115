namespace CloudServer;

/// <summary>
/// The service's tuning, read from the command line or the environment under the same names
/// (for example `--database /srv/cloud.db` or `--wrongCodeLimit 10`).
/// </summary>
public sealed class CloudSettings
{
    /// <summary>The SQLite file; its folder is created when missing.</summary>
    public string Database { get; set; } =
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "RunelineCloud", "cloud.db");

    /// <summary>How long an offered link code stays valid, in minutes.</summary>
    public double LinkCodeMinutes { get; set; } = 10;

    /// <summary>How long a session token stays valid, in hours.</summary>
    public double SessionHours { get; set; } = 24 * 7;

    /// <summary>Wrong link codes one address may send within the window before code logins are refused.</summary>
    public int WrongCodeLimit { get; set; } = 5;

    /// <summary>The window over which wrong link codes are counted, in seconds.</summary>
    public double WrongCodeWindowSeconds { get; set; } = 60;

    /// <summary>The longest text one key may hold, in characters.</summary>
    public int MaxValueLength { get; set; } = 1 << 20;
}
