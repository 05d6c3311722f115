/*
 * Checks that an AnimationClip writes its curves' values into the fields, components and child
 * objects its tracks name. The tests build a small object tree with a Gauge, fill a clip through
 * the Track helper, bind it with ClipBinding and call Apply at chosen times, so no frames run and
 * no player is needed. xUnit makes a new instance for each test, so the constructor resets the
 * process-wide engine state before each one.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

public class ClipTests
{
    public ClipTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    static ClipTrack Track(string path, string component, string member, params Curve[] curves) =>
        new()
        {
            path = path,
            component = component,
            member = member,
            curves = curves.ToList(),
        };

    [Fact]
    public void A_clip_drives_fields_flags_colours_single_channels_switches_and_children()
    {
        var root = new SceneObject("banner");
        var gauge = root.AddComponent<Gauge>();
        var child = new SceneObject("glow");
        child.Transform.SetParent(root.Transform);
        var childGauge = child.AddComponent<Gauge>();
        root.Spawn();
        // The x and z values are there to survive: the "offset.y" track may change only y, so 5
        // and 7 must still stand after Apply.
        gauge.offset = new Vector3(5, 0, 7);

        var clip = new AnimationClip { length = 1 };
        clip.tracks.Add(Track("", nameof(Gauge), nameof(Gauge.lit), Curve.Linear(0, 0, 1, 1)));
        // The line rises by 4 a second, so time 0.25 gives step 1 and 0.75 gives step 3.
        clip.tracks.Add(Track("", nameof(Gauge), nameof(Gauge.step), Curve.Linear(0, 0, 1, 4)));
        clip.tracks.Add(
            Track("", nameof(Gauge), nameof(Gauge.tint), Curve.Constant(1), Curve.Constant(0.5f), Curve.Constant(0), Curve.Linear(0, 0, 1, 1))
        );
        clip.tracks.Add(Track("", nameof(Gauge), "offset.y", Curve.Linear(0, 0, 1, 2)));
        // An on/off member follows a falling line here: its value 0.75 at time 0.25 counts as on,
        // and 0.25 at time 0.75 as off.
        clip.tracks.Add(Track("glow", nameof(Gauge), nameof(Component.Enabled), Curve.Linear(0, 1, 1, 0)));
        clip.tracks.Add(Track("glow", "SceneObject", "active", Curve.Linear(0, 1, 1, 0)));
        clip.tracks.Add(Track("", "Transform", nameof(Transform.LocalPosition), Curve.Constant(1), Curve.Constant(2), Curve.Constant(3)));
        var binding = new ClipBinding(clip, root);

        binding.Apply(0.25f);
        Assert.False(gauge.lit);
        Assert.Equal(1, gauge.step);
        Assert.Equal(new Color(1, 0.5f, 0, 0.25f), gauge.tint);
        Assert.Equal(new Vector3(5, 0.5f, 7), gauge.offset);
        Assert.True(childGauge.Enabled);
        Assert.True(child.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), root.Transform.LocalPosition);

        binding.Apply(0.75f);
        Assert.True(gauge.lit);
        Assert.Equal(3, gauge.step);
        Assert.False(childGauge.Enabled);
        Assert.False(child.ActiveSelf);
    }

    [Fact]
    public void A_track_to_a_missing_child_or_member_is_reported_and_the_rest_still_plays()
    {
        var root = new SceneObject("banner");
        var gauge = root.AddComponent<Gauge>();
        root.Spawn();
        var clip = new AnimationClip { length = 1 };
        clip.tracks.Add(Track("nobody", nameof(Gauge), nameof(Gauge.progress), Curve.Constant(1)));
        clip.tracks.Add(Track("", nameof(Gauge), "nothing", Curve.Constant(1)));
        // The good track comes last, so it plays only if the two broken ones before it did not
        // stop the binding.
        clip.tracks.Add(Track("", nameof(Gauge), nameof(Gauge.progress), Curve.Constant(0.5f)));
        var binding = new ClipBinding(clip, root);
        binding.Apply(0);
        Assert.Equal(0.5f, gauge.progress);
        Assert.Contains(Log.Failures, f => f.Contains("Gauge.nothing"));
    }
}
