using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Lines its items up at a fixed pitch from the start of the row, each a hair nearer than the one before it.</summary>
public sealed class UiLeftList : UiListBase
{
    public const float MINI_OFFSET_BASE = 0.01f;
    public const float MINI_OFFSET_INTERVAL = 0.0001f;

    /// <summary>Local units from one item to the next.</summary>
    public float interval = 1f;

    /// <summary>Layouts content keeps for other screen sizes.</summary>
    public List<SettingSet> settingSets = new();
    public float startChangeWidth;
    public float startChangeMaxInterval;

    public override float GetLength() => interval * uiList.Count;

    public override void UpdateTransform()
    {
        for (var i = 0; i < uiList.Count; i++)
        {
            var item = uiList[i];
            if (item == null)
                continue;
            item.LocalPosition = new Vector3(StartX + interval / 2 + interval * i, 0, i * MINI_OFFSET_INTERVAL - MINI_OFFSET_BASE);
            item.LocalScale = Vector3.One;
        }
    }

    /// <summary>One stored layout of the list.</summary>
    public sealed class SettingSet
    {
        public float width;
        public float interval;
    }
}
