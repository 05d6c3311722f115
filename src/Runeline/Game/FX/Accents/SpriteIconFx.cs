using System.Numerics;
using Engine;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>An icon that pops up at a point and fades while it grows, such as the sigil of a rune that just fired.</summary>
public sealed class SpriteIconFx : Component
{
    public SpriteRenderer? mainRenderer;
    public Fader? fader;
    public TransformScaler? scaler;

    /// <summary>The scale the icon grows to.</summary>
    public float targetScale = 1.5f;

    /// <summary>Seconds of the fade and the growth.</summary>
    public float fxDuration = 0.6f;

    /// <summary>On the template: a copy under the effect root at the point, showing the sprite, already fading.</summary>
    public SpriteIconFx NewFx(Vector3 pos, Sprite? sprite)
    {
        var copy = SceneObject.Instantiate(this, GameManager.Instance?.RootManager?.FxRoot);
        copy.Transform.Position = pos;
        if (copy.mainRenderer != null)
            copy.mainRenderer.sprite = sprite;
        if (copy.fader != null)
        {
            copy.fader.FadeTime = fxDuration;
            copy.fader.FadeTo(0);
        }
        copy.scaler?.ScaleTo(targetScale, fxDuration);
        return copy;
    }

    /// <summary>On the template: pops the icon of a sprite already on the field, from that sprite's place, scale and size.</summary>
    public SpriteIconFx NewFx(SpriteRenderer targetRenderer)
    {
        var copy = NewFx(targetRenderer.Transform.Position, targetRenderer.sprite);
        if (copy.scaler != null)
            copy.scaler.BaseScale = targetRenderer.Transform.LossyScale;
        if (copy.mainRenderer != null)
            copy.mainRenderer.size = targetRenderer.size;
        return copy;
    }
}
