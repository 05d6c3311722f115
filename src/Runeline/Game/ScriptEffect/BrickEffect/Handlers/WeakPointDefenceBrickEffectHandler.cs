namespace Runeline;

/// <summary>Exposes its brick to the player's weak-point strength, five times as much on a core.</summary>
public sealed class WeakPointDefenceBrickEffectHandler : DefenceBrickEffectHandler
{
    public const float CORE_WEAKPOINT_DEFENCE_RATE_BOUNS = 5.0f;

    public override float GetDefenceRate()
    {
        var w = GameManager.Instance?.GetGameAttribute(GameAttribute.WeakPoint) ?? 0f;
        var owner = OwnerBrick;
        return 1f + w * (owner != null && owner.IsCore ? CORE_WEAKPOINT_DEFENCE_RATE_BOUNS : 1f);
    }
}
