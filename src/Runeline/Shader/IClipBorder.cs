using System.Numerics;

namespace Runeline;

/// <summary>A visible area that clipped world objects follow: (minimum, maximum) along x and along y, in world units.</summary>
public interface IClipBorder
{
    Vector2 GetHoriRange();

    Vector2 GetVertRange();
}
