namespace Runeline;

/// <summary>A node of several filters: engaged when any of them is.</summary>
public abstract class RuneFilterGroupBase : RuneFilterBase
{
    public List<RuneFilterBase> filters = new();

    public override bool IsFilterTarget(ArtifactSO rune)
    {
        for (var i = 0; i < filters.Count; i++)
            if (filters[i] != null && filters[i].IsFilterTarget(rune))
                return true;
        return false;
    }

    public override void ResetFilter()
    {
        for (var i = 0; i < filters.Count; i++)
            filters[i]?.ResetFilter();
    }
}
