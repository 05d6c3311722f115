using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Slows or hastens the whole game while it is attached; effects sharing a sync text count once.</summary>
public class GlobalTimeScaleBallEffect : BallEffectBase, IGameTimeScaler
{
    /// <summary>Factor on the world's speed.</summary>
    public float timeScale = 1f;

    /// <summary>Effects with the same non-empty text apply only the first one's factor; empty is never synchronised.</summary>
    public string syncString = "";

    [NonSerialized]
    bool registered;

    public float GetPassTimeScale(HashSet<string> syncStrings) => syncStrings.Contains(syncString) ? 1f : timeScale;

    public string SyncString() => syncString;

    public override void OnAttach(ReflectionBall? ball, bool isClone)
    {
        base.OnAttach(ball, isClone);
        var scale = GameManager.Instance?.InGameTimeScaleManager;
        if (scale == null)
            return;
        scale.AddTimeScaleMultipy(this);
        registered = true;
    }

    public override void OnUnattach(TriggerProperty triggerProperty)
    {
        base.OnUnattach(triggerProperty);
        Unregister();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Unregister();
    }

    void Unregister()
    {
        if (!registered)
            return;
        registered = false;
        GameManager.Instance?.InGameTimeScaleManager.RemoveTimeScaleMultipy(this);
    }
}
