using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Keeps only the target balls made from the listed templates.</summary>
public class FindBallPrefabBeTriggerEffect : BallEffectTriggerEffectBase
{
    public List<ReflectionBall> findList = new();
    public BallEffectTriggerEffectBase? subEffect;

    /// <summary>Go on even when no ball matches.</summary>
    public bool triggerWhenNoBall;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var found = KeepMadeFrom(findList, triggerProperty, ref tempProperty);
        if (found == 0 && !triggerWhenNoBall)
            return;
        subEffect?.OnTrigger(tempProperty);
    }

    /// <summary>Fills the scratch record with the received record, its target balls cut to those made from the templates; returns how many stayed.</summary>
    internal static int KeepMadeFrom(List<ReflectionBall> templates, TriggerProperty received, ref TriggerProperty scratch)
    {
        scratch.CopyFrom(received);
        var kept = scratch.targetBalls!;
        kept.Clear();
        var balls = received.targetBalls;
        if (balls == null)
            return 0;
        for (var i = 0; i < balls.Count; i++)
        {
            var origin = balls[i].OriginTemplate;
            for (var j = 0; j < templates.Count; j++)
                if (templates[j] != null && templates[j].OriginTemplate == origin)
                {
                    kept.Add(balls[i]);
                    break;
                }
        }
        return kept.Count;
    }
}
