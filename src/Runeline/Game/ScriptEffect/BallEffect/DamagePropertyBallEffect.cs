using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Adds its damage nodes (on destroy, before damage, on damage) to every damage its tree causes.</summary>
public class DamagePropertyBallEffect : DurationBallEffect
{
    public DamagePropertyProcesser? processer;

    /// <summary>The damage record names this effect's main effect as its source.</summary>
    public bool recordMainEffect;

    /// <summary>Under a main effect with this stack text the nodes are not added.</summary>
    public string ignoreMainEffectStackString = "";

    public override void UpdateDamageProperty(ref DamageProperty damageProperty)
    {
        base.UpdateDamageProperty(ref damageProperty);
        if (ignoreMainEffectStackString.Length > 0 && mainEffect != null && ignoreMainEffectStackString == mainEffect.stackString)
            return;
        processer?.ProcessDamageProperty(ref damageProperty);
        if (recordMainEffect)
            damageProperty.sourceSpellEffect = mainEffect;
    }
}
