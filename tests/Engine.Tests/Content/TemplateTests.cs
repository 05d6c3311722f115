/*
 * Covers templates from file to copy: reading an object tree, resolving "#id" references,
 * extending other templates, copying, and calling event lists. Most tests load a template through
 * Engine.Content, copy it with SceneObject.Instantiate or ObjectCopier.Copy, and compare object
 * identity to see whether a reference points into the template or into the copy. Health.Calls is a
 * static log that the constructor ties to this test's list and Dispose unties.
 */
using System.Numerics;
using Testing;

namespace Engine.Tests.Content;

public class TemplateTests : IDisposable
{
    readonly List<string> calls = new();

    public TemplateTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
        ContentTypes.Register(typeof(TemplateTests).Assembly);
        Engine.Content.Root = ContentFolder.Fixtures();
        // Health methods called through event lists write here, which lets a test check both order
        // and arguments.
        Health.Calls = calls;
    }

    public void Dispose()
    {
        Health.Calls = null;
        EngineHost.ResetAll();
    }

    [Fact]
    public void A_template_file_becomes_an_unregistered_object_tree_with_pose_and_components()
    {
        var moth = Engine.Content.Load<SceneObject>("enemies/lantern-moth");
        // A loaded template stays out of the scene; only copies of it enter play.
        Assert.False(moth.InScene);
        Assert.Equal("Lantern Moth", moth.Name);
        Assert.Equal(2, moth.Layer);
        Assert.Equal(new Vector3(1, 2, 0), moth.Transform.LocalPosition);
        Assert.Equal(90, moth.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(7, moth.GetComponent<Health>()!.hp);

        var eye = moth.Transform.Find("Eye")!;
        Assert.Equal(new Vector3(0.5f), eye.LocalScale);
        // Infinity has to survive the reading of numbers, not be refused or clamped.
        Assert.Equal(float.PositiveInfinity, eye.SceneObject.GetComponent<Glow>()!.strength);

        var label = moth.Transform.Find("Label")!.SceneObject;
        Assert.False(label.ActiveSelf);
        // The label gets a RectTransform in place of the plain Transform, so the cast used
        // elsewhere for sizes is valid.
        var rect = Assert.IsType<RectTransform>(label.Transform);
        Assert.Equal(new Vector2(1, 1), rect.anchorMax);
        Assert.Equal(new Vector2(-20, 40), rect.sizeDelta);
    }

    [Fact]
    public void Content_loaded_before_a_reset_is_let_go_with_everything_its_templates_reach()
    {
        // Only a weak handle comes back, so a strong reference left inside the engine is the one
        // thing that could keep the range alive.
        var range = Loaded();
        EngineHost.ResetAll();
        ContentTypes.Register(typeof(TemplateTests).Assembly);
        Engine.Content.Root = ContentFolder.Fixtures();
        // An object with a finalizer needs a further collection after that has run, so up to three
        // rounds are tried before the test gives up.
        for (var i = 0; i < 3 && range.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(range.IsAlive, "a template of the content before the reset is still held");
    }

    // Loads a shared template in a frame of its own, so that only the weak handle is left here.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference Loaded() => new(Engine.Content.Load<Range>("ranges/small-blast"));

    [Fact]
    public void References_by_id_reach_objects_and_components_and_copies_point_at_their_own()
    {
        var template = Engine.Content.Load<SceneObject>("enemies/lantern-moth");
        var health = template.GetComponent<Health>()!;
        var eye = template.Transform.Find("Eye")!.SceneObject;
        // The same way of writing a reference gives the object or one of its components, depending
        // on the type of the field.
        Assert.Same(eye, health.eye);
        Assert.Same(eye.GetComponent<Glow>(), health.glow);
        Assert.Same(health, eye.GetComponent<Glow>()!.owner);

        var copy = SceneObject.Instantiate(template);
        var copyHealth = copy.GetComponent<Health>()!;
        var copyEye = copy.Transform.Find("Eye")!.SceneObject;
        Assert.True(copy.InScene);
        // References inside the tree are redirected to the copy's own parts. One left pointing at
        // the template would let a copy change what later copies start from.
        Assert.Same(copyEye, copyHealth.eye);
        Assert.Same(copyHealth, copyEye.GetComponent<Glow>()!.owner);
        Assert.Same(template, copy.Origin);
    }

    [Fact]
    public void A_template_keeps_no_hold_on_its_copies_once_they_are_made()
    {
        var template = Engine.Content.Load<SceneObject>("enemies/lantern-moth");
        // The template is copied under a parent that is then destroyed, as happens to objects when
        // their scene is replaced.
        var scene = SceneObject.Instantiate(new SceneObject("Scene"));
        SceneObject.Instantiate(template, scene.Transform);
        SceneObject.Destroy(scene);
        EngineHost.RunFrame(0.02f);

        // A template that still pointed at its last copy would keep that copy, and the whole scene it was put
        // into, alive after a scene reload destroyed them: an old scene more for each template a run copied.
        Assert.Null(template.copyTarget);
        Assert.Null(template.Transform.copyTarget);
        Assert.Null(template.GetComponent<Health>()!.copyTarget);
        Assert.Null(template.Transform.Find("Eye")!.SceneObject.GetComponent<Glow>()!.copyTarget);
        // And it copies as well as ever afterwards, its inner references pointing at the new copy's own.
        var again = SceneObject.Instantiate(template);
        Assert.Same(again.Transform.Find("Eye")!.SceneObject, again.GetComponent<Health>()!.eye);
    }

    [Fact]
    public void Event_lists_call_the_copy_s_own_targets_with_their_arguments()
    {
        var copy = SceneObject.Instantiate(Engine.Content.Load<SceneObject>("enemies/lantern-moth"));
        var eye = copy.Transform.Find("Eye")!.SceneObject;
        copy.GetComponent<Health>()!.onDeath.Invoke();
        // Template and copy share a name, so the log alone cannot tell them apart. The eye does:
        // the copy's is switched off, and the template's must stay on.
        Assert.False(eye.ActiveSelf);
        Assert.Equal(new[] { "Lantern Moth:heal 2", "Lantern Moth:die" }, calls);
        Assert.True(Engine.Content.Load<SceneObject>("enemies/lantern-moth").Transform.Find("Eye")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Invoking_a_bound_event_list_allocates_nothing()
    {
        // Bump takes an int while the arguments are text, so the list has to convert them. The two
        // calls add 2 and 1, making 3 for each Invoke.
        var glow = new SceneObject().AddComponent<Glow>();
        var list = new EventList
        {
            calls =
            {
                new EventCall
                {
                    target = glow,
                    method = "Bump",
                    argument = "2",
                },
                new EventCall
                {
                    target = glow,
                    method = "Bump",
                    argument = "1",
                },
            },
        };
        // The first Invoke is kept out of the measurement, so that one-time binding and conversion
        // do not count as allocations.
        list.Invoke();
        var allocated = Allocations.OfRound(
            () =>
            {
                for (var i = 0; i < 100; i++)
                    list.Invoke();
            },
            out var runs
        );
        Assert.Equal(0, allocated);
        // The warm-up adds 3 and each measured run 100 times 3; a single run would give 303. This
        // proves that the calls really happened while nothing was allocated.
        Assert.Equal(3 + 300 * runs, glow.bumps);
    }

    [Fact]
    public void Listeners_added_in_code_run_after_the_content_calls()
    {
        var list = new EventList();
        var order = new List<int>();
        list.AddListener(() => order.Add(1));
        list.AddListener(() =>
        {
            order.Add(2);
            // This listener is added while the list is being invoked. It must neither disturb the
            // loop nor run in the same round, so 3 is absent from the result.
            list.AddListener(() => order.Add(3));
        });
        list.Invoke();
        Assert.Equal(new[] { 1, 2 }, order);
    }

    [Fact]
    public void A_template_that_extends_another_overrides_its_fields_and_keeps_its_components()
    {
        var panel = Engine.Content.Load<SceneObject>("ui/settings-panel");
        Assert.Equal("Settings", panel.Name);
        Assert.Equal(new Vector2(800, 400), ((RectTransform)panel.Transform).sizeDelta);
        Assert.Equal(0.25f, panel.GetComponent<Glow>()!.strength);
        // The extending template gets a Glow of its own; sharing the base's would let a change to
        // one panel show in the other.
        Assert.NotSame(Engine.Content.Load<SceneObject>("ui/panel").GetComponent<Glow>(), panel.GetComponent<Glow>());
    }

    [Fact]
    public void Inline_nodes_inside_components_are_copied_with_the_object()
    {
        // The Burst inside the first Chain refers to a second Chain held by a child further down.
        // The copier must therefore follow plain effect nodes as well as objects and components,
        // and keep links between them.
        using var folder = new ContentFolder(
            (
                "bat.yaml",
                """
                type: SceneObject
                components:
                  - type: Health
                    id: h
                    effect: { type: Chain, target: { type: Burst, owner: "#c" }, links: 5 }
                children:
                  - components:
                      - type: Health
                        effect: { type: Chain, id: c }
                """
            )
        );
        var template = Engine.Content.Load<SceneObject>("bat");
        var copy = ObjectCopier.Copy(template);
        var chain = (Chain)copy.GetComponent<Health>()!.effect!;
        Assert.NotSame(template.GetComponent<Health>()!.effect, chain);
        Assert.Equal(5, chain.links);
        // The copied Burst must point at the Chain in the copied child, not at the template's.
        Assert.Same(copy.Transform.GetChild(0).SceneObject.GetComponent<Health>()!.effect, ((Burst)chain.target!).owner);
    }

    [Fact]
    public void A_screen_built_from_two_copies_of_one_widget_keeps_each_copy_s_ids_apart()
    {
        // Both buttons bring in the id "face" from the same file. Each "#face" has to resolve
        // within its own button, while the menu's "#quit" is looked up among the menu's own ids.
        using var folder = new ContentFolder(
            (
                "ui/button.yaml",
                "type: SceneObject\ncomponents:\n  - { type: Glow, owner: \"#face\" }\nchildren:\n  - { name: Face, components: [{ type: Health, id: face }] }\n"
            ),
            (
                "ui/menu.yaml",
                """
                type: SceneObject
                components:
                  - { type: Health, eye: "#quit" }
                children:
                  - { extends: ui/button, name: Play, id: play }
                  - { extends: ui/button, name: Quit, id: quit }
                """
            )
        );
        var menu = Engine.Content.Load<SceneObject>("ui/menu");
        var play = menu.Transform.Find("Play")!.SceneObject;
        var quit = menu.Transform.Find("Quit")!.SceneObject;
        Assert.Same(quit, menu.GetComponent<Health>()!.eye);
        Assert.Same(play.Transform.Find("Face")!.SceneObject.GetComponent<Health>(), play.GetComponent<Glow>()!.owner);
        Assert.Same(quit.Transform.Find("Face")!.SceneObject.GetComponent<Health>(), quit.GetComponent<Glow>()!.owner);
    }

    [Fact]
    public void A_screen_changes_one_field_of_a_shared_widget_and_adds_parts_of_its_own_without_losing_the_rest()
    {
        // Play overrides part of the button and Quit takes it unchanged. Components are matched by
        // type in order: the first Health changes the base's 4 to 9, and the second finds no
        // partner and is added with 2. Children are matched by name, so Caption is changed and
        // Badge is added.
        using var folder = new ContentFolder(
            (
                "ui/button.yaml",
                """
                type: SceneObject
                components:
                  - { type: Glow, strength: 0.25, owner: "#face" }
                  - { type: Health, hp: 4 }
                children:
                  - { name: Face, components: [{ type: Health, id: face, hp: 1 }] }
                  - { name: Caption, components: [{ type: Glow, strength: 0.5 }] }
                """
            ),
            (
                "ui/menu.yaml",
                """
                type: SceneObject
                children:
                  - extends: ui/button
                    name: Play
                    components:
                      - { type: Health, hp: 9 }
                      - { type: Health, hp: 2 }
                    children:
                      - { name: Caption, components: [{ type: Glow, strength: 0.75 }] }
                      - { name: Badge }
                  - { extends: ui/button, name: Quit }
                """
            )
        );
        var menu = Engine.Content.Load<SceneObject>("ui/menu");
        var play = menu.Transform.Find("Play")!.SceneObject;
        var parts = new List<Component>();
        play.GetComponents(parts);
        // The transform is listed as a component too, so it is filtered out. Inherited components
        // keep their places and the added one comes last.
        Assert.Equal(new[] { "Glow", "Health", "Health" }, parts.Where(c => c is not Transform).Select(c => c.GetType().Name));
        var healths = new List<Health>();
        play.GetComponents(healths);
        Assert.Equal(new[] { 9, 2 }, healths.Select(h => h.hp));
        // Play never mentions Glow, so its strength and its reference to the face come through
        // from the button.
        Assert.Equal(0.25f, play.GetComponent<Glow>()!.strength);
        Assert.Same(play.Transform.Find("Face")!.SceneObject.GetComponent<Health>(), play.GetComponent<Glow>()!.owner);
        Assert.Equal(new[] { "Face", "Caption", "Badge" }, play.Transform.Children.Select(c => c.SceneObject.Name));
        Assert.Equal(0.75f, play.Transform.Find("Caption")!.SceneObject.GetComponent<Glow>()!.strength);

        var quit = menu.Transform.Find("Quit")!.SceneObject;
        // Quit still shows the button's values, so Play's changes were not written into the shared
        // base.
        Assert.Equal(4, quit.GetComponent<Health>()!.hp);
        Assert.Equal(0.5f, quit.Transform.Find("Caption")!.SceneObject.GetComponent<Glow>()!.strength);
    }
}
