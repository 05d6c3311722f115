using Engine;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>A laid-out row of icons on the field, with an optional page scroller, that opens and closes as one.</summary>
public class ListUi : Component
{
    /// <summary>The row's layout.</summary>
    public UiListBase? listUi;

    public PageScroller? pageUi;

    /// <summary>Opens and closes the icons; each icon's own switcher joins it.</summary>
    public TransformUiSwitcher? iconSwitcher;

    public virtual TransformUiSwitcher? IconSwitcher => iconSwitcher;

    public PageScroller? PageUi
    {
        get => pageUi;
        set => pageUi = value;
    }

    protected override void OnStart() => OnListStart();

    /// <summary>Runs when the list first starts.</summary>
    protected virtual void OnListStart()
    {
        if (pageUi != null && listUi != null)
            pageUi.ContainLengthUi = listUi;
    }

    public void UpdateListTransform() => listUi?.UpdateTransform();

    public virtual void Show(Action? onFinished)
    {
        if (iconSwitcher != null)
            iconSwitcher.OpenUi(onFinished);
        else
            onFinished?.Invoke();
    }

    public virtual void Hide(Action? onFinished)
    {
        if (iconSwitcher != null)
            iconSwitcher.CloseUi(onFinished);
        else
            onFinished?.Invoke();
    }
}
