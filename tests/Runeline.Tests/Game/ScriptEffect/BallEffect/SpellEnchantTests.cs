/*
 * Exercises enchanting at two levels: EnchantBall called on one spell directly, and
 * EnchantSpellFunc.EnchantBall, which takes a rule and finds the spells through the game's
 * SpellLineManager. The direct tests build their own spell with SpellWith, while the rule tests
 * fill in leftSpell and rightSpell of the manager and mark which side each enchants as. Results
 * are read back from the ball's effect lists, where a clone is tied to its template by
 * OriginPrefab and to its spell by sourceSpell. The test with a flight also searches the scene
 * trees for the moving object, since the effect arrives only after that lands.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

/// <summary>What a spell puts on a ball it enchants: clones of its effects, with their extras, in its seals.</summary>
public class SpellEnchantTests
{
    /// <summary>
    /// Built per test, because xUnit creates a new instance of the class for each test case;
    /// effects left by one case cannot show up in another.
    /// </summary>
    readonly SimpleReflectionBall ball = Ball();

    /// <summary>
    /// Needs at least one effect, because the first one made also becomes mainEffect. That shared
    /// instance is what lets a test tell the spell's own effect from the clone put on the ball.
    /// </summary>
    static Spell SpellWith(params BallEffectBase[] effects)
    {
        var spell = new Spell { enchantSource = EnchantSpellSourceType.Left };
        foreach (var effect in effects)
            spell.perfectBallEffects.Add(Make(effect));
        spell.mainEffect = spell.perfectBallEffects[0];
        return spell;
    }

    [Fact]
    public void An_enchanted_ball_gets_a_clone_of_the_spells_effect_inside_its_seals_and_the_spell_keeps_its_own()
    {
        // The seals wrap in list order, so the last one added ends up outermost: outer seal, then
        // inner seal, then ember. EnchantBall returns the outermost layer, and the walk below
        // peels one sealedEffect at a time.
        var spell = SpellWith(Template<DurationBallEffect>("ember", e => e.duration = 5));
        spell.sealBallEffects.Add(Template<SealBallEffect>("inner seal"));
        spell.sealBallEffects.Add(Template<SealBallEffect>("outer seal"));

        var first = spell.EnchantBall(ball, null, 0, false, true, false, false, false, null);
        BallField.Step();

        var outer = Assert.IsType<SealBallEffect>(first);
        Assert.Contains(outer, ball.WorkingBallEffects);
        // The layers carry different sources: the seal reports LeftSeal while the ember inside
        // keeps plain Left.
        Assert.Equal(EnchantSpellSourceType.LeftSeal, outer.enchantSource);
        var inner = Assert.IsType<SealBallEffect>(outer.sealedEffect);
        var ember = Assert.IsType<DurationBallEffect>(inner.sealedEffect);
        Assert.NotSame(spell.mainEffect, ember);
        Assert.Equal(EnchantSpellSourceType.Left, ember.enchantSource);
        Assert.DoesNotContain(spell.mainEffect!, ball.WorkingBallEffects);
        Assert.Same(spell, outer.sourceSpell);
    }

    /// <summary>
    /// Ember and frost come from the same spell in one enchant, and the second does not clear the
    /// first. The returned effect is the clone of the first in the spell's list.
    /// </summary>
    [Fact]
    public void Each_effect_of_the_spell_is_placed_and_a_counter_attack_carries_the_proxy_extras()
    {
        var spell = SpellWith(Template<DurationBallEffect>("ember", e => e.duration = 5), Template<DurationBallEffect>("frost", e => e.duration = 3));
        spell.sealBallEffects.Add(Template<SealBallEffect>("seal"));
        var echo = Template<DurationBallEffect>("echo", e => e.duration = 1);
        spell.proxyAffiliateEffects.Add(echo);

        var first = spell.EnchantBall(ball, null, 0, true, false, true, false, true, null);
        BallField.Step();

        // The echoes are DurationBallEffects too, yet the count stays at 2: they hang under their
        // carriers in AffiliatedEffects and do not turn up in this search.
        var placed = ball.WorkingBallEffects.FindAll(e => e is DurationBallEffect && e.sourceSpell == spell);
        Assert.Equal(2, placed.Count);
        Assert.Same(first, placed[0]);
        // Skipping the seals places the effects themselves, each with one echo of the counter-attack.
        Assert.All(placed, e => Assert.Single(e.AffiliatedEffects, a => a.OriginPrefab == echo));
        Assert.All(placed, e => Assert.True(e.isReappearEnchant));
        Assert.DoesNotContain(ball.WorkingBallEffects, e => e is SealBallEffect);
    }

    [Fact]
    public void An_enchant_with_its_look_flies_from_where_the_spell_sits_and_takes_when_it_lands()
    {
        var lines = GameManager.Instance!.SpellLineManager;
        // The seat stands in for the left spell's place on the field, and its position must be set
        // before the enchant for the flight to start there.
        var seat = new SceneObject("left seat");
        seat.Transform.Position = new Vector3(-3, -7, 0);
        seat.Spawn();
        lines.leftSpellSourceTransform = seat.Transform;
        var flight = new SceneObject("enchant flight").AddComponent<MoveFx>();
        flight.defaultMoveTime = 0.1f;
        var spell = lines.leftSpell;
        spell.enchantSource = EnchantSpellSourceType.Left;
        spell.enchantMoveFx = flight;
        spell.perfectBallEffects.Add(Make(Template<DurationBallEffect>("ember", e => e.duration = 5)));

        // The fourth argument is true here and false in the tests that expect the effect at once;
        // with it, the effect waits for the flight.
        EnchantSpellFunc.EnchantBall(EnchantSpell.Left, ball, null, true, false);

        var flying = Flights();
        var started = Assert.Single(flying);
        Assert.Equal(new Vector2(-3, -7), started.startPosition);
        Assert.DoesNotContain(ball.BallEffects, e => e.sourceSpell == spell);
        // Twenty frames of 0.02 s give 0.4 s, well past the flight's 0.1 s, so the landing has
        // happened by the final check.
        for (var i = 0; i < 20; i++)
            EngineHost.RunFrame(0.02f);
        Assert.Contains(ball.BallEffects, e => e.sourceSpell == spell);
    }

    /// <summary>
    /// Walks both the active and the persistent scene from their roots down, so the result does not
    /// depend on which one holds the flight. A MoveFx with a moveTime of zero is skipped as not in
    /// motion.
    /// </summary>
    static List<MoveFx> Flights()
    {
        var found = new List<MoveFx>();
        void Walk(Transform t)
        {
            if (t.SceneObject.GetComponent<MoveFx>() is { moveTime: > 0 } fx)
                found.Add(fx);
            foreach (var child in t.Children)
                Walk(child);
        }
        foreach (var scene in new[] { World.Current.ActiveScene, World.Current.PersistentScene })
            if (scene != null)
                foreach (var root in scene.Roots)
                    Walk(root.Transform);
        return found;
    }

    /// <summary>
    /// The effect names in expected also give the order of placing. Swapping exchanges the sides,
    /// so Right then picks the ember held by leftSpell, and Both places frost before ember. Last
    /// yields nothing here because this ball has not been enchanted yet.
    /// </summary>
    [Theory]
    [InlineData(EnchantSpell.Left, false, "ember")]
    [InlineData(EnchantSpell.Right, false, "frost")]
    [InlineData(EnchantSpell.Both, false, "ember frost")]
    [InlineData(EnchantSpell.Both, true, "frost ember")]
    [InlineData(EnchantSpell.Right, true, "ember")]
    [InlineData(EnchantSpell.Last, false, "")]
    [InlineData(EnchantSpell.Default, false, "")]
    [InlineData(EnchantSpell.Unique, false, "")]
    public void An_enchant_rule_picks_the_spells_by_the_sides_they_enchant_as_and_the_last_spell_only_once_there_is_one(
        EnchantSpell rule,
        bool swapped,
        string expected
    )
    {
        var game = GameManager.Instance!;
        var lines = game.SpellLineManager;
        lines.leftSpell.enchantSource = EnchantSpellSourceType.Left;
        lines.leftSpell.perfectBallEffects.Add(Make(Template<DurationBallEffect>("ember", e => e.duration = 5)));
        lines.rightSpell.enchantSource = EnchantSpellSourceType.Right;
        lines.rightSpell.perfectBallEffects.Add(Make(Template<DurationBallEffect>("frost", e => e.duration = 5)));
        game.UpgradeManager.isSwapSpell = swapped;

        EnchantSpellFunc.EnchantBall(rule, ball, null, false, false);

        // The name is read from the template through OriginPrefab, so it does not depend on how a
        // clone is named.
        Assert.Equal(expected, string.Join(" ", ball.BallEffects.ConvertAll(e => e.OriginPrefab.SceneObject.Name)));
    }

    /// <summary>
    /// The first enchant records the spell in lastSpell, which the Last rule then reads, so the
    /// order of the two calls matters.
    /// </summary>
    [Fact]
    public void The_last_spell_rule_enchants_again_with_the_spell_that_enchanted_the_ball_last()
    {
        var lines = GameManager.Instance!.SpellLineManager;
        lines.rightSpell.enchantSource = EnchantSpellSourceType.Right;
        lines.rightSpell.perfectBallEffects.Add(Make(Template<DurationBallEffect>("frost", e => e.duration = 5)));
        EnchantSpellFunc.EnchantBall(EnchantSpell.Right, ball, null, false, false);

        EnchantSpellFunc.EnchantBall(EnchantSpell.Last, ball, null, false, false);

        Assert.Same(lines.rightSpell, ball.lastSpell);
        // Both effects are still listed because removal is in two stages: the second enchant marks
        // the first effect unattached, and it stays in the list until the ball cleans up.
        Assert.Equal(2, ball.BallEffects.Count);
        Assert.True(ball.BallEffects[0].unattached);
    }
}
