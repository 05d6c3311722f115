/*
 * Sums frame time until it reaches waitTime; a reset clears the sum.
 */
namespace Runeline;

/// <summary>A pause in a scripted animation.</summary>
public class WaitScriptAnimation : ScriptAnimationBase
{
    /// <summary>Scaled seconds.</summary>
    public float waitTime;

    [NonSerialized]
    public float passTime;

    /// <summary>
    /// With waitTime 0 this holds before any update, so onFinished does not fire.
    /// </summary>
    public override bool IsFinished() => waitTime <= passTime;

    public override void OnUpdate(float deltaTime) => passTime += deltaTime;

    public override void ResetAnimation()
    {
        base.ResetAnimation();
        passTime = 0;
    }
}
