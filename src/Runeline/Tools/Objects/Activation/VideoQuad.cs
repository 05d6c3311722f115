using Engine;

namespace Runeline.Tools.Objects;

/// <summary>
/// Loops background clips on a quad: each time a clip ends another is drawn at random from the list. Only a
/// real window decodes them; without one (tests, the autoplayer) the clip is chosen but the quad keeps its still.
/// </summary>
public class VideoQuad : Component
{
    [NonSerialized]
    public string MAIN_TEXTURE_KEY = "_MainTex";

    public VideoPlayer? videoPlayer;
    public Renderer? videoRenderer;

    /// <summary>Pixels.</summary>
    public System.Numerics.Vector2 videoSize = new(1080, 1920);

    /// <summary>Clip names in the content's video folder, without extension.</summary>
    public List<string> videoUrls = new();

    [NonSerialized]
    public RenderTexture? renderTexture;

    protected override void OnStart()
    {
        renderTexture = new RenderTexture((int)videoSize.X, (int)videoSize.Y) { Mipmaps = true };
        if (videoPlayer != null)
        {
            videoPlayer.targetTexture = renderTexture;
            videoPlayer.loopPointReached += OnClipEnd;
        }
        videoRenderer?.Material.SetTexture(MAIN_TEXTURE_KEY, renderTexture);
        UpdateVideo();
    }

    // A player stops when its object is switched off, so a backdrop shown again (the menu after a run)
    // would hold its last picture: it goes on with another clip instead.
    protected override void OnEnable()
    {
        if (renderTexture != null)
            UpdateVideo();
    }

    void OnClipEnd(VideoPlayer player) => UpdateVideo();

    /// <summary>Starts a clip drawn at random; with no clips listed the quad keeps its still.</summary>
    public void UpdateVideo()
    {
        var name = videoUrls.RandomItem();
        if (videoPlayer == null || string.IsNullOrEmpty(name))
            return;
        videoPlayer.url = string.Format("{0}/{1}.webm", Application.ContentPath, name);
        if (Application.IsHeadless)
            return;
        videoPlayer.Prepare();
        videoPlayer.Play();
    }

    protected override void OnDestroy()
    {
        if (videoPlayer != null)
            videoPlayer.loopPointReached -= OnClipEnd;
    }
}
