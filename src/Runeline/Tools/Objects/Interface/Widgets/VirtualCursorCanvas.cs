using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>The on-screen cursor drawn for recordings and pads: hidden at start, scaled by the settings.</summary>
public sealed class VirtualCursorCanvas : Component
{
    public RectTransform? canvasTransform;
    public RectTransform? cursorRoot;
    public Image? cursorImage;
    public Sprite? normalSprite;
    public Sprite? clickSprite;

    [NonSerialized]
    public bool isDown;

    protected override void OnStart() => cursorRoot?.SceneObject.SetActive(false);

    public void SetCursorScale(float scale)
    {
        if (cursorRoot != null)
            cursorRoot.LocalScale = new Vector3(scale, scale, 1);
    }
}
