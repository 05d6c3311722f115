/*
 * Gates a handler's hit trigger by damage kind, at each hit and in the content check for endless
 * self-hits.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Which kinds of damage a brick effect reacts to.</summary>
public sealed class DamageTriggerCondition
{
    public bool direct;
    public bool indirect;
    public bool dot;

    /// <summary>
    /// Flags default to false, so an unconfigured condition matches no kind.
    /// </summary>
    public bool CheckTriggerProperty(DamageTriggerType kind) =>
        kind switch
        {
            DamageTriggerType.Direct => direct,
            DamageTriggerType.Indirect => indirect,
            DamageTriggerType.Dot => dot,
            _ => false,
        };
}
