using Runeline.Tools.Values;

namespace Runeline.Game.ScriptEffect;

/// <summary>The base of the status effects that stack on bricks: defences, absorbs, freezes, marks and the like.</summary>
public abstract class BrickEffectHandlerBase : StringProcesserMono { }
