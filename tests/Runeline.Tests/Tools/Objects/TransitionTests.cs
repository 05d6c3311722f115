/*
 * Checks timed changes of pose, size and material, chiefly when they end and when their callbacks
 * fire. Frames last 0.125 seconds, so a duration of 0.5 takes four frames and 0.25 takes two; the
 * tests stop part-way to check blending and then run past the end to catch repeated callbacks.
 * TransformUiSwitcher opens and closes a group of changers together, while the other components
 * are driven directly.
 */
using System.Numerics;
using Engine;
using Runeline.Tools.Objects;
using static Runeline.Tests.Tools.Objects.Stage;

namespace Runeline.Tests.Tools.Objects;

[Collection("Engine")]
public class TransitionTests
{
    public TransitionTests() => Reset();

    /// <summary>A panel that slides from x 0 (closed) to x 10 (open) in the given seconds.</summary>
    static TransformTransitChanger Changer(float seconds)
    {
        var set = Add<UiTransformLerpSet>();
        // The order matters: index 0 is the closed pose and index 1 the open one, and ChangeTo
        // picks by that index.
        set.transformSets.Add(new TransformSet(true, false, false) { position = Vector3.Zero });
        set.transformSets.Add(new TransformSet(true, false, false) { position = new Vector3(10, 0, 0) });
        var changer = set.SceneObject.AddComponent<TransformTransitChanger>();
        changer.moveTime = seconds;
        changer.settingSets.Add(set);
        return changer;
    }

    [Fact]
    public void Opening_waits_for_the_slowest_part_and_reads_open_right_after_the_callback()
    {
        var switcher = Add<TransformUiSwitcher>();
        var fast = Changer(0.25f);
        var slow = Changer(0.5f);
        switcher.uiChangers.Add(fast);
        switcher.uiChangers.Add(slow);
        // A value the switcher does not use here, so a callback that never ran cannot pass for a
        // state.
        var stateInCallback = 99;
        var calls = 0;
        switcher.OpenUi(() =>
        {
            calls++;
            stateInCallback = switcher.CurrentState;
        });
        Assert.True(switcher.IsTransforming);
        Run(3);
        // After 0.375 seconds the fast part has arrived, but the callback must wait for the slow
        // one.
        Assert.Equal(0, calls);
        Near(10, fast.Transform.LocalPosition.X);
        Run(2);
        Assert.Equal(1, calls);
        // The callback runs while the switcher still reports -1; the open state appears after it
        // returns. Code inside a callback therefore cannot rely on HasOpen.
        Assert.Equal(-1, stateInCallback);
        Assert.True(switcher.HasOpen);
        Near(10, slow.Transform.LocalPosition.X);

        var again = 0;
        // Already open, so the callback runs within the call, with no frame needed.
        switcher.OpenUi(() => again++);
        Assert.Equal(1, again);
    }

    [Fact]
    public void A_switcher_with_nothing_to_move_finishes_inside_the_call()
    {
        var switcher = Add<TransformUiSwitcher>();
        var child = Add<TransformUiSwitcher>();
        switcher.AddSwitcher(child);
        var calls = 0;
        switcher.OpenUi(() => calls++);
        // With no changers there is nothing to wait for, so parent and child are both open before
        // OpenUi returns.
        Assert.Equal(1, calls);
        Assert.True(switcher.HasOpen);
        Assert.True(child.HasOpen);
    }

