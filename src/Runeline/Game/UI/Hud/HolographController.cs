using Engine;

namespace Runeline;

/// <summary>
/// The toggle of one species' hologram in the home scene: offered once that species has been beaten
/// without a hit taken; the player's wish is kept in the slot, and the scene may hold every hologram off.
/// </summary>
public sealed class HolographController : Component
{
    public const string ANIM_SHOW_KEY = "_Show";

    public Animator? anim;
    public Button? button;

    /// <summary>Shown only while the toggle is on offer.</summary>
    public SceneObject? enableTarget;

    public EnemySpecies? enableWithEnemy;

    /// <summary>Whether the scene allows holograms now (false while the battle field is in).</summary>
    public bool isSystemShow = true;

    [NonSerialized]
    bool isShow;

    public bool IsShow => isShow;

    string SpeciesKey => enableWithEnemy?.nameKey ?? "";

    protected override void OnEnable()
    {
        if (SaveSystem.Instance.GetPerfectDefeatTimes(SpeciesKey) <= 0)
        {
            enableTarget?.SetActive(false);
            return;
        }
        enableTarget?.SetActive(true);
        isShow = !SaveSystem.Instance.GetHideHolograph(SpeciesKey);
        ApplyShow();
    }

    public void SwitchShowing()
    {
        isShow = !isShow;
        ApplyShow();
        SaveSystem.Instance.SetHideHolograph(SpeciesKey, !isShow);
    }

    public void SetSystemShow(bool isShow)
    {
        isSystemShow = isShow;
        if (button != null)
            button.Interactable = isShow;
        ApplyShow();
    }

    void ApplyShow() => anim?.SetBool(ANIM_SHOW_KEY, isShow && isSystemShow);
}
