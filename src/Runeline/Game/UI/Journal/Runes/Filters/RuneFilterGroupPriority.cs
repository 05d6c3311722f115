namespace Runeline;

/// <summary>The first filter decides for the runes it is engaged for; the second decides for the rest.</summary>
public sealed class RuneFilterGroupPriority : RuneFilterBase
{
    public RuneFilterBase? priorityFilter;
    public RuneFilterBase? secondFilter;

    public override bool IsFilterTarget(ArtifactSO rune) =>
        (priorityFilter != null && priorityFilter.IsFilterTarget(rune)) || (secondFilter != null && secondFilter.IsFilterTarget(rune));

    public override bool JudgeRune(ArtifactSO rune)
    {
        if (!IsFilterTarget(rune))
            return true;
        if (priorityFilter != null && priorityFilter.IsFilterTarget(rune))
            return priorityFilter.JudgeRune(rune);
        return secondFilter == null || secondFilter.JudgeRune(rune);
    }

    public override void ResetFilter()
    {
        priorityFilter?.ResetFilter();
        secondFilter?.ResetFilter();
    }
}
