using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>
/// Splits its ball a while after it is attached: the ball is copied with its effects a number of times, each
/// kind arranges the copies and the ball itself, and the split never happens twice.
/// </summary>
public abstract class CloneBallEffect : DurationBallEffect
{
    public const string OBSERVER_ACHIEVEMENT_KEY = "ach_observer_name";
    public const string FULL_CLONE_ACHIEVEMENT_KEY = "ach_fullclone_name";

    /// <summary>Seconds of game time from the attach to the split.</summary>
    public float cloneDelay;

    /// <summary>Copies to make; a fraction gives one more with that chance.</summary>
    public StatusValueFunction? cloneTimes;

    /// <summary>Cap on the main balls in play after the split; none means no cap.</summary>
    public StatusValueFunction? maxClone;

    /// <summary>Shown at the ball when at least one copy is made.</summary>
    public PositionFx? cloneFx;

    /// <summary>Copies of a main ball are made from the setting's fake ball, when it has one.</summary>
    public bool cloneToFake;

    /// <summary>A fake ball does not split.</summary>
    public bool skipCloneFake;

    /// <summary>Game time after which the split happens.</summary>
    [NonSerialized]
    public float cloneTime;

    /// <summary>The split has started; copies and heirs carry this, so they never split again.</summary>
    [NonSerialized]
    public bool hasClone;

    public int MaxClone => maxClone == null ? int.MaxValue : MathTools.ChanceToInt(maxClone.GetStatusValue(GetSpellStatus(), OriginMainEffect));

    public override void OnAttach(ReflectionBall? ball, bool isClone)
    {
        base.OnAttach(ball, isClone);
        cloneTime = MainGameUpdater.Instance.GameTime + cloneDelay;
    }

    public override void OnActiveEndOfMove(TriggerProperty triggerProperty)
    {
        if (MainGameUpdater.Instance.GameTime > cloneTime)
            TryBallClone();
        base.OnActiveEndOfMove(triggerProperty);
    }

    public virtual void OnStartClone() => hasClone = true;

    /// <summary>Arranges one ball: the copies with indexes 0 to total - 1, then the ball itself with the index total.</summary>
    public abstract void SetCloneBall(ReflectionBall ball, int index, int total);

    public void TryBallClone()
    {
        var owner = OwnerBall;
        if (hasClone || !owner.Exists())
            return;
        OnStartClone();
        if (skipCloneFake && owner.IsFakeBall())
            return;
        var v = cloneTimes == null ? 0f : cloneTimes.GetStatusValue(GetSpellStatus(), OriginMainEffect);
        var total = MathTools.ChanceToInt(v);
        if (v % 1f > float.Epsilon)
            Achievement(OBSERVER_ACHIEVEMENT_KEY, 1f);
        if (owner.IsMainBall())
        {
            var inPlay = GameManager.Instance?.BallManager.MainBallCount ?? 0;
            total = (int)Math.Min(total, (long)MaxClone - inPlay);
        }
        if (total > 0)
        {
            cloneFx?.NewFx(owner.Position);
            for (var i = 0; i < total; i++)
                SetCloneBall(MakeClone(owner), i, total);
        }
        SetCloneBall(owner, total > 0 ? total : 0, total);
        if (owner.CheckBallEffectSource(EnchantSpellSourceType.Left) && owner.CheckBallEffectSource(EnchantSpellSourceType.Right))
            Achievement(FULL_CLONE_ACHIEVEMENT_KEY, 1f);
    }

    ReflectionBall MakeClone(ReflectionBall owner)
    {
        if (cloneToFake)
        {
            var fake = GameManager.Instance?.MagicBallManager.GetFakeBall(owner);
            if (fake != null)
            {
                var launched = ProjectileFunc.LaunchBySpeed(fake, owner.Position, owner.OriginSpeed, owner);
                if (launched.Exists())
                {
                    owner.CloneTo(launched);
                    return launched;
                }
            }
        }
        return owner.Clone();
    }

    protected static void Achievement(string key, float value) => GameManager.Instance?.AchievementManager?.UpdateAchievementValue(key, value);

    public override void CloneTo(BallEffectBase cloned)
    {
        base.CloneTo(cloned);
        if (cloned is CloneBallEffect copy)
            copy.hasClone = hasClone;
    }

    public override void ResetEffect()
    {
        base.ResetEffect();
        hasClone = false;
    }

    public override void InheritTo(BallEffectBase inheritor)
    {
        base.InheritTo(inheritor);
        if (inheritor is CloneBallEffect heir)
            heir.hasClone = hasClone;
    }
}
