/*
 * Tests effects that are tied to something else: links between two transforms, the cast show that
 * drives its own flights, and screen effects on an overlay. Links and screen effects advance
 * through engine frames, while the show is stepped by hand through SoloStart, SoloUpdate and
 * SoloFinish. Several tests check both sides of a destroy delay, so the frame counts must stay in
 * step with the 0.02 s default frame and the delays set on the templates.
 */
using System.Numerics;
using Engine;

namespace Runeline.Tests.Game.FX;

public class LinkAndShowTests
{
    readonly FxScene scene = new();

    static LinkFx LinkTemplate()
    {
        var t = FxScene.Template<LinkFx>("Link");
        t.lineRenderer = t.SceneObject.AddComponent<LineRenderer>();
        // One point a quarter of the way along and one past the end; the second shows that a
        // fraction above 1 is held at the far end.
        t.additionPosSeg.AddRange([0.25f, 1.5f]);
        t.destroyDelay = 0.1f;
        return t;
    }

    [Fact]
    public void A_link_follows_both_ends_with_its_extra_points_along_the_way()
    {
        var ball = FxScene.Target(new Vector3(0, 0, 0));
        var echo = FxScene.Target(new Vector3(4, 8, 0));
        var link = LinkTemplate().NewFx(ball, echo);
        Assert.Same(scene.fxRoot, link.Transform.Parent);
        // Start, the two extra points, end. For a link from (0, 0) to (4, 8), 0.25 gives (1, 2)
        // and 1.5 is held at (4, 8); z is -1 throughout.
        Assert.Equal([new(0, 0, -1), new(1, 2, -1), new(4, 8, -1), new(4, 8, -1)], link.lineRenderer!.positions);

        // The new z of 3 must not reach the line, whose points stay at z -1.
        echo.Position = new Vector3(8, 0, 3);
        FxScene.Frame();
        Assert.Equal(new Vector3(2, 0, -1), link.lineRenderer.GetPosition(1));
        Assert.Equal(new Vector3(8, 0, -1), link.lineRenderer.GetPosition(3));
    }

    [Fact]
    public void A_link_whose_end_is_destroyed_ends_once_keeps_its_last_points_and_disappears_after_its_delay()
    {
        var ball = FxScene.Target(new Vector3(0, 0, 0));
        var echo = FxScene.Target(new Vector3(4, 0, 0));
        var template = LinkTemplate();
        template.exitTimeline = template.SceneObject.AddComponent<TimelineRunner>();
        // Longer than the 0.1 s destroy delay, so the link disappears while its exit timeline is
        // still running, and the stopped event must stay silent then.
        template.exitTimeline.timeline = new Timeline { duration = 1f };
        var link = template.NewFx(ball, echo);
        var exits = 0;
        link.exitTimeline!.finished += _ => exits++;
        var stopped = 0;
        link.exitTimeline.stopped += _ => stopped++;

        SceneObject.Destroy(echo.SceneObject);
        FxScene.Frame();
        FxScene.Frame();
        Assert.True(link.exitTimeline.IsPlaying);
        Assert.Equal(new Vector3(4, 0, -1), link.lineRenderer!.GetPosition(3));
        // With the two frames above this makes 0.16 s, past the 0.1 s delay.
        FxScene.Frames(6);
        Assert.False(link.Exists());
        Assert.Equal(0, stopped);
    }

    [Fact]
    public void A_link_its_owner_ended_follows_both_ends_while_it_plays_out()
    {
        var ball = FxScene.Target(new Vector3(0, 0, 0));
        var echo = FxScene.Target(new Vector3(4, 0, 0));
        var link = LinkTemplate().NewFx(ball, echo);
        // Here both ends still exist, so unlike a link with a destroyed end this one has to keep
        // tracking them during its delay.
        link.EndFx();

        echo.Position = new Vector3(8, 0, 0);
        FxScene.Frame();
        Assert.True(link.Exists());
        Assert.Equal(new Vector3(2, 0, -1), link.lineRenderer!.GetPosition(1));
        Assert.Equal(new Vector3(8, 0, -1), link.lineRenderer.GetPosition(3));
        FxScene.Frames(6);
        Assert.False(link.Exists());
    }

