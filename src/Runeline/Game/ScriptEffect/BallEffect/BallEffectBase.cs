using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>An effect carried by a ball: a main effect with the effects that come along with it.</summary>
public class BallEffectBase : Component
{
    /// <summary>Effects with the same text stack into one; empty means the effect does not stack.</summary>
    public string stackString = "";

    /// <summary>A new stack takes the place of the old effect instead of feeding it.</summary>
    public bool replaceOldStack;

    /// <summary>Highest stack count; 0 or less is unlimited.</summary>
    public int maxStack;
    public EnchantSpellSourceType enchantSource = EnchantSpellSourceType.Unique;

    /// <summary>A later effect from the same source with the same clear text takes this one off.</summary>
    public bool sourceClear;
    public string sourceClearString = "";

    /// <summary>Leaving the field ends the ball only after a short delay.</summary>
    public bool delayExit;

    /// <summary>Info text key shown for a ball whose template carries this effect.</summary>
    public string effectInfoKey = "";

    /// <summary>The colour of the effect's damage numbers; a spell's main effect also colours its lines.</summary>
    public Color mainColor;

    /// <summary>The effect shapes the damage record of its ball's hits.</summary>
    public bool damagePropertyToBall;

    /// <summary>One shared instance that every ball of a side runs.</summary>
    public bool isGlobalEffect;
    public bool isEnable = true;

    /// <summary>Effects made along with this one, as its affiliates.</summary>
    public List<BallEffectBase> defaultAffiliatedEffect = new();

    [NonSerialized]
    public ReflectionBall? ownerBall;

    /// <summary>The effect is to come off its ball at the next end-of-step check.</summary>
    [NonSerialized]
    public bool unattached;

    /// <summary>The ball whose hook runs on this effect right now; shared global effects serve many balls.</summary>
    [NonSerialized]
    public ReflectionBall? tempOwnerBall;

    /// <summary>The effects that came along with this one, in affiliate order.</summary>
    [NonSerialized]
    public readonly List<BallEffectBase> affiliatedEffects = new();

    /// <summary>The effect this one is an affiliate of; none for a root effect.</summary>
    [NonSerialized]
    public BallEffectBase? mainEffect;

    [NonSerialized]
    public int stackCount = 1;

    [NonSerialized]
    BallEffectBase? originTemplate;

    /// <summary>The template this effect was made from, or the effect itself.</summary>
    public BallEffectBase OriginTemplate => originTemplate ?? this;

    public bool Stackable => stackString.Length > 0;

    /// <summary>The effect or one of its affiliates shapes the damage record of the ball's hits.</summary>
    public bool DamagePropertyToBall
    {
        get
        {
            if (damagePropertyToBall)
                return true;
            for (var i = 0; i < affiliatedEffects.Count; i++)
                if (affiliatedEffects[i].DamagePropertyToBall)
                    return true;
            return false;
        }
    }

    /// <summary>A new effect from a template, with new affiliates from the template's defaults; not attached to any ball yet.</summary>
    public static BallEffectBase New(BallEffectBase template)
    {
        var origin = template.OriginTemplate;
        var effect = SceneObject.Instantiate(origin, GameManager.Instance?.RootManager.BallEffectRoot);
        effect.originTemplate = origin;
        foreach (var child in origin.defaultAffiliatedEffect)
            if (child != null)
                effect.AddAffiliate(New(child));
        return effect;
    }

    /// <summary>Adds a child effect without an attach event; a stackable one merges into an equal child.</summary>
    public void AddAffiliateEffect(BallEffectBase affiliate) => AddAffiliate(affiliate);

    // A stackable affiliate feeds one with the same stack text instead of joining.
    void AddAffiliate(BallEffectBase affiliate)
    {
        if (affiliate.Stackable)
            for (var i = 0; i < affiliatedEffects.Count; i++)
                if (affiliatedEffects[i].stackString == affiliate.stackString)
                {
                    affiliatedEffects[i].IncStack(affiliate);
                    affiliate.DestroyInstance(0f);
                    return;
                }
        affiliatedEffects.Add(affiliate);
        affiliate.mainEffect = this;
    }

    /// <summary>Marks the effect to come off its ball at the next end-of-step check.</summary>
    public void UnattachBall() => unattached = true;

