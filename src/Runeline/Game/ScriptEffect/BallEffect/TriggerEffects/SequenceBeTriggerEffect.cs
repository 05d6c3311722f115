using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Alternates between two nodes over game time, such as an element that changes every few seconds.</summary>
public class SequenceBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? subEffect1;
    public BallEffectTriggerEffectBase? subEffect2;

    /// <summary>Seconds of game time per phase, counted from the trigger that ended the last one.</summary>
    public float interval;

    [NonSerialized]
    int counter;

    [NonSerialized]
    BallEffectTriggerEffectBase? currentEffect;

    [NonSerialized]
    float nextSequence;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        if (subEffect1 == null || subEffect2 == null)
            return;
        var now = MainGameUpdater.Instance.GameTime;
        if (currentEffect == null)
        {
            currentEffect = subEffect1;
            nextSequence = now + interval;
        }
        if (now > nextSequence)
        {
            nextSequence = now + interval;
            if (currentEffect == subEffect1)
            {
                counter++;
                if (counter > 0)
                    currentEffect = subEffect2;
            }
            else
            {
                counter--;
                if (counter < 0)
                    currentEffect = subEffect1;
            }
        }
        currentEffect.OnTrigger(triggerProperty);
    }
}
