using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>A delay whose chain shows the absorbed damage it carries as several flights per target, one per <see cref="splitValue"/>.</summary>
public sealed class SplitFxDelayBrickTriggerEffect : DelayBrickTriggerEffect
{
    /// <summary>Absorbed damage per flight.</summary>
    public float splitValue;

    public override void ShowChainFx(TriggerProperty triggerProperty)
    {
        var bricks = triggerProperty.targetBricks;
        var stacks = triggerProperty.attributes;
        if (chainFx == null || bricks == null || stacks == null)
            return;
        var n = 0f;
        for (var i = 0; i < stacks.Count; i++)
            n += stacks[i].workingAbsorbDamage / splitValue;
        if (!(n > 0f))
            return;
        var flights = Math.Max(1, (int)MathF.Ceiling(n));
        for (var i = 0; i < bricks.Count; i++)
        for (var k = 0; k < flights; k++)
            chainFx.NewFx(triggerProperty.triggerCenter, bricks[i].Center).SetMoveTime(delay);
    }
}
