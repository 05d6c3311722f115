/*
 * Checks how a camera maps between window pixels, viewport and world, and which cameras and
 * renderers get into a frame. The conversion tests call the camera directly after setting its
 * size, place or strip of the window. The others build a small scene, run one frame and read the
 * passes left in `FrameDrawer.List`. The expected numbers rest on the 800 by 600 window that the
 * fixture sets before the test body runs.
 */
using System.Numerics;

namespace Engine.Tests.Drawing;

public class CameraTests : DrawingFixture
{
    [Fact]
    public void The_view_shows_the_orthographic_size_above_and_below_the_centre_and_follows_the_window_shape()
    {
        // The third screen coordinate is distance from the camera, so 10 from z = -10 lands on z =
        // 0. Pixel y = 0 is the top edge: 1 + 4 = 5.
        var cam = MakeCamera(size: 4, position: new Vector3(2, 1, -10));
        var top = cam.ScreenToWorldPoint(new Vector3(400, 0, 10));
        Assert.Equal(new Vector3(2, 5, 0), top, new VectorTolerance(1e-4f));
        var right = cam.ScreenToWorldPoint(new Vector3(800, 300, 10));
        Assert.Equal(2 + 4 * 800f / 600f, right.X, 3);

        // The height shown stays at size 4 either way, while the half width becomes 4 * 600 / 1200
        // = 2, which puts the right edge at x = 4.
        Screen.SetSize(600, 1200);
        right = cam.ScreenToWorldPoint(new Vector3(600, 600, 10));
        Assert.Equal(2 + 4 * 0.5f, right.X, 3);
    }

    [Fact]
    public void Screen_world_and_viewport_conversions_agree_for_a_moved_and_turned_camera()
    {
        var cam = MakeCamera(size: 3, position: new Vector3(-1, 2, -20));
        cam.Transform.EulerAngles = new Vector3(0, 0, 30);
        cam.rect = new Rect(0.25f, 0, 0.5f, 1);
        foreach (var p in new[] { new Vector3(0, 0, 0), new Vector3(1.5f, -2, 0), new Vector3(-3, 4, 5) })
        {
            var screen = cam.WorldToScreenPoint(p);
            Assert.Equal(p, cam.ScreenToWorldPoint(screen), new VectorTolerance(1e-3f));
            var viewport = cam.WorldToViewportPoint(p);
            // A turn about z leaves depth alone, so viewport z is the plain distance from the
            // camera at z = -20.
            Assert.Equal(p.Z + 20, viewport.Z, 3);
            Assert.Equal(p, cam.ViewportToWorldPoint(viewport), new VectorTolerance(1e-3f));
        }
        // The camera's own centre is the middle of its quarter-to-three-quarters strip of the window.
        var centre = cam.WorldToScreenPoint(new Vector3(-1, 2, 0));
        Assert.Equal(400, centre.X, 2);
        Assert.Equal(300, centre.Y, 2);
    }

    [Fact]
    public void Cameras_draw_in_depth_order_and_the_main_camera_is_the_first_into_the_window()
    {
        var front = MakeCamera(depth: 5);
        var back = MakeCamera(depth: -1);
        var offscreen = MakeCamera(depth: -9);
        // A camera with its own target is passed over as the main camera, although its depth of -9
        // is the lowest.
        offscreen.targetTexture = new RenderTexture(64, 32);
        Make<SpriteRenderer>("Tile", Vector3.Zero);

        EngineHost.RunFrame(0.016f);

        var passes = FrameDrawer.List.Passes;
        Assert.Equal(3, passes.Count);
        Assert.Same(offscreen.targetTexture, passes[0].target);
        Assert.Equal(new Rect(0, 0, 64, 32), passes[0].viewport);
        Assert.Equal(-1, passes[1].order);
        Assert.Equal(5, passes[2].order);
        Assert.Same(back, Camera.main);

        back.SceneObject.SetActive(false);
        Assert.Same(front, Camera.main);
    }

    [Fact]
    public void Only_renderers_between_the_near_and_far_planes_are_drawn()
    {
        var cam = MakeCamera(position: new Vector3(0, 0, -10));
        cam.nearClipPlane = 1;
        cam.farClipPlane = 20;
        // Distances from the camera are -0.5, 10 and 21 against planes at 1 and 20, so just the
        // middle one is drawn.
        Make<SpriteRenderer>("Behind the camera", new Vector3(0, 0, -10.5f));
        Make<SpriteRenderer>("In range", new Vector3(0, 0, 0));
        Make<SpriteRenderer>("Too far", new Vector3(0, 0, 11));

        EngineHost.RunFrame(0.016f);

        Assert.Single(FrameDrawer.List.Passes[0].commands);
    }
}
