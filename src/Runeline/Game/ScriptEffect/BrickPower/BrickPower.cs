using Engine;

namespace Runeline;

/// <summary>A power of an enemy brick, which charges over time and fires its nodes.</summary>
public abstract class BrickPower : Component { }
