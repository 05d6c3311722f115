using Engine;

namespace Runeline;

/// <summary>Slows the charge of every enemy power by the frost of all frozen bricks together, by at most 30 %.</summary>
public sealed class FreezeGlobalEffect : BrickGlobalEffect, IContentChecked
{
    public const float FreezeRateMax = 0.3f;

    /// <summary>The factor on every power's charge speed; shared by every copy.</summary>
    public static float freezeGlobalAccRate = 1f;

    /// <summary>The frost handlers made so far, each once; they leave as their bricks fall.</summary>
    public static readonly List<FreezeBrickEffectHandler> freezeGlobalEffectHandlers = new();

    public static void RegisterFreezeEffectHandler(FreezeBrickEffectHandler handler)
    {
        if (!freezeGlobalEffectHandlers.Contains(handler))
            freezeGlobalEffectHandlers.Add(handler);
    }

    public static void UpdateAccRate()
    {
        var sum = 0f;
        for (var i = freezeGlobalEffectHandlers.Count - 1; i >= 0; i--)
        {
            var handler = freezeGlobalEffectHandlers[i];
            var owner = handler.Exists() ? handler.OwnerBrick : null;
            if (owner == null || !owner.Exists() || !owner.IsAlive)
            {
                freezeGlobalEffectHandlers.RemoveAt(i);
                continue;
            }
            sum += handler.GetFreezeRate();
        }
        freezeGlobalAccRate = 1f - MathF.Min(sum, FreezeRateMax);
    }

    /// <summary>Forgets the frost of an earlier game; the engine's reset calls it.</summary>
    public static void ResetShared()
    {
        freezeGlobalAccRate = 1f;
        freezeGlobalEffectHandlers.Clear();
    }

    public override void OnPassTime(float deltaTime)
    {
        base.OnPassTime(deltaTime);
        UpdateAccRate();
        if (freezeGlobalAccRate == 1f)
            currentDuration = 0f;
    }

    // Every new frost stack starts the effect; without a key each would run a copy of its own.
    public void CheckContent(ContentCheck check)
    {
        if (string.IsNullOrEmpty(uniqueString))
            check.Error("a frost effect needs a uniqueString, or every frost stack starts a copy of its own");
    }

    public override void ProcessAccelerate(ref float rate) => rate *= freezeGlobalAccRate;

    public override float GetEffectTextValue() => 1f - freezeGlobalAccRate;
}
