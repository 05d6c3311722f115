using System.Text;

namespace Runeline.Game.Reflection;

/// <summary>A rune payload that lets the spell build up a charge over battle time and spend it on its next enchant.</summary>
public class ChargePowerSpellStatusEffect : SpellStatusEffect
{
    public const string CHARGE_TIME_REPLACE_STRING = "$VX%";

    /// <summary>Ball effects added to the enchant that spends the charge.</summary>
    public List<BallEffectBase> chargePowerAffiliateEffects = new();

    public List<BallEffectBase> ChargePowerAffiliateEffects => chargePowerAffiliateEffects;

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        base.ProcessValueKeyword(ref sb);
        var interval = GameManager.Instance?.GeneralFuncManager.ChargePowerInterval ?? 0f;
        LanguageManager.ReplaceValueString(sb, CHARGE_TIME_REPLACE_STRING, interval, false, false);
    }
}
