namespace Runeline;

/// <summary>Once engaged, a rune must pass one member.</summary>
public sealed class RuneFilterGroupOr : RuneFilterGroupBase
{
    public override bool JudgeRune(ArtifactSO rune)
    {
        if (!IsFilterTarget(rune))
            return true;
        for (var i = 0; i < filters.Count; i++)
            if (filters[i] != null && filters[i].JudgeRune(rune))
                return true;
        return false;
    }
}
