using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

// Attaching a tree to a ball, stacking, marking for removal and the end-of-step removal.
public partial class BallEffectBase
{
    /// <summary>Attaches the tree to a ball; <paramref name="isClone"/> when it arrives as a copy of another ball's effect.</summary>
    public virtual void OnAttach(ReflectionBall? ball, bool isClone)
    {
        ownerBall = ball;
        for (var i = 0; i < affiliatedEffects.Count; i++)
            affiliatedEffects[i].ownerBall = ball;
        if (ball.Exists())
        {
            attachPositionFx?.NewFx(ball.Position);
            followAttachPositionFx?.NewFx(ball.Transform);
            if (attachBallFx != null)
            {
                AddAttachFx(ball);
                if (currentAttachFx != null)
                {
                    currentAttachFxController = currentAttachFx.GetComponent<EnchantFxController>();
                    currentAttachFxController?.UpdateStatus(GetSpellStatus());
                }
            }
        }
        for (var i = affiliatedEffects.Count - 1; i >= 0; i--)
            affiliatedEffects[i].OnAttach(ball, isClone);
        RecordAttachTime();
        for (var i = 0; i < additionalEffectRecords.Count; i++)
            additionalEffectRecords[i].EnchantEffect(this);
        isStart = true;
    }

    void AddAttachFx(ReflectionBall ball)
    {
        if (attachFxNoProjectile && OriginMainEffect.isProjectileEffect)
            return;
        currentAttachFx = attachBallFx!.NewAttach(ball.Transform);
        currentAttachFx.SetFxScale(ball.SpellFxScale);
        currentAttachFx.SetFxAlpha(ball.SpellFxAlpha);
        if (Stackable)
            currentAttachFx.SetStage(StackTimes);
    }

    // A copy that came with its attach time keeps it, so its timers go on.
    void RecordAttachTime()
    {
        if (attachTime != DEFAULT_ATTACH_TIME)
            return;
        attachTime = MainGameUpdater.Instance.GameTime + (OwnerBall?.timerOffset ?? 0f);
    }

    /// <summary>Runs after a spell or an enchant trigger has attached the effect.</summary>
    public virtual void OnEnchant()
    {
        for (var i = affiliatedEffects.Count - 1; i >= 0; i--)
            affiliatedEffects[i].OnEnchant();
        var ball = OwnerBall;
        if (!ball.Exists())
            return;
        enchantPositionFx?.NewFx(ball.Position);
        if (mainEffect == null && this is not SealBallEffect)
            ball.lastSpell = sourceSpell;
    }

    /// <summary>Stacks once more, the stored count held to the cap first, then runs the stack hook.</summary>
    public void IncStack(BallEffectBase addedEffect)
    {
        if (!Stackable)
            return;
        stackTimes = StackTimes + 1;
        OnStackEffect(addedEffect);
    }

    /// <summary>Shows the new stack; without a ball nothing is shown.</summary>
    public virtual void OnStackEffect(BallEffectBase addedEffect)
    {
        var ball = OwnerBall;
        if (!ball.Exists())
            return;
        if (enchantFxOnStack)
            attachPositionFx?.NewFx(ball.Position);
        currentAttachFx?.SetStage(StackTimes);
    }

    /// <summary>Whether an effect arriving from the same source with the same clear text takes this one off.</summary>
    public virtual bool SourceCheck(BallEffectBase checkEffect) =>
        sourceClear && enchantSource == checkEffect.enchantSource && sourceClearString == checkEffect.sourceClearString;

    public void UnattachBySource(BallEffectBase checkEffect)
    {
        if (SourceCheck(checkEffect))
            unattached = true;
    }

    public void UnattachByPrefab(BallEffectBase checkEffect)
    {
        if (OriginPrefab == checkEffect.OriginPrefab)
            unattached = true;
    }

    /// <summary>Marks the effect; it keeps its hooks for the rest of the step and comes off at the end of it.</summary>
    public void UnattachBall() => unattached = true;

