using Runeline.Tools.Values;

namespace Runeline;

/// <summary>The base of the status effects that stack on bricks: defences, absorbs, freezes, marks and the like.</summary>
public abstract class BrickEffectHandlerBase : StringProcesserMono { }
