using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Enchants every projectile that leaves its brick with a ball effect.</summary>
public sealed class EnchantMissleBrickEffectHandler : BrickEffectHandlerBase
{
    public BallEffectBase? enchantedEffect;

    public override void OnMissleLaunch(ref ReflectionBall projectile)
    {
        if (enchantedEffect != null)
            projectile.AddBallEffect(enchantedEffect.New(), false);
    }
}
