namespace Runeline.Tools.Objects;

/// <summary>A set of states an element can be put in, indexed (0 closed, 1 open), with a blend toward the chosen one.</summary>
public abstract class UiSettingSet : Engine.Component
{
    [NonSerialized]
    public int currentTargetIndex;

    public abstract void ApplySettingSet(int index);

    /// <summary>Shows the blend from where the element stood at the start toward the chosen state.</summary>
    public abstract void ApplyT(float t);

    public virtual void StartChangeTo(int index) => currentTargetIndex = index;
}
