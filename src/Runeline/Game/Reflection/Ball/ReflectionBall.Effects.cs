using System.Numerics;
using Engine;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

// The ball's side of its effects: attaching with stacking and source clearing, the deferred removal,
// the per-game-time working and special lists, and the values the ball sums over its effects.
public abstract partial class ReflectionBall
{
    public const string DEBUT_ACHIEVEMENT_KEY = "ach_openingagain_name";

    /// <summary>The mover in force: the own mover, unless a mover effect of high enough priority puts its own in place.</summary>
    public BallMoverBase? Mover
    {
        get
        {
            if (moverEffects.Count == 0)
                return mover;
            var current = mover;
            var best = 0;
            for (var i = 0; i < moverEffects.Count; i++)
            {
                var effect = moverEffects[i];
                if (effect.hasUnattach || effect.replacedMover == null || effect.replacePriority < best)
                    continue;
                current = effect.replacedMover;
                best = effect.replacePriority;
            }
            return current;
        }
        set
        {
            mover = value;
            if (value != null)
                value.Ball = this;
        }
    }

    /// <summary>
    /// The effects that run this ball's hooks: its own, rebuilt at most once per game time. Every read makes
    /// this ball the temporary owner of each, since shared effects serve many balls.
    /// </summary>
    public virtual List<BallEffectBase> WorkingBallEffects
    {
        get
        {
            var now = MainGameUpdater.Instance.GameTime;
            if (lastUpdateWorkingEffect != now)
            {
                lastUpdateWorkingEffect = now;
                workingBallEffects.Clear();
                workingBallEffects.AddRange(ballEffects);
                GameManager.Instance?.GlobalEffectManager.AddSharedBallEffects(this, workingBallEffects);
            }
            for (var i = 0; i < workingBallEffects.Count; i++)
                workingBallEffects[i].tempOwnerBall = this;
            return workingBallEffects;
        }
    }

    public List<SpeedBallEffect> SpeedEffects
    {
        get
        {
            UpdateSpecialEffects();
            return speedEffects;
        }
    }

    public virtual List<IgnoreEdgeBallEffect> IgnoreEdgeBallEffects
    {
        get
        {
            UpdateSpecialEffects();
            return ignoreEdgeBallEffects;
        }
    }

    public virtual List<TimeScaleBallEffect> TimeScaleEffects
    {
        get
        {
            UpdateSpecialEffects();
            return timeScaleEffects;
        }
    }

    /// <summary>Sum of the working effects' speed levels, held to the range the speed curve covers.</summary>
    public float SpeedLevel
    {
        get
        {
            var working = WorkingBallEffects;
            var sum = 0f;
            for (var i = 0; i < working.Count; i++)
                sum += working[i].GetSpeedLevel();
            return Math.Clamp(sum, MIN_SPEED_MODIFY, MAX_SPEED_MODIFY);
        }
    }

    /// <summary>The multiplier the mover's speed gets each step.</summary>
    public float SpeedModify => MathTools.AdjustmentToMul(SpeedLevel);

    /// <summary>The drift the working effects add to the ball's motion, in speed units.</summary>
    public Vector2 AdditionMovement
    {
        get
        {
            var working = WorkingBallEffects;
            var sum = Vector2.Zero;
            for (var i = 0; i < working.Count; i++)
                sum += working[i].GetAdditionalMovement();
            return sum;
        }
    }

    public float ManaDamageBouns
    {
        get
        {
            var working = WorkingBallEffects;
            var sum = 0f;
            for (var i = 0; i < working.Count; i++)
                sum += working[i].ManaDamageBouns;
            return sum;
        }
    }

    /// <summary>
    /// Attaches an effect. A stackable effect first meets the effects with its stack text that are not
    /// marked for removal: it either takes their place (with their count) or feeds the first one and goes.
    /// An effect from a spell or magic clears the older effects of its source that ask for it.
    /// </summary>
    public virtual void AddBallEffect(BallEffectBase addedEffect, bool isClone)
    {
        // Stack hooks of the arriving effect read its ball before it is attached.
        addedEffect.tempOwnerBall = this;
        if (addedEffect.Stackable)
        {
            // Indexed, because stack hooks may attach further effects.
            for (var i = 0; i < ballEffects.Count; i++)
            {
                var old = ballEffects[i];
                if (old == addedEffect || old.unattached || old.stackString != addedEffect.stackString)
                    continue;
                if (addedEffect.enchantSource != EnchantSpellSourceType.Unique && addedEffect.enchantSource != old.enchantSource)
                    continue;
                if (addedEffect.replaceOldStack)
                {
                    addedEffect.stackTimes = Math.Max(addedEffect.stackTimes, old.stackTimes);
                    addedEffect.IncStack(old);
                    old.UnattachBall();
                    continue;
                }
                old.IncStack(addedEffect);
                addedEffect.DestroyMergedCopy();
                return;
            }
            currentEffectStack.Add(addedEffect.stackString);
        }
        if (addedEffect.enchantSource != EnchantSpellSourceType.Unique)
            ClearBallEffectBySource(addedEffect);
        EnterSpecialEffect(addedEffect);
        ballEffects.Add(addedEffect);
        addedEffect.OnAttach(this, isClone);
    }

