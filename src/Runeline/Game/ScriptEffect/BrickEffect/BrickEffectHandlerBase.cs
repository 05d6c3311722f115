using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>The base of the status effects that stack on bricks: defences, absorbs, freezes, marks and the like.</summary>
public abstract class BrickEffectHandlerBase : StringProcesserMono
{
    /// <summary>The brick that listed this handler last; shared global handlers serve many bricks in turn.</summary>
    [NonSerialized]
    public ReflectionBrick? tempOwnerBrick;

    /// <summary>The key under which a brick files this handler: the template it was made from.</summary>
    public abstract object StackKey { get; }

    public abstract bool HaveStack { get; }

    /// <summary>Whether the handler acts now; a global handler always does.</summary>
    public abstract bool IsActive { get; }

    /// <summary>The handler holds a stack and asks for the brick's first defence look.</summary>
    public abstract bool EnableBrickDefence { get; }

    /// <summary>The handler holds a stack and asks for the brick's second defence look.</summary>
    public abstract bool EnableSecondBrickDefence { get; }

    /// <summary>The threat the handler adds to its brick for target selection.</summary>
    public abstract float IncreaseThreat { get; }

    /// <summary>How much of an incoming hit the handler takes away.</summary>
    public virtual float AbsorbDamage(float damage) => 0f;

    /// <summary>What is left of the handler's absorb pool.</summary>
    public virtual float GetRemainAbsorb() => 0f;

    /// <summary>A trigger record has reached the brick.</summary>
    public virtual void AffectBy(TriggerProperty triggerProperty) { }

    /// <summary>The brick was hit, with the incoming damage.</summary>
    public virtual void OnBrickDamaged(float damage, DamageTriggerType damageType) { }

    /// <summary>The brick has launched a projectile, which the handler may change or replace.</summary>
    public virtual void OnMissleLaunch(ref ReflectionBall projectile) { }

    /// <summary>May scale the brick's power acceleration.</summary>
    public virtual void ProcessAccelerate(ref float rate) { }

    public abstract void OnPassTime(float deltaTime);

    /// <summary>End-of-step expiry of the handler's stacks.</summary>
    public abstract void OnCheckDestroy();

    /// <summary>The field is being cleared.</summary>
    public abstract void OnClearGameField();

    /// <summary>The brick has been destroyed.</summary>
    public abstract void OnBrickDestroy();

    public abstract void RemoveAllStack();

    /// <summary>Takes the handler and its look off the field for good.</summary>
    public abstract void DestroyInstance();

    public abstract void Disable();
}
