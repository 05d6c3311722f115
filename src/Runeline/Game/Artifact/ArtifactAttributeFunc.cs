/*
 * Maps a rune tag to a text key through a fixed switch, then has the language manager turn that
 * key into the name that ArtifactSO puts in a supporter's tag line.
 */
namespace Runeline;

/// <summary>The localised names of the rune tags.</summary>
public static class ArtifactAttributeFunc
{
    /// <summary>
    /// Key endings can differ from tag names: Wide gives help_runetype_range, Enchant
    /// help_runetype_spell. A tag without an arm yields "", so a new tag stays nameless until added
    /// here.
    /// </summary>
    public static string GetLanguageKey(ArtifactTag tag) =>
        tag switch
        {
            ArtifactTag.Main => "environment_bonusrune_main",
            ArtifactTag.AdvMain => "environment_bonusrune_advmain",
            ArtifactTag.Second => "environment_bonusrune_second",
            ArtifactTag.Power => "help_runetype_power",
            ArtifactTag.Wide => "help_runetype_range",
            ArtifactTag.Cycle => "help_runetype_cycle",
            ArtifactTag.All => "help_runetype_all",
            ArtifactTag.Control => "help_runetype_control",
            ArtifactTag.Seal => "help_runetype_seal",
            ArtifactTag.Speed => "help_runetype_speed",
            ArtifactTag.Resource => "help_runetype_resource",
            ArtifactTag.Time => "help_runetype_time",
            ArtifactTag.Enchant => "help_runetype_spell",
            _ => "",
        };

    /// <summary>The tag's name with help links and without colouring; empty for tags without a name.</summary>
    public static string GetAttributeString(ArtifactTag tag)
    {
        var key = GetLanguageKey(tag);
        // An empty key skips the lookup, and a missing language manager also gives "", so callers
        // can append the result without a null check.
        return key.Length == 0 ? "" : LanguageManager.Instance?.GetString(key, true, false) ?? "";
    }
}
