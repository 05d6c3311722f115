using Engine;

namespace Runeline.Tools.Transitors;

/// <summary>Moves a number shown on screen toward its target over time.</summary>
public abstract class ValueChangerBase : Component
{
    public abstract void ChangeValue(ref float value, float target, float deltaTime);
}

/// <summary>Moves the number at a constant speed, landing exactly on the target.</summary>
public sealed class DirectValueChanger : ValueChangerBase
{
    /// <summary>Units of the value per second.</summary>
    public float changeSpeed = 1f;

    public override void ChangeValue(ref float value, float target, float deltaTime) =>
        value = MathTools.FloatMove(value, target, changeSpeed * deltaTime);
}
