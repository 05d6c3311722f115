using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// One fading group of the journal window (its menu, a page, or a page's list or detail): it fades in or
/// out on the unscaled clock, takes touches only once fully shown, and tells the window how big its
/// frame should be while it is current.
/// </summary>
public sealed class UiGroupSetting : Component
{
    public CanvasGroup? canvasGroup;

    /// <summary>Seconds for a full fade.</summary>
    public float fadeDuration = 0.2f;

    /// <summary>Called when the group starts to fade in; pages bind their entry here.</summary>
    public EventList onStartShow = new();

    /// <summary>Called on Back while the group is current; pages bind their return here.</summary>
    public EventList onBack = new();

    /// <summary>Width and height of the window frame, in interface units, while this group is current.</summary>
    public Vector2 borderSize = new(960, 1500);

    [NonSerialized]
    public bool isActive;

    /// <summary>0 to 1 through the running fade; 1 when none runs.</summary>
    [NonSerialized]
    public float progress = 1;

    public Vector2 BorderSize => borderSize;

    public bool IsDone => progress >= 1;

    public bool IsActive => isActive;

    public void SetActive(bool active)
    {
        if (active == isActive)
            return;
        isActive = active;
        progress = 0;
        if (!active)
            SetTouchable(false);
        else
            onStartShow.Invoke();
    }

    /// <summary>Shows or hides the group at once, without telling anyone.</summary>
    public void SetActiveImmed(bool active)
    {
        progress = 1;
        isActive = active;
        if (canvasGroup != null)
            canvasGroup.Alpha = active ? 1 : 0;
        SetTouchable(active);
    }

    /// <summary>Starts the fade-in of a group that is not shown yet, as the window does once its frame has its size.</summary>
    public void StartShow()
    {
        if (isActive)
            return;
        isActive = true;
        progress = 0;
        onStartShow.Invoke();
    }

    public void Back() => onBack.Invoke();

    protected override void Update()
    {
        if (progress >= 1)
            return;
        progress = fadeDuration > 0 ? MathF.Min(progress + Time.unscaledDeltaTime / fadeDuration, 1) : 1;
        if (canvasGroup != null)
            canvasGroup.Alpha = isActive ? progress : 1 - progress;
        if (isActive && progress >= 1)
            SetTouchable(true);
    }

    void SetTouchable(bool touchable)
    {
        if (canvasGroup == null)
            return;
        canvasGroup.BlocksRaycasts = touchable;
        canvasGroup.Interactable = touchable;
    }
}
