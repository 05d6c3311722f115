namespace Runeline;

/// <summary>Drains the player's mana every second while it runs; a stackable drain grows with each stack.</summary>
public sealed class PlayerDotGlobalEffect : GlobalEffect
{
    /// <summary>Mana per second, per stack when stackable.</summary>
    public float damagePreSecond;
    public bool stackable;

    [NonSerialized]
    float currentDps;

    public float CurrentDps => currentDps;

    public override void OnNew(int stack)
    {
        base.OnNew(stack);
        currentDps = stackable ? damagePreSecond * stack : damagePreSecond;
    }

    public override void OnReflesh(int stack)
    {
        base.OnReflesh(stack);
        if (stackable)
            currentDps += damagePreSecond * stack;
    }

    public override void OnPassTime(float deltaTime)
    {
        base.OnPassTime(deltaTime);
        GameManager.Instance?.PlayerStatusManager.CostMana(currentDps * deltaTime, ChangeResourceType.Damage);
    }

    /// <summary>The whole drain it would take, for a stackable drain.</summary>
    public override float GetEffectTextValue() => stackable ? currentDps * duration : float.NaN;
}
