using System.Globalization;
using System.Text;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>
/// An effect carried by a ball: a main effect with the effects that come along with it. Every rune's
/// behaviour on a ball is one of these, made from a template and attached to the ball.
/// </summary>
public partial class BallEffectBase : StringProcesserMono, IEfficiencySource
{
    public const float DEFAULT_ATTACH_TIME = -1f;
    public const string EFFICIENCY_INPUT_MAX_STRING = "$ED%";

    /// <summary>Info text key shown for a ball whose template carries this effect.</summary>
    public string effectInfoKey = "";

    /// <summary>The colour of the effect's damage numbers; it counts as set when its alpha is above 0.</summary>
    public Color mainColor;

    /// <summary>A later effect from the same source with the same clear text takes this one off.</summary>
    public bool sourceClear = true;

    /// <summary>Effects with the same text stack into one; empty means the effect does not stack.</summary>
    public string stackString = "";

    /// <summary>A new stack takes the place of the old effect, with its count, instead of feeding it.</summary>
    public bool replaceOldStack;

    /// <summary>Highest stack count; 0 or less is unlimited.</summary>
    public int maxStack;

    /// <summary>Clear group inside one enchant source.</summary>
    public string sourceClearString = "";

    /// <summary>Replays the attach look each time a stack is added.</summary>
    public bool enchantFxOnStack;

    /// <summary>Effects made along with this one, as its affiliates.</summary>
    public List<BallEffectBase> defaultAffiliatedEffect = new();

    /// <summary>Maps the effect's timers and duration to a rate; none means 1.</summary>
    public EfficiencyBaseFunc? efficiencyFunc;

    /// <summary>One shared instance that every ball of a side runs: always active, hooks ignore the enable flag.</summary>
    public bool isGlobalEffect;

    /// <summary>The effect shapes the damage record of its ball's own hits.</summary>
    public bool damagePropertyToBall;

    /// <summary>Further placeholder fillers, run after this effect's own.</summary>
    public List<StringProcesserMono> subStringProcessers = new();

    /// <summary>Marks the main effect of a projectile.</summary>
    public bool isProjectileEffect;

    /// <summary>This affiliate is not handed on when the effect's affiliates enchant another ball.</summary>
    public bool ignoreAffiliateEnchant;

    /// <summary>Leaving the field ends the ball only after a short delay.</summary>
    public bool delayExit;

    public PositionFx? enchantPositionFx;
    public PositionFx? attachPositionFx;
    public PositionFx? followAttachPositionFx;
    public PositionFx? unattachPositionFx;

    /// <summary>The look that follows the ball while the effect is attached.</summary>
    public AttachFx? attachBallFx;

    /// <summary>The line drawn between the ball and its snap point.</summary>
    public LinkFx? snapLinkFx;

    /// <summary>The look that follows the snap point.</summary>
    public AttachFx? snapAttachFx;

    /// <summary>Projectiles go without <see cref="attachBallFx"/>.</summary>
    public bool attachFxNoProjectile;

    [NonSerialized]
    BallEffectBase? originPrefab;

    [NonSerialized]
    public ReflectionBall? ownerBall;

    /// <summary>The ball used when the root has no owner yet, or the ball whose hook runs a shared effect right now.</summary>
    [NonSerialized]
    public ReflectionBall? tempOwnerBall;

    [NonSerialized]
    public AttachFx? currentAttachFx;

    [NonSerialized]
    public LinkFx? currentSnapLinkFx;

    [NonSerialized]
    public AttachFx? currentSnapAttachFx;

    [NonSerialized]
    public EnchantFxController? currentAttachFxController;

    /// <summary>The effect is to come off at the next end-of-step check.</summary>
    [NonSerialized]
    public bool unattached;

    [NonSerialized]
    public EnchantSpellSourceType enchantSource = EnchantSpellSourceType.Unique;

    [NonSerialized]
    public Spell? sourceSpell;

    /// <summary>The effect this one is an affiliate of; none for a main effect.</summary>
    [NonSerialized]
    public BallEffectBase? mainEffect;

    /// <summary>The effects that came along with this one, in affiliate order.</summary>
    [NonSerialized]
    public readonly List<BallEffectBase> affiliatedEffects = new();

