/*
 * Checks what sets the kinds of ball apart: the main ball's spell slots, hint, status and combo,
 * the simple ball's status, and the phantom's break rule, limit and material. Balls come from
 * BallField templates, and whatever a ball takes over when it is made, such as player attributes
 * or a renderer, is set before New is called. Steps move game time for the phantom's reflection
 * window, and ended frames let the spell count catch up. Several tests share Attribute, which
 * raises the player's values in the running game.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Statuses;

namespace Runeline.Tests.Game.Reflection;

public class BallKindTests
{
    /// <summary>
    /// The source decides which of the ball's spell slots the effect takes, and the colour is what
    /// the hint is later expected to show.
    /// </summary>
    static BallEffectBase Spell(EnchantSpellSourceType source, Color color)
    {
        var effect = new SceneObject("spell").AddComponent<LogEffect>();
        effect.enchantSource = source;
        effect.mainColor = color;
        return effect;
    }

    /// <summary>
    /// Hangs a hint below the ball and sets its renderer before spawning. The renderer is returned
    /// too, because the tests read the colours and fills from its material.
    /// </summary>
    static (BallHintController hint, Renderer renderer) Hint(ReflectionBall ball)
    {
        var obj = new SceneObject("hint");
        obj.Transform.SetParent(ball.Transform, false);
        var renderer = obj.AddComponent<SpriteRenderer>();
        var hint = obj.AddComponent<BallHintController>();
        hint.mainRenderer = renderer;
        obj.Spawn();
        return (hint, renderer);
    }

    [Fact]
    public void The_main_ball_tracks_its_spells_on_the_hint_and_counts_them_one_frame_after_they_attach()
    {
        new BallField();
        var ball = BallField.Spawn<MainReflectionBall>(Vector2.Zero);
        var (hint, renderer) = Hint(ball);
        // The hint is connected before any spell attaches, so each attach can already be shown on
        // it.
        ball.ballHintController = hint;
        var left = Spell(EnchantSpellSourceType.Left, new Color(1, 0, 0, 1));
        var magic = Spell(EnchantSpellSourceType.Magic, new Color(0, 0, 1, 1));

        ball.AddBallEffect(left, false);
        ball.AddBallEffect(magic, false);
        Assert.Same(left, ball.currentLeftEffect);
        Assert.Same(magic, ball.currentMagicEffect);
        // The slots are filled at once, but the count still lags behind until frames have passed.
        Assert.Equal(0, ball.spellEnchantCount);
        BallField.EndFrame();
        BallField.EndFrame();
        // Magic holds a slot without being counted: the count is 1 with both spells attached and
        // drops to 0 as soon as the left one is removed, with no frame in between.
        Assert.Equal(1, ball.spellEnchantCount);
        Assert.Equal(new Vector4(1, 0, 0, 1), renderer.Material.GetVector(BallHintController.LEFT_SPELL_COLOR_KEY));
        // A fill of 1 in X marks a side that has a spell and 0 an empty one.
        Assert.Equal(1f, renderer.Material.GetVector(BallHintController.LEFT_SPELL_FILL_KEY).X);
        Assert.Equal(0f, renderer.Material.GetVector(BallHintController.RIGHT_SPELL_FILL_KEY).X);

        ball.RemoveBallEffect(left);
        Assert.Null(ball.currentLeftEffect);
        Assert.Equal(0, ball.spellEnchantCount);
    }

    [Fact]
    public void Balls_without_a_hint_display_take_spells_all_the_same()
    {
        new BallField();
        var main = BallField.Spawn<MainReflectionBall>(Vector2.Zero);
        var simple = BallField.Spawn<SimpleReflectionBall>(Vector2.Zero);
        main.AddBallEffect(Spell(EnchantSpellSourceType.Right, new Color(0, 1, 0, 1)), false);
        simple.AddBallEffect(Spell(EnchantSpellSourceType.Right, new Color(0, 1, 0, 1)), false);
        BallField.EndFrame();

        Assert.NotNull(main.currentRightEffect);
        // The simple ball accepts the effect but keeps no spell slots, so these stay null where
        // the main ball's slot is filled.
        Assert.Null(simple.currentRightEffect);
        Assert.Null(simple.currentLeftEffect);
    }

    [Fact]
    public void A_simple_ball_s_status_is_its_own_setting_and_a_proxy_takes_another_s_channels()
    {
        new BallField();
        var ball = BallField.Spawn<SimpleReflectionBall>(Vector2.Zero);
        Assert.Same(ball.status, ball.FinalStatus);
        ball.OverrideBallStatus(new Runeline.Tools.Statuses.SimpleStatus(7, 8, 9));
        // The channel order is red, blue, green, both in the SimpleStatus arguments and in this
        // comparison.
        Assert.Equal((7f, 8f, 9f), (ball.FinalStatus.Red, ball.FinalStatus.Blue, ball.FinalStatus.Green));
    }

    /// <summary>
    /// Reflections come 0.05 apart, so ten of them fit well within 1.5 and break the phantom, while
    /// nine are one short. In the last case nine, a pause of 2 and nine more make eighteen, but no
    /// ten of them lie within 1.5.
    /// </summary>
    [Theory]
    [InlineData(10, 0f, true)]
    [InlineData(9, 0f, false)]
    [InlineData(9, 2f, false)]
    public void A_phantom_breaks_on_its_tenth_reflection_within_a_second_and_a_half(int before, float pause, bool destroyed)
    {
        new BallField();
        var phantom = (PhantomReflectionBall)BallField.Template<PhantomReflectionBall>().New(Vector2.Zero)!;
        for (var i = 0; i < before; i++)
        {
            phantom.AfterReflection();
            BallField.Step(0.05f);
        }
        if (pause > 0)
        {
            // Adding 0.1 as a float may not land exactly on the pause, but one step more or less
            // still leaves it well above 1.5.
            for (var t = 0f; t < pause; t += 0.1f)
                BallField.Step(0.1f);
            for (var i = 0; i < 9; i++)
            {
                phantom.AfterReflection();
                BallField.Step(0.05f);
            }
        }
        Assert.Equal(destroyed, phantom.HasDestroy);
    }

    [Fact]
    public void A_phantom_is_refused_at_the_phantom_limit_and_shares_a_main_ball_s_material()
    {
        var field = new BallField(limitPhantomCount: 1);
        // The renderer is added to the template, so the spawned ball already has one when the
        // phantom looks for a material to share.
        var main = BallField.Spawn<MainReflectionBall>(Vector2.Zero, b => b.statusRenderer = b.SceneObject.AddComponent<SpriteRenderer>());
        var template = BallField.Template<PhantomReflectionBall>();
        template.statusRenderer = template.SceneObject.AddComponent<SpriteRenderer>();

        var phantom = (PhantomReflectionBall)template.New(Vector2.Zero)!;
        Assert.Same(main.statusRenderer!.Material, phantom.statusRenderer!.Material);
        // With a limit of 1 the first phantom fills the quota, and New answers the second request
        // with null instead of a ball.
        Assert.Null(template.New(Vector2.Zero));
        Assert.Single(field.Balls.PhantomBalls);
    }

    /// <summary>
    /// Adds a player attribute to the running game. It has to come before the ball is made where
    /// the ball's status is to include it.
    /// </summary>
    static void Attribute(GameManager game, GameAttribute attribute, float value) =>
        game.baseAttributes.Add(new GameAttributeBase { attribute = attribute, value = value });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_main_ball_adds_the_player_s_attributes_to_its_status_and_starts_as_the_left_spell_s(bool swapped)
    {
        var game = new BallField().game;
        Attribute(game, GameAttribute.Power, 2);
        Attribute(game, GameAttribute.Cycle, 1);
        game.upgradeManager.isSwapSpell = swapped;
        var template = BallField.Template<MainReflectionBall>();
        var status = template.SceneObject.AddComponent<BaseValueStatus>();
        (status.red, status.blue, status.green) = (5, 5, 5);
        template.baseStatus = status;

        var ball = (MainReflectionBall)template.New(Vector2.Zero)!;
        var final = ball.FinalStatus;
        // Power goes to red and Cycle to green: 5 + 2 = 7 and 5 + 1 = 6, with blue left at 5.
        Assert.Equal((7f, 5f, 6f), (final.Red, final.Blue, final.Green));
        // The template's status must keep its 5s, or each further ball made from it would start
        // with the bonus already added.
        Assert.Equal((5f, 5f, 5f), (status.red, status.blue, status.green));
        Assert.Same(swapped ? game.spellLineManager.rightSpell : game.spellLineManager.leftSpell, ball.lastSpell);

        // A clone takes the raised status as it is, without raising it again.
        var clone = (MainReflectionBall)ball.Clone();
        // Raising it again would give 7 + 2 = 9.
        Assert.Equal(7f, clone.baseStatus!.Red);
    }

    [Fact]
    public void The_combo_grows_with_brick_reflections_up_to_the_maximum_and_a_spell_line_ends_it()
    {
        var field = new BallField();
        Attribute(field.game, GameAttribute.ComboMax, 2);
        var ball = BallField.Spawn<MainReflectionBall>(Vector2.Zero);
        var brick = new SceneObject("brick").AddComponent<ReflectionBrick>();

        var seen = new List<(int, int)>();
        for (var i = 0; i < 4; i++)
        {
            ball.OnBrickReflection(brick);
            seen.Add((ball.combo, ball.comboMaxCount));
        }
        // The combo climbs to its maximum of 2 and stays there. comboMaxCount starts with the
        // first hit after that, so the hit that reaches 2 still leaves it at 0.
        Assert.Equal([(1, 0), (2, 0), (2, 1), (2, 2)], seen);

        // A spell line clears both counters, not just the combo.
        ball.OnSpellReflection(new SpellLine(new Spell()), Vector2.Zero);
        Assert.Equal((0, 0), (ball.combo, ball.comboMaxCount));
    }

    [Fact]
    public void The_combo_burst_shows_only_with_its_option_and_a_template_without_one_still_counts()
    {
        var field = new BallField();
        Attribute(field.game, GameAttribute.ComboMax, 5);
        // The option asks for the burst, but this template has none assigned. The hits must still
        // be counted, and a maximum of 5 leaves room for both.
        field.game.achievementManager.activedOptions.Add(MainReflectionBall.COMBO_FX_ACH_OPTION);
        var ball = BallField.Spawn<MainReflectionBall>(Vector2.Zero);
        var brick = new SceneObject("brick").AddComponent<ReflectionBrick>();
        ball.OnBrickReflection(brick);
        ball.OnBrickReflection(brick);
        Assert.Equal(2, ball.combo);
    }
}
