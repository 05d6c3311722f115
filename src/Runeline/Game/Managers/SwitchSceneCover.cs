using Engine;

namespace Runeline;

/// <summary>
/// The full-screen cover that fades away over a scene switch. The first one made lives for the whole
/// process; the copies that later loads of the main scene bring along remove themselves.
/// </summary>
public sealed class SwitchSceneCover : Component
{
    static SwitchSceneCover? instance;

    public Image? coverImage;

    /// <summary>The cover's alpha over the fade, by the fade's share from 0 to 1.</summary>
    public Curve coverAlphaCurve = Curve.Linear(0, 1, 1, 0);

    /// <summary>Seconds of unscaled time.</summary>
    public float coverDuration = 0.6f;

    // Infinite while no fade runs.
    [NonSerialized]
    public float coverPassTime = float.PositiveInfinity;

    public static SwitchSceneCover? Instance => instance.Exists() ? instance : null;

    internal static void ResetInstance() => instance = null;

    protected override void OnCreate()
    {
        if (Instance != null && instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = this;
        SceneObject.KeepAcrossLoads();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Starts the fade again from its beginning, also when one is running.</summary>
    public void FlashCover() => coverPassTime = 0;

    protected override void Update()
    {
        if (coverDuration > coverPassTime)
        {
            coverPassTime += Time.unscaledDeltaTime;
            SetAlpha(coverAlphaCurve.Evaluate(coverPassTime / coverDuration));
        }
        else if (float.IsFinite(coverPassTime))
        {
            coverPassTime = float.PositiveInfinity;
            SetAlpha(0);
        }
    }

    void SetAlpha(float alpha)
    {
        if (coverImage == null)
            return;
        var c = coverImage.color;
        c.a = alpha;
        coverImage.color = c;
    }
}
