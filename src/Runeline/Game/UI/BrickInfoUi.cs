using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// The touch target on a brick: a tap closes any floating windows and opens a stack below the brick that
/// tells what the brick, its powers and what it fires do, one window for each record.
/// </summary>
public class BrickInfoUi : InteractiveUi
{
    /// <summary>Records set on the target itself; they come first.</summary>
    public List<BrickInfoData> infoDatas = new();

    [NonSerialized]
    TextFloatingWindow? currentWindow;

    [NonSerialized]
    List<BrickInfoData>? totalDatas;

    /// <summary>The target's records followed by those the brick and its powers added, in that order.</summary>
    public List<BrickInfoData> TotalDatas => totalDatas ??= new List<BrickInfoData>(infoDatas);

    public void AddInfoData(BrickInfoData data) => TotalDatas.Add(data);

    /// <summary>A brick is hit wherever its range, timing and lock allow, with or without function components.</summary>
    public override bool CheckType(UiCheckType type, InteractiveUi? interactiveUi) =>
        type == UiCheckType.TouchDown || base.CheckType(type, interactiveUi);

    public override void OnActiveTouchDown(bool isTarget, TouchInfo touchInfo)
    {
        base.OnActiveTouchDown(isTarget, touchInfo);
        // A second tap while this brick's stack is still open, or still closing, opens nothing.
        if (!isTarget || currentWindow.Exists())
            return;
        var floating = GameManager.Instance?.FloatingUiManager;
        if (floating == null)
            return;
        floating.CloseAllFloatingWindows();
        var datas = GenerateFloatingWindowDatas();
        var p = Transform.Position;
        currentWindow = floating.OpenFloatingWindows(datas, new Vector2(p.X, p.Y), new Vector2(0, -1));
        if (currentWindow != null && touchRange is RectUiRange range)
            floating.FrameBrick(currentWindow, Transform, range.size);
    }

    public List<FloatingWindowData> GenerateFloatingWindowDatas()
    {
        var datas = new List<FloatingWindowData>();
        // By reference, so each record keeps the projectile features it makes on first use.
        var records = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(TotalDatas);
        for (var i = 0; i < records.Length; i++)
            if (!records[i].Ignore)
                datas.Add(records[i].GenerateFloatingData());
        return datas;
    }
}
