/*
 * Writes shader globals, which belong to no single material. The window size is published at start
 * and again every frame, so a resize is picked up by the next update, while the backdrop's texture
 * and colour change only when a caller passes new ones.
 */
using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>Publishes the window size and the environment's backdrop texture and colour to every shader.</summary>
public sealed class SceneShaderController : Engine.Component
{
    public const string WINDOW_SIZE_KEY = "_WindowSize";
    public const string BACKGROUND_TEX_KEY = "_BackgroundTex";
    public const string BACKGROUND_COLOR_KEY = "_BackgroundColor";

    static readonly int WindowSizeId = ShaderProperty.Id(WINDOW_SIZE_KEY);

    protected override void OnStart() => PublishWindowSize();

    protected override void Update() => PublishWindowSize();

    /// <summary>
    /// A 1920 by 1080 window gives (1920, 1080, 0, 0).
    /// </summary>
    static void PublishWindowSize() => ShaderGlobals.SetVector(WindowSizeId, new Vector4(Screen.width, Screen.height, 0, 0));

    public void SetBackgroundTexture(Texture? texture) => ShaderGlobals.SetTexture(BACKGROUND_TEX_KEY, texture);

    public void SetBackgroundBaseColor(Color color) => ShaderGlobals.SetColor(BACKGROUND_COLOR_KEY, color);
}
