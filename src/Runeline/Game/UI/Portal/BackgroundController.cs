using System.Collections;
using System.Numerics;
using Engine;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>
/// The backdrop behind the field and the menus: it shows the current environment under its moon, darkens
/// and fades its colour on cue, names a newly reached place, and zooms in on the menu.
/// </summary>
public sealed class BackgroundController : Component
{
    public const float START_DARK_FADE_DELAY = 2f;
    public const float DARK_FADE_DURATION = 1.2f;
    public const float TEXT_SHOW_DELAY = 0.5f;
    public const float TEXT_FADE_OUT_DELAY = 1f;
    public const string DARK_RATE_KEY = "_DarkRate";
    public const string SATURATION_KEY = "_Sat";
    public const string MOON_PHAS_KEY = "_Moon";
    public const string STAGE_ANIM_KEY = "_Stage";

    /// <summary>Swaps the backdrop's material under a flash.</summary>
    public FlashMaterialSwitcher? flashSwitcher;

    /// <summary>The place's name and its moon line, shown after a slow change.</summary>
    public RichTextFader? nameText;
    public RichTextFader? moonText;

    /// <summary>The overlay that covers the menu when a run starts.</summary>
    public Fader? startGameFader;

    /// <summary>Seconds the menu zoom takes to fall away.</summary>
    public float scaleFadeDuration = 0.6f;

    /// <summary>Every renderer whose material takes the saturation and the darkness.</summary>
    public List<Renderer> saturationRenderers = new();

    public Animator? homeGroupAnim;
    public Animator? finalGroupAnim;

    /// <summary>Further renderers whose colour follows the darkness.</summary>
    public List<DarkRateFollower> darkRateFollowers = new();

    /// <summary>Parent of what stands on the menu's backdrop and leaves when the first battle starts.</summary>
    public SceneObject? bossHolographRoot;

    /// <summary>The holograms under that root; they leave while a run starts and stand again on the menu.</summary>
    public List<HolographController> bossHolographs = new();

    [NonSerialized]
    Vector3 baseScale;

    [NonSerialized]
    float scaleProgress = 1f;

    [NonSerialized]
    Routine? zoomOut;

    [NonSerialized]
    float currentSat;

    [NonSerialized]
    Action? sendFieldReady;

    /// <summary>The change of place under way, whose last part names the place.</summary>
    [NonSerialized]
    Routine? change;

    public float ScaleProgress => scaleProgress;

    /// <summary>Starts the slow or the fast change to an environment; only the general UI manager calls it.</summary>
    public void SwitchEnvi(EnvironmentSO envi, int moonPhase, bool isFast, bool fadeDarkRate) =>
        change = StartRoutine(isFast ? FastChange(envi, moonPhase, fadeDarkRate) : SlowChange(envi, moonPhase, fadeDarkRate));

    /// <summary>
    /// Puts a newly reached place's name and moon away at once, for the end of a run: a pause taken while the
    /// name showed holds its fade, and the settlement would show it over its windows. The change of place has
    /// nothing left to do then, so it ends too, and the name cannot come back.
    /// </summary>
    public void HideArrivalName()
    {
        StopRoutine(change);
        change = null;
        nameText?.SetAlpha(0f);
        nameText?.FadeTo(0f);
        moonText?.SetAlpha(0f);
        moonText?.FadeTo(0f);
    }

    /// <summary>Shows the environment's picture under the moon at once and returns the material now shown.</summary>
    public Material? SwitchBackgroundTo(EnvironmentSO envi, int moonPhase)
    {
        Material? copy = null;
        if (envi.Background is { } background)
        {
            copy = new Material(background);
            copy.SetFloat(SATURATION_KEY, 1f);
            copy.SetFloat(MOON_PHAS_KEY, MoonPhaseFunc.GetMoonRate(moonPhase));
            flashSwitcher?.SwitcherMaterial(copy);
        }
        homeGroupAnim?.SceneObject.SetActive(false);
        finalGroupAnim?.SceneObject.SetActive(false);
        if (envi.homeGroup)
            homeGroupAnim?.SceneObject.SetActive(true);
        if (envi.finalGroup)
            finalGroupAnim?.SceneObject.SetActive(true);
        GameManager.Instance?.SoundManager?.SwitchBgmClip(envi.BgmClip);
        SetDark(0f);
        return copy;
    }

    IEnumerator SlowChange(EnvironmentSO envi, int moonPhase, bool fadeDarkRate)
    {
        SwitchBackgroundTo(envi, moonPhase);
        yield return Wait.Seconds(START_DARK_FADE_DELAY);
        if (fadeDarkRate)
            yield return Darken();
        yield return Wait.Seconds(TEXT_SHOW_DELAY);
        if (!envi.HasName)
            yield break;
        nameText?.SetFirstText(envi.NameString);
        moonText?.SetFirstText(MoonPhaseFunc.GetMoonPhaseString(moonPhase));
        var moonShown = false;
        nameText?.FadeTo(1f, () => moonText?.FadeTo(1f, () => moonShown = true));
        if (nameText == null || moonText == null)
            moonShown = true;
        while (!moonShown)
            yield return Wait.NextFrame;
        yield return Wait.Seconds(TEXT_FADE_OUT_DELAY);
        var moonGone = moonText == null;
        nameText?.FadeTo(0f);
        moonText?.FadeTo(0f, () => moonGone = true);
        while (!moonGone)
            yield return Wait.NextFrame;
        GameManager.Instance?.SendEvent(GameFlowEvent.EnviHasChanged);
    }

