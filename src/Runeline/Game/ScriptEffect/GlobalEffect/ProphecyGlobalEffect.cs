namespace Runeline;

/// <summary>The player's prophecy: a stack that effects reading it grow with.</summary>
public class ProphecyGlobalEffect : GlobalEffect
{
    [NonSerialized]
    public int stack;

    public int Stack
    {
        get => stack;
        set => stack = value;
    }
}
