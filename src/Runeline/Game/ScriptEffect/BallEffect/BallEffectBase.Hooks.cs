using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;

namespace Runeline;

// The ball's hooks with their gates, the active twins that pass down the tree, the records handed to
// triggers, the efficiency inputs and the values the ball reads back.
public partial class BallEffectBase
{
    public virtual bool IsActive() => isGlobalEffect || (isStart && !unattached);

    /// <summary>
    /// Activity sampled once per battle time: an effect marked during a step keeps its gated hooks until
    /// the clock moves on.
    /// </summary>
    public bool IsFrameActive
    {
        get
        {
            var now = MainGameUpdater.Instance.BattleTime;
            if (updateActiveTime == now)
                return isFrameActive;
            updateActiveTime = now;
            isFrameActive = IsActive();
            return isFrameActive;
        }
    }

    bool Gate => IsEnable && IsFrameActive;

    public virtual float ManaDamageBouns => 0f;

    public virtual bool SpellBlockProtection => false;

    // ---- public hooks, called by the ball on its main effects ------------------------------------

    /// <summary>The edge comes by reference, so that an effect can change the contact about to happen.</summary>
    public virtual void BeforeReflection(ref SimpleEdge edge, Vector2 collisionPosition)
    {
        if (Gate)
            BeforeActiveReflection(ref edge, collisionPosition);
    }

    public virtual void OnReflection(Vector2 collisionPosition, SimpleEdge edge)
    {
        if (Gate)
            OnActiveReflection(collisionPosition, edge);
    }

    public virtual void AfterReflection()
    {
        if (Gate)
            AfterActiveReflection();
    }

    /// <summary>Runs even on a disabled or inactive effect.</summary>
    public virtual void OnHitBricks(List<ReflectionBrick> bricks, float procFactor) => OnActiveHit(bricks, procFactor);

    public virtual void OnSplashBricks(List<ReflectionBrick> bricks, float procFactor)
    {
        if (Gate)
            OnActiveSplash(bricks, procFactor);
    }

    public virtual void OnSpellReflection(SpellLine line, Vector2 collisionPosition)
    {
        if (Gate)
            OnActiveSpellReflection(line, collisionPosition);
    }

    public virtual void OnSpellReflection(MainLine line, Vector2 collisionPosition)
    {
        if (Gate)
            OnActiveSpellReflection(line, collisionPosition);
    }

    public virtual void OnSpellBlock(SpellLine line, Vector2 collisionPosition)
    {
        if (Gate)
            OnActiveSpellBlock(line, collisionPosition);
    }

    public virtual void OnSpellBlock(MainLine line, Vector2 collisionPosition)
    {
        if (Gate)
            OnActiveSpellBlock(line, collisionPosition);
    }

    public virtual void OnEdgeReflection(Vector2 collisionPosition)
    {
        if (Gate)
            OnActiveEdgeReflection(collisionPosition);
    }

    public virtual void OnBrickReflection(ReflectionBrick brick)
    {
        if (Gate)
            OnActiveBrickReflection(brick);
    }

    public virtual void BeforeMove(float deltaTime)
    {
        if (Gate)
            OnActiveBeforeMove(GeneralBaseTriggerProperty().SetTimeFactor(deltaTime));
    }

    /// <summary>The effect's own clock always runs; the rest only while enabled and active.</summary>
    public virtual void OnEndOfMove(float deltaTime)
    {
        passTimer += deltaTime;
        currentAttachFxController?.UpdateStatus(GetSpellStatus());
        if (Gate)
            OnActiveEndOfMove(GeneralBaseTriggerProperty().SetTimeFactor(deltaTime));
    }

    public virtual void OnExit()
    {
        if (Gate)
            OnActiveExit();
    }

    /// <summary>Shapes the ball's hit while active; the enable flag is not consulted.</summary>
    public virtual void ProcessHitProperty(ref BallHitProperty hitProperty)
    {
        if (IsFrameActive)
            ActiveProcessHitProperty(ref hitProperty, GeneralBaseTriggerProperty());
    }

    // ---- active twins: the base passes each to the affiliates, last to first ----------------------

    public virtual void BeforeActiveReflection(ref SimpleEdge edge, Vector2 collisionPosition)
    {
        for (var i = affiliatedEffects.Count - 1; i >= 0; i = Math.Min(i, affiliatedEffects.Count) - 1)
            affiliatedEffects[i].BeforeActiveReflection(ref edge, collisionPosition);
    }

