/*
 * Exercises scene loading from a build list: at once with LoadNow, or in the background with
 * LoadAsync and ReloadActiveAsync, which make progress only as EngineHost.RunFrame is called. The
 * tests step frames by hand and look at the SceneLoad handle, the active scene's roots and the log
 * of destruction hooks. Most use the fixture folder set in the constructor, while those needing
 * special or faulty scenes write their own.
 */
namespace Engine.Tests.Content;

public class SceneLoadingTests : IDisposable
{
    readonly List<string> log = new();

    public SceneLoadingTests()
    {
        EngineHost.ResetAll();
        // Makes an exception thrown inside a component hook fail the test instead of merely being
        // logged.
        Log.ThrowOnHookFailure = true;
        ContentTypes.Register(typeof(SceneLoadingTests).Assembly);
        Engine.Content.Root = ContentFolder.Fixtures();
        Tracker.Log = log;
    }

    public void Dispose()
    {
        // The sink is static and would otherwise keep this test's list past its end.
        Tracker.Log = null;
        EngineHost.ResetAll();
    }

    /// <summary>
    /// Records the order of teardown as "name:hook" lines. With no log set, the hooks do nothing.
    /// </summary>
    sealed class Tracker : Component
    {
        public static List<string>? Log;

        protected internal override void OnDisable() => Log?.Add(Name + ":disable");

        protected internal override void OnDestroy() => Log?.Add(Name + ":destroy");
    }

    static List<string> RootNames()
    {
        var names = new List<string>();
        foreach (var r in Scenes.ActiveScene!.Roots)
            names.Add(r.Name);
        return names;
    }

    [Fact]
    public void The_boot_scene_loads_the_main_scene_in_a_later_frame_and_reports_progress()
    {
        Scenes.LoadNow(0);
        Assert.Equal("boot", Scenes.ActiveScene!.Name);
        var load = Scenes.LoadAsync(1);
        SceneLoad? completed = null;
        load.completed += l => completed = l;
        // The call only starts the load; no frame has run, so nothing may have changed yet.
        Assert.False(load.isDone);
        Assert.Equal(0, load.progress);

        // One frame is enough here to finish the load, raise completed and switch the active
        // scene.
        EngineHost.RunFrame(0.016f);
        Assert.True(load.isDone);
        Assert.Equal(1, load.progress);
        Assert.Same(load, completed);
        Assert.Equal(1, Scenes.ActiveScene.BuildIndex);
        Assert.Equal(new[] { "Lantern Moth", "Field" }, RootNames());
        Assert.True(Scenes.ActiveScene.Roots[0].ActiveInHierarchy);
    }

    [Fact]
    public void A_read_scene_lets_its_files_yaml_go_and_a_template_extending_one_read_before_still_gets_its_fields()
    {
        var panel = Engine.Content.Load<SceneObject>("ui/panel");
        Scenes.LoadNow(1);
        // Zero shows that reading the scene dropped the parsed YAML, including that of the panel
        // loaded before it. Extending the panel afterwards therefore has to parse its file again.
        Assert.Equal(0, Engine.Content.Library.ParsedCount);
        var settings = Engine.Content.Load<SceneObject>("ui/settings-panel");
        Assert.Equal(0.25f, settings.GetComponent<Glow>()!.strength);
        Assert.Equal(new System.Numerics.Vector2(800, 400), ((RectTransform)settings.Transform).sizeDelta);
        // The base is read again for its fields; the object loaded before stays the one the address gives.
        Assert.Equal(2, Engine.Content.Library.ParsedCount);
        // Parsing the base again must not replace the object already loaded, or holders of the old
        // one would differ from later callers.
        Assert.Same(panel, Engine.Content.Load<SceneObject>("ui/panel"));
    }

