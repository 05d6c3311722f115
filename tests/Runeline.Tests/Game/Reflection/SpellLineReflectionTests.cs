/*
 * Builds a running test game, draws one-segment lines from its left spell and hands them ball
 * contacts directly, then checks what the line, its runes, the ball, the launcher and the
 * achievements did. The constructor prepares the game and the spell; Line, Ball and Contact set up
 * and deliver a contact, and recording runes write their names into the shared list ran. Runes and
 * payloads go onto the spell before CreateSpellLine is called, since a line works with its own
 * copies of the runes. The later tests drive single rune effects, payloads and the spell itself
 * without any contact.
 */
using System.Numerics;
using System.Text;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Managers;
using Runeline.Tools.Values;

namespace Runeline.Tests.Game.Reflection;

/// <summary>What a ball's contact with a spell line does: perfect, plain and far reflections and the runes' reactions.</summary>
public class SpellLineReflectionTests
{
    readonly GameManager game;
    readonly Spell spell;
    /// <summary>
    /// Filled in trigger order by the recorders. xUnit makes a new instance of the class for each
    /// test case, so the list starts empty without a reset.
    /// </summary>
    readonly List<string> ran = new();

    public SpellLineReflectionTests()
    {
        TestGame.Reset();
        game = TestGame.Start(g =>
        {
            // The tests below count on these two numbers: a perfect window of 0.4 and half of the
            // spent mana given back when a far contact breaks a line.
            g.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.PerfectTime, value = 0.4f });
            g.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.RecycleFar, value = 0.5f });
            g.achievementManager.achievements =
            [
                Highest(SpellLine.IRON_WALL_ACHIEVEMENT_KEY),
                Highest(SpellLine.LIGHT_FAR_ACHIEVEMENT_KEY),
                Highest(SpellLine.FAR_BLOCK_ACHIEVEMENT_KEY),
                Highest(SpellLine.CHAIN_ENCHANT_ACHIEVEMENT_KEY),
            ];
        });
        game.spellLineManager.UpdateSpell();
        spell = game.spellLineManager.LeftSpell;
    }

    // An achievement that keeps the highest value reported to it.
    static AchievementSO Highest(string key) =>
        new()
        {
            nameKey = key,
            requestType = AchievementRequestType.GreaterThan,
            requestValue = 1000,
            valueType = Runeline.ValueType.Floating,
        };

    /// <summary>
    /// Gives null until a value has been reported, so a test can tell "nothing reported" apart from
    /// a reported zero.
    /// </summary>
    float? Reported(string key)
    {
        var a = game.achievementManager.achievementRequestDict[key];
        return a.HasValue ? a.AchievementValue : null;
    }

    /// <summary>
    /// The steps build on one another on a single line, so their order matters. The near contact
    /// spends the perfect reflection, the two blocks count to 2, and the far contacts then wear the
    /// line down: 1 point from the light ball, which leaves it standing, and 5 more from the
    /// default ball, which passes the limit of 5 and breaks it.
    /// </summary>
    [Fact]
    public void Blocks_light_far_contacts_a_break_after_a_block_and_perfect_counts_reach_their_achievements()
    {
        var line = Line();
        Contact(line, Ball(), isNear: true);
        Assert.Equal(1f, Reported(SpellLine.CHAIN_ENCHANT_ACHIEVEMENT_KEY));

        line.OnFullBlock(Ball());
        line.OnFullBlock(Ball());
        Assert.Equal(2f, Reported(SpellLine.IRON_WALL_ACHIEVEMENT_KEY));

        Contact(line, Ball(fragilePoint: 1), isNear: false);
        Assert.Equal(1f, Reported(SpellLine.LIGHT_FAR_ACHIEVEMENT_KEY));
        Assert.Null(Reported(SpellLine.FAR_BLOCK_ACHIEVEMENT_KEY));
        // The break comes in the step of the blocks.
        Contact(line, Ball(), isNear: false);
        Assert.True(line.HasDestroy);
        Assert.Equal(1f, Reported(SpellLine.FAR_BLOCK_ACHIEVEMENT_KEY));
    }

    /// <summary>
    /// The template is marked Left, yet the effect found on the ball is a different object marked
    /// Unique. That shows the enchantment is copied and re-marked, not attached as it is.
    /// </summary>
    [Fact]
    public void A_rune_that_enchants_on_reflection_gives_the_ball_a_copy_that_belongs_to_no_spell()
    {
        var template = new SceneObject("spark").AddComponent<BallEffectBase>();
        template.enchantSource = EnchantSpellSourceType.Left;
        var rune = new SceneObject("rune").AddComponent<TriggerSpellLineEffect>();
        rune.afterReflection = new SceneObject("enchant").AddComponent<EnchantBallLineTriggerEffect>();
        ((EnchantBallLineTriggerEffect)rune.afterReflection).enchantedEffect = template;
        spell.spellLineEffects.Add(rune);
        var line = spell.CreateSpellLine();
        line.AddLineSegmentAndCostMana(new SpellLineSegment(new Vector2(-1, -5), new Vector2(1, -5)));
        var ball = Ball();
        ball.SceneObject.Spawn();

        // A default ball at a far contact also breaks this line, so the enchantment has to arrive
        // even though the line is lost in the same contact.
        Contact(line, ball, isNear: false);
        var placed = Assert.Single(ball.ballEffects);
        Assert.NotSame(template, placed);
        Assert.Equal(EnchantSpellSourceType.Unique, placed.enchantSource);
    }

    sealed class Recorder : LineTriggerEffect
    {
        /// <summary>
        /// Nullable because AddComponent creates the component before the list can be assigned.
        /// Record sets it right after, and a trigger before that would throw.
        /// </summary>
        public List<string>? ran;

        public override void OnTrigger(TriggerProperty triggerProperty) => ran!.Add(Name);
    }

    /// <summary>
    /// The scene object's name becomes the recorder's Name, which is the text the tests look for in
    /// ran.
    /// </summary>
    Recorder Record(string name)
    {
        var r = new SceneObject(name).AddComponent<Recorder>();
        r.ran = ran;
        return r;
    }

    // A line of one horizontal segment, carrying a rune that records every moment.
    SpellLine Line()
    {
        // Each call adds one more rune to the shared spell, so a test that calls Line twice has
        // two recording runes on the spell by the second line. Tests that compare ran exactly call
        // it once.
        var rune = new SceneObject("rune").AddComponent<TriggerSpellLineEffect>();
        rune.afterPerfectReflection = Record("perfect");
        rune.afterNormalReflection = Record("normal");
        rune.afterFragileReflection = Record("fragile");
        rune.afterReflection = Record("any");
        spell.spellLineEffects.Add(rune);
        var line = spell.CreateSpellLine();
        line.AddLineSegmentAndCostMana(new SpellLineSegment(new Vector2(-1, -5), new Vector2(1, -5)));
        return line;
    }

    /// <summary>
    /// The default of 5 fragile points equals what a default line can bear, so one far contact
    /// breaks it. The type Main is what lets a near contact count as perfect; a ball of type
    /// Projectile gets no perfect effects by itself.
    /// </summary>
    static SimpleReflectionBall Ball(int fragilePoint = 5)
    {
        var ball = new SceneObject("ball").AddComponent<SimpleReflectionBall>();
        ball.enchantType = ReflectionBall.EhanantTargetType.Main;
        ball.fragilePoint = fragilePoint;
        return ball;
    }

    /// <summary>
    /// Reports a contact at the middle of the first segment with the normal pointing up. No ball
    /// movement or collision search is involved, so isNear alone decides which side the contact
    /// counts for.
    /// </summary>
    static void Contact(SpellLine line, ReflectionBall ball, bool isNear) =>
        line.LineSegments[0].AfterReflectionBall(ball, Vector2.UnitY, new Vector2(0, -5), isNear);

    /// <summary>
    /// Three near contacts meet three states: the window is open with one perfect left, open with
    /// none left, and closed. The list is cleared between them so that each comparison sees one
    /// contact only.
    /// </summary>
    [Fact]
    public void A_default_line_gives_one_perfect_reflection_then_only_plain_ones_once_its_window_closes()
    {
        var line = Line();
        var ball = Ball();
        Assert.Equal(1, line.TotalPerfectTimes);

        Contact(line, ball, isNear: true);
        Assert.Equal(new[] { "perfect", "any" }, ran);
        Assert.False(line.HaveRemainPerfect);

        // Still inside the used-up window: neither perfect nor plain.
        ran.Clear();
        Contact(line, ball, isNear: true);
        Assert.Equal(new[] { "any" }, ran);

        ran.Clear();
        // 0.5 is past the 0.4 window, and only then does a near contact count as a plain one.
        line.OnPassTime(0.5f);
        Contact(line, ball, isNear: true);
        Assert.Equal(new[] { "normal", "any" }, ran);
    }

    /// <summary>
    /// The payload raises the total from 1 to 2, so one perfect is left after the first contact.
    /// That contact comes at 0.3 and moves the end of the window to 0.3 + 0.4 = 0.7. The second, at
    /// 0.6, is still inside but uses up the last perfect, so the end stays at 0.7.
    /// </summary>
    [Fact]
    public void A_perfect_reflection_reopens_the_whole_window_while_perfect_reflections_remain()
    {
        var more = new SceneObject("more").AddComponent<StandSpellStatusEffect>();
        more.incPrefectTimes = 1;
        spell.spellStatusEffects.Add(more);
        var line = Line();
        line.OnPassTime(0.3f);
        Contact(line, Ball(), isNear: true);
        Assert.Equal(0.7f, line.LineSegments[0].perfectTime, 4);

        line.OnPassTime(0.3f);
        Contact(line, Ball(), isNear: true);
        Assert.Equal(0.7f, line.LineSegments[0].perfectTime, 4); // none left: the window runs out
    }

    /// <summary>
    /// CostedResource holds what has not been given back yet: of 10 spent, the far share of 0.5
    /// returns 5 and leaves 5. A broken line also offers no edges for further collisions.
    /// </summary>
    [Fact]
    public void A_default_ball_breaks_a_default_line_at_its_first_far_contact_and_gives_back_the_far_share()
    {
        var line = Line();
        line.costedResource = 10f;
        Contact(line, Ball(), isNear: false);
        Assert.True(line.HasDestroy);
        Assert.Equal(5f, line.CostedResource);
        Assert.Equal(new[] { "fragile", "any" }, ran); // the broken line's runes still hear of it
        Assert.Empty(line.GeneratePossibleEdge(Vector2.UnitY));
    }

    /// <summary>
    /// With 1 point per contact the line stands at 4 of 5 after the loop, and the next contact
    /// reaches the limit. The fragile moment must not run before that.
    /// </summary>
    [Fact]
    public void Light_balls_wear_a_line_down_over_five_far_contacts()
    {
        var line = Line();
        var ball = Ball(fragilePoint: 1);
        for (var i = 0; i < 4; i++)
            Contact(line, ball, isNear: false);
        Assert.False(line.HasDestroy);
        Assert.DoesNotContain("fragile", ran);
        Contact(line, ball, isNear: false);
        Assert.True(line.HasDestroy);
        Assert.Contains("fragile", ran);
    }

    /// <summary>
    /// The contact comes inside the open window and still leaves the perfect reflection unspent, so
    /// a later ball can use it.
    /// </summary>
    [Fact]
    public void A_ball_that_cannot_be_enchanted_runs_no_perfect_effects()
    {
        var line = Line();
        var missile = Ball();
        missile.enchantType = ReflectionBall.EhanantTargetType.Projectile;
        Contact(line, missile, isNear: true);
        Assert.Equal(new[] { "any" }, ran);
        Assert.True(line.HaveRemainPerfect);
    }

    /// <summary>
    /// Both payloads lead to the same result from different balls: the proxy payload works with a
    /// main ball, the counter attack with a projectile that has been marked as blocked.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_proxy_line_and_a_counter_attack_on_a_blocked_ball_send_out_the_launchers_proxy_ball(bool counterAttack)
    {
        var status = counterAttack
            ? (SpellStatusEffect)new SceneObject("counter").AddComponent<CounterAttackSpellStatusEffect>()
            : new SceneObject("proxy").AddComponent<ProxySpellStatusEffect>();
        spell.spellStatusEffects.Add(status);
        var line = Line();
        var ball = Ball();
        ball.Position = new Vector2(0.5f, -4.9f);
        var motion = ball.SceneObject.AddComponent<DirectBallMover>();
        motion.ball = ball;
        ball.mover = motion;
        // This speed has length 5, so the 20 checked at the end can only come from the launcher's
        // proxySpeed.
        motion.speed = new Vector2(3, 4);
        if (counterAttack)
        {
            ball.enchantType = ReflectionBall.EhanantTargetType.Projectile;
            ball.isBlocked = true;
        }

        // Without a proxy template the reflection still counts, but no ball sets out.
        Contact(line, ball, isNear: true);
        Assert.Empty(game.ballManager.AllBalls);
        Assert.False(line.HaveRemainPerfect);

        game.launchBallManager.proxyProjectile = BallField.Template<SimpleReflectionBall>("proxy");
        game.launchBallManager.proxySpeed = 20f;
        // The first line has spent its only perfect reflection, so a new line is needed for the
        // second attempt.
        var again = Line();
        Contact(again, ball, isNear: true);
        var proxy = Assert.Single(game.ballManager.AllBalls);
        Assert.Equal(ball.Position, proxy.Position);
        Assert.Equal(20f, proxy.Speed.Length(), 3);
    }

    /// <summary>
    /// What decides is the share of the direction that runs along the normal: 1 and 0.8 count as
    /// steep, 0.2 as glancing. A zero direction has no angle and is not overridden either. The
    /// callback must be set in all four cases, or the line would not hear of the contact.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, true)]
    [InlineData(0.6f, -0.8f, true)]
    [InlineData(0.98f, -0.2f, false)] // a glancing ball reflects as off a rounded end
    [InlineData(0f, 0f, false)]
    public void A_steep_hit_mirrors_about_the_segment_and_a_glancing_one_does_not(float dx, float dy, bool overridden)
    {
        var segment = new SpellLineSegment(new Vector2(-1, 0), new Vector2(1, 0));
        var edge = segment.GenerateSimpleEdge(new Vector2(dx, dy));
        Assert.Equal(overridden, edge.overrideNormal);
        Assert.NotNull(edge.afterReflection);
    }

    /// <summary>
    /// The copies differ from the spell's rune and from each other, so destroying one line must
    /// leave the other line's rune alive.
    /// </summary>
    [Fact]
    public void Each_line_has_its_own_rune_copies_which_go_with_it()
    {
        var line = Line();
        var other = spell.CreateSpellLine();
        Assert.NotSame(line.spellLineEffects[0], other.spellLineEffects[0]);
        Assert.NotSame(spell.spellLineEffects[0], line.spellLineEffects[0]);

        line.DestroyThisLine();
        line.DestroyThisLine(Vector2.UnitX); // a second destroy does nothing
        // The runes are checked after a frame has run, so the test does not ask for them to vanish
        // within the destroy call.
        EngineHost.RunFrame(0.02f);
        Assert.False(line.spellLineEffects[0].Exists());
        Assert.True(other.spellLineEffects[0].Exists());
    }

    // ---- rune reactions ----------------------------------------------------------------------------------

    [Fact]
    public void Recycling_gives_back_at_most_everything_once_and_nothing_after_the_line_is_gone()
    {
        var line = Line();
        line.costedResource = 8f;
        var recycle = new SceneObject("recycle").AddComponent<RecycleManaLineTriggerEffect>();
        // A rate of 1.5 on 8 spent would give back 12; the return is capped at the 8 that are
        // there, which leaves 0 and not -4.
        recycle.recycleRate = 1.5f;
        var record = new TriggerProperty(null).SetTargetSpellLine(line).SetTriggerCenter(Vector2.Zero);
        recycle.OnTrigger(record);
        Assert.Equal(0f, line.CostedResource);

        // Filled again so that an unwanted return after the destroy would show as a value below 8.
        line.costedResource = 8f;
        line.DestroyThisLine();
        recycle.OnTrigger(record);
        Assert.Equal(8f, line.CostedResource);
    }

    /// <summary>
    /// The limit is drawn as a whole number, so 2.5 may come out as 2 or 3, and ten triggers are
    /// enough to pass it. Zero and negative limits let nothing through.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2, 3)]
    [InlineData("0", 0, 0)]
    [InlineData("-1", 0, 0)]
    public void A_limited_trigger_runs_its_sub_effect_as_often_as_drawn_at_its_first_trigger(string limit, int least, int most)
    {
        var limited = new SceneObject("limited").AddComponent<TimesLimitTriggerEffect>();
        limited.triggerLimitTimes = StatusValueFunction.Parse(limit);
        limited.subEffect = Record("sub");
        for (var i = 0; i < 10; i++)
            limited.OnTrigger(default);
        Assert.InRange(ran.Count, least, most);
    }

    /// <summary>
    /// The rate is written as its distance from 1, so 0.8 becomes -20%, and the count gets a plus
    /// sign when positive.
    /// </summary>
    [Fact]
    public void A_status_payload_writes_its_reserve_change_and_extra_perfects_with_their_signs()
    {
        var stand = new SceneObject("stand").AddComponent<StandSpellStatusEffect>();
        stand.minManaCostRate = 0.8f;
        stand.incPrefectTimes = 1;
        var text = new StringBuilder("$mMC% $PT%");
        stand.ProcessValueKeyword(ref text);
        Assert.Equal("-20% +1", text.ToString());
    }

    /// <summary>
    /// AddSpellStatusEffect is used here because it also collects the payload's extras into the
    /// spell. The reset has to undo that and leave the base values, 1.5 for life and 0.4 for the
    /// perfect window.
    /// </summary>
    [Fact]
    public void A_spell_gathers_the_extra_effects_of_its_payloads_and_a_charge_switches_its_charge_on()
    {
        var proxy = new SceneObject("proxy").AddComponent<ProxySpellStatusEffect>();
        proxy.proxyAffiliateEffects.Add(new SceneObject("p").AddComponent<BallEffectBase>());
        var charge = new SceneObject("charge").AddComponent<ChargePowerSpellStatusEffect>();
        spell.AddSpellStatusEffect(proxy);
        spell.AddSpellStatusEffect(charge);
        Assert.Single(spell.proxyAffiliateEffects);
        Assert.True(spell.haveChargePower);

        spell.ResetArtifactEffect();
        Assert.Empty(spell.proxyAffiliateEffects);
        Assert.False(spell.haveChargePower);
        Assert.Equal(1.5f, spell.LifeDuration);
        Assert.Equal(0.4f, spell.PerfectDuration, 4);
    }

    /// <summary>
    /// At battle time 3 the interval of 2 has passed and the charge is ready. Enchanting stores 3
    /// as the last use, so no time has passed since and the charge is no longer ready. The right
    /// spell then enchants the same ball, which stays the last one marked.
    /// </summary>
    [Fact]
    public void Enchanting_marks_the_last_main_ball_and_spends_a_ready_charge()
    {
        game.generalFuncManager.chargePowerInterval = 2f;
        spell.haveChargePower = true;
        var clock = MainGameUpdater.Instance;
        clock.BattleTime = 3f;
        Assert.True(spell.ChargeReady);

        var ball = new SceneObject("main").AddComponent<MainReflectionBall>();
        spell.EnchantBall(ball, null, 0, false, true, false, false, false, null);
        game.spellLineManager.RightSpell.EnchantBall(ball, null, 0, false, true, false, false, false, null);
        Assert.Same(ball, game.ballManager.lastEnchantBall);
        Assert.False(spell.ChargeReady);
        Assert.Equal(3f, spell.lastChargeEnchantTime);

        spell.OnBattleEnd();
        // 97 after the last use the interval is long over, so it is the end of the battle that
        // keeps the charge from being ready.
        clock.BattleTime = 100f;
        Assert.False(spell.ChargeReady);
    }
}
