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

    public void Hide() => anim?.SetBool(ANIM_SHOW_KEY, false);

    /// <summary>Called by the end of the hide animation.</summary>
    public void OnHideAnimEnd() => SceneObject.SetActive(false);
}
