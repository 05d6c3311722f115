using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>
/// Shows its visuals only. Its listed nodes and delay describe a later replay that nothing in the game
/// asks for, so they stay unused.
/// </summary>
public class UnattachMarkBeTriggerEffect : BallEffectTriggerEffectBase
{
    public List<BallEffectTriggerEffectBase> subEffects = new();

    /// <summary>Seconds of game time the replay would wait.</summary>
    public StatusValueFunction? additionDelay;
}
