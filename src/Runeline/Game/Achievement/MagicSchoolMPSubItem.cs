namespace Runeline;

/// <summary>
/// The choice of the school the next run is played in, offered once the school is unlocked. The choice is
/// the player's own, kept in the slot: each new run takes its school from there.
/// </summary>
public sealed class MagicSchoolMPSubItem : MagicPointSubItem
{
    public MagicSchool magicSchool;

    public override void Active()
    {
        if (GameManager.Instance is { } game)
            game.PlayerStatusManager.CurrentMagicSchoolType = magicSchool;
    }

    public override MagicPointItemState GetCurrentState()
    {
        var game = GameManager.Instance;
        if (game != null && !game.MagicPointManager.IsSchoolUnlock(magicSchool))
            return MagicPointItemState.Lock;
        if (game != null && game.PlayerStatusManager.CurrentMagicSchoolType == magicSchool)
            return MagicPointItemState.Actived;
        return MagicPointItemState.CanActive;
    }

    public override string ProcessString(string text) => text.Replace("$VX%", MagicLevelSchoolItem.StyleAvoidance(magicSchool));
}
