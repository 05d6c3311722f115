using Engine;

namespace Runeline.Game.Reflection;

/// <summary>A ball on the field, which moves, reflects off edges and carries the player's effects.</summary>
public class ReflectionBall : Component { }
