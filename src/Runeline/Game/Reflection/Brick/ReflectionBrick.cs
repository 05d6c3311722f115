using Engine;

namespace Runeline.Game.Reflection;

/// <summary>One brick of an enemy, which balls reflect off and damage.</summary>
public class ReflectionBrick : Component
{
    /// <summary>Hit points within the current step; the brick's edges stop reflecting at 0.</summary>
    [NonSerialized]
    public float tempHp;

    /// <summary>Alive as every query within the current step sees it.</summary>
    public bool IsAlive => tempHp > 0;
}
