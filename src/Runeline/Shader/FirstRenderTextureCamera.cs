using Engine;

namespace Runeline;

/// <summary>
/// A camera that draws first into a texture at a fraction of the window's size (for distortion and
/// glow passes); the texture follows the window when it changes size.
/// </summary>
public sealed class FirstRenderTextureCamera : Engine.Component
{
    /// <summary>The texture drawn into; made at start when none is given.</summary>
    [NonSerialized]
    public RenderTexture? renderTexture;

    /// <summary>Texture pixels per window pixel.</summary>
    public float sizeScale = 0.5f;

    [NonSerialized]
    int screenVersion = -1;

    protected override void OnStart() => Fit();

    protected override void Update()
    {
        if (screenVersion != Screen.Version)
            Fit();
    }

    void Fit()
    {
        screenVersion = Screen.Version;
        var w = Math.Max(1, (int)(sizeScale * Screen.width));
        var h = Math.Max(1, (int)(sizeScale * Screen.height));
        if (renderTexture == null)
            renderTexture = new RenderTexture(w, h);
        else if (renderTexture.Width != w || renderTexture.Height != h)
            renderTexture.Resize(w, h);
        var camera = GetComponent<Camera>();
        if (camera != null)
            camera.targetTexture = renderTexture;
    }
}
