namespace Runeline;

/// <summary>An extra that an enchant brings along: it changes a ball effect as the effect attaches.</summary>
public abstract class EnchantAdditionalEffect
{
    /// <summary>Two extras with the same text are the same extra; an effect takes each once.</summary>
    public string uniqueString = "";

    public bool CheckSame(EnchantAdditionalEffect other) => other != null && other.uniqueString == uniqueString;

    /// <summary>Applies the extra to an effect that is attaching.</summary>
    public abstract void EnchantEffect(BallEffectBase effect);
}
