using Engine;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>
/// One of the player's two spells, rebuilt from the runes in its slot: the numbers of the lines it
/// draws, the effects it enchants balls with, the trigger effects its lines carry and how it slows the
/// world while the player draws.
/// </summary>
public class Spell : IGameTimeScaler
{
    public const int DEFAULT_PERFECT_TIMES = 1;
    public const string SPELL_BULLET_ACHIEVEMENT_KEY = "ach_spellbullet_name";
    public const int DEFAULT_FRAGILE_TIMES = 5;

    /// <summary>Seconds over which the drawing time scale returns to 1.</summary>
    public const float TIME_SCALE_FADE_TIME = 0.5f;

    /// <summary>Base perfect reflections per line.</summary>
    internal int perfectTimes = DEFAULT_PERFECT_TIMES;

    /// <summary>Base wear points per line.</summary>
    internal int fragileTimes = DEFAULT_FRAGILE_TIMES;

    /// <summary>Base segment life in seconds.</summary>
    internal float lifeDuration;

    /// <summary>Base perfect window in seconds.</summary>
    internal float perfectDuration;

    /// <summary>Base resource reserved for each line.</summary>
    internal float minManaCost = 1f;

    /// <summary>Base factor of the cost per length.</summary>
    internal float manaCostRate = 1f;

    /// <summary>Battle time of the last enchant that used the charge.</summary>
    internal float lastChargeEnchantTime;

    /// <summary>The main rune's effect, parent of the other runes' effects.</summary>
    internal BallEffectBase? mainEffect;

    /// <summary>The effects cloned onto an enchanted ball; holds <see cref="mainEffect"/>.</summary>
    internal readonly List<BallEffectBase> perfectBallEffects = new();

    /// <summary>Seals that wrap every enchanted effect.</summary>
    internal readonly List<SealBallEffect> sealBallEffects = new();

    /// <summary>Line trigger effects copied into every new line.</summary>
    internal readonly List<TriggerSpellLineEffect> spellLineEffects = new();
    internal readonly List<SpellStatusEffect> spellStatusEffects = new();

    /// <summary>Passive parts of the runes; gathered at each rebuild for the player's attributes.</summary>
    internal readonly List<AttributeEffect> attributeEffects = new();

    /// <summary>Added when the spell enchants a proxy or counter-attack ball.</summary>
    internal readonly List<BallEffectBase> proxyAffiliateEffects = new();
    internal readonly List<BallEffectBase> openingAffiliateEffects = new();

    /// <summary>Added when the charge is ready.</summary>
    internal readonly List<BallEffectBase> chargePowerAffiliateEffects = new();
    internal EnchantSpellSourceType enchantSource;

    /// <summary>Game time at which the last line was started.</summary>
    internal float lastCastTime;

    /// <summary>A charge payload is present.</summary>
    internal bool haveChargePower;

    /// <summary>The main rune's enchant flight effect.</summary>
    internal MoveFx? enchantMoveFx;

    /// <summary>The main rune's drawing effect, attached to the finger while drawing.</summary>
    internal AttachFx? drawLineFx;

    /// <summary>Perfect reflections per line; the fractional increases are rolled anew at every read.</summary>
    public int PerfectTimes
    {
        get
        {
            var total = perfectTimes;
            foreach (var effect in spellStatusEffects)
                total += MathTools.ChanceToInt(effect.IncPrefectTimes);
            return total;
        }
    }

    /// <summary>Wear points per line; the fractional increases are rolled anew at every read.</summary>
    public int FragileTimes
    {
        get
        {
            var total = fragileTimes;
            foreach (var effect in spellStatusEffects)
                total += MathTools.ChanceToInt(effect.IncFragileTimes);
            return total;
        }
    }

    public float LifeDuration
    {
        get
        {
            var value = lifeDuration;
            foreach (var effect in spellStatusEffects)
                value *= effect.DurationRate;
            return value;
        }
    }

    public float PerfectDuration
    {
        get
        {
            var value = perfectDuration;
            foreach (var effect in spellStatusEffects)
                value *= effect.PrefectDurationRate;
            return value;
        }
    }

    /// <summary>Resource reserved for each line.</summary>
    public float MinManaCast
    {
        get
        {
            var value = minManaCost;
            foreach (var effect in spellStatusEffects)
                value *= effect.MinManaCostRate;
            return value;
        }
    }