    IEnumerator FastChange(EnvironmentSO envi, int moonPhase, bool fadeDarkRate)
    {
        SwitchBackgroundTo(envi, moonPhase);
        yield return Wait.Seconds(START_DARK_FADE_DELAY);
        if (fadeDarkRate)
            yield return Darken();
        GameManager.Instance?.EnemyManager.OnEnviChanged(envi);
        yield return Wait.Seconds(TEXT_SHOW_DELAY);
        GameManager.Instance?.SendEvent(GameFlowEvent.EnviHasChanged);
    }

    // The darkening writes 0 on its first frame and exactly 1 at its end, whatever the frame times.
    IEnumerator Darken()
    {
        var t = 0f;
        while (t < DARK_FADE_DURATION)
        {
            SetDark(t / DARK_FADE_DURATION);
            yield return Wait.NextFrame;
            t += Time.deltaTime;
        }
        SetDark(1f);
    }

    /// <summary>Darkens the backdrop by a rate from 0 (none) to 1; the next saturation fade starts from it too.</summary>
    public void SetDark(float rate)
    {
        currentSat = rate;
        for (var i = 0; i < saturationRenderers.Count; i++)
            saturationRenderers[i]?.Material.SetFloat(DARK_RATE_KEY, rate);
        for (var i = 0; i < darkRateFollowers.Count; i++)
            darkRateFollowers[i]?.SetDarkRate(rate);
    }

    public void SetSaturation(float sat)
    {
        currentSat = sat;
        for (var i = 0; i < saturationRenderers.Count; i++)
            saturationRenderers[i]?.Material.SetFloat(SATURATION_KEY, sat);
    }

    /// <summary>Fades the saturation from the remembered value on unscaled time; later fades do not stop it.</summary>
    public void FadeSaturationTo(float sat, float duration) => StartRoutine(FadeSaturation(currentSat, sat, duration));

    IEnumerator FadeSaturation(float from, float to, float duration)
    {
        var t = 0f;
        while (t < duration)
        {
            SetSaturation(from + Math.Clamp(t / duration, 0f, 1f) * (to - from));
            yield return Wait.NextFrame;
            t += Time.unscaledDeltaTime;
        }
        SetSaturation(to);
    }

    /// <summary>A run starts from the menu: the overlay covers it, and the field counts as ready once it does.</summary>
    public void StartGameShift()
    {
        sendFieldReady ??= static () => GameManager.Instance?.SendEvent(GameFlowEvent.GameFieldReady);
        if (startGameFader != null)
            startGameFader.FadeTo(1f, sendFieldReady);
        else
            sendFieldReady();
        SetHolographsShow(false);
    }

    void SetHolographsShow(bool show)
    {
        for (var i = 0; i < bossHolographs.Count; i++)
            if (bossHolographs[i].Exists())
                bossHolographs[i].SetSystemShow(show);
    }

    public void OnBattleStart() => bossHolographRoot?.SetActive(false);

    /// <summary>Back on the menu: the overlay is gone and the menu's backdrop figures stand again.</summary>
    public void ResetBackgrountObjs()
    {
        startGameFader?.SetAlpha(0f);
        bossHolographRoot?.SetActive(true);
        SetHolographsShow(true);
    }

    /// <summary>The menu zoom falls away on unscaled time.</summary>
    public void SetFadeOutBackgroundScale()
    {
        StopZoom();
        zoomOut = StartRoutine(ZoomOut());
    }

    IEnumerator ZoomOut()
    {
        UpdateBackgroundScale();
        while (scaleProgress > 0f)
        {
            yield return Wait.NextFrame;
            scaleProgress -= scaleFadeDuration > 0f ? Time.unscaledDeltaTime / scaleFadeDuration : 1f;
            UpdateBackgroundScale();
        }
        scaleProgress = 0f;
        UpdateBackgroundScale();
        zoomOut = null;
    }

    public void EnableBackgroundScale()
    {
        StopZoom();
        scaleProgress = 1f;
        UpdateBackgroundScale();
    }

    public void DisableBackgroundScale()
    {
        StopZoom();
        scaleProgress = 0f;
        UpdateBackgroundScale();
    }

    void StopZoom()
    {
        if (zoomOut != null)
            StopRoutine(zoomOut);
        zoomOut = null;
    }

    /// <summary>Scales the backdrop so that it fills the screen at the saved camera scale, as far as the menu zoom goes.</summary>
    public void UpdateBackgroundScale()
    {
        var cameraScale = SaveSystem.Instance.CameraScale;
        if (cameraScale <= 0f)
            cameraScale = 1f;
        SetScale((1f / cameraScale - 1f) * Math.Clamp(scaleProgress, 0f, 1f) + 1f);
    }

    public void SetScale(float scale)
    {
        if (baseScale.LengthSquared() < 1e-10f)
            baseScale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(baseScale.X * scale, baseScale.Y * scale, 1f);
    }

    /// <summary>Moves the animated home and final groups to a stage, each only while it is shown.</summary>
    public void SetBackgroundAnimStage(int stage)
    {
        if (homeGroupAnim != null && homeGroupAnim.SceneObject.ActiveInHierarchy)
            homeGroupAnim.SetInteger(STAGE_ANIM_KEY, stage);
        if (finalGroupAnim != null && finalGroupAnim.SceneObject.ActiveInHierarchy)
            finalGroupAnim.SetInteger(STAGE_ANIM_KEY, stage);
    }
}
