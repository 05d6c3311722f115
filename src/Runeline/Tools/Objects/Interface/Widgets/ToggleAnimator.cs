using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Mirrors a toggle into an animator bool, catching up whenever its object is switched on.</summary>
public sealed class ToggleAnimator : Component
{
    public const string TOGGLE_IS_ON = "_isOn";

    public Animator? animator;
    public Toggle? toggle;

    public bool IsOn
    {
        get => toggle != null && toggle.IsOn;
        set
        {
            toggle?.SetIsOnWithoutNotify(value);
            UpdateAnimator();
        }
    }

    protected override void OnEnable() => UpdateAnimator();

    public void UpdateAnimator()
    {
        if (SceneObject.ActiveInHierarchy && animator != null && toggle != null)
            animator.SetBool(TOGGLE_IS_ON, toggle.IsOn);
    }
}
