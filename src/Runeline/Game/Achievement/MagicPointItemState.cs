namespace Runeline;

/// <summary>How a progression entry stands for the player.</summary>
public enum MagicPointItemState
{
    Upgrade = 0,
    MaxLevel = 1,
    Lock = 2,
    Unafford = 3,
    CanActive = 4,
    Actived = 5,
    NoItem = 6,
}
