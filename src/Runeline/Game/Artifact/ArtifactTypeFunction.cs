/*
 * Maps a rune kind to its text key and colour by plain switches, and walks the filterable kinds in
 * a ring: the next and previous steps share one loop that lets CheckAccess decide where to stop.
 */
using Engine;

namespace Runeline;

/// <summary>Text keys, colours and the selector cycle of the rune kinds.</summary>
public static class ArtifactTypeFunction
{
    static readonly Color MagicColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>The kind's text key; the passive and synergy kinds have none and show empty text.</summary>
    public static string GetLanguageKey(ArtifactType type) =>
        type switch
        {
            ArtifactType.Main => "gen_upgrade_main",
            ArtifactType.AdvMain => "gen_upgrade_advance",
            ArtifactType.Second => "gen_upgrade_second",
            ArtifactType.Supporter => "gen_upgrade_support",
            ArtifactType.Magic => "gen_upgrade_magic",
            ArtifactType.Null or ArtifactType.System => "gen_upgrade_system",
            _ => "",
        };

    /// <summary>
    /// Passive, null, system and synergy kinds fall through to white.
    /// </summary>
    public static Color GetColor(ArtifactType type) =>
        type switch
        {
            ArtifactType.Main or ArtifactType.AdvMain => new Color(1f, 0f, 0f, 1f),
            ArtifactType.Second => new Color(0f, 0f, 1f, 1f),
            ArtifactType.Supporter => new Color(0f, 1f, 0f, 1f),
            ArtifactType.Magic => MagicColor,
            _ => Color.white,
        };

    public static bool TypeCheck(ArtifactSO rune, ArtifactType type) => rune.type == type;

    /// <summary>The kinds a rune list can be filtered by.</summary>
    public static bool CheckAccess(ArtifactType type) => type is >= ArtifactType.Main and <= ArtifactType.Magic and not ArtifactType.Passtive;

    /// <summary>
    /// Relies on Synergy having the highest value; a kind numbered above it would be left out of
    /// the ring.
    /// </summary>
    const int KindCount = (int)ArtifactType.Synergy + 1;

    public static ArtifactType NextType(ArtifactType type) => Step(type, 1);

    /// <summary>
    /// Stepping by count minus one goes back one place without a negative remainder: from Main, 0
    /// gives 8, 7, 6, then 5, Magic.
    /// </summary>
    public static ArtifactType PreType(ArtifactType type) => Step(type, KindCount - 1);

    static ArtifactType Step(ArtifactType type, int step)
    {
        var t = (int)type;
        // Moves before testing, so the start kind may itself be unfilterable; Supporter (3) skips
        // 4 and gives Magic (5).
        do t = (t + step) % KindCount;
        while (!CheckAccess((ArtifactType)t));
        return (ArtifactType)t;
    }
}
