namespace Runeline;

/// <summary>Runs its steps side by side and finishes with the last of them; only its own events fire, not theirs.</summary>
public class SameTimeScriptAnimation : ScriptAnimationBase
{
    public List<ScriptAnimationBase> animationList = new();

    public List<ScriptAnimationBase> AnimationList
    {
        get => animationList;
        set => animationList = value;
    }

    public override bool IsFinished()
    {
        for (var i = 0; i < animationList.Count; i++)
            if (animationList[i] != null && !animationList[i].IsFinished())
                return false;
        return true;
    }

    public override void OnUpdate(float deltaTime)
    {
        for (var i = 0; i < animationList.Count; i++)
        {
            var child = animationList[i];
            if (child != null && !child.IsFinished())
                child.OnUpdate(deltaTime);
        }
    }

    public override void ResetAnimation()
    {
        base.ResetAnimation();
        for (var i = 0; i < animationList.Count; i++)
            animationList[i]?.ResetAnimation();
    }
}