    [Fact]
    public void A_held_back_reload_waits_then_replaces_the_scene_and_spares_kept_objects()
    {
        Scenes.LoadNow(1);
        var oldMoth = Scenes.ActiveScene!.Roots[0];
        oldMoth.AddComponent<Tracker>();
        var keeper = new SceneObject("Keeper").Spawn();
        keeper.AddComponent<Tracker>();
        keeper.KeepAcrossLoads();

        // The reload starts held back: nothing here turns allowSceneActivation off, yet it stays
        // at 0.9 through three frames until the flag is set.
        var reload = Scenes.ReloadActiveAsync();
        for (var i = 0; i < 3; i++)
            EngineHost.RunFrame(0.016f);
        Assert.False(reload.isDone);
        Assert.Equal(0.9f, reload.progress);
        Assert.True(oldMoth.Exists());

        reload.allowSceneActivation = true;
        EngineHost.RunFrame(0.016f);
        Assert.True(reload.isDone);
        Assert.False(oldMoth.Exists());
        // Keeper carries a Tracker too, so the lack of "Keeper:" lines proves it was neither
        // disabled nor destroyed. Disable comes before destroy.
        Assert.Equal(new[] { "Lantern Moth:disable", "Lantern Moth:destroy" }, log);
        Assert.True(keeper.Exists());
        Assert.Equal(new[] { "Lantern Moth", "Field" }, RootNames());
        Assert.NotSame(oldMoth, Scenes.ActiveScene!.Roots[0]);

        // Being kept must outlast further loads, not just the first.
        Scenes.LoadNow(0);
        Assert.True(keeper.Exists());
    }

    [Fact]
    public void A_build_index_outside_the_list_is_refused_at_once()
    {
        // The highest index is 1, so 2 is the first one out of range. The exception comes from the
        // call itself, not from a later frame.
        Assert.Throws<ArgumentOutOfRangeException>(() => Scenes.LoadAsync(2));
    }

    [Fact]
    public void A_scene_root_that_refers_to_another_root_reaches_that_root_s_copy_in_play()
    {
        // Lamp refers forward to an id inside a later root, so references can only be resolved
        // across the whole scene. The id names an object while the field wants a Health, so the
        // component on that object is what must arrive.
        using var folder = new ContentFolder(
            ("scenes/build.yaml", "type: BuildList\nscenes: [scenes/one]\n"),
            (
                "scenes/one.yaml",
                """
                type: SceneDefinition
                roots:
                  - name: Lamp
                    components: [{ type: Glow, owner: "#body" }]
                  - name: Moth
                    children:
                      - { name: Body, id: body, components: [{ type: Health }] }
                """
            )
        );
        var scene = Scenes.LoadNow(0);
        var owner = scene.Roots[0].GetComponent<Glow>()!.owner!;
        Assert.Same(scene.Roots[1].Transform.GetChild(0).SceneObject, owner.SceneObject);
        // An owner still pointing into the unspawned template would not be active.
        Assert.True(owner.IsActiveAndEnabled);
    }

    [Fact]
    public void A_scene_that_does_not_load_is_reported_with_its_file_and_line_now_or_in_the_background()
    {
        using var folder = new ContentFolder(
            ("scenes/build.yaml", "type: BuildList\nscenes: [scenes/good, scenes/bad]\n"),
            ("scenes/good.yaml", "type: SceneDefinition\nroots:\n  - name: Field\n"),
            ("scenes/bad.yaml", "type: SceneDefinition\nroots:\n  - name: Field\n    colour: red\n")
        );
        var e = Assert.Throws<ContentException>(() => Scenes.LoadNow(1));
        // The unknown key is on the fourth line of bad.yaml, after the type, roots and name lines.
        Assert.StartsWith("scenes/bad.yaml:4: unknown key 'colour'", e.Message);
        // A thrown exception normally carries a trace; for a content mistake only the file and
        // line are shown.
        Assert.Null(e.StackTrace);

        // Loading in the background keeps the scene that is up and says why.
        Scenes.LoadNow(0);
        // The failure is expected, so its output is silenced. The finally block restores the
        // writer, which is static and shared with other tests.
        Log.Output = TextWriter.Null;
        try
        {
            var load = Scenes.LoadAsync(1);
            EngineHost.RunFrame(0.02f);
            // A failed load still counts as done, so code waiting on it does not wait for ever.
            Assert.True(load.isDone);
        }
        finally
        {
            Log.Output = Console.Error;
        }
        Assert.Equal(new[] { "Field" }, RootNames());
        Assert.Contains(Log.Failures, f => f.StartsWith("cannot load scene 'scenes/bad'") && f.Contains("bad.yaml:4: "));
    }
}
