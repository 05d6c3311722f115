using System.Globalization;
using System.Text;

namespace Runeline;

/// <summary>A seal that opens when enough copies of it have stacked; their extras travel on to the released effect.</summary>
public class StackSealTriggerBallEffect : SealBallEffect
{
    public const string DELAY_REPLACE_STRING = "$VX%";

    /// <summary>The stack count that opens the seal.</summary>
    public int unsealStack;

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
