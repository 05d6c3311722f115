using Engine;

namespace Runeline.Game.Reflection;

/// <summary>The reflected ball is enchanted again by the spell that last enchanted it.</summary>
public class ReappearBallLineTriggerEffect : LineTriggerEffect
{
    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        var ball = triggerProperty.triggerBall;
        if (ball.Exists())
            ball.RepeatSpell();
    }
}