    public float ManaCostRate
    {
        get
        {
            var value = manaCostRate;
            foreach (var effect in spellStatusEffects)
                value *= effect.ManaCostRate;
            return value;
        }
    }

    public bool ProjectileEnchant
    {
        get
        {
            foreach (var effect in spellStatusEffects)
                if (effect.ProjectileEnchant)
                    return true;
            return false;
        }
    }

    public bool CounterAttack
    {
        get
        {
            foreach (var effect in spellStatusEffects)
                if (effect.CounterAttack)
                    return true;
            return false;
        }
    }

    public bool Proxy
    {
        get
        {
            foreach (var effect in spellStatusEffects)
                if (effect.Proxy)
                    return true;
            return false;
        }
    }

    public bool Opening
    {
        get
        {
            foreach (var effect in spellStatusEffects)
                if (effect.Opening)
                    return true;
            return false;
        }
    }

    /// <summary>Battle seconds since the last charged enchant; 0 for a spell without a charge.</summary>
    public float CurrentChargeTime => haveChargePower ? MainGameUpdater.Instance.BattleTime - lastChargeEnchantTime : 0f;

    public EnchantSpellSourceType EnchantSource
    {
        get => enchantSource;
        set => enchantSource = value;
    }

    public BallEffectBase? MainEffect
    {
        get => mainEffect;
        set => mainEffect = value;
    }

    /// <summary>The charge has built up for longer than the shared charge interval.</summary>
    public bool ChargeReady => CurrentChargeTime > (GameManager.Instance?.GeneralFuncManager.ChargePowerInterval ?? 0f);

    /// <summary>Share of a line's cost that a far break gives back.</summary>
    public float FragileRecycleRate => GameManager.Instance?.GetGameAttribute(GameAttribute.RecycleFar) ?? 0f;

    /// <summary>Where this spell sits on the screen, following the swap of the two sides.</summary>
    public Transform? SourceTransform
    {
        get
        {
            var manager = GameManager.Instance?.SpellLineManager;
            if (manager == null)
                return null;
            return enchantSource == EnchantSpellSourceType.Left ? manager.LeftSpellSourceTransform : manager.RightSpellSourceTransform;
        }
    }

    /// <summary>The status display shown for this spell's side, following the swap of the two sides.</summary>
    public SpellStatusUi? OwnerSpellUi
    {
        get
        {
            var upgrades = GameManager.Instance?.UpgradeManager;
            if (upgrades == null)
                return null;
            return enchantSource == EnchantSpellSourceType.Left ? upgrades.DisplayedLeftSpellStatus : upgrades.DisplayedRightSpellStatus;
        }
    }

    /// <summary>Lights the enchant particles of this spell's status display while it draws.</summary>
    public void SetEnchantFx(bool isEnable) => OwnerSpellUi?.SetEnchantParticle(isEnable);

    public MoveFx? EnchantMoveFx => enchantMoveFx;

    public AttachFx? DrawLineFx => drawLineFx;

    /// <summary>Back to a spell without runes: base counts, the manager's default life and perfect window, no payloads.</summary>
    public void ResetArtifactEffect()
    {
        perfectTimes = DEFAULT_PERFECT_TIMES;
        fragileTimes = DEFAULT_FRAGILE_TIMES;
        var manager = GameManager.Instance?.SpellLineManager;
        if (manager != null)
        {
            lifeDuration = manager.DefaultDrawLineLifeTime;
            perfectDuration = manager.DefaultDrawLinePerfectTime;
        }
        foreach (var effect in perfectBallEffects)
            if (effect.Exists())
                SceneObject.Destroy(effect.SceneObject);
        perfectBallEffects.Clear();
        mainEffect = null;
        sealBallEffects.Clear();
        spellLineEffects.Clear();
        spellStatusEffects.Clear();
        attributeEffects.Clear();
        proxyAffiliateEffects.Clear();
        openingAffiliateEffects.Clear();
        chargePowerAffiliateEffects.Clear();
        haveChargePower = false;
    }

