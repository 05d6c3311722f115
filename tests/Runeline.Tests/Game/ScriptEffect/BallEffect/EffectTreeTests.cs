/*
 * Checks the life of effect trees: how a template becomes a live tree, what a clone carries, how
 * affiliates with the same stack text merge, and how affiliates are handed to balls and other
 * effects. Make builds a live effect from a template and fills affiliatedEffects from its
 * defaultAffiliatedEffect list, while Clone copies a live effect together with its present
 * children. Most tests therefore change one tree and then look for that change, or its absence, in
 * another.
 */
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

public class EffectTreeTests
{
    static string WriteContent(params (string address, string yaml)[] files)
    {
        // A new Guid for each call keeps runs that overlap from writing into the same folder.
        var root = Path.Combine(Path.GetTempPath(), "effect-tree-" + Guid.NewGuid().ToString("N"));
        foreach (var (address, yaml) in files)
        {
            var path = Path.Combine(root, address + ".yaml");
            // An address such as effects/ember-core contains a folder, which must exist before the
            // file can be written.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, yaml);
        }
        return root;
    }

    [Fact]
    public void A_template_read_from_content_and_made_twice_gives_independent_trees_that_share_its_assets()
    {
        Ball();
        // The files name their components by type, so the assembly that holds the types is
        // registered before anything is loaded.
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = WriteContent(
            ("efficiency/ramp", "type: PassTimeEfficiency\nvalueRemap: { from: [0, 4], to: [1, 2] }\n"),
            (
                "effects/ember-core",
                """
                type: SceneObject
                components:
                  - type: DurationBallEffect
                    duration: 8
                    stackString: ember
                    efficiencyFunc: efficiency/ramp
                    defaultAffiliatedEffect: [effects/ember-spark]
                """
            ),
            (
                "effects/ember-spark",
                """
                type: SceneObject
                components:
                  - type: IncStatusBallEffect
                    incRed: 2
                """
            )
        );
        var template = Content.Load<SceneObject>("effects/ember-core").GetComponent<DurationBallEffect>()!;
        // Loaded by itself to have the object that the affiliate's OriginPrefab is compared with.
        // Both loads must come before the folder is deleted.
        var spark = Content.Load<SceneObject>("effects/ember-spark").GetComponent<IncStatusBallEffect>()!;
        Directory.Delete(Content.Root, true);
        Content.Reset();

        // The files are gone by now, so both trees can only come from the templates already in
        // memory.
        var first = Make(template);
        var second = Make(template);
        // These two changes belong to the first tree alone: the template and the second tree must
        // still show a duration of 8, and the second tree's affiliate 1 stack.
        first.duration = 1;
        first.affiliatedEffects[0].stackTimes = 5;

        Assert.NotSame(first, second);
        var a = Assert.Single(first.affiliatedEffects);
        var b = Assert.Single(second.affiliatedEffects);
        Assert.NotSame(a, b);
        Assert.Same(first, a.mainEffect);
        Assert.Same(spark, a.OriginPrefab);
        Assert.Same(template, second.OriginPrefab);
        Assert.Same(template.efficiencyFunc, first.efficiencyFunc);
        Assert.Same(template.efficiencyFunc, second.efficiencyFunc);
        Assert.Equal(8f, template.duration);
        Assert.Equal(8f, second.duration);
        Assert.Equal(1, b.stackTimes);
        // The template keeps its child in defaultAffiliatedEffect; only effects made from it have
        // live affiliates.
        Assert.Empty(template.affiliatedEffects);

        // Made from a run-time copy, it is made from the template: fresh defaults, nothing carried.
        var third = Make(first);
        Assert.Same(template, third.OriginPrefab);
        Assert.Equal(8f, third.duration);
        Assert.Equal(1, third.affiliatedEffects[0].stackTimes);
    }

