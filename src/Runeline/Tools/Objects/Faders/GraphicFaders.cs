/*
 * Carries a fade's alpha into colours: the inherited FadeTo takes its starting point from
 * GetAlpha, then Update passes each blended value to SetAlpha, which leaves red, green and blue
 * alone.
 */
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Fades an interface image.</summary>
public sealed class ImageFader : Fader
{
    public Image? targetImage;

    public override float GetAlpha() => targetImage != null ? targetImage.color.a : 0f;

    public override void SetAlpha(float alpha)
    {
        base.SetAlpha(alpha);
        if (targetImage != null)
            targetImage.color.a = alpha;
    }
}

/// <summary>Fades a sprite in the world.</summary>
public sealed class SpriteRendererFader : Fader
{
    public SpriteRenderer? mainSpriteRenderer;

    /// <summary>
    /// Without a renderer, a fade to 0 calls back at once, while one to 1 still runs its time.
    /// </summary>
    public override float GetAlpha() => mainSpriteRenderer != null ? mainSpriteRenderer.color.a : 0f;

    public override void SetAlpha(float alpha)
    {
        base.SetAlpha(alpha);
        if (mainSpriteRenderer != null)
            mainSpriteRenderer.color.a = alpha;
    }
}

/// <summary>Fades several faders as one; without any it does nothing and reads 0.</summary>
public sealed class FadersController : Fader
{
    public List<Fader> faders = new();

    /// <summary>
    /// The first fader speaks for the group: with alphas 1 and 0.3, a fade to 0 starts both from 1.
    /// </summary>
    public override float GetAlpha() => faders.Count > 0 && faders[0] != null ? faders[0].GetAlpha() : 0f;

    public override void SetAlpha(float alpha)
    {
        base.SetAlpha(alpha);
        // Written directly, without FadeTo, so each child's targetAlpha, which its
        // disableOnFadeout checks, stays as it was.
        for (var i = 0; i < faders.Count; i++)
            faders[i]?.SetAlpha(alpha);
    }
}
