/*
 * Loads shipped bricks, lays a real blink request on them and follows the overlay renderer from
 * dark to lit to dark again. The constructor registers the component types and sets the static
 * content path, both needed before any load in the test.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.FX;

/// <summary>The shipped panes and cores show the flash that spells and powers lay on them, and drop it again.</summary>
public class BrickBlinkLookTests
{
    readonly FxScene scene = new();

    public BrickBlinkLookTests()
    {
        ContentTypes.Register(typeof(DamageTextFx).Assembly);
        Application.ContentPath = FindContent();
    }

    /// <summary>
    /// Climbs from the test binaries' folder towards the drive root and returns the first content
    /// folder that holds scenes/build.yaml. With no match it throws, so a misplaced run fails here
    /// with a clear message.
    /// </summary>
    static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "content", "scenes", "build.yaml")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("content/scenes/build.yaml not found above the test folder");
    }

    [Theory]
    [InlineData("bricks/sturdy")]
    [InlineData("bricks/glass")]
    [InlineData("bricks/gate")]
    [InlineData("bricks/core")]
    [InlineData("bricks/magma-heart")]
    public void A_struck_brick_flashes_in_the_strikers_colour_for_the_asked_time_then_goes_dark(string address)
    {
        // The request the tolling knell lays on every brick its ring reaches.
        var knell = Content.Load<SceneObject>("effects/tolling-knell").GetComponent<DamageBeTriggerEffect>()!;
        var request = knell.targetBrickBlink;
        var brick = SceneObject.Instantiate(Content.Load<SceneObject>(address), scene.fxRoot).GetComponent<ReflectionBrick>()!;
        FxScene.Frame();
        var overlay = brick.blinkController!.mainRenderer!;
        Assert.False(overlay.Enabled);

        brick.Blink(request);
        FxScene.Frame();
        Assert.True(overlay.Enabled);
        Assert.Equal(request.blinkColor, overlay.Material.GetColor(BlinkEffectController.COLOR_KEY));
        Assert.Equal(brick.brickRenderer!.Transform.Position, overlay.Transform.Position);

        // The blink time is rounded up to whole frames of 0.02, plus one to spare: a time of 0.25
        // gives 13 + 1 = 14 frames.
        FxScene.Frames((int)MathF.Ceiling(request.blinkTime / 0.02f) + 1);
        Assert.False(overlay.Enabled);
    }
}
