namespace Runeline;

/// <summary>Raises the mana its ball drains from the player, by a share per stack.</summary>
public class ManaDamageBoostBallEffect : BallEffectBase
{
    /// <summary>Extra share of drained mana per stack.</summary>
    public float damagePreStack;

    public override float ManaDamageBouns => damagePreStack * StackTimes;
}
