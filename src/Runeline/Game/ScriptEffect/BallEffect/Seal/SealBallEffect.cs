using System.Numerics;
using System.Text;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>
/// Holds a spell's effect back on its ball until the seal opens: then the held effect is attached with the
/// seal's extras, enchanted, and the seal leaves. A held effect can be a seal itself, so seals open in a chain.
/// This plain kind opens only when something else opens it.
/// </summary>
public class SealBallEffect : BallEffectBase, IContentChecked
{
    public virtual void CheckContent(ContentCheck check) => BallEffectContentRules.CheckRoots(check, nameof(sealEnchantEffects), sealEnchantEffects);

    public const string RED_VALUE_STRING = "$SR%";
    public const string BLUE_VALUE_STRING = "$SB%";
    public const string GREEN_VALUE_STRING = "$SG%";
    public const string CHAIN_SEAL_ACHIEVEMENT_KEY = "ach_chainseal_name";

    /// <summary>The effect held back, given by the spell that sealed it.</summary>
    [NonSerialized]
    public BallEffectBase? sealedEffect;

    /// <summary>Effects attached to the ball on their own when the seal opens.</summary>
    public List<BallEffectBase> sealEnchantEffects = new();

    /// <summary>Effects added as children of the released effect.</summary>
    public List<BallEffectBase> sealAffiliateEffects = new();

    /// <summary>Release a new copy of the held effect instead of the held object.</summary>
    public bool useNewTransformEffect;

    /// <summary>The released effect gets copies of the seal's own children.</summary>
    public bool inheritAffiliatedEffects;

    /// <summary>Shown at the ball when the seal opens.</summary>
    public PositionFx? unsealFx;

    /// <summary>A status child for the released effect that grows with the time the seal was kept.</summary>
    public DynamicStatusBallEffect? dynamicStatus;

    /// <summary>Growth of <see cref="dynamicStatus"/> per second sealed: red, blue, green.</summary>
    public Vector3 dynamicIncStatus;

    [NonSerialized]
    public bool unsealed;

    public void SetSealBallEffect(BallEffectBase effect) => sealedEffect = effect;

    /// <summary>Opens the seal, once.</summary>
    public void Unseal()
    {
        if (unsealed)
            return;
        unsealed = true;
        var ball = OwnerBall;
        if (unsealFx != null && ball.Exists())
            unsealFx.NewFx(ball.Position);
        var held = sealedEffect;
        if (held == null)
        {
            UnattachBall();
            return;
        }
        var released = held;
        if (useNewTransformEffect)
        {
            released = held.New();
            released.enchantSource = held.enchantSource;
            held.DestroyMergedCopy();
        }
        sealedEffect = released;
        if (inheritAffiliatedEffects)
        {
            var children = AffiliatedEffects;
            for (var i = 0; i < children.Count; i++)
                released.AddAffiliateEffect(children[i].Clone(false), false);
        }
        if (ball.Exists())
            for (var i = 0; i < sealEnchantEffects.Count; i++)
                if (sealEnchantEffects[i] != null)
                    ball.AddBallEffect(sealEnchantEffects[i].New(), false);
        for (var i = 0; i < sealAffiliateEffects.Count; i++)
            if (sealAffiliateEffects[i] != null)
                released.AddAffiliateEffect(sealAffiliateEffects[i].New(), false);
        var extras = AdditionalEffectRecords;
        for (var i = 0; i < extras.Count; i++)
            released.AddEnchantAdditionEffect(extras[i]);
        if (dynamicStatus != null)
        {
            var grown = (DynamicStatusBallEffect)dynamicStatus.New();
            grown.SetIncStatus(dynamicIncStatus * passTimer);
            released.AddAffiliateEffect(grown, false);
        }
        released.sourceSpell = sourceSpell;
        released.ouroborosTimes = ouroborosTimes;
        released.unsealTimes = unsealTimes + 1;
        // The seal is marked before the release arrives, so a held seal of the same stack text starts a
        // stack of its own instead of merging into the seal that is leaving and being lost with it.
        UnattachBall();
        if (ball.Exists())
        {
            ball.AddBallEffect(released, false);
            released.OnEnchant();
        }
        else
            released.DestroyMergedCopy();
        GameManager.Instance?.AchievementManager?.UpdateAchievementValue(CHAIN_SEAL_ACHIEVEMENT_KEY, released.unsealTimes);
    }

    public override void CloneTo(BallEffectBase cloned)
    {
        base.CloneTo(cloned);
        if (cloned is not SealBallEffect copy)
            return;
        copy.sealedEffect = unsealed ? null : sealedEffect?.Clone(false);
        copy.unsealed = unsealed;
    }

    /// <summary>A seal taken off unopened lets its held effect go with it; the held effect was never attached.</summary>
    public override void OnUnattach(TriggerProperty triggerProperty)
    {
        base.OnUnattach(triggerProperty);
        if (!unsealed && sealedEffect != null)
        {
            sealedEffect.DestroyMergedCopy();
            sealedEffect = null;
        }
    }

    protected internal override void DestroyMergedCopy()
    {
        if (!unsealed)
            sealedEffect?.DestroyMergedCopy();
        base.DestroyMergedCopy();
    }

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        base.ProcessValueKeyword(ref sb);
        if (dynamicIncStatus.X != 0)
            LanguageManager.ReplaceValueString(sb, RED_VALUE_STRING, dynamicIncStatus.X, false, true);
        if (dynamicIncStatus.Y != 0)
            LanguageManager.ReplaceValueString(sb, BLUE_VALUE_STRING, dynamicIncStatus.Y, false, true);
        if (dynamicIncStatus.Z != 0)
            LanguageManager.ReplaceValueString(sb, GREEN_VALUE_STRING, dynamicIncStatus.Z, false, true);
    }
}
