using Engine;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>
/// Shows the field behind an open window softened and dimmed. While this object is on, a small eye
/// camera copies the field camera's view into its low-resolution texture, the image stretches that texture
/// over the window (the stretch is the softening, the image's tint the dimming) and the fader brings it in.
/// The eye is off whenever this object is, so a closed window costs nothing in battle.
/// </summary>
public sealed class SoftFieldBackdrop : Component
{
    /// <summary>The eye camera; its object is switched on and off with this one.</summary>
    public FirstRenderTextureCamera? eye;

    /// <summary>The image that shows the eye's texture.</summary>
    public Image? view;

    /// <summary>Fades the view in each time the window opens; it should run on unscaled time, as pauses stop the clock.</summary>
    public Fader? fader;

    /// <summary>The view's alpha once faded in, 0 to 1.</summary>
    public float shownAlpha = 1f;

    [NonSerialized]
    Camera? eyeCamera;

    [NonSerialized]
    RenderTexture? shownTexture;

    [NonSerialized]
    int shownWidth;

    [NonSerialized]
    int shownHeight;

    protected override void OnEnable()
    {
        if (eye != null)
        {
            eyeCamera ??= eye.GetComponent<Camera>();
            eye.SceneObject.SetActive(true);
        }
        Follow();
        if (fader != null)
        {
            fader.SetAlpha(0f);
            fader.FadeTo(shownAlpha);
        }
    }

    protected override void OnDisable()
    {
        eye?.SceneObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        Follow();
        ShowTexture();
    }

    /// <summary>Puts the eye where the field camera is, with its size and sky colour, shakes and zooms included.</summary>
    void Follow()
    {
        if (eye == null || eyeCamera == null)
            return;
        var field = Camera.main;
        if (field == null || field == eyeCamera)
            return;
        eye.Transform.Position = field.Transform.Position;
        eye.Transform.Rotation = field.Transform.Rotation;
        eyeCamera.orthographicSize = field.orthographicSize;
        eyeCamera.backgroundColor = field.backgroundColor;
    }

    /// <summary>Gives the view a sprite over the eye's texture once it exists, and again when the window's size changes it.</summary>
    void ShowTexture()
    {
        var texture = eye?.renderTexture;
        if (view == null || texture == null)
            return;
        if (texture == shownTexture && texture.Width == shownWidth && texture.Height == shownHeight)
            return;
        shownTexture = texture;
        shownWidth = texture.Width;
        shownHeight = texture.Height;
        view.Sprite = Sprite.Create(texture, new System.Numerics.Vector2(0.5f, 0.5f));
    }
}
