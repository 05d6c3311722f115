using Engine;

namespace Runeline.Tools.Objects;

/// <summary>A check state shown by a mark object.</summary>
public sealed class CheckBox : Component
{
    /// <summary>The current state; content gives the starting one.</summary>
    public bool defaultCheck;
    public SceneObject? checkMarkObj;

    public bool IsCheck
    {
        get => defaultCheck;
        set
        {
            defaultCheck = value;
            checkMarkObj?.SetActive(value);
        }
    }
}
