/*
 * Attaching sets the collection mark for prismId and coming off resets it, on cloned balls too.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Marks one facet of the prism collection while its ball carries it.</summary>
public class PrismAchievementBallEffect : BallEffectBase
{
    public int prismId;

    public int PrismId
    {
        get => prismId;
        set => prismId = value;
    }

    public override void OnAttach(ReflectionBall? ball, bool isClone)
    {
        base.OnAttach(ball, isClone);
        GameManager.Instance?.AchievementManager?.SetPrismCollect(prismId);
    }

    public override void OnUnattach(TriggerProperty triggerProperty)
    {
        base.OnUnattach(triggerProperty);
        // The id must not change while attached, or the reset goes to another facet than the one
        // set.
        GameManager.Instance?.AchievementManager?.ResetPrismCollect(prismId);
    }
}
