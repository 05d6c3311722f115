using System.Globalization;
using System.Text;
using Engine;

namespace Runeline;

/// <summary>A seal that opens when enough copies of it have stacked; their extras travel on to the released effect.</summary>
public class StackSealTriggerBallEffect : SealBallEffect
{
    public const string DELAY_REPLACE_STRING = "$VX%";

    /// <summary>The stack count that opens the seal.</summary>
    public int unsealStack;

    /// <summary>Without a stack text no copy ever stacks on the seal, so it would never open.</summary>
    public override void CheckContent(ContentCheck check)
    {
        base.CheckContent(check);
        if (stackString.Length == 0)
            check.Error("stackString is empty: no copy ever stacks on this seal, so it never opens");
    }

    public override void OnStackEffect(BallEffectBase addedEffect)
    {
        base.OnStackEffect(addedEffect);
        var extras = addedEffect.AdditionalEffectRecords;
        for (var i = 0; i < extras.Count; i++)
            AddEnchantAdditionEffect(extras[i]);
        if (StackTimes >= unsealStack)
            Unseal();
    }

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        base.ProcessValueKeyword(ref sb);
        sb.Replace(DELAY_REPLACE_STRING, unsealStack.ToString(CultureInfo.InvariantCulture));
    }
}
