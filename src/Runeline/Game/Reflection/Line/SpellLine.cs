using System.Numerics;
using Engine;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>
/// A short line the player drew with a spell: its segments reflect balls, a reflection near the player
/// while a segment's perfect window is open enchants the ball, and far reflections wear the line down.
/// </summary>
public class SpellLine : ICostResourceObj
{
    public const string ENCHANT_CLAUSE_ACHIEVEMENT_KEY = "ach_enclau_name";
    public const string CONTRACT_ACHIEVEMENT_KEY = "ach_contract_name";
    public const string ENTANGLEMENT_ACHIEVEMENT_KEY = "ach_blackflash_name";
    public const string CHAIN_ENCHANT_ACHIEVEMENT_KEY = "ach_chainenc_name";
    public const string FAR_BLOCK_ACHIEVEMENT_KEY = "ach_farblkmpj_name";
    public const string LIGHT_FAR_ACHIEVEMENT_KEY = "ach_mbtdstfar_name";
    public const string RECYCLE_ACHIEVEMENT_KEY = "ach_recycle_name";
    public const string IRON_WALL_ACHIEVEMENT_KEY = "ach_ironwall_name";

    internal SpellLineRenderer? spellLineRenderer;

    /// <summary>Set once the line is destroyed; its edges stop reflecting.</summary>
    public bool hasDestroy;

    /// <summary>The finger is still drawing the line.</summary>
    internal bool stillDrawing = true;

    /// <summary>Perfect reflections the line may give.</summary>
    internal int totalPerfectTimes;

    /// <summary>Perfect reflections given so far.</summary>
    internal int perfectTimes;

    /// <summary>Wear left before the line breaks.</summary>
    internal int fragileTimes;

    /// <summary>Life of each segment in seconds.</summary>
    internal float lifeDuration;

    /// <summary>Length of a segment's perfect window in seconds.</summary>
    internal float perfectDuration;
    internal readonly List<SpellLineSegment> lineSegments = new();
    internal Spell? spell;

    /// <summary>Perfect reflections also enchant projectile balls.</summary>
    internal bool enchantProjectile;

    /// <summary>A blocked ball is answered with a proxy ball.</summary>
    internal bool counterAttack;

    /// <summary>Perfect reflections launch an enchanted proxy ball instead of enchanting the ball itself.</summary>
    internal bool proxy;

    /// <summary>Drawing resource spent on the line so far, less what was given back.</summary>
    internal float costedResource;

    /// <summary>The line has used up its reserved minimum and shown the over-minimum effect.</summary>
    internal bool hasShowOverMinManaFx;

    /// <summary>Balls blocked by the line.</summary>
    internal int fullBlockCount;

    /// <summary>Game time of the last block.</summary>
    internal float lastBlockTime;
    internal readonly List<SimpleEdge> possibleEdge = new();

    /// <summary>The line's own copies of its spell's line trigger effects.</summary>
    internal readonly List<TriggerSpellLineEffect> spellLineEffects = new();
    internal TriggerProperty tempProperty;

    public bool HasDestroy => hasDestroy;

    public Spell? Spell => spell;

    public float CostedResource => costedResource;

    /// <summary>The line's picture; setting it also tells the picture which line it shows.</summary>
    public SpellLineRenderer? Renderer
    {
        get => spellLineRenderer;
        set
        {
            spellLineRenderer = value;
            if (value != null)
                value.mainLine = this;
        }
    }

    /// <summary>Still being drawn, or its newest segment is alive.</summary>
    public bool IsActive => stillDrawing || (lineSegments.Count > 0 && lineSegments[^1].IsLife);

    public int TotalPerfectTimes => totalPerfectTimes;

    public bool HasSegment => lineSegments.Count > 0;

    /// <summary>The middle of the segment halfway along the line; zero without segments.</summary>
    public Vector2 MidPosition => lineSegments.Count == 0 ? Vector2.Zero : lineSegments[lineSegments.Count / 2].MidPosition;

    public List<SpellLineSegment> LineSegments => lineSegments;

