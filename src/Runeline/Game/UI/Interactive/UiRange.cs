using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>The hit area of a touch target on the field.</summary>
public abstract class UiRange : Component
{
    public abstract bool CheckTouch(Vector2 touchPos);

    public abstract void SetSize(Vector2 size);
}