    /// <summary>Game time of the first attach plus the ball's clock offset; <see cref="DEFAULT_ATTACH_TIME"/> while unset.</summary>
    [NonSerialized]
    public float attachTime = DEFAULT_ATTACH_TIME;

    /// <summary>Seconds of ball time the effect has moved through.</summary>
    [NonSerialized]
    public float passTimer;

    /// <summary>The stack count as stored; read it through <see cref="StackTimes"/>.</summary>
    [NonSerialized]
    public int stackTimes = 1;

    [NonSerialized]
    public bool noUnattachEvent;

    [NonSerialized]
    public int ouroborosTimes;

    [NonSerialized]
    public bool isReappearEnchant;

    // Unset stamps (NaN) make the first read compute, even at time 0.
    [NonSerialized]
    float updateActiveTime = float.NaN;

    [NonSerialized]
    bool isFrameActive;

    [NonSerialized]
    public int unsealTimes;

    [NonSerialized]
    public SnapTransform? snapTransform;

    [NonSerialized]
    int lastStatusFrame = -1;

    [NonSerialized]
    SnapshotValueStatus spellStatus;

    [NonSerialized]
    float lastDamagePropertyFrame = float.NaN;

    [NonSerialized]
    DamageProperty currentDamageProperty;

    [NonSerialized]
    public bool isEnable = true;

    [NonSerialized]
    public bool isStart;

    [NonSerialized]
    float randomSeed = -1f;

    /// <summary>Enchant extras applied at the end of the attach, in order.</summary>
    [NonSerialized]
    List<EnchantAdditionalEffect> additionalEffectRecords = new();

    [NonSerialized]
    readonly List<BallEffectBase> removedAffiliatedEffects = new();

    [NonSerialized]
    readonly List<StatusAction> processList = new();

    [NonSerialized]
    readonly List<StatusAction> statusFuncs = new();

    [NonSerialized]
    Action? onUnattachAction;

    [NonSerialized]
    HashSet<string>? achievementKeys;

    [NonSerialized]
    TriggerProperty triggerProperty = new(null);

    [NonSerialized]
    readonly List<BallEffectBase> affiliatedEffectsTemp = new();

    // Removal runs once per effect, however many paths reach it.
    [NonSerialized]
    bool hasRunUnattach;

    /// <summary>The template this effect was made from, or the effect itself on a template.</summary>
    public BallEffectBase OriginPrefab => originPrefab ?? this;

    /// <summary>The root of this effect's tree.</summary>
    public BallEffectBase OriginMainEffect
    {
        get
        {
            var effect = this;
            while (effect.mainEffect != null)
                effect = effect.mainEffect;
            return effect;
        }
    }

    /// <summary>The root's ball, or its stand-by ball while it has none.</summary>
    public ReflectionBall? OwnerBall
    {
        get
        {
            var root = OriginMainEffect;
            return root.ownerBall ?? root.tempOwnerBall;
        }
    }

    public BallEffectBase? MainEffect => mainEffect;

    public EnchantSpellSourceType EnchantSource
    {
        get => enchantSource;
        set => enchantSource = value;
    }

    public Spell? SourceSpell
    {
        get => sourceSpell;
        set => sourceSpell = value;
    }

    public string StackString => stackString;

    public bool Stackable => stackString.Length > 0;

    public bool ReplaceOldStack => replaceOldStack;

    /// <summary>0 for an effect that does not stack; else the stored count, held to the cap.</summary>
    public int StackTimes =>
        !Stackable ? 0
        : maxStack > 0 ? Math.Min(stackTimes, maxStack)
        : stackTimes;

    public string EffectInfoKey => effectInfoKey;

    public List<BallEffectBase> DefaultAffiliatedEffect => defaultAffiliatedEffect;

    public Color MainColor => mainColor;

    public EfficiencyBaseFunc? EfficiencyFunc => efficiencyFunc;

    public bool IsProjectileEffect => isProjectileEffect;

    public SnapTransform? SnapTransform => snapTransform;

    public float PassTimer => passTimer;

    public bool DelayExit => delayExit;

    public int OuroborosTimes
    {
        get => ouroborosTimes;
        set => ouroborosTimes = value;
    }