    /// <summary>Adds an effect under the ball's main projectile effect, or attaches it as a main effect when there is none.</summary>
    public void AffiliateToMainEffect(BallEffectBase effect)
    {
        if (mainProjectileEffect.Exists())
            mainProjectileEffect.AddAffiliateEffect(effect, true);
        else
            AddBallEffect(effect, false);
    }

    /// <summary>Gives a ball cloned from this one copies of this ball's effects, with their state.</summary>
    public void BallEffectCloneEnchant(ReflectionBall cloneBall)
    {
        for (var i = 0; i < ballEffects.Count; i++)
            ballEffects[i].CloneEnchantBall(cloneBall);
    }

    /// <summary>Product of the duration cost rates among the working effects and their direct affiliates; 1 when none.</summary>
    public float EffectDurationCostRate
    {
        get
        {
            var working = WorkingBallEffects;
            var rate = 1f;
            for (var i = 0; i < working.Count; i++)
            {
                var effect = working[i];
                if (effect is BallDurationCostRateBallEffect own)
                    rate *= own.BallDurationCostRate;
                var affiliates = effect.affiliatedEffects;
                for (var j = 0; j < affiliates.Count; j++)
                    if (affiliates[j] is BallDurationCostRateBallEffect child)
                        rate *= child.BallDurationCostRate;
            }
            return rate;
        }
    }

    /// <summary>Queues an effect to come off at the end of the step; until then it keeps its hooks.</summary>
    public virtual void RemoveBallEffect(BallEffectBase removedEffect)
    {
        removedBallEffect.Add(removedEffect);
    }

    /// <summary>Marks every effect made from the same template; they come off, with their looks, at the end of the step.</summary>
    public virtual void RemoveBallEffectByOrigin(BallEffectBase removedEffect)
    {
        var origin = removedEffect.OriginPrefab;
        for (var i = 0; i < ballEffects.Count; i++)
            if (ballEffects[i].OriginPrefab == origin)
                ballEffects[i].UnattachBall();
    }

    /// <summary>Attaches <paramref name="addedEffect"/> after <paramref name="delay"/> game seconds, unless the ball is gone by then.</summary>
    public virtual void DelayAddBallEffect(float delay, BallEffectBase addedEffect, bool isClone)
    {
        MainGameUpdater.Instance.RegisterDelayAction(
            delay,
            () =>
            {
                if (this.Exists() && !completeDestroy)
                    AddBallEffect(addedEffect, isClone);
            }
        );
    }

    public void AddGeneralStatusEffects(GeneralStatusParentBallEffect addedEffect) => generalStatusEffects.Add(addedEffect);

    public void RemoveGeneralStatusEffects(GeneralStatusParentBallEffect addedEffect) => generalStatusEffects.Remove(addedEffect);

    public void ClearBallEffectBySource(BallEffectBase checkEffect)
    {
        for (var i = 0; i < ballEffects.Count; i++)
            if (ballEffects[i] != checkEffect)
                ballEffects[i].UnattachBySource(checkEffect);
    }

    public void ClearBallEffectByEffect(BallEffectBase checkEffect)
    {
        for (var i = 0; i < ballEffects.Count; i++)
            ballEffects[i].UnattachByPrefab(checkEffect);
    }

    /// <summary>Spell effects (left and right) use up part of themselves.</summary>
    public void ConsumeSpellBallEffectByRate(float consumeRate)
    {
        for (var i = 0; i < ballEffects.Count; i++)
            if (EnchantSourceTypeFunc.isSpell(ballEffects[i].enchantSource))
                ballEffects[i].Consume(consumeRate);
    }

    public bool CheckHaveBallEffect(BallEffectBase checkEffect)
    {
        var origin = checkEffect.OriginPrefab;
        for (var i = 0; i < ballEffects.Count; i++)
            if (ballEffects[i].OriginPrefab == origin)
                return true;
        return false;
    }

