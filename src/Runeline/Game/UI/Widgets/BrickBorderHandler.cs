using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>Sizes the frame drawn round a brick's picture in the journal.</summary>
public sealed class BrickBorderHandler : Component
{
    /// <summary>A sprite drawn at a set size, so the frame's edges keep their width.</summary>
    public SpriteRenderer? borderRenderer;

    public void SetSize(Vector2 size)
    {
        if (borderRenderer == null)
            return;
        borderRenderer.drawMode = SpriteDrawMode.Sized;
        borderRenderer.size = size;
    }
}
