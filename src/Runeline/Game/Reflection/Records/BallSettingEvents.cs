using Engine;

namespace Runeline.Game.Reflection;

// Actions that ball settings run on special game events.

/// <summary>An action a ball setting runs on a special game event, such as the fall of a boss.</summary>
public abstract class SpecialEventEfffect : Component
{
    public abstract void OnEventTrigger();
}

/// <summary>Gives the player back one spent mana core.</summary>
public class RecoverManaCoreSpecialEventEfffect : SpecialEventEfffect
{
    public override void OnEventTrigger() => GameManager.Instance?.PlayerStatusManager?.RecoverManaCore();
}