    public bool CheckBallEffectSource(EnchantSpellSourceType source)
    {
        for (var i = 0; i < ballEffects.Count; i++)
            if (ballEffects[i].enchantSource == source)
                return true;
        return false;
    }

    /// <summary>Own effects from the left spell, the right spell or magic; counted at most once per game time.</summary>
    public int GetSpellCount()
    {
        var now = MainGameUpdater.Instance.GameTime;
        if (lastUpdateSpellCount == now)
            return currentSpellCount;
        lastUpdateSpellCount = now;
        currentSpellCount = 0;
        for (var i = 0; i < ballEffects.Count; i++)
        {
            var source = ballEffects[i].enchantSource;
            if (source is EnchantSpellSourceType.Left or EnchantSpellSourceType.Right or EnchantSpellSourceType.Magic)
                currentSpellCount++;
        }
        return currentSpellCount;
    }

    /// <summary>Reports the total status of each spell effect on the ball to the opening achievement.</summary>
    public void SendDebutAchievementCheck()
    {
        var achievements = GameManager.Instance?.AchievementManager;
        if (achievements == null)
            return;
        for (var i = 0; i < ballEffects.Count; i++)
        {
            if (!EnchantSourceTypeFunc.isSpell(ballEffects[i].enchantSource))
                continue;
            var status = ballEffects[i].GetSpellStatus();
            achievements.UpdateAchievementValue(DEBUT_ACHIEVEMENT_KEY, status.red + status.blue + status.green);
        }
    }

    /// <summary>The info text keys of the ball: those of its launch effects, then its own extra keys.</summary>
    public List<string> GenerateInfoKeys()
    {
        infoKeys.Clear();
        foreach (var template in defaultEffects)
            if (template != null && !string.IsNullOrEmpty(template.effectInfoKey))
                infoKeys.Add(template.effectInfoKey);
        infoKeys.AddRange(additionalKeys);
        return infoKeys;
    }

    public void OnLaunchSnapStatus(Tools.Statuses.IStatus status)
    {
        for (var i = 0; i < ballEffects.Count; i++)
            ballEffects[i].OnLaunchSnapStatus(status);
    }

    /// <summary>Commits the queued removals.</summary>
    public void CheckRemoveBallEffect()
    {
        if (removedBallEffect.Count == 0)
            return;
        for (var i = 0; i < removedBallEffect.Count; i++)
        {
            var removed = removedBallEffect[i];
            ballEffects.Remove(removed);
            if (removed.Stackable && !HasStack(removed.stackString))
                currentEffectStack.Remove(removed.stackString);
        }
        removedBallEffect.Clear();
    }

    // A stack replaced by a newer effect of the same text stays in force.
    bool HasStack(string stack)
    {
        for (var i = 0; i < ballEffects.Count; i++)
            if (ballEffects[i].stackString == stack)
                return true;
        return false;
    }

    /// <summary>Rebuilds the five special lists from the working list, at most once per game time.</summary>
    void UpdateSpecialEffects()
    {
        var now = MainGameUpdater.Instance.GameTime;
        if (lastUpdateEffectsTime == now)
            return;
        lastUpdateEffectsTime = now;
        speedEffects.Clear();
        ignoreEdgeBallEffects.Clear();
        gravityBallEffects.Clear();
        timeScaleEffects.Clear();
        moverEffects.Clear();
        var working = WorkingBallEffects;
        for (var i = 0; i < working.Count; i++)
            EnterSpecialEffect(working[i]);
        AfterUpdateSpecialEffects();
    }

    // An effect can be of several kinds; its affiliates follow it, depth first.
    void EnterSpecialEffect(BallEffectBase effect)
    {
        if (effect is SpeedBallEffect speed)
            speedEffects.Add(speed);
        if (effect is IgnoreEdgeBallEffect ignoreEdge)
            ignoreEdgeBallEffects.Add(ignoreEdge);
        if (effect is GravityBallEffect gravity)
            gravityBallEffects.Add(gravity);
        if (effect is TimeScaleBallEffect timeScale)
            timeScaleEffects.Add(timeScale);
        if (effect is MoverBallEffect moverEffect)
            moverEffects.Add(moverEffect);
        var affiliates = effect.affiliatedEffects;
        for (var i = 0; i < affiliates.Count; i++)
            EnterSpecialEffect(affiliates[i]);
    }
}
