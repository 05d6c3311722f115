using Runeline.Tools;

namespace Runeline;

/// <summary>A magic level that opens a school of magic to the player.</summary>
public sealed class MagicLevelSchoolItem : MagicLevelItem
{
    public MagicSchool school;
    public string schoolDescKey = "";

    public override bool IsUnlocked() => Points?.IsSchoolUnlock(school) ?? true;

    public override string DetialString() => ProcessDescString(Text(schoolDescKey, true, true));

    public override string ProcessDescString(string text) => school == MagicSchool.DexSchool ? text.Replace("$VX%", StyleAvoidance(school)) : text;

    /// <summary>The ailment avoidance of a school's style as a signed percentage.</summary>
    internal static string StyleAvoidance(MagicSchool school)
    {
        var status = GameManager.Instance?.PlayerStatusManager;
        var style = school == MagicSchool.DexSchool ? status?.dexStyle : status?.armedStyle;
        return MathTools.ToCustomString(style?.AvoidAilment ?? 0f, true, true);
    }
}
