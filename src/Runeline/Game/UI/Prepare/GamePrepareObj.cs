using Engine;

namespace Runeline;

/// <summary>One plane of the preparation screen: its heading icon and the choices it presents.</summary>
public abstract class GamePrepareObj : Component
{
    /// <summary>The plane's heading; a tap on it describes the plane.</summary>
    public GamePrepareIconUi? titleIcon;

    [NonSerialized]
    protected Action<string, string>? showDesc;

    [NonSerialized]
    protected Action<GamePrepareIconUi>? onIconClicked;

    /// <summary>Binds the taps on the plane's icons; runs once when the screen is made.</summary>
    public virtual void RegisterEvents()
    {
        onIconClicked ??= OnIconClicked;
        if (titleIcon != null)
            titleIcon.onClick = onIconClicked;
    }

    public virtual void RegisterShowDesc(Action<string, string> action) => showDesc = action;

    public virtual void OnIconClicked(GamePrepareIconUi icon) => ShowDesc(icon);

    public void ShowDesc(GamePrepareIconUi icon) => showDesc?.Invoke(icon.TitleString(), icon.DescString());

    /// <summary>Shown exactly while it has something to offer, with its icons read back.</summary>
    public virtual void UpdatePlane()
    {
        SceneObject.SetActive(IsActive());
        UpdateIcons();
    }

    public virtual bool IsActive() => false;

    public virtual void UpdateIcons() { }
}
