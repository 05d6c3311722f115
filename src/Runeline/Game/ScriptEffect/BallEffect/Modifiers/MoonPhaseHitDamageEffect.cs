using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Makes its ball's hits as strong as the moon makes the enemies: the hit damage takes the moon phase's factor.</summary>
public class MoonPhaseHitDamageEffect : DurationBallEffect
{
    public override void ActiveProcessHitProperty(ref BallHitProperty hitProperty, TriggerProperty triggerProperty)
    {
        base.ActiveProcessHitProperty(ref hitProperty, triggerProperty);
        hitProperty.damageMulti *= GameManager.Instance?.EnemyManager.CurrentMoonPhaseMultipy ?? 1f;
    }
}
