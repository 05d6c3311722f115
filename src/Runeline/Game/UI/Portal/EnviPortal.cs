using Engine;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>
/// The portal of the environment choice: it opens on a destination with its name, introduction and danger,
/// takes the player's tap to enter, and confirms the choice once its entering animation has played.
/// </summary>
public sealed class EnviPortal : Component, ILanguageUpdater
{
    /// <summary>Seconds the portal's colour takes to change.</summary>
    public const float PROTAL_COLOR_FADE_TIME = 1f;
    public const string PORTAL_OPEN_KEY = "Open";
    public const string PORTAL_ENTER_KEY = "Enter";
    public const string ENVI_TEXTURE_KEY = "_EnviMap";

    /// <summary>The renderer whose material shows the destination.</summary>
    public Renderer? destRenderer;
    public Text? nameText;
    public Text? introText;
    public Text? questionText;
    public Animator? portalAnimator;
    public DangerDisplayer? dangerDisplayer;
    public ColorFader? portalColorFader;

    /// <summary>The closed portal's colour.</summary>
    public Color defaultColor = Color.FromHex("#9AA0C3");
    public SoundEffectObj? openPortalSe;
    public SoundEffectObj? flashPortalSe;
    public ToggleAnimator? slowModeToggle;
    public SceneObject? slowModeObj;

    /// <summary>The words that ask the player to touch the portal: shown only while it is open on a place, since a touch before does nothing.</summary>
    public SceneObject? enterHint;

    /// <summary>Owner of the portal; it confirms the choice once the portal has been entered.</summary>
    public EnvironmentSelectController? controller;

    [NonSerialized]
    EnvironmentSO? destEnvi;

    [NonSerialized]
    bool entering;

    [NonSerialized]
    bool isOpen;

    public EnvironmentSO? DestEnvi => destEnvi;

    /// <summary>True from the first tap that enters until the next set-up.</summary>
    public bool Entering => entering;

    /// <summary>True from an opening until the next set-up or closing: only then does a tap enter.</summary>
    public bool IsOpen => isOpen;

    protected override void OnStart() => LanguageManager.Instance?.RegisterLanguageUpdater(this);

    protected override void OnEnable()
    {
        if (portalAnimator == null)
            return;
        if (portalAnimator.GetBehaviour<PortalOpenBehaviour>() is { } open)
            open.OwnerPortal = this;
        if (portalAnimator.GetBehaviour<PortalCloseBehaviour>() is { } close)
            close.OwnerPortal = this;
        if (portalAnimator.GetBehaviour<PortalEnterBehaviour>() is { } enter)
            enter.OwnerPortal = this;
    }

    /// <summary>A fresh choice: the closed colour, no window, no texts, nothing entered and nothing open.</summary>
    public void SetupPortal()
    {
        portalColorFader?.SetColor(defaultColor);
        // The last destination's window would otherwise linger in the closed portal, as if it were offered again.
        destRenderer?.Material.SetTexture(ENVI_TEXTURE_KEY, null);
        entering = false;
        isOpen = false;
        destEnvi = null;
        nameText?.SetText("");
        introText?.SetText("");
        // No destination, no danger to show.
        dangerDisplayer?.SetDanger(0);
        enterHint?.SetActive(false);
    }

    public void ClearText() => questionText?.SetText("");

    public void SetQuestionText(string text) => questionText?.SetText(text);

    public void OpenPortal(EnvironmentSO envi)
    {
        destEnvi = envi;
        isOpen = true;
        destRenderer?.Material.SetTexture(ENVI_TEXTURE_KEY, envi.PortalTexture);
        nameText?.SetText(envi.NameString);
        introText?.SetText(envi.IntroString);
        dangerDisplayer?.SetDanger(envi.danger);
        portalAnimator?.SetBool(PORTAL_OPEN_KEY, true);
        portalColorFader?.FadeTo(envi.MainColor, PROTAL_COLOR_FADE_TIME);
        if (envi.slowModeEnable)
        {
            slowModeObj?.SetActive(true);
            if (slowModeToggle != null)
                slowModeToggle.IsOn = SaveSystem.Instance.SlowMode;
        }
        else
            slowModeObj?.SetActive(false);
        enterHint?.SetActive(true);
        openPortalSe?.PlaySoundEffect();
    }

    public void ClosePortal()
    {
        isOpen = false;
        enterHint?.SetActive(false);
        portalAnimator?.SetBool(PORTAL_OPEN_KEY, false);
        portalColorFader?.FadeTo(defaultColor, PROTAL_COLOR_FADE_TIME);
    }

    /// <summary>
    /// The player taps the open portal. A tap before it has opened on a destination since the last set-up
    /// or closing would confirm nothing or the previous choice, so it is ignored. Later taps while entering
    /// do not restart the animation.
    /// </summary>
    public bool EnterPortal()
    {
        if (!isOpen || destEnvi == null)
            return false;
        if (entering)
            return true;
        entering = true;
        portalAnimator?.SetTrigger(PORTAL_ENTER_KEY);
        if (destEnvi.slowModeEnable && slowModeToggle != null)
        {
            SaveSystem.Instance.SlowMode = slowModeToggle.IsOn;
            SaveSystem.Instance.SaveSystemData();
        }
        return true;
    }

    /// <summary>The open animation has played: the question gives way to the destination's texts.</summary>
    public void PortalHasOpen() => ClearText();

    public void PortalHasClose() { }

    /// <summary>The entering animation has played: the choice is confirmed and the controller closes.</summary>
    public void PortalHasEnter()
    {
        if (!entering)
            return;
        flashPortalSe?.PlaySoundEffect();
        controller?.OnPortalEntered();
    }

    public void OnUpdateLanguage()
    {
        var title = Fonts.Get(FontKind.Title);
        var content = Fonts.Get(FontKind.Content);
        if (nameText != null)
            nameText.Font = title;
        if (questionText != null)
            questionText.Font = title;
        if (introText != null)
            introText.Font = content;
    }
}