    public virtual void OnActiveReflection(Vector2 collisionPosition, SimpleEdge edge)
    {
        for (var i = affiliatedEffects.Count - 1; i >= 0; i = Math.Min(i, affiliatedEffects.Count) - 1)
            affiliatedEffects[i].OnActiveReflection(collisionPosition, edge);
    }

    public virtual void AfterActiveReflection()
    {
        for (var i = affiliatedEffects.Count - 1; i >= 0; i = Math.Min(i, affiliatedEffects.Count) - 1)
            affiliatedEffects[i].AfterActiveReflection();
    }

    public virtual void OnActiveHit(List<ReflectionBrick> bricks, float procFactor)
    {
        for (var i = affiliatedEffects.Count - 1; i >= 0; i = Math.Min(i, affiliatedEffects.Count) - 1)
            affiliatedEffects[i].OnActiveHit(bricks, procFactor);
    }

    public virtual void OnActiveSplash(List<ReflectionBrick> bricks, float procFactor)
    {
        for (var i = affiliatedEffects.Count - 1; i >= 0; i = Math.Min(i, affiliatedEffects.Count) - 1)
            affiliatedEffects[i].OnActiveSplash(bricks, procFactor);
    }

    public virtual void OnActiveSpellReflection(SpellLine line, Vector2 collisionPosition)
    {
        for (var i = affiliatedEffects.Count - 1; i >= 0; i = Math.Min(i, affiliatedEffects.Count) - 1)
            affiliatedEffects[i].OnActiveSpellReflection(line, collisionPosition);
    }

    public virtual void OnActiveSpellReflection(MainLine line, Vector2 collisionPosition)
    {
        for (var i = affiliatedEffects.Count - 1; i >= 0; i = Math.Min(i, affiliatedEffects.Count) - 1)
            affiliatedEffects[i].OnActiveSpellReflection(line, collisionPosition);
    }

    public virtual void OnActiveSpellBlock(SpellLine line, Vector2 collisionPosition)
    {
        for (var i = affiliatedEffects.Count - 1; i >= 0; i = Math.Min(i, affiliatedEffects.Count) - 1)
            affiliatedEffects[i].OnActiveSpellBlock(line, collisionPosition);
    }

    public virtual void OnActiveSpellBlock(MainLine line, Vector2 collisionPosition)
    {
        for (var i = affiliatedEffects.Count - 1; i >= 0; i = Math.Min(i, affiliatedEffects.Count) - 1)
            affiliatedEffects[i].OnActiveSpellBlock(line, collisionPosition);
    }

    public virtual void OnActiveEdgeReflection(Vector2 collisionPosition)
    {
        for (var i = affiliatedEffects.Count - 1; i >= 0; i = Math.Min(i, affiliatedEffects.Count) - 1)
            affiliatedEffects[i].OnActiveEdgeReflection(collisionPosition);
    }

    /// <summary>Only kinds that react to brick reflections override this; it does not reach the affiliates.</summary>
    public virtual void OnActiveBrickReflection(ReflectionBrick brick) { }

    public virtual void OnActiveBeforeMove(TriggerProperty triggerProperty)
    {
        for (var i = affiliatedEffects.Count - 1; i >= 0; i = Math.Min(i, affiliatedEffects.Count) - 1)
            affiliatedEffects[i].OnActiveBeforeMove(triggerProperty);
    }

    public virtual void OnActiveEndOfMove(TriggerProperty triggerProperty)
    {
        for (var i = affiliatedEffects.Count - 1; i >= 0; i = Math.Min(i, affiliatedEffects.Count) - 1)
            affiliatedEffects[i].OnActiveEndOfMove(triggerProperty);
    }

    public virtual void OnActiveExit()
    {
        for (var i = affiliatedEffects.Count - 1; i >= 0; i = Math.Min(i, affiliatedEffects.Count) - 1)
            affiliatedEffects[i].OnActiveExit();
    }

    /// <summary>The hit record goes by reference, so affiliates see each other's changes.</summary>
    public virtual void ActiveProcessHitProperty(ref BallHitProperty hitProperty, TriggerProperty triggerProperty)
    {
        for (var i = affiliatedEffects.Count - 1; i >= 0; i = Math.Min(i, affiliatedEffects.Count) - 1)
            affiliatedEffects[i].ActiveProcessHitProperty(ref hitProperty, triggerProperty);
    }

