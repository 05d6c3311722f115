using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>The rune page's grid of icons, shown in the page's order.</summary>
public sealed class MagicPointIconListUi : FadingIconList
{
    /// <summary>Layout parent of the icons shown.</summary>
    public Transform? iconRoot;

    public void StartSwitchIcons(List<SimplePoolObj> icons, Action? onEnd) => StartSwitch(icons, onEnd, false);

    /// <summary>Puts the icons shown aside (they stay out of their pool) and shows the next ones in their order.</summary>
    public override void SwitchIcons()
    {
        for (var i = 0; i < currentIcons.Count; i++)
            currentIcons[i].TempDisable();
        currentIcons.Clear();
        for (var i = 0; i < nextIcons.Count; i++)
        {
            var icon = nextIcons[i];
            icon.Transform.SetParent(iconRoot, false);
            icon.Transform.LocalScale = Vector3.One;
            currentIcons.Add(icon);
        }
    }
}
