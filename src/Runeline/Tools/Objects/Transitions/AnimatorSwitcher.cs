using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Opens and closes a panel through an animator bool; its clips call <see cref="OnFinished"/> when done.</summary>
public sealed class AnimatorSwitcher : Component
{
    public Animator? animator;

    /// <summary>The animator bool that is true while open.</summary>
    public string animatorKey = "IsShow";

    [NonSerialized]
    Action? onFinished;

    public void Open() => Set(true);

    public void Close() => Set(false);

    void Set(bool value)
    {
        if (SceneObject.ActiveInHierarchy && animator != null)
            animator.SetBool(animatorKey, value);
    }

    public void InvokeOnFinished(Action action) => onFinished += action;

    /// <summary>Bound to the clips' end events: runs every waiting callback once.</summary>
    public void OnFinished()
    {
        var pending = onFinished;
        onFinished = null;
        pending?.Invoke();
    }
}
