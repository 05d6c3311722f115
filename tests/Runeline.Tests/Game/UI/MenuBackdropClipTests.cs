using System.Diagnostics;
using Engine;
using Runeline.Tools.Objects;

namespace Runeline.Tests.Game.UI;

public class MenuBackdropClipTests
{
    static VideoQuad MenuClip()
    {
        var quads = new List<VideoQuad>();
        foreach (var root in Scenes.ActiveScene!.Roots)
            root.GetComponentsInChildren(quads, false);
        return Assert.Single(quads);
    }

    [Fact]
    public void The_menu_shows_a_shipped_battle_clip_behind_it_decoded_only_where_a_window_shows_it()
    {
        ShippedGame.Start(5);
        ShippedGame.RunToMenu();
        var quad = MenuClip();
        var player = quad.videoPlayer!;
        var texture = quad.renderTexture!;

        // The menu plays every recorded backdrop scene, and each is shipped.
        Assert.Equal(ClipStage.BackdropNames.Select(n => "videos/menu/" + n), quad.videoUrls);
        foreach (var name in quad.videoUrls)
            Assert.True(File.Exists(Path.Combine(Application.ContentPath, name + ".webm")), name);
        // A clip of the list is chosen and exists; the quad's picture is the texture the clip plays into.
        Assert.Contains(quad.videoUrls, name => player.url.EndsWith(name + ".webm"));
        Assert.True(File.Exists(player.url), player.url);
        Assert.Same(texture, quad.videoRenderer!.Material.GetTexture("_MainTex"));
        Assert.Same(texture, player.targetTexture);
        // The picture is clipped to the box its bounds mark, inside the quad, so its edges fade into the sky.
        var clip = quad.GetComponent<RenderClipByBound>()!;
        var h = quad.videoRenderer.Material.GetVector(RenderClipByBound.H_BOUND_STRING);
        var v = quad.videoRenderer.Material.GetVector(RenderClipByBound.V_BOUND_STRING);
        Assert.Equal((clip.leftBound!.Position.X, clip.rightBound!.Position.X), (h.X, h.Y));
        Assert.Equal((clip.lowerBound!.Position.Y, clip.upperBound!.Position.Y), (v.X, v.Y));
        Assert.True(h.Y - h.X < ((SpriteRenderer)quad.videoRenderer).size.X, "the clip's box reaches its edges");
        // Without a window nothing is decoded: the tests and the autoplayer start no video process.
        Assert.False(player.isPlaying);

        Application.IsHeadless = false;
        try
        {
            quad.UpdateVideo();
            var before = texture.Version;
            var watch = Stopwatch.StartNew();
            while (texture.Version < before + 10 && player.problem == null && watch.Elapsed.TotalSeconds < 20)
            {
                EngineHost.RunFrame(ShippedGame.Frame);
                Thread.Sleep(5);
            }
            Assert.Null(player.problem);
            Assert.True(texture.Version >= before + 10, "the clip showed fewer than ten pictures");
            Assert.Equal((328, 500), (texture.Width, texture.Height));
        }
        finally
        {
            Application.IsHeadless = true;
            player.Stop();
        }
    }

    [Fact]
    public void The_menu_clip_goes_on_with_another_clip_when_the_menu_is_shown_again()
    {
        ShippedGame.Start(5);
        ShippedGame.RunToMenu();
        var quad = MenuClip();
        var player = quad.videoPlayer!;
        Application.IsHeadless = false;
        try
        {
            quad.SceneObject.SetActive(false);
            Assert.False(player.isPlaying);
            quad.SceneObject.SetActive(true);
            Assert.True(player.isPlaying, "the clip stayed frozen on its last picture");
        }
        finally
        {
            Application.IsHeadless = true;
            player.Stop();
        }
    }
}