    public bool HasShowOverMinManaFx => hasShowOverMinManaFx;

    public ChangeResourceType CostType => ChangeResourceType.Draw;

    public bool HaveRemainPerfect => perfectTimes < totalPerfectTimes;

    /// <summary>A new line of <paramref name="spell"/>; its counts are read once, so two lines of one spell may differ.</summary>
    public SpellLine(Spell spell)
    {
        tempProperty = new TriggerProperty(null);
        this.spell = spell;
        totalPerfectTimes = spell.PerfectTimes;
        fragileTimes = spell.FragileTimes;
        lifeDuration = spell.LifeDuration;
        perfectDuration = spell.PerfectDuration;
        stillDrawing = true;
        enchantProjectile = spell.ProjectileEnchant;
        counterAttack = spell.CounterAttack;
        proxy = spell.Proxy;
        GameManager.Instance?.PlayerStatusManager.ReserveMana(this, spell.MinManaCast);
    }

    /// <summary>How fast the segments age: by the player side's spell-line effects, and not at all during a tutorial pause.</summary>
    public float PassTimeMulti =>
        GameStateMechineSystem.Exists && GameStateMechineSystem.Instance.CurrentGameState is TutorialPauseGameFlowState
            ? 0f
            : GameManager.Instance?.GlobalEffectManager.SpellLinePassTimeScale ?? 1f;

    /// <summary>Gives the line its own copy of a rune's reflection effects.</summary>
    public void AddLineTriggerEffect(TriggerSpellLineEffect effect) => spellLineEffects.Add(effect.NewEffect());

    /// <summary>Adds the segment the finger just drew; it lives and keeps its perfect window from now on.</summary>
    public void AddLineSegmentAndCostMana(SpellLineSegment lineSegment)
    {
        lineSegment.mainLine = this;
        lineSegment.lifeTime = lifeDuration;
        lineSegment.perfectTime = perfectDuration;
        lineSegment.perfectDuration = perfectDuration;
        lineSegments.Add(lineSegment);
        spellLineRenderer?.AddSegment(lineSegment);
        var game = GameManager.Instance;
        if (game == null)
            return;
        var status = game.PlayerStatusManager;
        var rate = spell?.ManaCostRate ?? 1f;
        costedResource += status.CostResourceWithReserve(lineSegment.Length * rate / ReflectionBrick.SIZE_UNIT, this);
        if (!hasShowOverMinManaFx && !status.IsStillReserve(this))
        {
            hasShowOverMinManaFx = true;
            game.SpellLineManager.ShowOverMinManaFx(lineSegment.lineEnd2);
        }
    }

    /// <summary>Drawing ends: the rest of the reserved minimum is charged, so a finished line costs at least that.</summary>
    public void OnDrawingFinished()
    {
        stillDrawing = false;
        var status = GameManager.Instance?.PlayerStatusManager;
        if (status != null)
            costedResource += status.FinishReserveMana(this);
    }

    public void OnPassTime(float deltaTime)
    {
        var dt = PassTimeMulti * deltaTime;
        for (var i = 0; i < lineSegments.Count; i++)
            lineSegments[i].passTime += dt;
    }

    /// <summary>The edges of the segments that reflect now; the list is reused by the next call.</summary>
    public List<SimpleEdge> GeneratePossibleEdge(Vector2 dir)
    {
        possibleEdge.Clear();
        for (var i = 0; i < lineSegments.Count; i++)
            if (lineSegments[i].CanReflect)
                possibleEdge.Add(lineSegments[i].GenerateSimpleEdge(dir));
        return possibleEdge;
    }

