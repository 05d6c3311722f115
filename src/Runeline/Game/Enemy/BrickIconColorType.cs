namespace Runeline;

/// <summary>How a special brick's icon is tinted: plain, as an ordinary special brick, or as one that destroys.</summary>
public enum BrickIconColorType
{
    None,
    Normal,
    Destroy,
}
