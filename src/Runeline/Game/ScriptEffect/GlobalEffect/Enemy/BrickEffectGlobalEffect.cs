using Runeline.Tools.Values;

namespace Runeline;

/// <summary>A brick-wide effect that lends its handlers to every brick it reaches, as if the brick held them itself.</summary>
public class BrickEffectGlobalEffect : BrickGlobalEffect
{
    /// <summary>Brick effect templates; each gets one shared handler while the effect runs.</summary>
    public List<BrickEffectHandlerBase> allBrickEffects = new();

    /// <summary>The number on the icon, as a constant; none shows no number.</summary>
    public ValueFunction? stackValue;

    /// <summary>The handlers the effect currently applies, shared by every brick it reaches.</summary>
    [NonSerialized]
    public readonly List<BrickEffectHandlerBase> currentAllBrickEffects = new();

    public List<BrickEffectHandlerBase> AllBrickEffects => currentAllBrickEffects;

    public override void OnNew(int stack)
    {
        base.OnNew(stack);
        currentAllBrickEffects.Clear();
        for (var i = 0; i < allBrickEffects.Count; i++)
        {
            var handler = allBrickEffects[i]?.New();
            if (handler == null)
                continue;
            handler.IsGlobalEffect = true;
            currentAllBrickEffects.Add(handler);
        }
    }

    public override void OnEnd()
    {
        base.OnEnd();
        for (var i = 0; i < currentAllBrickEffects.Count; i++)
            currentAllBrickEffects[i].DestroyInstance();
    }

    public override float GetEffectTextValue() => stackValue == null ? float.NaN : stackValue.GetConstValue();
}