    public virtual void OnOtherEffectOutOfDuration(BallEffectBase outDurationEffect) { }

    public virtual void SetPerfectCount(int count)
    {
        var children = AffiliatedEffects;
        for (var i = 0; i < children.Count; i++)
            children[i].SetPerfectCount(count);
    }

    public virtual void OnLaunchSnapStatus(IStatus status)
    {
        for (var i = 0; i < affiliatedEffects.Count; i++)
            affiliatedEffects[i].OnLaunchSnapStatus(status);
    }

    /// <summary>Spends a share of the full duration; only duration effects have one.</summary>
    public virtual void Consume(float rate) { }

    // ---- records for triggers ---------------------------------------------------------------------

    /// <summary>
    /// The main effect's trigger record, rebuilt on every call. Copies share the stored record's target
    /// lists, which the next build empties.
    /// </summary>
    public TriggerProperty GeneralBaseTriggerProperty()
    {
        if (mainEffect != null)
            return OriginMainEffect.GeneralBaseTriggerProperty();
        var ball = OwnerBall;
        var exists = ball.Exists();
        // The setters change the record they are called on and return a copy, so each is called on the stored record.
        triggerProperty.Clear();
        triggerProperty.SetTriggerObj(SceneObject);
        triggerProperty.SetTriggerBall(exists ? ball : null);
        triggerProperty.SetTriggerCenter(exists ? ball!.Position : Vector2.Zero);
        triggerProperty.SetTriggerSpeed(exists ? ball!.Speed : Vector2.Zero);
        triggerProperty.SetSnapTransform(snapTransform);
        triggerProperty.SetSourceBallEffect(this);
        triggerProperty.SetDamageProperty(GeneralDamageProperty());
        triggerProperty.SetMainStatus(GetSpellStatus());
        triggerProperty.SetEfficiency(new SnapshotEfficiency(this));
        triggerProperty.SetAchievementCheckGroup(exists ? ball!.achievementCheckGroup : null);
        triggerProperty.SetAchievementCountGroup(exists ? ball!.achievementCountGroup : null);
        ProcessOnFinal(ref triggerProperty);
        return triggerProperty;
    }

    /// <summary>The main effect's damage record, built at most once per game time; an affiliate with its own colour shows it.</summary>
    public DamageProperty GeneralDamageProperty()
    {
        if (mainEffect != null)
        {
            var record = OriginMainEffect.GeneralDamageProperty();
            if (mainColor.a > 0)
                record.damageColor = mainColor;
            return record;
        }
        var now = MainGameUpdater.Instance.GameTime;
        if (lastDamagePropertyFrame != now)
        {
            currentDamageProperty = new DamageProperty(GetSpellStatus());
            UpdateDamageProperty(ref currentDamageProperty);
            lastDamagePropertyFrame = now;
        }
        return new DamageProperty(currentDamageProperty);
    }

    /// <summary>Lets the affiliates shape the damage record, then stamps this effect's source and colour on it.</summary>
    public virtual void UpdateDamageProperty(ref DamageProperty damageProperty)
    {
        for (var i = 0; i < affiliatedEffects.Count; i++)
            affiliatedEffects[i].UpdateDamageProperty(ref damageProperty);
        damageProperty.enchantSource = enchantSource;
        damageProperty.damageColor = mainColor;
    }

    public virtual void ProcessOnFinal(ref TriggerProperty triggerProperty)
    {
        for (var i = affiliatedEffects.Count - 1; i >= 0; i = Math.Min(i, affiliatedEffects.Count) - 1)
            affiliatedEffects[i].ProcessOnFinal(ref triggerProperty);
    }

    /// <summary>The effect or one of its descendants shapes the damage record of the ball's hits.</summary>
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

    // ---- efficiency inputs ------------------------------------------------------------------------

    public float GetTimerOffset() => OwnerBall?.timerOffset ?? 0f;

    public virtual float GetTimer()
    {
        if (mainEffect != null)
            return OriginMainEffect.GetTimer();
        return attachTime == DEFAULT_ATTACH_TIME ? 0f : MainGameUpdater.Instance.GameTime - attachTime + GetTimerOffset();
    }

