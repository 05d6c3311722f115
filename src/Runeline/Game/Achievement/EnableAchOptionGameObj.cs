using Engine;

namespace Runeline;

/// <summary>Shows its target exactly while an achievement option is on.</summary>
public sealed class EnableAchOptionGameObj : AchievementOptionGameObj
{
    public string optionString = "";
    public SceneObject? targetObj;

    public override string OptionString() => optionString;

    public override void OnOptionSet(bool isActive) => targetObj?.SetActive(isActive);
}
