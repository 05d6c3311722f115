using Runeline.Tools.Values;

namespace Runeline;

/// <summary>A plain armour or weakness: a fixed factor on the damage its brick takes.</summary>
public sealed class NormalDefenceBrickEffectHandler : DefenceBrickEffectHandler
{
    /// <summary>Factor on damage; 0.5 halves it.</summary>
    public float defenceRate;

    /// <summary>A further factor, evaluated without status or source; none means 1.</summary>
    public StatusValueFunction? dynamicDefenceRate;

    public override float GetDefenceRate() => defenceRate * (dynamicDefenceRate == null ? 1f : dynamicDefenceRate.GetConstValue());
}