    [Fact]
    public void The_cast_show_waits_flies_to_every_target_and_lands_the_late_ones_when_it_finishes()
    {
        var flight = FxScene.Template<MoveFx>("Glint");
        // Keeps the flights off the frame loop, so their positions depend on the SoloUpdate steps
        // alone.
        flight.updateMode = UpdateMode.ManualUpdate;
        flight.destroyDelay = 0.01f;
        var template = FxScene.Template<MagicEnchantShow>("Show");
        template.startDelay = 0.2f;
        template.showDuration = 0.5f;
        template.moveFxBase = flight;
        template.sourcePosition = new Vector2(0, -6);
        var root = new SceneObject("Etc");
        root.Spawn();
        // Has to be set before NewShow, which places the show under this root.
        scene.game.rootManager.etcRoot = root.Transform;

        var show = template.NewShow([new Vector2(2, 0), new Vector2(-2, 0)]);
        Assert.Same(root.Transform, show.Transform.Parent);
        var landed = 0;
        show.SoloStart();
        // Reaches the 0.2 s start delay exactly, and no flight has started yet.
        show.SoloUpdate(0.2f);
        Assert.Empty(show.currentMoveFxs);
        show.SoloUpdate(0.25f);
        Assert.Equal(2, show.currentMoveFxs.Count);
        foreach (var f in show.currentMoveFxs)
            f.Fx!.SetOnArrive(() => landed++);
        // The frame that starts the flights moves them too: 0.45 s of 0.5 s flown.
        show.SoloUpdate(0.2f);
        // Nine tenths of the way from (0, -6) to (2, 0): x is 2 * 0.9 = 1.8 and y is -6 + 6 * 0.9
        // = -0.6.
        var p = show.currentMoveFxs[0].Fx!.Transform.Position;
        Assert.Equal(1.8f, p.X, 4);
        Assert.Equal(-0.6f, p.Y, 4);
        Assert.False(show.IsSoloFinish());
        // Brings the total from 0.65 s to 0.75 s, across the 0.7 s made up of delay and duration.
        show.SoloUpdate(0.1f);
        Assert.True(show.IsSoloFinish());
        Assert.True(show.CanDrawSync());

        show.SoloFinish();
        Assert.Equal(2, landed);
        FxScene.Frame();
        Assert.False(show.Exists());
    }

    [Fact]
    public void A_screen_effect_sits_on_the_overlay_while_it_lasts_and_plays_out_once_when_ended()
    {
        var canvas = new SceneObject("Overlay");
        var system = canvas.AddComponent<ScreenFxSystem>();
        system.targetCanvas = canvas.Transform;
        canvas.Spawn();
        // Lets the overlay system come up before an effect is asked to join it.
        FxScene.Frame();

        var template = FxScene.Template<ScreenFx>("Frost");
        template.destroyDelay = 0.1f;
        template.stopParticleOnEnd = FxScene.Child<ParticleSystem>(template, "Snow");
        var fx = template.NewFx()!;
        Assert.Same(canvas.Transform, fx.Transform.Parent);
        Assert.Equal([fx], ScreenFxSystem.Instance!.fxes);
        Assert.True(fx.stopParticleOnEnd!.IsPlaying);

        // The second call must change nothing. Ending takes the effect off the system's list and
        // stops emission at once, but the object stays for its 0.1 s delay: present after 3 frames
        // (0.06 s), gone after 8 (0.16 s).
        fx.EndFx();
        fx.EndFx();
        Assert.Empty(system.fxes);
        Assert.False(fx.stopParticleOnEnd.IsEmitting);
        FxScene.Frames(3);
        Assert.True(fx.Exists());
        FxScene.Frames(5);
        Assert.False(fx.Exists());
    }
}
