using System.Numerics;

namespace Engine;

/// <summary>One graphic under the pointer: which, on which canvas, and where (canvas space and window pixels).</summary>
public readonly struct PointerHit(Graphic graphic, Canvas canvas, Vector2 canvasPoint, Vector2 screenPosition)
{
    public readonly Graphic graphic = graphic;
    public readonly Canvas canvas = canvas;
    public readonly Vector2 canvasPoint = canvasPoint;
    public readonly Vector2 screenPosition = screenPosition;

    public SceneObject? SceneObject => graphic?.SceneObject;

    public bool IsValid => graphic != null;
}
