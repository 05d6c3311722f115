namespace Runeline.Game.Reflection;

/// <summary>Wears an effect-made line down with every reflection, by the kind of ball, and breaks it when nothing is left.</summary>
public class DurableDestroyLineMlTriggerEffect : MainLineTriggerEffect
{
    /// <summary>Wear the line can take; each copy of the line's template has its own count.</summary>
    public int durable;
    public int mainBallDurableCost;
    public int projectileBallDurableCost;
    public int enemyBallDurableCost;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        durable -= triggerProperty.triggerBall switch
        {
            MainReflectionBall => mainBallDurableCost,
            SimpleReflectionBall simple => simple.Faction == ReflectionFaction.Enemy ? enemyBallDurableCost : projectileBallDurableCost,
            _ => 0,
        };
        if (durable <= 0 && triggerProperty.triggerLine != null)
            triggerProperty.triggerLine.DestroyThisLine(triggerProperty.triggerSpeed);
    }
}
