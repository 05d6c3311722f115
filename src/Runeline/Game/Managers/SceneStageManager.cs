using Engine;

namespace Runeline;

/// <summary>
/// Shows the state of the play field: the border lines that fill when an enemy arrives and fade when it
/// leaves, the exit line, the colour of the near line for the battle's phase, and the launch-area hint.
/// </summary>
public sealed class SceneStageManager : ManagerBase
{
    /// <summary>The launch-area hint's animator flag.</summary>
    public const string ANIMATOR_SHOW_KEY = "IsShow";

    public FieldLineController? borderLineController;

    public ColorSetterBase? nearLineSetter;

    /// <summary>Seconds a near-line colour change takes.</summary>
    public float fadeTime = 0.5f;

    public Color nearLineHide;
    public Color nearLineLaunch;
    public Color nearLineError;
    public Color nearLineMana;

    public Animator? nearAreaAnim;

    public ColorFader? exitLineFader;
    public ColorFadeData exitLineFadeIn;
    public ColorFadeData exitLineFadeOut;

    [NonSerialized]
    float lerpColorPassTime;

    [NonSerialized]
    NearLineColor currentNearLineColor;

    [NonSerialized]
    NearLineColor lastNearLineColor;

    /// <summary>The border lines fill and the exit line fades in; when the enemy has entered.</summary>
    public void FillBorder(Action? onFinished)
    {
        borderLineController?.StartFill(onFinished);
        exitLineFader?.FadeTo(exitLineFadeIn);
    }

    /// <summary>The border lines fade and the exit line is hidden at once; when a battle leaves the field.</summary>
    public void FadeOutBorder(Action? onFinished)
    {
        borderLineController?.StartFadeOut(onFinished);
        exitLineFader?.SetColor(exitLineFadeOut.color);
    }

    public void FadeOutBorderImmed()
    {
        borderLineController?.FadeOutImmed();
        exitLineFader?.SetColor(exitLineFadeOut.color);
    }

    public void FadeInExitLine() => exitLineFader?.FadeTo(exitLineFadeIn);

    public void FadeOutExitLine() => exitLineFader?.FadeTo(exitLineFadeOut);

    /// <summary>Hides the near line at once and stops any fade.</summary>
    public void NearLineToHide()
    {
        currentNearLineColor = lastNearLineColor = NearLineColor.Hide;
        nearLineSetter?.SetColor(nearLineHide);
    }

    public void NearLineToLaunch() => NearLineTo(NearLineColor.Launch);

    public void NearLineToMana() => NearLineTo(NearLineColor.Mana);

    public void NearLineToError() => NearLineTo(NearLineColor.Error);

    // A change fades from the previous target, not from the colour shown at that moment.
    void NearLineTo(NearLineColor color)
    {
        lastNearLineColor = currentNearLineColor;
        currentNearLineColor = color;
        lerpColorPassTime = 0;
    }

    public void SetLaunchAreaEnable(bool isShow) => nearAreaAnim?.SetBool(ANIMATOR_SHOW_KEY, isShow);

    public void SetBorderOverrideColor(Color color) => borderLineController?.SetOverrideColor(color);

    public void FadeToOverrideValue(float targetValue, float duration) => borderLineController?.FadeToOverride(targetValue, duration);

    public Color GetNearLineColor(NearLineColor color) =>
        color switch
        {
            NearLineColor.Hide => nearLineHide,
            NearLineColor.Launch => nearLineLaunch,
            NearLineColor.Mana => nearLineMana,
            NearLineColor.Error => nearLineError,
            _ => Color.black,
        };

    // The colour is written every frame, also once the fade is complete.
    protected override void Update()
    {
        if (currentNearLineColor == NearLineColor.Hide)
            return;
        lerpColorPassTime += Time.unscaledDeltaTime;
        var t = fadeTime > 0 ? Math.Clamp(lerpColorPassTime / fadeTime, 0f, 1f) : 1f;
        nearLineSetter?.SetColor(Color.LerpUnclamped(GetNearLineColor(lastNearLineColor), GetNearLineColor(currentNearLineColor), t));
    }
}
