namespace CloudServer.Api;

// The bodies of the service's requests and answers, as JSON with lowerCamel names.

/// <summary>A device proving itself with its secret; <c>kind</c> is a short label such as "desktop".</summary>
public sealed record DeviceRequest(string? secret, string? kind, bool force = false);

/// <summary>A link code offered, used or withdrawn.</summary>
public sealed record CodeRequest(string? code);

/// <summary>Keys to write, each replacing the stored text of that key.</summary>
public sealed record UserDataRequest(Dictionary<string, string?>? data);

/// <summary>All stored keys of the account.</summary>
public sealed record UserDataAnswer(Dictionary<string, string> data);

/// <summary>One device linked to an account, with the moment it was linked (Unix milliseconds).</summary>
public sealed record DeviceEntry(long id, string kind, long linkedAt);

/// <summary>The account's live link code (empty when none) and its linked devices.</summary>
public sealed record AccountAnswer(string customId, List<DeviceEntry> devices);

/// <summary>A new session; the device login also says whether it made the account and what it holds.</summary>
public sealed record LoginAnswer(string session, bool created, AccountAnswer? account);

/// <summary>A refused request.</summary>
public sealed record ErrorAnswer(int error, string message);
