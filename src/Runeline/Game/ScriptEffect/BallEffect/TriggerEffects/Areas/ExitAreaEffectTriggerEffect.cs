namespace Runeline;

/// <summary>Passes on only the balls or bricks that were targets on the previous trigger and are not now: those that just left the area.</summary>
public class ExitAreaEffectTriggerEffect : AreaChangeTriggerEffect
{
    protected override bool Pick<T>(List<T>? targets, List<T> memory, List<T> into) => AreaMemory.Leavers(targets, memory, into, true);
}