    /// <summary>A near reflection inside the perfect window: enchants the ball, or answers a blocked one.</summary>
    public void AfterPerfectReflectionBall(ReflectionBall ball, Vector2 normal, Vector2 collisionPos)
    {
        if (perfectTimes >= totalPerfectTimes || spell == null)
            return;
        if (ball.Enchantable(enchantProjectile))
        {
            perfectTimes++;
            var record = GeneralTriggerProperty(ball, normal, collisionPos);
            BeforePerfectTrigger(record);
            // A proxy line sends out the launcher's proxy ball in place of enchanting this one.
            if (proxy)
                LaunchProxy(ball, true);
            else
            {
                spell.EnchantBall(ball, null, 0, false, true, false, false, false, null)?.SetPerfectCount(perfectTimes);
                if (ball is MainReflectionBall)
                    Achievements?.UpdateAchievementValue(ENCHANT_CLAUSE_ACHIEVEMENT_KEY, MainGameUpdater.Instance.BattleTime - ball.launchBattleTime);
            }
            AfterPerfectTrigger(record);
        }
        else if (counterAttack && ball.IsBlocked)
        {
            perfectTimes++;
            var record = GeneralTriggerProperty(ball, normal, collisionPos);
            BeforePerfectTrigger(record);
            LaunchProxy(ball, false);
            AfterPerfectTrigger(record);
            if (ball.contractAchievement)
                Achievements?.UpdateAchievementValue(CONTRACT_ACHIEVEMENT_KEY, 1f);
        }
    }

    static AchievementManager? Achievements => GameManager.Instance?.AchievementManager;

    /// <summary>
    /// The launcher's proxy ball sets out from <paramref name="ball"/> along its velocity, enchanted by this
    /// line's spell as a counter-attack; a refused proxy sets out no ball and enchants nothing.
    /// </summary>
    void LaunchProxy(ReflectionBall ball, bool inheritStatus)
    {
        var proxyBall = GameManager.Instance?.MagicBallManager?.LaunchProxy(ball.Position, ball.Speed);
        if (proxyBall == null || spell == null)
            return;
        if (inheritStatus)
            proxyBall.OverrideBallStatus(ball.FinalStatus);
        spell.EnchantBall(proxyBall, null, 0, false, true, true, false, false, null)?.SetPerfectCount(perfectTimes);
    }

    void BeforePerfectTrigger(TriggerProperty record)
    {
        var achievements = Achievements;
        var entangled = false;
        for (var i = 0; i < spellLineEffects.Count; i++)
        {
            var effect = spellLineEffects[i];
            // A ball last enchanted by the other spell, caught by a line that marks it, counts a switch.
            if (effect.entanglementAchievement && record.triggerBall != null && record.triggerBall.lastSpell != spell)
            {
                achievements?.IncTempAchievement(ENTANGLEMENT_ACHIEVEMENT_KEY, true);
                entangled = true;
            }
            effect.BeforePerfectReflection(record);
        }
        if (!entangled)
            achievements?.ClearTempAchievement(ENTANGLEMENT_ACHIEVEMENT_KEY);
    }

    void AfterPerfectTrigger(TriggerProperty record)
    {
        for (var i = 0; i < spellLineEffects.Count; i++)
            spellLineEffects[i].OnPerfectReflection(record);
        ResetPerfectTime();
        Achievements?.UpdateAchievementValue(CHAIN_ENCHANT_ACHIEVEMENT_KEY, perfectTimes);
    }

    /// <summary>While perfect reflections remain, the whole line opens a fresh perfect window.</summary>
    public void ResetPerfectTime()
    {
        if (perfectTimes >= totalPerfectTimes)
            return;
        for (var i = 0; i < lineSegments.Count; i++)
            lineSegments[i].perfectTime = lineSegments[i].passTime + lineSegments[i].perfectDuration;
    }

    /// <summary>A far reflection wears the line by the ball's fragile points; used up, it breaks and gives back part of its cost.</summary>
    public void AfterFragileReflectionBall(ReflectionBall ball, Vector2 normal, Vector2 collisionPos)
    {
        fragileTimes -= ball.FragilePoint;
        if (fragileTimes <= 0)
        {
            RecycleMana(spell?.FragileRecycleRate ?? 0f, collisionPos);
            DestroyThisLine(ball.LastSpeed);
            var record = GeneralTriggerProperty(ball, normal, collisionPos);
            for (var i = 0; i < spellLineEffects.Count; i++)
                spellLineEffects[i].OnFragileReflection(record);
            GameManager.Instance?.MissionManager?.IncAchieveMissionTimes(EMissionType.FarReflection, 1);
            // The line blocked a ball in this same step before it broke.
            if (MainGameUpdater.Instance.GameTime == lastBlockTime)
                Achievements?.UpdateAchievementValue(FAR_BLOCK_ACHIEVEMENT_KEY, 1f);
        }
        if (ball.FragilePoint == 1)
            Achievements?.UpdateAchievementValue(LIGHT_FAR_ACHIEVEMENT_KEY, 1f);
    }

