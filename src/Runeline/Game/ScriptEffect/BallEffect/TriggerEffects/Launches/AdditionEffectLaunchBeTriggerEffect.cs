using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>A launcher whose balls carry fresh copies of a list of effects; other nodes can add to the list for good.</summary>
public class AdditionEffectLaunchBeTriggerEffect : SimpleLaunchBeTriggerEffect
{
    public List<BallEffectBase> additionEffect = new();

    public void AddAdditionEffect(BallEffectBase effect)
    {
        if (!additionEffect.Contains(effect))
            additionEffect.Add(effect);
    }

    public override void ProcessBall(ReflectionBall? ball, TriggerProperty triggerProperty)
    {
        if (ball == null)
            return;
        for (var i = 0; i < additionEffect.Count; i++)
            if (additionEffect[i] != null)
                ball.AddBallEffect(additionEffect[i].New(), false);
    }
}
