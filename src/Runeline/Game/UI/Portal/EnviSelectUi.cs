using Engine;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>
/// A destination icon of the environment choice: the environment's sigil in a coloured mist, which fades,
/// flies between numbered layouts and runs its touch actions when tapped.
/// </summary>
public sealed class EnviSelectUi : IconUiBase
{
    public const string MIST_COLOR_KEY = "_Color";

    public Renderer? mistRenderer;
    public Fader? fader;

    /// <summary>Factor on every channel of the icon's colour, for its glow.</summary>
    public float hdrIntensity = 1f;

    /// <summary>How much darker than the icon the mist is, 0 (same) to 1 (black).</summary>
    public float mistDark;

    /// <summary>The mist's alpha, 0 to 1.</summary>
    public float mistAlpha = 0.5f;

    public TransformTransitChanger? transitChanger;

    [NonSerialized]
    EnvironmentSO? currentEnvi;

    /// <summary>The choice number, from 1.</summary>
    [NonSerialized]
    int uiIndex;

    [NonSerialized]
    Action? onTouch;

    public EnvironmentSO? CurrentEnvi => currentEnvi;

    public int UiIndex
    {
        get => uiIndex;
        set => uiIndex = value;
    }

    public void SetEnvi(EnvironmentSO envi)
    {
        currentEnvi = envi;
        SetIcon(envi.Icon);
        SetIconColor(envi.IconColor);
    }

    public override void SetIconColor(Color color)
    {
        if (iconRender != null)
            iconRender.Material.SetColor(COLOR_KEY, color * hdrIntensity);
        if (mistRenderer != null)
        {
            var keep = 1f - Math.Clamp(mistDark, 0f, 1f);
            mistRenderer.Material.SetColor(MIST_COLOR_KEY, new Color(color.r * keep, color.g * keep, color.b * keep, mistAlpha));
        }
    }

    public void SetTransformSet(int index) => transitChanger?.ChangeTo(index, null, 0f);

    public void ChangeTransformSet(int index, Action? onArrived)
    {
        if (transitChanger != null)
            transitChanger.ChangeTo(index, onArrived);
        else
            onArrived?.Invoke();
    }

    public void Show() => fader?.FadeTo(1f);

    public void Hide() => fader?.FadeTo(0f);

    public void ImmedHide() => fader?.SetAlpha(0f);

    /// <summary>Adds an action to the tap; earlier ones stay and run first.</summary>
    public void InvokeOnTouch(Action action) => onTouch += action;

    /// <summary>Bound to the icon's button in the scene.</summary>
    public void OnTouch() => onTouch?.Invoke();
}
