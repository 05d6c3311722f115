using Engine;

namespace Runeline;

/// <summary>Shows a window by its animator's "_Show" and switches it off when the hide animation ends.</summary>
public sealed class UiGenAnimController : Component
{
    public const string ANIM_SHOW_KEY = "_Show";

    public Animator? anim;

    public void Show()
    {
        SceneObject.SetActive(true);
        anim?.SetBool(ANIM_SHOW_KEY, true);
    }

    /// <summary>Plays the hide animation; a hide before the show has begun switches the window off at once.</summary>
    public void Hide()
    {
        if (SceneObject.ActiveInHierarchy && !WindowAnimation.HasBegun(anim))
        {
            OnHideAnimEnd();
            return;
        }
        anim?.SetBool(ANIM_SHOW_KEY, false);
    }

    /// <summary>Called by the end of the hide animation.</summary>
    public void OnHideAnimEnd() => SceneObject.SetActive(false);
}