    /// <summary>
    /// Rebuilds the spell from its runes: the main rune's first payload is the main effect, the other runes'
    /// payloads and the ball's extra payloads join by kind, then the status payloads add their extras.
    /// </summary>
    public void UpdateArtifact(SpellArtifacts spellArtifacts)
    {
        ResetArtifactEffect();
        if (spellArtifacts.Main is { } main && main.effects.Count > 0 && main.effects[0] is BallEffectArtifactEffect { effect: { } template })
        {
            mainEffect = BallEffectBase.New(template);
            perfectBallEffects.Add(mainEffect);
        }
        foreach (var rune in spellArtifacts.NonMainArtifact)
        foreach (var payload in rune.effects)
            AddAffiliateEffect(payload, spellArtifacts);
        if (GameManager.Instance?.UpgradeManager?.CurrentBallSetting is { } ball)
            foreach (var payload in ball.additionArtifactEffects)
                AddAffiliateEffect(payload, spellArtifacts);
        foreach (var status in spellStatusEffects)
            AddSpellStatusEffect(status);
        enchantMoveFx = spellArtifacts.EnchantMoveFx;
        drawLineFx = spellArtifacts.DrawLineFx;
    }

    /// <summary>Sorts one payload into the spell by kind; a sync payload is first resolved against the slot.</summary>
    public void AddAffiliateEffect(ArtifactEffect? payload, SpellArtifacts spellArtifacts)
    {
        // A sync payload may resolve to another one; a loop of them resolves to nothing after a few steps.
        for (var depth = 0; payload is SyncArtifactEffect sync; depth++)
            payload = depth < 8 ? sync.GetSyncEffect(spellArtifacts) : null;
        switch (payload)
        {
            case BallEffectArtifactEffect { effect: { } effect }:
                mainEffect?.AddAffiliateEffect(BallEffectBase.New(effect));
                break;
            case TriggerLineEffectArtifactEffect { effect: { } line }:
                spellLineEffects.Add(line);
                break;
            case SealArtifactEffect { sealEffect: { } seal }:
                sealBallEffects.Add(seal);
                break;
            case SpellStatusArtifactEffect { statusEffect: { } status }:
                spellStatusEffects.Add(status);
                break;
            case PasstiveArtifactEffect { attributeEffect: { } attribute }:
                attributeEffects.Add(attribute);
                break;
        }
    }

    /// <summary>Gathers the extra ball effects a status payload brings: proxy, opening and charge.</summary>
    public void AddSpellStatusEffect(SpellStatusEffect addedEffect)
    {
        var proxies = addedEffect.ProxyAffiliateEffects;
        if (proxies != null)
            proxyAffiliateEffects.AddRange(proxies);
        if (addedEffect is OpeningSpellStatusEffect opening)
            openingAffiliateEffects.AddRange(opening.OpeningAffiliateEffects);
        if (addedEffect is ChargePowerSpellStatusEffect charge)
        {
            haveChargePower = true;
            chargePowerAffiliateEffects.AddRange(charge.ChargePowerAffiliateEffects);
        }
    }

    /// <summary>A new line of this spell with its own copies of the spell's line trigger effects.</summary>
    public SpellLine CreateSpellLine()
    {
        var line = new SpellLine(this);
        foreach (var effect in spellLineEffects)
            line.AddLineTriggerEffect(effect);
        lastCastTime = MainGameUpdater.Instance.GameTime;
        return line;
    }

