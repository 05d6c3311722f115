namespace Runeline;

/// <summary>How strongly a target is pointed out: not at all, as a candidate, or as the chosen one.</summary>
public enum HintState
{
    None = 0,
    Hint = 1,
    Select = 2,
}
