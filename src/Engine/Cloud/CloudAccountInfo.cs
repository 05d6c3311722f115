namespace Engine;

/// <summary>
/// What the cloud service knows of the logged-in account: the link code it currently offers (empty when
/// none) and the devices linked to it.
/// </summary>
public sealed class CloudAccountInfo(string customId, IReadOnlyList<CloudDevice> devices)
{
    public string CustomId { get; } = customId;

    public IReadOnlyList<CloudDevice> Devices { get; } = devices;
}

/// <summary>A device linked to a cloud account, with the moment it was linked in Unix milliseconds.</summary>
public sealed record CloudDevice(long Id, string Kind, long LinkedAt);
