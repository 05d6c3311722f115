using Engine;

namespace Runeline;

/// <summary>
/// Shows a toggle's state on other objects: a filter's caption, a switch's word. The mirror refreshes
/// whenever it is enabled, so one under a hidden parent is right the moment the parent shows, and it
/// follows its toggle every frame, so a state that code sets without notifying (a filter reset, a
/// restored setting) shows as well.
/// </summary>
public abstract class ToggleState : Component
{
    public Toggle? ownerToggle;

    [NonSerialized]
    bool shown;

    [NonSerialized]
    bool hasShown;

    protected override void OnEnable() => UpdateToggleState();

    protected override void Update()
    {
        if (ownerToggle != null && (!hasShown || ownerToggle.IsOn != shown))
            UpdateToggleState();
    }

    public void UpdateToggleState()
    {
        if (ownerToggle == null)
            return;
        shown = ownerToggle.IsOn;
        hasShown = true;
        SettingGameFlowState(shown);
    }

    public abstract void SettingGameFlowState(bool isToggle);
}

/// <summary>An object shown while the toggle is on (or, reversed, while it is off).</summary>
public sealed class ObjectToggleState : ToggleState
{
    public SceneObject? targetObj;
    public bool reverseState;

    public override void SettingGameFlowState(bool isToggle) => targetObj?.SetActive(isToggle != reverseState);
}

/// <summary>An image coloured by the toggle.</summary>
public sealed class ImageToggleState : ToggleState
{
    public Graphic? targetImage;
    public Color onColor = Color.white;
    public Color offColor = Color.white;

    public override void SettingGameFlowState(bool isToggle)
    {
        if (targetImage != null)
            targetImage.Color = isToggle ? onColor : offColor;
    }
}

/// <summary>A text coloured by the toggle.</summary>
public sealed class TextColorToggleState : ToggleState
{
    public Text? targetText;
    public Color onColor = Color.white;
    public Color offColor = Color.white;

    public override void SettingGameFlowState(bool isToggle)
    {
        if (targetText != null)
            targetText.Color = isToggle ? onColor : offColor;
    }
}

/// <summary>A world renderer's material colour set by the toggle.</summary>
public sealed class RendererToggleState : ToggleState
{
    public Renderer? targetRenderer;
    public Color onColor = Color.white;
    public Color offColor = Color.white;
    public string colorKey = "_Color";

    public override void SettingGameFlowState(bool isToggle) => targetRenderer?.Material.SetColor(colorKey, isToggle ? onColor : offColor);
}

/// <summary>Refreshes a list of mirrors, each from its own toggle.</summary>
public sealed class GroupToggleState : ToggleState
{
    public List<ToggleState> targetToggleStates = new();

    public override void SettingGameFlowState(bool isToggle)
    {
        for (var i = 0; i < targetToggleStates.Count; i++)
            targetToggleStates[i]?.UpdateToggleState();
    }
}
