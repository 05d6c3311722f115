using Engine;

namespace Runeline;

/// <summary>Holds the scene's parents for balls, effects, lines and the switched-off root where pooled objects wait.</summary>
public sealed class RootManager : ManagerBase
{
    /// <summary>Pooled world effects in use, link and sprite icon effects.</summary>
    public Transform? fxRoot;

    /// <summary>Floating hint icons.</summary>
    public Transform? floatingRoot;

    /// <summary>Balls and their clones.</summary>
    public Transform? ballRoot;

    public Transform? ballEffectRoot;

    /// <summary>Handlers of the effects on bricks.</summary>
    public Transform? brickEffectRoot;

    /// <summary>Spell lines, free reflection lines and lines made by effects.</summary>
    public Transform? lineRoot;

    /// <summary>Enemies, global effects, cast magic, sounds in use, range hints and debug drawings.</summary>
    public Transform? etcRoot;

    /// <summary>Kept switched off, so that pooled instances under it neither draw nor update.</summary>
    public Transform? preloadRoot;

    public Transform? FxRoot => fxRoot;
    public Transform? FloatingRoot => floatingRoot;
    public Transform? BallRoot => ballRoot;
    public Transform? BallEffectRoot => ballEffectRoot;
    public Transform? BrickEffectRoot => brickEffectRoot;
    public Transform? LineRoot => lineRoot;
    public Transform? EtcRoot => etcRoot;
    public Transform? PreloadRoot => preloadRoot;
}
