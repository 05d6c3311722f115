using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Spreads its items evenly over its width, first slot at the start and last at the end, with empty slots reserved at either side.</summary>
public sealed class UiCenterList : UiListBase
{
    public const float MINI_OFFSET_BASE = 0.1f;

    /// <summary>Widths content keeps for other screen sizes.</summary>
    public List<SettingSet> settingSets = new();

    /// <summary>Empty slots before the first item.</summary>
    public int leftAddition;

    /// <summary>Empty slots after the last item.</summary>
    public int rightAddition;

    public override float GetLength() => width;

    public override void UpdateTransform()
    {
        var n = uiList.Count;
        if (n == 0)
            return;
        var slots = n + leftAddition + rightAddition - 1;
        for (var i = 0; i < n; i++)
        {
            var item = uiList[i];
            if (item == null)
                continue;
            // A lone item with no reserved slots has no spacing to spread over: it sits in the middle.
            var x = slots == 0 ? CenterX : StartX + width / slots * (i + leftAddition);
            item.LocalPosition = new Vector3(x, 0, -MINI_OFFSET_BASE);
        }
    }

    /// <summary>One stored layout of the list.</summary>
    public sealed class SettingSet
    {
        public float width;
    }
}
