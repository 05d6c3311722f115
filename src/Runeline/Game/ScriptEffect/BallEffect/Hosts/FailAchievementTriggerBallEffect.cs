using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Spoils its ball's achievement check when the ball leaves, and confirms it when the effect comes off while main balls play on.</summary>
public class FailAchievementTriggerBallEffect : BallEffectBase
{
    public bool failOnExit;

    [NonSerialized]
    public bool hasConfirm;

    public override void OnAttach(ReflectionBall? ball, bool isClone)
    {
        base.OnAttach(ball, isClone);
        hasConfirm = false;
    }

    public override void OnActiveExit()
    {
        base.OnActiveExit();
        var group = OwnerBall?.achievementCheckGroup;
        if (!failOnExit || group == null || hasConfirm)
            return;
        group.DisableGroup();
        hasConfirm = true;
    }

    public override void OnUnattach(TriggerProperty triggerProperty)
    {
        base.OnUnattach(triggerProperty);
        var group = OwnerBall?.achievementCheckGroup;
        if (group == null || hasConfirm || (GameManager.Instance?.BallManager.MainBallCount ?? 0) == 0)
            return;
        group.ConfirmCheck();
        hasConfirm = true;
    }
}
