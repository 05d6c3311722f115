using Engine;

namespace Runeline;

/// <summary>The frame around the two spells on the battle display, with the critical-hit guarantee counters.</summary>
public sealed class SpellFrameHandler : Component
{
    /// <summary>The chance-guarantee key whose count the frame shows.</summary>
    public const string CriticalGuaranteeKey = "critical";

    [NonSerialized]
    int guaranteeCount;

    /// <summary>The count both critical counters show.</summary>
    public int GuaranteeCount => guaranteeCount;

    public void UpdateGuaranteeCount(string guaranteeKey, int count)
    {
        if (guaranteeKey == CriticalGuaranteeKey)
            guaranteeCount = count;
    }

    public void ResetAllGuarantee() => guaranteeCount = 0;
}
