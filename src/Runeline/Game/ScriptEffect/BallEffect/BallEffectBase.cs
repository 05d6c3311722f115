using Engine;

namespace Runeline;

/// <summary>An effect carried by a ball: a main effect with the effects that come along with it.</summary>
public class BallEffectBase : Component
{
    /// <summary>The effect's colour; a spell's main effect also colours the lines it draws.</summary>
    public Color mainColor = Color.white;
}
