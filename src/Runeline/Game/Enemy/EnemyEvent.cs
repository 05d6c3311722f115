namespace Runeline;

/// <summary>Happenings of an enemy that its bricks' powers answer, such as a shell or a blade breaking.</summary>
public enum EnemyEvent
{
    RockShellBreak = 0,
    NeedleBreak = 1,
    BladeBreak = 2,
    NeedleStorm = 3,
    RockShellAbsorbBreak = 4,
}