    /// <summary>Marks the effect and takes it off now.</summary>
    public void UnattachImmed()
    {
        unattached = true;
        CheckUnattach();
    }

    public virtual void OnCheckDestroy() => CheckUnattach();

    /// <summary>
    /// The end-of-step removal: a marked effect runs its removal (and a main effect is queued on its ball);
    /// otherwise its marked direct affiliates run theirs and leave the list.
    /// </summary>
    public void CheckUnattach()
    {
        if (unattached)
        {
            RunUnattach(GeneralBaseTriggerProperty());
            if (mainEffect == null)
                ownerBall?.RemoveBallEffect(this);
            return;
        }
        removedAffiliatedEffects.Clear();
        for (var i = 0; i < affiliatedEffects.Count; i++)
            if (affiliatedEffects[i].unattached)
                removedAffiliatedEffects.Add(affiliatedEffects[i]);
        for (var i = 0; i < removedAffiliatedEffects.Count; i++)
        {
            var child = removedAffiliatedEffects[i];
            child.unattached = true;
            child.CheckUnattach();
            affiliatedEffects.Remove(child);
        }
        removedAffiliatedEffects.Clear();
    }

    void RunUnattach(TriggerProperty record)
    {
        if (hasRunUnattach)
            return;
        hasRunUnattach = true;
        OnUnattach(record);
    }

    /// <summary>Lets go of the looks, takes the affiliates off, tells the game a spell ended and destroys the object 10 s later.</summary>
    public virtual void OnUnattach(TriggerProperty triggerProperty)
    {
        if (currentAttachFx != null)
        {
            currentAttachFx.Unattach();
            currentAttachFx = null;
            currentAttachFxController = null;
        }
        if (currentSnapLinkFx != null)
        {
            if (currentSnapLinkFx.Exists())
                currentSnapLinkFx.EndFx();
            currentSnapLinkFx = null;
        }
        if (currentSnapAttachFx != null)
        {
            currentSnapAttachFx.Unattach();
            currentSnapAttachFx = null;
        }
        for (var i = affiliatedEffects.Count - 1; i >= 0; i--)
            affiliatedEffects[i].RunUnattach(triggerProperty);
        onUnattachAction?.Invoke();
        if (enchantSource == EnchantSpellSourceType.Right)
            GameManager.Instance?.SendEvent(GameFlowEvent.RightSpellEnd);
        else if (enchantSource == EnchantSpellSourceType.Left)
            GameManager.Instance?.SendEvent(GameFlowEvent.LeftSpellEnd);
        var ball = OwnerBall;
        if (ball.Exists())
            unattachPositionFx?.NewFx(ball.Position);
        DestroyInstance(10f);
    }

    public void RegisteOnUnattach(Action callback) => onUnattachAction += callback;

    /// <summary>Trigger hosts of this effect and its direct affiliates skip their unattach event.</summary>
    public void SetNoUnattachEvent()
    {
        noUnattachEvent = true;
        for (var i = 0; i < affiliatedEffects.Count; i++)
            affiliatedEffects[i].noUnattachEvent = true;
    }

    /// <summary>Switches the effect and its affiliates off; used when its ball is cleared.</summary>
    public void DisableEffect()
    {
        isEnable = false;
        for (var i = 0; i < affiliatedEffects.Count; i++)
            affiliatedEffects[i].DisableEffect();
    }

    /// <summary>The ball is about to go: its look lets go now.</summary>
    public void OnBallWillDestroy()
    {
        if (currentAttachFx == null)
            return;
        currentAttachFx.Unattach();
        currentAttachFx = null;
        currentAttachFxController = null;
    }

    public virtual void OnBallDestroy()
    {
        for (var i = affiliatedEffects.Count - 1; i >= 0; i--)
            affiliatedEffects[i].OnBallDestroy();
    }
}
