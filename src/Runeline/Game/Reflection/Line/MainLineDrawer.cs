using Engine;

namespace Runeline.Game.Reflection;

/// <summary>Lets a ball effect draw a line point by point: starts, extends and ends it.</summary>
public class MainLineDrawer : Component
{
    public ContinueDrawingMainLine? drawingLine;

    [NonSerialized]
    public ContinueDrawingMainLine? currentDrawingLine;
}
