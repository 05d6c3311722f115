namespace Runeline;

/// <summary>A step that plays one entry of a sprite fade, such as a warning glyph flashing once.</summary>
public class SpriteAlphaScriptAnimation : ScriptAnimationBase
{
    public SpriteAlphaFx? targetFx;

    /// <summary>The fade entry the step plays.</summary>
    public int targetIndex;

    [NonSerialized]
    public float passTime;

    public override bool IsFinished() => targetFx == null || passTime >= targetFx.CurrentDuration;

    public override void OnUpdate(float deltaTime)
    {
        passTime += deltaTime;
        if (targetFx == null)
            return;
        var duration = targetFx.CurrentDuration;
        targetFx.ApplyT(duration > 0 ? MathF.Min(passTime / duration, 1f) : 1f);
    }

    public override void ResetAnimation()
    {
        base.ResetAnimation();
        passTime = 0;
        targetFx?.PlayFx(targetIndex);
        targetFx?.ApplyT(0);
    }
}
