using Engine;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>
/// Shows the field behind an open window softened and dimmed. While this object is on, a small eye
/// camera copies the field camera's view into its low-resolution texture, the image stretches that texture
/// over the window (the stretch is the softening, the image's tint the dimming) and the fader brings it in.
/// The image shows only the part of the copy that lies under it, so a window wider than the interface,
/// whose sides the interface leaves to the covers, is not squeezed into it. The field stands still under
/// the window, so the eye draws only for a few frames after it opens or the window changes size, and rests
/// after; it is off whenever this object is, so a closed window costs nothing in battle.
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

    /// <summary>Frames the eye draws after the window opens or the copy changes size, before it rests.</summary>
    public int drawFrames = 1;

    [NonSerialized]
    int drawn;

    [NonSerialized]
    Camera? eyeCamera;

    [NonSerialized]
    Canvas? canvas;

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
        Wake();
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
        Crop();
        // The eye draws only into its copy, and only while the copy still lacks this window's picture.
        if (eyeCamera == null)
            return;
        var draw = drawn < drawFrames && eyeCamera.targetTexture != null;
        eyeCamera.Enabled = draw;
        if (draw)
            drawn++;
    }

    /// <summary>Lets the eye draw again, for its next few frames.</summary>
    void Wake() => drawn = 0;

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
        eyeCamera.nearClipPlane = field.nearClipPlane;
        eyeCamera.farClipPlane = field.farClipPlane;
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
        // A resized copy has lost its picture.
        Wake();
        shownWidth = texture.Width;
        shownHeight = texture.Height;
        view.Sprite = Sprite.Create(texture, new System.Numerics.Vector2(0.5f, 0.5f));
    }

    /// <summary>Points the view's sprite at the part of the window (and so of the copy) that the view covers.</summary>
    void Crop()
    {
        if (view == null || view.Sprite == null || Screen.width <= 0 || Screen.height <= 0)
            return;
        canvas ??= view.SceneObject.GetComponentInParent<Canvas>();
        if (canvas == null || view.Transform is not RectTransform rect)
            return;
        var area = rect.WorldRect;
        // Window points run down from the top; texture coordinates run up from the bottom.
        var low = canvas.CanvasToScreen(area.Min);
        var high = canvas.CanvasToScreen(area.Max);
        var w = (float)Screen.width;
        var h = (float)Screen.height;
        view.Sprite.uv = Rect.FromMinMax(
            new System.Numerics.Vector2(low.X / w, 1 - low.Y / h),
            new System.Numerics.Vector2(high.X / w, 1 - high.Y / h)
        );
    }
}