    public int UnsealTimes
    {
        get => unsealTimes;
        set => unsealTimes = value;
    }

    public List<EnchantAdditionalEffect> AdditionalEffectRecords
    {
        get => additionalEffectRecords;
        set => additionalEffectRecords = value;
    }

    public bool IsRepeatEnchant
    {
        get => isReappearEnchant || ouroborosTimes > 0;
        set => isReappearEnchant = value;
    }

    public bool IsEnable => isGlobalEffect || isEnable;

    /// <summary>
    /// The current affiliates in a reused list that callers may walk while adding or removing affiliates;
    /// the next read on this effect overwrites it.
    /// </summary>
    public List<BallEffectBase> AffiliatedEffects
    {
        get
        {
            affiliatedEffectsTemp.Clear();
            affiliatedEffectsTemp.AddRange(affiliatedEffects);
            return affiliatedEffectsTemp;
        }
    }

    /// <summary>A new effect from a template (or from the template of a run-time effect), with fresh default affiliates.</summary>
    public static BallEffectBase New(BallEffectBase template) => template.New();

    /// <summary>A new effect from this effect's template; no run-time state of this effect is carried.</summary>
    public BallEffectBase New()
    {
        var origin = OriginPrefab;
        var effect = SceneObject.Instantiate(origin, GameManager.Instance?.RootManager.BallEffectRoot);
        effect.originPrefab = origin;
        var defaults = origin.defaultAffiliatedEffect;
        for (var i = 0; i < defaults.Count; i++)
            if (defaults[i] != null)
                effect.AddAffiliateEffect(defaults[i].New(), false);
        return effect;
    }

    /// <summary>A new effect from this effect's template, without the default affiliates.</summary>
    public BallEffectBase NewPlain()
    {
        var origin = OriginPrefab;
        var effect = SceneObject.Instantiate(origin, GameManager.Instance?.RootManager.BallEffectRoot);
        effect.originPrefab = origin;
        return effect;
    }

    /// <summary>
    /// A copy made from the template, carrying what <see cref="CloneTo"/> names and copies of the live
    /// affiliates; with <paramref name="resetEffect"/> it starts afresh (no mark, full duration).
    /// </summary>
    public BallEffectBase Clone(bool resetEffect)
    {
        var copy = SceneObject.Instantiate(OriginPrefab, GameManager.Instance?.RootManager.BallEffectRoot);
        CloneTo(copy);
        if (resetEffect)
            copy.ResetEffect();
        return copy;
    }

    public virtual void CloneTo(BallEffectBase cloned)
    {
        cloned.originPrefab = OriginPrefab;
        cloned.sourceSpell = sourceSpell;
        cloned.unattached = unattached;
        cloned.enchantSource = enchantSource;
        cloned.noUnattachEvent = noUnattachEvent;
        cloned.stackTimes = stackTimes;
        cloned.attachTime = attachTime;
        cloned.passTimer = passTimer;
        cloned.ouroborosTimes = ouroborosTimes;
        cloned.isReappearEnchant = isReappearEnchant;
        var children = AffiliatedEffects;
        for (var i = 0; i < children.Count; i++)
            cloned.AddAffiliateEffect(children[i].Clone(false), false);
    }

    /// <summary>Clears the removal mark on the whole tree, before a copy is attached elsewhere.</summary>
    public virtual void ResetEffect()
    {
        unattached = false;
        hasRunUnattach = false;
        for (var i = 0; i < affiliatedEffects.Count; i++)
            affiliatedEffects[i].ResetEffect();
    }

