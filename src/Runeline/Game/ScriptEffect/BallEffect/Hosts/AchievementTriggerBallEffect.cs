/*
 * Three ball events, each switched on by its own flag, lead into Confirm, which passes on at most
 * one confirmation per attach; hasConfirm holds that latch and OnAttach reopens it.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Confirms its ball's achievement check when the ball is blocked, leaves, or loses the effect while main balls play on.</summary>
public class AchievementTriggerBallEffect : BallEffectBase
{
    public bool decOnBlock;
    public bool decOnExit;
    public bool decOnUnattach;

    [NonSerialized]
    public bool hasConfirm;

    public override void OnAttach(ReflectionBall? ball, bool isClone)
    {
        base.OnAttach(ball, isClone);
        hasConfirm = false;
    }

    public override void OnActiveSpellBlock(SpellLine line, System.Numerics.Vector2 collisionPosition)
    {
        base.OnActiveSpellBlock(line, collisionPosition);
        if (decOnBlock)
            Confirm();
    }

    public override void OnActiveExit()
    {
        base.OnActiveExit();
        if (decOnExit)
            Confirm();
    }

    public override void OnUnattach(TriggerProperty triggerProperty)
    {
        base.OnUnattach(triggerProperty);
        // A missing game manager counts as zero main balls, so coming off then confirms nothing.
        if (decOnUnattach && (GameManager.Instance?.BallManager.MainBallCount ?? 0) != 0)
            Confirm();
    }

    void Confirm()
    {
        var group = OwnerBall?.achievementCheckGroup;
        // With no group the latch stays open, so a later event can still confirm.
        if (group == null || hasConfirm)
            return;
        group.ConfirmCheck();
        hasConfirm = true;
    }
}
