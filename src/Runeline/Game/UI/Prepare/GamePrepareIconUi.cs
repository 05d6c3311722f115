using Engine;

namespace Runeline;

/// <summary>An icon of the preparation screen that says what it stands for when tapped.</summary>
public abstract class GamePrepareIconUi : Component
{
    [NonSerialized]
    public Action<GamePrepareIconUi>? onClick;

    public abstract string TitleString();

    public abstract string DescString();

    /// <summary>Bound to the icon's button.</summary>
    public virtual void OnClick() => onClick?.Invoke(this);
}
