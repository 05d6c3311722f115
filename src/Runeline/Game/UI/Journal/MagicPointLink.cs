using Engine;

namespace Runeline;

public enum MagicPointLinkState
{
    Lock,
    Allow,
    HasAllow,
}

/// <summary>The line drawn to a magic-point choice from the one it needs: dim while locked, lit once the choice is open or taken.</summary>
public sealed class MagicPointLink : Component
{
    public ColorSetterBase? colorSetter;
    public Color lockColor = new(0.6f, 0.63f, 0.76f, 0.35f);
    public Color allowColor = new(0.95f, 0.92f, 0.87f, 1);
    public Color hasAllowColor = new(0.89f, 0.73f, 0.39f, 1);

    public void SetLinkState(MagicPointLinkState state)
    {
        if (colorSetter == null)
            return;
        switch (state)
        {
            case MagicPointLinkState.Lock:
                colorSetter.SetColor(lockColor);
                break;
            case MagicPointLinkState.Allow:
                colorSetter.SetColor(allowColor);
                break;
            case MagicPointLinkState.HasAllow:
                colorSetter.SetColor(hasAllowColor);
                break;
        }
    }
}
