using Runeline.Game.Reflection;
using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>One stack of an effect on a brick: the status and damage record of the application that made it, its power, its end and its counters.</summary>
public sealed class BrickEffectAttribute
{
    /// <summary>The applier's status, shared with it rather than copied.</summary>
    public IStatus? status;
    public DamageProperty damageProperty;

    /// <summary>The sort key of the handler's stack list, strongest first.</summary>
    public float power;

    /// <summary>Game time in seconds; the stack goes once game time is strictly past it.</summary>
    public float endTime;

    /// <summary>Seconds.</summary>
    public float totalDuration;

    /// <summary>What remains of the stack's absorb pool.</summary>
    public float remainAbsorb;

    /// <summary>Damage absorbed since the last conversion; an application starts it at the applier's initial damage.</summary>
    public float absorbedDamage;

    /// <summary>What the last conversion set aside, read by the repaying, boost and selection nodes.</summary>
    public float workingAbsorbDamage;

    /// <summary>Game time of the application.</summary>
    public float attachedTime;

    /// <summary>How many spreads lie between this stack and the first application.</summary>
    public int cloneTimes;

    /// <summary>Firings counted by counter nodes; never reset by them.</summary>
    public int triggerTimes;

    /// <summary>The stack leaves at its handler's next end-of-step check.</summary>
    public bool forceUnattach;

    public void ForceUnattach() => forceUnattach = true;

    public void IncTriggerCounter() => triggerTimes++;

    public void ResetTriggerCounter() => triggerTimes = 0;

    /// <summary>Sets the damage absorbed so far aside for the repaying nodes and starts counting afresh.</summary>
    public void ConvertAbsorb()
    {
        workingAbsorbDamage = absorbedDamage;
        absorbedDamage = 0f;
    }

    /// <summary>Merges a later application into this kept stack of a unique effect.</summary>
    public void UpdateTo(BrickEffectAttribute target, bool resetDuration)
    {
        if (status != null && target.status != null)
            IStatusFunc.StatusUpTo(status, target.status);
        else
            status ??= target.status;
        power = target.power;
        totalDuration = target.totalDuration;
        cloneTimes = target.cloneTimes;
        triggerTimes = target.triggerTimes;
        damageProperty = target.damageProperty;
        absorbedDamage += target.absorbedDamage;
        if (resetDuration)
            endTime = target.endTime;
    }
}
