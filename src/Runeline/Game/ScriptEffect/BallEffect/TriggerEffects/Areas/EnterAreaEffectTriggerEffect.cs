namespace Runeline;

/// <summary>Passes on only the balls or bricks that were not targets on the previous trigger: those that just came into the area.</summary>
public class EnterAreaEffectTriggerEffect : AreaChangeTriggerEffect
{
    protected override bool Pick<T>(List<T>? targets, List<T> memory, List<T> into) => AreaMemory.Newcomers(targets, memory, into);
}