    public virtual float GetReflectionTimer()
    {
        var ball = OwnerBall;
        var sinceReflection = MainGameUpdater.Instance.GameTime - (ball?.lastReflectionTime ?? 0f) + GetTimerOffset();
        return MathF.Min(sinceReflection, GetTimer());
    }

    public virtual float GetRemainDuration() => 0f;

    /// <summary>The share of the duration still left; an effect without a duration is always whole.</summary>
    public virtual float GetRemainDurationRate() => 1f;

    public virtual float GetTriggerTimer() => 0f;

    public virtual float GetSpeed()
    {
        var ball = OwnerBall;
        return ball.Exists() ? ball.SpeedLevel : 0f;
    }

    /// <summary>Drawn once, between 0 and 100, and kept for the effect's life.</summary>
    public float GetRandomSeed()
    {
        if (randomSeed == -1f)
            randomSeed = EngineRandom.Range(0f, 100f);
        return randomSeed;
    }

    public float RandomSeed => GetRandomSeed();

    /// <summary>The efficiency rate, read with the main effect's timers and duration; 1 without a function.</summary>
    public float GetEfficiencyRate() => efficiencyFunc == null ? 1f : efficiencyFunc.GetEfficiencyRate(OriginMainEffect);

    // ---- read-backs -------------------------------------------------------------------------------

    public virtual float GetSpeedLevel()
    {
        var level = 0f;
        ProcessSpeedAdditive(ref level);
        ProcessSpeedMulti(ref level);
        ProcessSpeedAdditiveAbs(ref level);
        return level;
    }

    public virtual void ProcessSpeedAdditive(ref float level)
    {
        for (var i = 0; i < affiliatedEffects.Count; i++)
            affiliatedEffects[i].ProcessSpeedAdditive(ref level);
    }

    public virtual void ProcessSpeedMulti(ref float level)
    {
        for (var i = 0; i < affiliatedEffects.Count; i++)
            affiliatedEffects[i].ProcessSpeedMulti(ref level);
    }

    public virtual void ProcessSpeedAdditiveAbs(ref float level)
    {
        for (var i = 0; i < affiliatedEffects.Count; i++)
            affiliatedEffects[i].ProcessSpeedAdditiveAbs(ref level);
    }

    public virtual Vector2 GetAdditionalMovement()
    {
        var sum = Vector2.Zero;
        for (var i = 0; i < affiliatedEffects.Count; i++)
            sum += affiliatedEffects[i].GetAdditionalMovement();
        return sum;
    }

    /// <summary>Whether this effect or a descendant keeps its ball from being blocked by spell lines.</summary>
    public bool IsSpellBlockProtection()
    {
        for (var i = 0; i < affiliatedEffects.Count; i++)
            if (affiliatedEffects[i].IsSpellBlockProtection())
                return true;
        return SpellBlockProtection;
    }

    public virtual void SetFxTimeScale(float timeScale) => currentAttachFx?.SetFxTimeScale(timeScale);

    // ---- snap point -------------------------------------------------------------------------------

    /// <summary>Freezes where the ball is and how it flies, for effects that act there later.</summary>
    public void SnapCenter()
    {
        var ball = OwnerBall;
        SnapCenter(ball.Exists() ? ball.Position : Vector2.Zero);
    }

    public void SnapCenter(Vector2 point)
    {
        var ball = OwnerBall;
        if (snapTransform == null)
        {
            var template = GameManager.Instance?.GeneralResourceManager.SnapTransform;
            snapTransform = template != null ? SceneObject.Instantiate(template) : new SceneObject("Snap").AddComponent<SnapTransform>();
        }
        snapTransform.Position = point;
        snapTransform.Speed = ball.Exists() ? ball.Speed : Vector2.Zero;
        GeneralSnapFx();
    }

    public void GeneralSnapFx()
    {
        var ball = OwnerBall;
        if (snapLinkFx != null && !currentSnapLinkFx.Exists() && snapTransform != null && ball.Exists())
            currentSnapLinkFx = snapLinkFx.NewFx(ball.Transform, snapTransform.Transform);
        if (snapAttachFx != null && currentSnapAttachFx == null && snapTransform != null)
            currentSnapAttachFx = snapAttachFx.NewAttach(snapTransform.Transform);
    }
}