    /// <summary>Hands fresh copies of the affiliates, with their carried state, to the effect that replaces this one.</summary>
    public virtual void InheritTo(BallEffectBase inheritor)
    {
        var children = AffiliatedEffects;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var fresh = child.New();
            child.InheritTo(fresh);
            inheritor.AddAffiliateEffect(fresh, false);
        }
    }

    /// <summary>
    /// Adds an affiliate. A stackable one feeds the first direct affiliate with its stack text and goes at
    /// the end of the frame instead of joining.
    /// </summary>
    public void AddAffiliateEffect(BallEffectBase affiliateEffect, bool onAttachEvent = false)
    {
        if (affiliateEffect.Stackable)
            for (var i = 0; i < affiliatedEffects.Count; i++)
                if (affiliatedEffects[i].stackString == affiliateEffect.stackString)
                {
                    affiliateEffect.tempOwnerBall ??= OwnerBall;
                    affiliatedEffects[i].IncStack(affiliateEffect);
                    affiliateEffect.DestroyMergedCopy();
                    return;
                }
        affiliatedEffects.Add(affiliateEffect);
        affiliateEffect.mainEffect = this;
        if (onAttachEvent)
            affiliateEffect.OnAttach(OwnerBall, false);
    }

    /// <summary>Gives the ball fresh copies of the affiliates that may be handed on; projectiles take their launcher's this way.</summary>
    public void AffiliateEnchant(ReflectionBall? targetBall)
    {
        if (!targetBall.Exists())
            return;
        var children = AffiliatedEffects;
        for (var i = 0; i < children.Count; i++)
            if (!children[i].ignoreAffiliateEnchant)
                targetBall.AffiliateToMainEffect(children[i].New());
    }

    /// <summary>Gives another effect fresh copies of every affiliate.</summary>
    public void AffiliateEnchant(BallEffectBase targetEffect)
    {
        var children = AffiliatedEffects;
        for (var i = 0; i < children.Count; i++)
            targetEffect.AddAffiliateEffect(children[i].New(), false);
    }

    /// <summary>Records an enchant extra, once by its unique text.</summary>
    public void AddEnchantAdditionEffect(EnchantAdditionalEffect extra)
    {
        for (var i = 0; i < additionalEffectRecords.Count; i++)
            if (additionalEffectRecords[i].CheckSame(extra))
                return;
        additionalEffectRecords.Add(extra);
    }

    /// <summary>Attaches a copy of this effect to the ball as a new enchant.</summary>
    public void NewCloneEnchantBall(ReflectionBall? ball)
    {
        if (ball.Exists())
            ball.AddBallEffect(Clone(false), false);
    }

    /// <summary>Attaches a copy of this effect to a ball cloned from this effect's ball; the copy keeps its state.</summary>
    public void CloneEnchantBall(ReflectionBall? ball)
    {
        if (ball.Exists())
            ball.AddBallEffect(Clone(false), true);
    }

    /// <summary>Every descendant of kind T, depth first, each before its own descendants.</summary>
    public List<T> FindTypeInAffiliatedEffect<T>()
        where T : BallEffectBase
    {
        var found = new List<T>();
        CollectType(found);
        return found;
    }

    void CollectType<T>(List<T> found)
        where T : BallEffectBase
    {
        for (var i = 0; i < affiliatedEffects.Count; i++)
        {
            var child = affiliatedEffects[i];
            if (child is T match)
                found.Add(match);
            child.CollectType(found);
        }
    }

    /// <summary>Whether a direct affiliate is a condition marker with this text.</summary>
    public bool CheckConditionFromAffiliate(string conditionString)
    {
        for (var i = 0; i < affiliatedEffects.Count; i++)
            if (affiliatedEffects[i] is ConditionBallEffect condition && condition.ConditionString == conditionString)
                return true;
        return false;
    }

    public void AddAchievementKey(string key) => (achievementKeys ??= new HashSet<string>()).Add(key);

    public bool CheckAchievementKey(string key) => achievementKeys != null && achievementKeys.Contains(key);

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        if (efficiencyFunc != null)
            sb.Replace(EFFICIENCY_INPUT_MAX_STRING, efficiencyFunc.GetInMax().ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < subStringProcessers.Count; i++)
            subStringProcessers[i]?.ProcessValueKeyword(ref sb);
    }

    /// <summary>Asks the engine to destroy the effect's object after <paramref name="delay"/> seconds (0: at the end of the frame).</summary>
    public void DestroyInstance(float delay = 0f) => SceneObject.Destroy(SceneObject, delay);

    /// <summary>
    /// A copy that fed an existing stack goes at the end of the frame with everything it brought along;
    /// kinds that wrap another effect take that with them.
    /// </summary>
    protected internal virtual void DestroyMergedCopy()
    {
        for (var i = 0; i < affiliatedEffects.Count; i++)
            affiliatedEffects[i].DestroyMergedCopy();
        DestroyInstance(0f);
    }
}
