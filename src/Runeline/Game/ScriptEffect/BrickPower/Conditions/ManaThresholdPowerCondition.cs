namespace Runeline;

/// <summary>Opens a power once the player's mana rises high enough, and closes it only when the mana has fallen well below.</summary>
public sealed class ManaThresholdPowerCondition : PowerConditionBase
{
    /// <summary>Mana fraction above which the power opens.</summary>
    public float conditionActiveThreshold = 0.6f;

    /// <summary>Mana fraction below which the open power closes.</summary>
    public float conditionDeactiveThreshold = 0.5f;

    [NonSerialized]
    bool isUsingPower;

    public override void UpdateCondition(Enemy enemy, float deltaTime)
    {
        var mana = GameManager.Instance?.PlayerStatusManager.CurrentManaRate ?? 0f;
        if (isUsingPower)
        {
            if (mana < conditionDeactiveThreshold)
                isUsingPower = false;
        }
        else if (mana > conditionActiveThreshold)
        {
            isUsingPower = true;
        }
    }

    public override bool CheckCondition(BrickPower power) => isUsingPower;
}
