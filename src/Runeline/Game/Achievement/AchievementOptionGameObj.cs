using Engine;

namespace Runeline;

/// <summary>An interface object that follows one achievement option: told its state when it starts and whenever it changes.</summary>
public abstract class AchievementOptionGameObj : Component, IUpdateByAchievementOption
{
    /// <summary>The option key followed; "" follows none.</summary>
    public abstract string OptionString();

    public abstract void OnOptionSet(bool isActive);

    protected override void OnStart()
    {
        if (GameManager.Instance?.AchievementManager is not { } manager)
            return;
        manager.RegisterOptionObj(this);
        manager.UpdateOptionState(this);
    }

    protected override void OnDestroy() => GameManager.Instance?.AchievementManager?.UnregisterOptionObj(this);
}
