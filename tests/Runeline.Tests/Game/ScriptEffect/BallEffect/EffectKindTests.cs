/*
 * Checks three kinds of effect by hanging them under a main effect on a ball and reading what that
 * main effect reports. Templates are built in memory and made into live effects, the affiliates
 * are added to the main effect before it goes on the ball, and the test then reads a damage record
 * or a spell status. Where a status has been read once and something changes afterwards,
 * ForceUpdateStatus comes before the next read.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

public class EffectKindTests
{
    [Theory]
    [InlineData("", true)]
    [InlineData("storm", false)]
    public void A_damage_node_effect_adds_its_nodes_unless_its_main_effect_has_the_ignored_stack_and_the_colour_stamp_stays(string ignored, bool adds)
    {
        var ball = Ball();
        var processer = new SceneObject("nodes").AddComponent<DamagePropertyProcesser>();
        processer.kindness = true;
        processer.onDamage.Add(new SceneObject("node").AddComponent<DamagePropertyTrigger>());
        var nodes = Make(
            Template<DamagePropertyBallEffect>(
                "nodes",
                e =>
                {
                    e.processer = processer;
                    e.recordMainEffect = true;
                    e.ignoreMainEffectStackString = ignored;
                }
            )
        );
        var main = Make(
            Template<CountingDurationEffect>(
                "storm",
                e =>
                {
                    e.duration = 8;
                    // Equal to the ignored text in the second case, which keeps the kindness flag,
                    // the damage node and the recorded source out of the record. The colour comes
                    // from mainColor and is expected in both cases.
                    e.stackString = "storm";
                    e.mainColor = new Color(0, 1, 0, 1);
                }
            )
        );
        main.AddAffiliateEffect(nodes);
        ball.AddBallEffect(main, false);

        var record = main.GeneralDamageProperty();

        Assert.Equal(adds, record.kindness);
        // The list may be null when no node was added, so null counts as 0.
        Assert.Equal(adds ? 1 : 0, record.onDamage?.Count ?? 0);
        Assert.Equal(adds ? main : null, record.sourceSpellEffect);
        Assert.Equal(new Color(0, 1, 0, 1), record.damageColor);
    }

    [Fact]
    public void A_requested_multiplier_works_only_while_the_ball_carries_that_template_as_a_main_effect()
    {
        var ball = Ball(2, 1, 1);
        var requested = Template<CountingDurationEffect>("anchor", e => e.duration = 8);
        var final = Make(
            Template<RequestEffectFinalStatusBallEffect>(
                "final",
                e =>
                {
                    e.finalRed = 3;
                    e.requestEffect = requested;
                }
            )
        );
        var main = Make(Template<CountingDurationEffect>("main", e => e.duration = 8));
        main.AddAffiliateEffect(final);
        // Here the requested template is only an affiliate, which must not satisfy the request, so
        // red stays at the ball's own 2.
        main.AddAffiliateEffect(Make(requested));
        ball.AddBallEffect(main, false);
        BallField.Step();
        Assert.Equal(2f, main.GetSpellStatus().red);

        // Now the ball also carries the requested template as a main effect, and red becomes 2 * 3
        // = 6.
        ball.AddBallEffect(Make(requested), false);
        BallField.Step();
        main.ForceUpdateStatus();
        Assert.Equal(6f, main.GetSpellStatus().red);
    }

    [Fact]
    public void A_dynamic_status_adds_nothing_until_set_and_then_no_more_than_its_caps()
    {
        var ball = Ball(1, 1, 1);
        var dynamic = Make(Template<DynamicStatusBallEffect>("dynamic", e => e.maxStatusVector = new Vector3(2, 5, 0)));
        var main = Make(Template<CountingDurationEffect>("main", e => e.duration = 8));
        main.AddAffiliateEffect(dynamic);
        ball.AddBallEffect(main, false);
        Assert.Equal(1f, main.GetSpellStatus().red);

        // The vector runs red, blue, green, and each part is held to its cap: 4 to 2, 3 stays
        // under 5, 9 to 0. With the ball's 1 in each colour that gives 3, 4 and 1.
        dynamic.SetIncStatus(new Vector3(4, 3, 9));
        main.ForceUpdateStatus();
        var status = main.GetSpellStatus();

        Assert.Equal((3f, 4f, 1f), (status.red, status.blue, status.green));
        var copy = (DynamicStatusBallEffect)dynamic.Clone(false);
        // The clone carries the capped increment that was set, 3, without the ball's own 1.
        Assert.Equal(3f, copy.blue);
    }
}
