using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Keeps the target line segments of the chosen kinds: the player's spell lines, main lines drawn as spells, or enemy lines.</summary>
public class SelectLineBeTriggerEffect : BallEffectTriggerEffectBase
{
    public bool selectSpellLine;
    public bool selectMainLine;

    /// <summary>Segments of continuously drawn lines, which only enemies draw.</summary>
    public bool selectEnemyLine;
    public BallEffectTriggerEffectBase? subEffect;

    [NonSerialized]
    readonly List<IReflectionLineSegment> lineSegmentTemp = new();

    [NonSerialized]
    TriggerProperty triggerPropertyTemp = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        triggerPropertyTemp.CopyFrom(triggerProperty);
        lineSegmentTemp.Clear();
        var segments = triggerProperty.targetLineSegments;
        if (segments != null)
            for (var i = 0; i < segments.Count; i++)
            {
                var segment = segments[i];
                if (selectSpellLine && segment is SpellLineSegment)
                    lineSegmentTemp.Add(segment);
                else if (
                    segment is MainLineSegment main
                    && ((selectMainLine && main.IsSpellLine) || (selectEnemyLine && main.MainLine is ContinueDrawingMainLine))
                )
                    lineSegmentTemp.Add(segment);
            }
        triggerPropertyTemp.SetTargetLineSegments(lineSegmentTemp);
        subEffect?.OnTrigger(triggerPropertyTemp);
    }
}
