namespace Runeline;

/// <summary>The choice of the school the next run is played in, offered once the school is unlocked.</summary>
public sealed class MagicSchoolMPSubItem : MagicPointSubItem
{
    public MagicSchool magicSchool;

    public override void Active()
    {
        if (GameManager.Instance is { } game)
            game.GeneralResourceManager.CurrentGameMagicSchool = magicSchool;
    }

    public override MagicPointItemState GetCurrentState()
    {
        var game = GameManager.Instance;
        if (game != null && !game.MagicPointManager.IsSchoolUnlock(magicSchool))
            return MagicPointItemState.Lock;
        if (game != null && game.GeneralResourceManager.CurrentGameMagicSchool == magicSchool)
            return MagicPointItemState.Actived;
        return MagicPointItemState.CanActive;
    }

    public override string ProcessString(string text) => text.Replace("$VX%", MagicLevelSchoolItem.StyleAvoidance(magicSchool));
}