    [Fact]
    public void A_clone_keeps_the_template_configuration_and_the_live_tree_but_restarts_what_it_does_not_carry()
    {
        var ball = Ball();
        var childTemplate = Template<CountingDurationEffect>("child");
        var template = Template<CountingDurationEffect>(
            "main",
            e =>
            {
                e.duration = 10;
                e.stackString = "tide";
                e.defaultAffiliatedEffect.Add(childTemplate);
            }
        );
        var effect = Make(template);
        // The template default gives one child and this adds another. A clone rebuilt from
        // defaults would have one, so the 2 expected below shows that the live tree is copied.
        effect.AddAffiliateEffect(Make(childTemplate));
        ball.AddBallEffect(effect, false);
        BallField.Step();
        effect.IncStack(effect);
        // A change to the live duration is not carried: the clone goes back to the template's 10.
        // Time left is kept apart from it, so spending 4 of the first 10 leaves 6 in the clone,
        // whatever duration says here.
        effect.duration = 3;
        effect.CostDuration(4);
        effect.DisableEffect();
        effect.affiliatedEffects[0].UnattachBall();

        var copy = (CountingDurationEffect)effect.Clone(false);

        Assert.Same(template, copy.OriginPrefab);
        Assert.Equal(10f, copy.duration);
        Assert.Equal(6f, copy.remainingDuration);
        Assert.Equal(2, copy.stackTimes);
        Assert.Equal(effect.attachTime, copy.attachTime);
        Assert.Equal(effect.PassTimer, copy.PassTimer);
        // The source was disabled and sits on a ball, yet the clone is enabled, not started and
        // without an owner, ready to be put on a ball itself.
        Assert.True(copy.IsEnable);
        Assert.False(copy.isStart);
        Assert.Null(copy.ownerBall);
        Assert.Equal(2, copy.affiliatedEffects.Count);
        Assert.DoesNotContain(copy.affiliatedEffects, c => effect.affiliatedEffects.Contains(c));
        Assert.True(copy.affiliatedEffects[0].unattached);

        // Passing true starts afresh: the child's unattached mark is cleared and the full 10
        // seconds are back.
        var reset = (CountingDurationEffect)effect.Clone(true);
        Assert.False(reset.affiliatedEffects[0].unattached);
        Assert.Equal(10f, reset.remainingDuration);
    }

    [Fact]
    public void A_stackable_affiliate_feeds_a_direct_affiliate_with_its_stack_text_and_goes_with_what_it_brought()
    {
        Ball();
        var main = Make(Template<CountingDurationEffect>("main"));
        var middle = Make(Template<CountingDurationEffect>("middle"));
        var deep = Make(Template<CountingDurationEffect>("deep", e => e.stackString = "ash"));
        main.AddAffiliateEffect(middle);
        middle.AddAffiliateEffect(deep);

        // A match only below the first level does not merge.
        var second = Make(Template<CountingDurationEffect>("second", e => e.stackString = "ash"));
        // The effect named deep has the same stack text but sits two levels below main, so it is
        // not found and this one becomes a second direct affiliate.
        main.AddAffiliateEffect(second);
        Assert.Equal(2, main.affiliatedEffects.Count);

        var third = Make(Template<CountingDurationEffect>("third", e => e.stackString = "ash"));
        var carried = Make(Template<CountingDurationEffect>("carried"));
        third.AddAffiliateEffect(carried);
        // Now a direct affiliate with the text ash exists, so its stack goes from 1 to 2 and the
        // newcomer is not added.
        main.AddAffiliateEffect(third);
        Assert.Equal(2, main.affiliatedEffects.Count);
        Assert.Equal(2, second.stackTimes);
        // The merged effect and the child it brought are checked only after the frame has ended,
        // when destroyed objects are gone.
        BallField.EndFrame();
        Assert.False(third.Exists());
        Assert.False(carried.Exists());
        Assert.True(second.Exists());
    }

    [Fact]
    public void Affiliates_are_handed_on_to_other_balls_only_when_they_allow_it_and_always_to_effects()
    {
        var ball = Ball();
        var main = Make(Template<CountingDurationEffect>("main"));
        main.AddAffiliateEffect(Make(Template<CountingDurationEffect>("kept")));
        main.AddAffiliateEffect(Make(Template<CountingDurationEffect>("private", e => e.ignoreAffiliateEnchant = true)));

        // The cast picks the overload for balls. A null ball is passed over without an error.
        main.AffiliateEnchant((ReflectionBall?)null);
        main.AffiliateEnchant(ball);
        // The effect with ignoreAffiliateEnchant set stays behind, so only one of the two reaches
        // the ball.
        var onBall = Assert.Single(ball.BallEffects);
        Assert.Equal("kept", onBall.OriginPrefab.Name);
        Assert.Same(ball, onBall.ownerBall);

        var other = Make(Template<CountingDurationEffect>("other"));
        // Handing on to an effect does not look at that flag, so both arrive.
        main.AffiliateEnchant(other);
        Assert.Equal(2, other.affiliatedEffects.Count);
    }
}
