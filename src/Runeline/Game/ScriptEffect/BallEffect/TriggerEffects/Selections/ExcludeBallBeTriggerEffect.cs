using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Leaves out target balls by who they are: the trigger ball itself, a side, the trigger ball's team, balls that are not main balls, or given kinds.</summary>
public class ExcludeBallBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? subEffect;

    /// <summary>Go on even when no ball is left.</summary>
    public bool continueWithball = true;
    public bool excludeSelf;
    public bool excludeWitch;
    public bool excludeEnemy;
    public bool excludeSameTeam;
    public bool excludeNoneMain;

    /// <summary>With <see cref="excludeNoneMain"/>, phantoms of the main ball stay.</summary>
    public bool includePhantomMain;

    /// <summary>Balls made from these templates are left out.</summary>
    public List<ReflectionBall> excludeList = new();

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        tempProperty.CopyFrom(triggerProperty);
        var kept = tempProperty.targetBalls!;
        kept.Clear();
        var balls = triggerProperty.targetBalls;
        if (balls != null)
            for (var i = 0; i < balls.Count; i++)
                if (Passes(balls[i], triggerProperty.triggerBall))
                    kept.Add(balls[i]);
        if (kept.Count == 0 && !continueWithball)
            return;
        subEffect?.OnTrigger(tempProperty);
    }

    bool Passes(ReflectionBall ball, ReflectionBall? trigger)
    {
        if (excludeSelf && ball == trigger)
            return false;
        if (excludeWitch && ball.Faction == ReflectionFaction.Witch)
            return false;
        if (excludeEnemy && ball.Faction == ReflectionFaction.Enemy)
            return false;
        if (excludeSameTeam && trigger != null && ball.Faction == trigger.Faction)
            return false;
        if (excludeNoneMain && !(ball is MainReflectionBall || (includePhantomMain && ball is PhantomReflectionBall)))
            return false;
        for (var i = 0; i < excludeList.Count; i++)
            if (excludeList[i] != null && excludeList[i].OriginTemplate == ball.OriginTemplate)
                return false;
        return true;
    }
}
