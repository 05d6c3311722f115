using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// The shape that shows where a range reaches: tinted by its material's own colour, dimmer and quicker to
/// fade while weak, and destroyed after its fade when asked.
/// </summary>
public abstract class RangeHintController : Engine.Component
{
    public const string BASE_COLOR_NAME = "_Color";

    /// <summary>Seconds between asking the object to go and destroying it, after its fade.</summary>
    public const float DESTROY_DELAY = 0.5f;

    static readonly int ColorId = ShaderProperty.Id(BASE_COLOR_NAME);

    public Renderer? mainRenderer;

    /// <summary>Seconds.</summary>
    public float fadeOutTime = 0.3f;

    /// <summary>Factor on every channel of the colour while weak.</summary>
    public float weakAlpha = 0.5f;

    /// <summary>Factor on the fade time while weak.</summary>
    public float weakFadeOutTime = 0.5f;

    [NonSerialized]
    bool hasGetBaseColor;

    [NonSerialized]
    Color baseColor;

    [NonSerialized]
    Material? mainMaterial;

    [NonSerialized]
    bool weak;

    [NonSerialized]
    float startFadeTime = float.PositiveInfinity;

    Material? MainMaterial => mainMaterial ??= mainRenderer?.Material;

    public Color BaseColor
    {
        get
        {
            if (!hasGetBaseColor && MainMaterial != null)
            {
                ShaderDefaults.Seed(MainMaterial, ColorId);
                baseColor = MainMaterial.GetVector(ColorId);
                hasGetBaseColor = true;
            }
            return weak ? baseColor * weakAlpha : baseColor;
        }
    }

    public float FadeOutTime
    {
        get => weak ? fadeOutTime * weakFadeOutTime : fadeOutTime;
        set => fadeOutTime = value;
    }

    public abstract void SetCenterAndSpeed(Vector2 center, Vector2 speed);

    public void SetSize(Vector2 size) => Transform.LocalScale = new Vector3(size.X, size.Y, 1);

    public void SetWeak(bool weak)
    {
        this.weak = weak;
        MainMaterial?.SetColor(ColorId, BaseColor);
    }

    public void StartFadeOut(bool destroyAfterFade)
    {
        startFadeTime = Time.time;
        // The full fade time even while weak: the object outlives its shortened fade.
        if (destroyAfterFade)
            SceneObject.Destroy(SceneObject, fadeOutTime + DESTROY_DELAY);
    }

    protected override void Update()
    {
        var now = Time.time;
        if (!(startFadeTime < now) || MainMaterial == null)
            return;
        var f = 1 - Runeline.Tools.MathTools.FloatClamp((now - startFadeTime) / FadeOutTime, 0f, 1f);
        MainMaterial.SetColor(ColorId, BaseColor * f);
    }
}