    /// <summary>Comes off when it clears by source and <paramref name="effect"/> comes from the same source with the same clear text.</summary>
    public void UnattachBySource(BallEffectBase effect)
    {
        if (sourceClear && enchantSource == effect.enchantSource && sourceClearString == effect.sourceClearString)
            unattached = true;
    }

    public void UnattachByTemplate(BallEffectBase effect)
    {
        if (OriginTemplate == effect.OriginTemplate)
            unattached = true;
    }

    /// <summary>Stacks once more, up to the limit, then runs the stack hook with the effect that brought the stack.</summary>
    public void IncStack(BallEffectBase addedEffect)
    {
        if (!Stackable)
            return;
        stackCount = (maxStack > 0 ? Math.Min(stackCount, maxStack) : stackCount) + 1;
        OnIncStack(addedEffect);
    }

    protected virtual void OnIncStack(BallEffectBase addedEffect) { }

    /// <summary>Switches the effect and its affiliates off; used when its ball is cleared.</summary>
    public void DisableEffect()
    {
        isEnable = false;
        for (var i = 0; i < affiliatedEffects.Count; i++)
            affiliatedEffects[i].DisableEffect();
    }

    public void DestroyInstance(float delay) => SceneObject.Destroy(SceneObject, delay);

    /// <summary>Whether this effect or an affiliate keeps its ball from being blocked by spell lines.</summary>
    public bool IsSpellBlockProtection()
    {
        if (SpellBlockProtection)
            return true;
        for (var i = 0; i < affiliatedEffects.Count; i++)
            if (affiliatedEffects[i].IsSpellBlockProtection())
                return true;
        return false;
    }

    public virtual bool SpellBlockProtection => false;

    /// <summary>Lets the affiliates shape the ball's damage record, then marks it with this effect's source and colour.</summary>
    public virtual void UpdateDamageProperty(ref DamageProperty damageProperty)
    {
        for (var i = 0; i < affiliatedEffects.Count; i++)
            affiliatedEffects[i].UpdateDamageProperty(ref damageProperty);
        damageProperty.enchantSource = enchantSource;
        damageProperty.damageColor = mainColor;
    }

    public virtual float GetSpeedLevel() => 0f;

    public virtual Vector2 GetAdditionalMovement()
    {
        var sum = Vector2.Zero;
        for (var i = 0; i < affiliatedEffects.Count; i++)
            sum += affiliatedEffects[i].GetAdditionalMovement();
        return sum;
    }

    public virtual float ManaDamageBouns => 0f;

    /// <summary>The share of the effect's duration still left; an effect without a duration is always whole.</summary>
    public virtual float GetRemainDurationRate() => 1f;

    public virtual void OnBallDestroy()
    {
        for (var i = affiliatedEffects.Count - 1; i >= 0; i--)
            affiliatedEffects[i].OnBallDestroy();
    }

    public virtual void OnLaunchSnapStatus(IStatus status)
    {
        for (var i = 0; i < affiliatedEffects.Count; i++)
            affiliatedEffects[i].OnLaunchSnapStatus(status);
    }

    public virtual void Consume(float rate) { }

    public virtual void OnOtherEffectOutOfDuration(BallEffectBase outDurationEffect) { }

    public virtual void BeforeMove(float deltaTime) { }

    public virtual void OnEndOfMove(float deltaTime) { }

    /// <summary>The edge comes by reference, so that an effect can change the contact about to happen.</summary>
    public virtual void BeforeReflection(ref SimpleEdge edge, Vector2 collisionPosition) { }

    public virtual void OnReflection(Vector2 collisionPosition, SimpleEdge edge) { }

    public virtual void AfterReflection() { }

    public virtual void OnSpellReflection(SpellLine line, Vector2 collisionPosition) { }

    public virtual void OnSpellReflection(MainLine line, Vector2 collisionPosition) { }

    public virtual void OnSpellBlock(SpellLine line, Vector2 collisionPosition) { }

    public virtual void OnSpellBlock(MainLine line, Vector2 collisionPosition) { }

    public virtual void OnEdgeReflection(Vector2 collisionPosition) { }

    public virtual void OnBrickReflection(ReflectionBrick brick) { }

    public virtual void OnHitBricks(List<ReflectionBrick> bricks, float procFactor) { }

    public virtual void OnSplashBricks(List<ReflectionBrick> bricks, float splashRatio) { }

    public virtual void ProcessHitProperty(ref BallHitProperty hitProperty) { }

    public virtual void OnExit() { }
}
