/*
 * Walks a list by one index, driving the current child through its own AnimationUpdate, so the
 * child's start and finish events fire too.
 */
namespace Runeline;

/// <summary>Plays its steps one after another; the next starts in the frame after the last one finished.</summary>
public class SequenceScriptAnimation : ScriptAnimationBase
{
    public List<ScriptAnimationBase> animationList = new();

    [NonSerialized]
    public int currentAnimationIndex;

    public override bool IsFinished() => currentAnimationIndex >= animationList.Count;

    public override void OnUpdate(float deltaTime)
    {
        // AnimationUpdate checks IsFinished before coming here, which keeps the index inside the
        // list.
        var child = animationList[currentAnimationIndex];
        if (child == null)
        {
            // An empty entry still uses up one frame.
            currentAnimationIndex++;
            return;
        }
        child.AnimationUpdate(deltaTime);
        if (child.IsFinished())
            currentAnimationIndex++;
    }

    public override void ResetAnimation()
    {
        base.ResetAnimation();
        for (var i = 0; i < animationList.Count; i++)
            animationList[i]?.ResetAnimation();
        currentAnimationIndex = 0;
    }
}
