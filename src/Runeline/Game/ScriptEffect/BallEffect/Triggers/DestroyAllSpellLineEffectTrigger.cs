using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Clears every spell line from the field, flung away from the trigger centre.</summary>
public class DestroyAllSpellLineEffectTrigger : BallEffectTriggerBase
{
    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        GameManager.Instance?.SpellLineManager?.ClearSpellLines(triggerProperty.triggerCenter);
        return true;
    }
}
