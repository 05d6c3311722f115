using Engine;

namespace Runeline;

/// <summary>Keeps one global effect going by applying it again every half second of game time while switched on.</summary>
public sealed class ContinueGlobalEffectOperator : Component, IAdditionUpdate, IContentChecked
{
    /// <summary>Game seconds between two applications.</summary>
    public const float APPLY_EFFECT_INTERVAL = 0.5f;

    /// <summary>The template applied; a unique one is refreshed rather than stacked.</summary>
    public GlobalEffect? globalEffect;

    /// <summary>Game time of the next application; infinite while switched off.</summary>
    [NonSerialized]
    float nextApply = float.PositiveInfinity;

    // Each application must refresh the running copy, and ending the operator ends it by its key.
    public void CheckContent(ContentCheck check)
    {
        if (globalEffect != null && string.IsNullOrEmpty(globalEffect.uniqueString))
            check.Error("globalEffect needs a uniqueString, or every application starts another copy that the operator can never end");
    }

    public bool IsApplying => !float.IsPositiveInfinity(nextApply);

    protected override void OnStart()
    {
        base.OnStart();
        var clock = MainGameUpdater.Instance;
        if (!clock.IsAdditionalUpdateRegistered(this))
            clock.AddAdditionalUpdate(this);
    }

    protected override void OnDestroy()
    {
        MainGameUpdater.Instance.DropAdditionalUpdate(this);
        base.OnDestroy();
    }

    public void StartApply() => nextApply = MainGameUpdater.Instance.GameTime;

    public void StopApply() => nextApply = float.PositiveInfinity;

    public void OnPassTime(float deltaTime)
    {
        if (globalEffect == null || MainGameUpdater.Instance.GameTime < nextApply)
            return;
        var at = Transform.Position;
        globalEffect.NewEffect(at.X, at.Y, 1);
        nextApply += APPLY_EFFECT_INTERVAL;
    }

    /// <summary>The clock is clearing its updates: the running copy ends at the end of this step.</summary>
    public void Terminate() => globalEffect?.RemoveUniqueEffect();
}
