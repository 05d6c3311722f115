using Engine;

namespace Runeline;

/// <summary>The scoreboard's moon: its phase icon, cross-fading to the next phase when the run travels on.</summary>
public sealed class MoonPhaseIconController : Component
{
    public Image? currentIcon;
    public Image? nextIcon;

    /// <summary>Seconds of the cross-fade.</summary>
    public float phaseFadeDuration = 0.8f;

    [NonSerialized]
    bool fading;

    [NonSerialized]
    float elapsed;

    [NonSerialized]
    int shownPhase;

    public const string PHASE_KEY = "_Phase";

    /// <summary>The phase that shows a full moon; the drawn crescent grows towards it.</summary>
    public int fullPhase = 5;

    /// <summary>An icon drawn by the moon shader shows the phase as its lit share.</summary>
    void DrawPhase(Image? image, int moonPhase)
    {
        var shared = image?.Material;
        if (image == null || shared == null || !shared.HasProperty(PHASE_KEY))
            return;
        // An image's material is shared until code copies it; each icon keeps a copy of its own.
        if (!ownMaterials.Contains(image))
        {
            image.Material = new Material(shared);
            ownMaterials.Add(image);
        }
        image.Material!.SetFloat(PHASE_KEY, fullPhase > 0 ? Math.Clamp(moonPhase / (float)fullPhase, 0f, 1f) : 1f);
    }

    [NonSerialized]
    readonly List<Image> ownMaterials = new();

    static IconColorPair PhaseIcon(int moonPhase)
    {
        var icons = GameManager.Instance?.generalResourceManager?.moonPhaseIcons;
        if (icons == null || icons.Count == 0)
            return default;
        return icons[Math.Clamp(moonPhase, 0, icons.Count - 1)];
    }

    public void SetStageImmed(int moonPhase)
    {
        fading = false;
        shownPhase = moonPhase;
        var pair = PhaseIcon(moonPhase);
        if (currentIcon != null)
        {
            currentIcon.Sprite = pair.icon;
            currentIcon.color = pair.color;
            DrawPhase(currentIcon, moonPhase);
        }
        if (nextIcon != null)
            nextIcon.color = new Color(nextIcon.color.r, nextIcon.color.g, nextIcon.color.b, 0f);
    }

    public void SetStage(int moonPhase)
    {
        if (!SceneObject.ActiveInHierarchy || nextIcon == null)
        {
            SetStageImmed(moonPhase);
            return;
        }
        shownPhase = moonPhase;
        var pair = PhaseIcon(moonPhase);
        nextIcon.Sprite = pair.icon;
        nextIcon.color = new Color(pair.color.r, pair.color.g, pair.color.b, 0f);
        DrawPhase(nextIcon, moonPhase);
        elapsed = 0f;
        fading = true;
    }

    protected override void Update()
    {
        if (!fading || currentIcon == null || nextIcon == null)
            return;
        elapsed += Time.deltaTime;
        var t = Math.Clamp(elapsed / MathF.Max(phaseFadeDuration, 1e-4f), 0f, 1f);
        var n = nextIcon.color;
        var c = currentIcon.color;
        nextIcon.color = new Color(n.r, n.g, n.b, t);
        currentIcon.color = new Color(c.r, c.g, c.b, 1f - t);
        if (elapsed < phaseFadeDuration)
            return;
        fading = false;
        currentIcon.Sprite = nextIcon.Sprite;
        currentIcon.color = new Color(n.r, n.g, n.b, 1f);
        DrawPhase(currentIcon, shownPhase);
        nextIcon.color = new Color(n.r, n.g, n.b, 0f);
    }
}
