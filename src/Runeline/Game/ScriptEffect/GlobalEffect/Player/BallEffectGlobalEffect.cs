using Engine;

namespace Runeline;

/// <summary>One ball effect shared by every ball of its side while it runs; each refresh stacks it once more.</summary>
public sealed class BallEffectGlobalEffect : GlobalEffect, IContentChecked
{
    /// <summary>Seconds the shared effect outlives the global effect, so balls that still hold it finish with it.</summary>
    public const float SHARED_EFFECT_LINGER = 10f;

    public BallEffectBase? allBallEffect;

    /// <summary>On the player's side, only main balls take the shared effect.</summary>
    public bool onlyWorkOnMain;

    [NonSerialized]
    BallEffectBase? currentAllBallEffect;

    public BallEffectBase? AllBallEffect => currentAllBallEffect;

    // The shared effect is never attached to a ball, so only the shared mark lets its hooks run at all.
    public void CheckContent(ContentCheck check)
    {
        if (allBallEffect != null && !allBallEffect.isGlobalEffect)
            check.Error(
                "allBallEffect is not marked isGlobalEffect: a shared effect is never attached, so without the mark none of its hooks would run"
            );
    }

    public bool OnlyWorkOnMain => onlyWorkOnMain;

    public override void OnNew(int stack)
    {
        base.OnNew(stack);
        if (allBallEffect == null)
            return;
        currentAllBallEffect = allBallEffect.New();
        if (currentAllBallEffect.attachTime == BallEffectBase.DEFAULT_ATTACH_TIME)
            currentAllBallEffect.attachTime = MainGameUpdater.Instance.GameTime;
    }

    public override void OnReflesh(int stack)
    {
        base.OnReflesh(stack);
        currentAllBallEffect?.IncStack(currentAllBallEffect);
    }

    public override void OnEnd()
    {
        base.OnEnd();
        if (currentAllBallEffect.Exists())
            currentAllBallEffect!.DestroyInstance(SHARED_EFFECT_LINGER);
    }
}
