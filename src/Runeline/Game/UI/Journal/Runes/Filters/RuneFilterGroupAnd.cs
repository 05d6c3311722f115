namespace Runeline;

/// <summary>Once engaged, a rune must pass every member, each asked by its own rule whether it is engaged or not.</summary>
public sealed class RuneFilterGroupAnd : RuneFilterGroupBase
{
    public override bool JudgeRune(ArtifactSO rune)
    {
        if (!IsFilterTarget(rune))
            return true;
        for (var i = 0; i < filters.Count; i++)
            if (filters[i] != null && !filters[i].JudgeRune(rune))
                return false;
        return true;
    }
}
