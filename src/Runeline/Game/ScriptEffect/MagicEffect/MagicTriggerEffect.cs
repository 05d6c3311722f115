using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>One action of a magic, fired with the magic's trigger record at cast, start, consumption or end.</summary>
public abstract class MagicTriggerEffect : Component
{
    /// <summary>Works on its own copy of the record.</summary>
    public abstract void Trigger(TriggerProperty triggerProperty);
}