    /// <summary>
    /// Enchants <paramref name="ball"/> with this spell: a clone of each of its effects, with the proxy, opening
    /// and charge extras that apply, wrapped in the spell's seals, goes onto the ball. Returns the first effect
    /// placed (none while the spell holds no effect). A main ball becomes the last enchanted ball, the side's
    /// enchant event is sent and a ready charge is spent.
    /// </summary>
    public BallEffectBase? EnchantBall(
        ReflectionBall ball,
        EnchantAdditionalEffect? additionalEffect,
        int ouroborosTimes,
        bool isRepeat,
        bool onEnchantTrigger,
        bool isCounterAttack,
        bool isOpening,
        bool skipSeal,
        List<EnchantAdditionalEffect>? additionalEffects
    )
    {
        BallEffectBase? first = null;
        for (var i = 0; i < perfectBallEffects.Count; i++)
        {
            var effect = perfectBallEffects[i].Clone(false);
            effect.enchantSource = enchantSource;
            AffiliateSpecialEffects(effect, isCounterAttack, isOpening);
            if (!skipSeal)
                effect = SealEffect(effect);
            if (additionalEffect != null)
                effect.AddEnchantAdditionEffect(additionalEffect);
            if (additionalEffects != null)
                for (var j = 0; j < additionalEffects.Count; j++)
                    effect.AddEnchantAdditionEffect(additionalEffects[j]);
            effect.ouroborosTimes = ouroborosTimes;
            effect.isReappearEnchant = isRepeat;
            ball.AddBallEffect(effect, false);
            ball.OnSpellEnchanted();
            effect.sourceSpell = this;
            if (onEnchantTrigger)
                effect.OnEnchant();
            first ??= effect;
        }
        var game = GameManager.Instance;
        if (ball is MainReflectionBall main && game != null)
            game.BallManager.lastEnchantBall = main;
        if (game != null)
        {
            if (enchantSource == EnchantSpellSourceType.Right)
                game.SendEvent(GameFlowEvent.RightSpellEnchant);
            else if (enchantSource == EnchantSpellSourceType.Left)
                game.SendEvent(GameFlowEvent.LeftSpellEnchant);
        }
        if (ChargeReady)
            lastChargeEnchantTime = MainGameUpdater.Instance.BattleTime;
        OnEnchant(ball);
        return first;
    }

    /// <summary>Adds the counter-attack, opening and ready-charge extras to an effect, in that order.</summary>
    public void AffiliateSpecialEffects(BallEffectBase effectInstance, bool isProxy, bool isOpening)
    {
        if (isProxy)
            for (var i = 0; i < proxyAffiliateEffects.Count; i++)
                effectInstance.AddAffiliateEffect(BallEffectBase.New(proxyAffiliateEffects[i]));
        if (isOpening)
            for (var i = 0; i < openingAffiliateEffects.Count; i++)
                effectInstance.AddAffiliateEffect(BallEffectBase.New(openingAffiliateEffects[i]));
        if (ChargeReady)
            for (var i = 0; i < chargePowerAffiliateEffects.Count; i++)
                effectInstance.AddAffiliateEffect(BallEffectBase.New(chargePowerAffiliateEffects[i]));
    }

    /// <summary>Wraps an effect in each of the spell's seals in turn; the outermost seal is returned.</summary>
    public BallEffectBase SealEffect(BallEffectBase effectInstance)
    {
        for (var i = 0; i < sealBallEffects.Count; i++)
        {
            var seal = (SealBallEffect)BallEffectBase.New(sealBallEffects[i]);
            seal.enchantSource = EnchantSourceTypeFunc.ToSealType(enchantSource);
            seal.sealedEffect = effectInstance;
            effectInstance = seal;
        }
        return effectInstance;
    }

    /// <summary>A spell carried on by a witch's projectile counts towards its achievement.</summary>
    public void OnEnchant(ReflectionBall ball)
    {
        if (ball.IsWitchProjectile())
            GameManager.Instance?.AchievementManager?.UpdateAchievementValue(SPELL_BULLET_ACHIEVEMENT_KEY, 1f);
    }

    public void OnBattleReady() => lastChargeEnchantTime = 0f;

    /// <summary>Between battles the charge can never be ready.</summary>
    public void OnBattleEnd() => lastChargeEnchantTime = float.PositiveInfinity;

    /// <summary>Battle time restarts right after a phase change, so the charge gathered so far is carried over.</summary>
    public void OnEnemyPhaseChanged() => lastChargeEnchantTime = -CurrentChargeTime;

    /// <summary>
    /// The world's speed while this spell draws: the product of its payloads' drawing scales when the line
    /// starts, easing linearly back to 1 over <see cref="TIME_SCALE_FADE_TIME"/> seconds of game time.
    /// </summary>
    public float GetPassTimeScale(HashSet<string> syncStrings)
    {
        var x = 1f;
        foreach (var effect in spellStatusEffects)
            x *= effect.TimeScale;
        var t = Math.Clamp((MainGameUpdater.Instance.GameTime - lastCastTime) / TIME_SCALE_FADE_TIME, 0f, 1f);
        return x + (1f - x) * t;
    }

    /// <summary>Each spell scales the world's time on its own, so it shares no sync tag.</summary>
    public string SyncString() => "";
}
