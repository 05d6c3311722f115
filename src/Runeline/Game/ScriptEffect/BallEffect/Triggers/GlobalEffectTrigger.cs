using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Starts a global effect against the player where it fires, unless a shield or a dodge stops it.</summary>
public class GlobalEffectTrigger : BallEffectTriggerBase
{
    public GlobalEffect? globalEffect;

    /// <summary>Stacks the effect starts with.</summary>
    public int stackTimes = 1;

    /// <summary>A player who is shielded from ailments is spared.</summary>
    public bool blockByShield = true;

    /// <summary>The player's dodge chance may avoid it.</summary>
    public bool checkAvoid;

    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        var game = GameManager.Instance;
        if (globalEffect == null || game == null)
            return false;
        if (blockByShield && game.PlayerStatusManager != null && !game.PlayerStatusManager.SufferAilment())
            return false;
        if (checkAvoid && EngineRandom.value < game.GetGameAttribute(GameAttribute.AvoidAilment) + float.Epsilon)
            return false;
        globalEffect.NewEffect(triggerProperty.triggerCenter.X, triggerProperty.triggerCenter.Y, stackTimes);
        return true;
    }
}