    public void AfterNormalReflectionBall(ReflectionBall ball, Vector2 normal, Vector2 collisionPos)
    {
        var record = GeneralTriggerProperty(ball, normal, collisionPos);
        for (var i = 0; i < spellLineEffects.Count; i++)
            spellLineEffects[i].OnNormalReflection(record);
    }

    public void AfterReflectionBall(ReflectionBall ball, Vector2 normal, Vector2 collisionPos)
    {
        var record = GeneralTriggerProperty(ball, normal, collisionPos);
        for (var i = 0; i < spellLineEffects.Count; i++)
            spellLineEffects[i].OnReflection(record);
    }

    /// <summary>Gives back a share (at most all) of what the line has cost, shown at <paramref name="recyclePos"/>.</summary>
    public void RecycleMana(float recycleRate, Vector2 recyclePos)
    {
        if (hasDestroy)
            return;
        var amount = MathF.Min(recycleRate, 1f) * costedResource;
        costedResource -= amount;
        var resources = GameManager.Instance?.GeneralResourceManager;
        resources?.RecycleFx?.NewFx(recyclePos);
        resources?.GainChangeResourceShared(amount, recyclePos, ChangeResourceType.Draw);
        if (GameManager.Instance?.PlayerStatusManager?.CurrentStyle is { } style)
            Achievements?.UpdateAchievementValue(RECYCLE_ACHIEVEMENT_KEY, amount / style.DrawUnitResource);
    }

    /// <summary>Breaks the line into pieces flung along <paramref name="dir"/>; a second call does nothing.</summary>
    public void DestroyThisLine(Vector2 dir)
    {
        if (hasDestroy)
            return;
        DestroyInstance();
        spellLineRenderer?.DestoryWithFx(dir);
    }

    /// <summary>Removes the line quietly, without pieces or sound; a second call does nothing.</summary>
    public void DestroyThisLine()
    {
        if (hasDestroy)
            return;
        DestroyInstance();
        if (spellLineRenderer.Exists())
            SceneObject.Destroy(spellLineRenderer.SceneObject);
    }

    /// <summary>The line stops reflecting and drops its effect copies.</summary>
    public void DestroyInstance()
    {
        hasDestroy = true;
        for (var i = 0; i < spellLineEffects.Count; i++)
            spellLineEffects[i].DestroyInstance();
        GameManager.Instance?.PlayerStatusManager.FinishReserveMana(this);
        lineSegments.Clear();
    }

    /// <summary>The line blocked <paramref name="ball"/>.</summary>
    public void OnFullBlock(ReflectionBall ball)
    {
        fullBlockCount++;
        Achievements?.UpdateAchievementValue(IRON_WALL_ACHIEVEMENT_KEY, fullBlockCount);
        lastBlockTime = MainGameUpdater.Instance.GameTime;
    }

    public void SetLineColor(Color color) => spellLineRenderer?.SetColor(color);

    // One record, rebuilt for each reflection; every effect gets its own copy by value.
    TriggerProperty GeneralTriggerProperty(ReflectionBall ball, Vector2 normal, Vector2 collisionPos)
    {
        tempProperty = tempProperty.Clear();
        tempProperty = tempProperty
            .SetTriggerObj(spellLineRenderer.Exists() ? spellLineRenderer.SceneObject : null)
            .SetTriggerCenter(collisionPos)
            .SetTriggerBall(ball)
            .SetTargetSpellLine(this)
            .SetTriggerSpeed(normal);
        return tempProperty;
    }
}
