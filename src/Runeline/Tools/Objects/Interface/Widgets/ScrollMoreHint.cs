using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Shows a small mark while a scrolling window holds more below what it shows, so no words go unread.</summary>
public sealed class ScrollMoreHint : Component
{
    public ScrollView? scrollView;
    public SceneObject? hint;

    protected override void Update()
    {
        if (scrollView?.content == null || hint == null)
            return;
        var view = (scrollView.viewport ?? (RectTransform)scrollView.Transform).WorldRect;
        // A unit of slack: a window exactly as tall as its content shows all of it.
        var more = scrollView.content.WorldRect.YMin < view.YMin - 1f;
        if (hint.ActiveSelf != more)
            hint.SetActive(more);
    }
}
