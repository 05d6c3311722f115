using Engine;

namespace Runeline;

/// <summary>Chooses the icon a global effect shows in its bar, in place of its fixed icon.</summary>
public abstract class GlobalIconSwitch : Component
{
    public abstract Sprite? GetIcon();
}
