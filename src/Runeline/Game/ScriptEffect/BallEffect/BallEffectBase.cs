using Engine;

namespace Runeline;

/// <summary>An effect carried by a ball: a main effect with the effects that come along with it.</summary>
public class BallEffectBase : Component { }
