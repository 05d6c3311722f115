namespace Runeline;

/// <summary>The runes that shape one spell: a main rune, a second rune and four supporters.</summary>
public sealed class SpellArtifacts
{
    public const int MAX_SUPPORT_ARTIFACT = 4;

    public ArtifactSO? main;
    public ArtifactSO? second;
    public List<ArtifactSO?> supporters = new();

    public ArtifactSO? Main => main;
    public ArtifactSO? Second => second;
    public List<ArtifactSO?> Supporters => supporters;

    /// <summary>Whether the slot of the rune's kind holds it; kinds without a spell slot are never held.</summary>
    public bool HasArtifact(ArtifactSO check)
    {
        switch (check.type)
        {
            case ArtifactType.Main:
            case ArtifactType.AdvMain:
                return check.IsSame(main);
            case ArtifactType.Second:
                return check.IsSame(second);
            case ArtifactType.Supporter:
                foreach (var s in supporters)
                    if (check.IsSame(s))
                        return true;
                return false;
            default:
                return false;
        }
    }
}
