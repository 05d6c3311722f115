using Engine;

namespace Runeline;

/// <summary>Holds the scene's parents for balls, effects, lines and the switched-off root where pooled objects wait.</summary>
public sealed class RootManager : ManagerBase
{
    /// <summary>Pooled world effects while they are in use.</summary>
    public Transform? fxRoot;

    /// <summary>Kept switched off, so that pooled instances under it neither draw nor update.</summary>
    public Transform? preloadRoot;

    public Transform? FxRoot => fxRoot;

    public Transform? PreloadRoot => preloadRoot;
}
