using System.Numerics;
using Engine;

namespace Runeline.Game.Reflection;

/// <summary>Lets a ball effect draw a line point by point: starts, extends and ends it.</summary>
public class MainLineDrawer : Component
{
    public ContinueDrawingMainLine? drawingLine;

    [NonSerialized]
    public ContinueDrawingMainLine? currentDrawingLine;

    /// <summary>Ends any line in progress and starts a new one at <paramref name="startPoint"/>.</summary>
    public void NewLine(Vector2 startPoint)
    {
        StopDrawing();
        if (drawingLine == null)
            return;
        currentDrawingLine = (ContinueDrawingMainLine)drawingLine.NewMainLine();
        currentDrawingLine.NewLineEnd(startPoint);
    }

    public void NextSegment(Vector2 endPoint)
    {
        if (IsDrawingActive)
            currentDrawingLine!.NewLineEnd(endPoint);
    }

    public void OnPreRenderLine(Vector2 point)
    {
        if (IsDrawingActive)
            currentDrawingLine!.SetPrePosition(point);
    }

    public void StopDrawing()
    {
        if (currentDrawingLine == null)
            return;
        currentDrawingLine.StopDrawing();
        currentDrawingLine = null;
    }

    public void DestroyDrawingLine()
    {
        if (currentDrawingLine == null)
            return;
        currentDrawingLine.DestroyThisLine(Vector2.Zero);
        currentDrawingLine = null;
    }

    bool IsDrawingActive => currentDrawingLine != null && currentDrawingLine.SceneObject.ActiveInHierarchy;
}
