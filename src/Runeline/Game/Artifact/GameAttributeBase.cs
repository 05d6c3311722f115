using Engine;

namespace Runeline;

/// <summary>A fixed amount that one attribute gets for the whole game.</summary>
public sealed class GameAttributeBase : Asset
{
    public GameAttribute attribute;
    public float value;

    public GameAttribute Attribute => attribute;
    public float Value => value;
}
