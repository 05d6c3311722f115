namespace Runeline;

/// <summary>A magic level that opens a school of play to the player.</summary>
public sealed class MagicLevelSchoolItem : MagicLevelItem
{
    public MagicSchool school;
    public string schoolDescKey = "";
}
