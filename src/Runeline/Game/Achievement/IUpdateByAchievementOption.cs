namespace Runeline;

/// <summary>
/// Something that follows one achievement option: the achievement manager tells it the option's state when
/// it registers and again whenever the option is switched, so the change shows at once.
/// </summary>
public interface IUpdateByAchievementOption
{
    /// <summary>The option key followed; "" follows none.</summary>
    string OptionString();

    void OnOptionSet(bool isActive);
}
