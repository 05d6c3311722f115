using Engine;

namespace Runeline;

/// <summary>Marks an object whose sound the ball's speed would trigger; it carries no sound of its own.</summary>
public sealed class SpeedTriggerSoundEffectObj : Component { }