    [Fact]
    public void Closing_mid_open_restarts_from_the_current_pose_and_drops_the_open_callback()
    {
        var switcher = Add<TransformUiSwitcher>();
        var changer = Changer(0.5f);
        switcher.uiChangers.Add(changer);
        var opened = 0;
        var closed = 0;
        switcher.OpenUi(() => opened++);
        Run(2);
        // Two of four frames: half of the way to 10.
        Near(5, changer.Transform.LocalPosition.X);
        switcher.CloseUi(() => closed++);
        Run(2);
        // Closing takes its full half second from where the panel stands, so two frames cover half
        // of 5. Restarting from the open pose would read 5.
        Near(2.5f, changer.Transform.LocalPosition.X);
        Run(3);
        // The interrupted opening must not report, even though the switcher has since come to
        // rest.
        Assert.Equal(0, opened);
        Assert.Equal(1, closed);
        Assert.True(switcher.HasClose);
        Near(0, changer.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_change_of_no_time_applies_the_pose_and_calls_back_in_the_same_call()
    {
        var changer = Changer(0.5f);
        var calls = 0;
        // The last argument overrides the changer's own half second, so the pose is applied
        // without a frame.
        changer.ChangeTo(1, () => calls++, 0);
        Assert.Equal(1, calls);
        Near(10, changer.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_free_changer_blends_every_part_of_the_pose_and_keeps_the_target_afterwards()
    {
        var free = Add<FreeTransformTransitChanger>();
        free.moveTime = 0.5f;
        var target = new TransformSet
        {
            position = new Vector3(4, 0, 0),
            rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
            scale = new Vector3(3, 3, 3),
        };
        free.ChangeTo(target, true);
        Run(2);
        // Half way at 0.25 seconds: x between 0 and 4 is 2, and scale between 1 and 3 is 2.
        Near(new Vector3(2, 0, 0), free.Transform.LocalPosition);
        Near(new Vector3(2, 2, 2), free.Transform.LocalScale);
        Run(3);
        // Moved away after the change has ended; the next frame must write the target back, so the
        // changer still owns the pose.
        free.Transform.LocalPosition = Vector3.Zero;
        Run();
        Near(target.position, free.Transform.LocalPosition);
    }

    [Fact]
    public void An_all_zero_rotation_from_content_reads_as_no_rotation()
    {
        // A default quaternion has length zero and describes no rotation, so the Rotation property
        // must turn it into identity before it is used or blended.
        var set = new TransformSet { rotation = default };
        Assert.Equal(Quaternion.Identity, set.Rotation);
        var lerped = TransformSet.Lerp(new TransformSet { rotation = default }, set, 0.5f);
        Assert.Equal(Quaternion.Identity, lerped.Rotation);
    }

    [Fact]
    public void A_size_transition_may_overshoot_along_its_curve_and_reports_once_when_done()
    {
        var rect = Spawn("Panel", rect: true);
        var sizer = rect.AddComponent<UiSizeTransition>();
        sizer.targetTransform = (RectTransform)rect.Transform;
        sizer.targetTransform.Size = new Vector2(100, 100);
        sizer.transitDuration = 0.5f;
        // The middle key lies above 1, so the blend must be allowed past its target and not be
        // clamped.
        sizer.curve = new Curve(new CurveKey(0, 0), new CurveKey(0.5f, 1.2f), new CurveKey(1, 1));
        var done = 0;
        sizer.SetDoneAction(() => done++);
        sizer.TransitTo(new Vector2(200, 100));
        Run(2);
        // At half time the curve reads 1.2, giving 100 + 1.2 * 100 = 220.
        Assert.True(sizer.targetTransform.Size.X > 200);
        Run(4);
        Near(200, sizer.targetTransform.Size.X);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_cover_switch_swaps_the_material_only_once_the_cover_is_up()
    {
        var quad = Add<QuadRenderer>();
        var cover = Add<SpriteRenderer>();
        // The cover starts transparent, so it has to fade in before it can hide anything.
        cover.color = Color.white.WithAlpha(0);
        var coverFader = cover.SceneObject.AddComponent<SpriteRendererFader>();
        coverFader.mainSpriteRenderer = cover;
        coverFader.fadeTime = 0.25f;
        var switcher = quad.SceneObject.AddComponent<CoverMaterialSwitcher>();
        switcher.mainRenderer = quad;
        switcher.coverFader = coverFader;
        var next = new Material { shader = "shaders/backdrop" };
        switcher.SwitcherMaterial(next);
        Run();
        // One frame of the two-frame fade has passed: the cover is half up, and a swap now would
        // be visible.
        Assert.NotSame(next, quad.DrawMaterial);
        Run(2);
        Assert.Same(next, quad.DrawMaterial);
        Run(3);
        // Once the swap is done the cover fades out again and must end fully transparent.
        Assert.Equal(0, cover.color.a);
    }
}
