/*
 * Each case equips real rune content into the two spell slots, casts on one nearly still ball and
 * checks the colours or the moment of release. Start builds the field and hands back the ball,
 * both spells and the enemy; Cast puts a spell on the ball, Steps lets game time pass, and Colours
 * or Released reads the outcome. Start has to come first, because the other helpers work on the
 * managers and the field it sets up. Colours travel as vectors in the order red, blue, green, so Y
 * is blue and Z is green.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tests.Shader;
using Runeline.Tools.Statuses;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// Shipped supporter runes, equipped through the rune slots and cast by the spell as a line would: what
/// the cast effect's colours become, and when a sealed cast opens.
/// </summary>
public class SupporterRunePlayTests : IDisposable
{
    /// <summary>
    /// The main rune of most cases. It adds no colour of its own, so a change in the numbers comes
    /// from the supporter, and its eight seconds, 400 steps, set the timing of the longer cases.
    /// </summary>
    const string Kindling = "runes/main/kindling";

    /// <summary>
    /// The test framework makes a new instance for each case and disposes it even after a failed
    /// assertion, so the shared game is reset before the next case starts.
    /// </summary>
    public void Dispose() => Managers.TestGame.Reset();

    sealed record Field(GameManager Game, MainReflectionBall Ball, Spell Left, Spell Right, EdgeEnemy Enemy);

    /// <summary>Each spell is a main rune followed by its supporters; a ball drifts slowly low on a closed field.</summary>
    static Field Start(string[] left, string[]? right = null, float red = 1, float blue = 1, float green = 1)
    {
        var game = TestField.Start(closed: true);
        // The effect types are registered and the content folder is set before the first Load
        // below, which resolves its path against that folder.
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        // A fixed seed makes a case draw the same random numbers on each run.
        EngineRandom.Seed(7);
        var empty = Content.Load<ArtifactSO>("runes/system/empty");
        game.UpgradeManager.emptyUpgrade = empty;
        // The first path is the main rune and the rest move down one place, so runes[1] lands in
        // supporters[0]. Null leaves the set as built from the empty rune, which is how a case
        // goes without a right spell; an empty array would fail at runes[0].
        SpellArtifacts Set(string[]? runes)
        {
            var set = new SpellArtifacts(empty);
            if (runes == null)
                return set;
            set.main = Content.Load<ArtifactSO>(runes[0]);
            for (var i = 1; i < runes.Length; i++)
                set.supporters[i - 1] = Content.Load<ArtifactSO>(runes[i]);
            return set;
        }
        game.UpgradeManager.EquipSpell(Set(left), Set(right));
        // The spells handed back at the end are read from spellLineManager, so it is updated once
        // the new sets are equipped.
        game.spellLineManager.UpdateSpell();

        var enemy = new SceneObject("enemy").AddComponent<EdgeEnemy>();
        enemy.SceneObject.Spawn();
        game.EnemyManager.currentEnemy = enemy;
        EngineHost.RunFrame(0.02f);

        var ball = SceneObject.Instantiate(Content.Load<SceneObject>("balls/main-ball")).GetComponent<MainReflectionBall>()!;
        ball.Position = new Vector2(0, -3);
        // The starting colours go on the ball's base status before any cast, so runes that
        // multiply or move colour have a known amount to work from.
        var status = (BaseValueStatus)ball.baseStatus!;
        status.red = red;
        status.blue = blue;
        status.green = green;
        // Barely drifting: no bounce in a test's time.
        ((DirectBallMover)ball.Mover!).Speed = new Vector2(0, 0.05f);
        EngineHost.RunFrame(0.02f);
        return new Field(game, ball, game.spellLineManager.LeftSpell, game.spellLineManager.RightSpell, enemy);
    }

    /// <summary>
    /// The seal cases ignore the returned effect and ask Released instead, since what matters there
    /// is whether the spell's own effect is running on the ball.
    /// </summary>
    static BallEffectBase Cast(Spell spell, ReflectionBall ball) => spell.EnchantBall(ball, null, 0, false, true, false, false, false, null)!;

    /// <summary>
    /// One step is 0.02 seconds of game time: 50 steps make a second and 200 make four.
    /// </summary>
    static void Steps(int n)
    {
        for (var i = 0; i < n; i++)
            BallField.Step();
    }

    /// <summary>
    /// The forced update recomputes the status at the moment of reading, so a change made since the
    /// last step already counts.
    /// </summary>
    static Vector3 Colours(BallEffectBase effect)
    {
        effect.ForceUpdateStatus();
        var s = effect.GetSpellStatus();
        return new Vector3(s.Red, s.Blue, s.Green);
    }

    /// <summary>
    /// The tolerance covers the distance over all three colours together, not each colour by
    /// itself.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"expected {expected}, got {actual}");
    }

    /// <summary>The spell's own effect on the ball, once every seal over it has opened.</summary>
    static BallEffectBase? Released(Field f, Spell spell)
    {
        foreach (var e in f.Ball.ballEffects)
            if (e.sourceSpell == spell && e is not SealBallEffect && !e.unattached)
                return e;
        return null;
    }

    /// <summary>
    /// Each row holds the rune, the ball's colours before the cast and the colours expected after
    /// one step. For the narrowing lens, blue 3 is 2 above the base of 1; 60% of that, 1.2, leaves
    /// and gives 1.8 blue, and 1.2 times 1.5 adds 1.8 to red, giving 2.8.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Shapers() =>
        new()
        {
            // Red times 1.5, blue times 0.75.
            { "runes/support/whetstone", new(2, 2, 1), new(3, 1.5f, 1) },
            // 60% of blue's excess of 2 leaves, and arrives as red at 150%.
            { "runes/support/narrowing-lens", new(1, 3, 1), new(2.8f, 1.8f, 1) },
            { "runes/support/common-hearth", new(1, 1, 1), new(1, 2, 2) },
            // Fresh: the whole +3 blue.
            { "runes/support/first-light", new(1, 1, 1), new(1, 4, 1) },
            // Nothing grown yet, nothing missing from a full mana pool.
            { "runes/support/waxing-moon", new(1, 1, 1), new(1, 1, 1) },
        };

    [Theory]
    [MemberData(nameof(Shapers))]
    public void A_status_rune_shapes_the_colours_of_the_cast_it_joins(string rune, Vector3 ball, Vector3 expected)
    {
        var f = Start([Kindling, rune], red: ball.X, blue: ball.Y, green: ball.Z);
        var cast = Cast(f.Left, f.Ball);
        Steps(1);

        Near(expected, Colours(cast));
    }

    /// <summary>
    /// The right spell carries no supporter, so its extra blue and green can only come from the
    /// left spell's rune.
    /// </summary>
    [Fact]
    public void Common_hearth_warms_the_other_spells_cast_on_the_same_ball()
    {
        var f = Start([Kindling, "runes/support/common-hearth"], ["runes/main/quickening"]);
        Cast(f.Left, f.Ball);
        var other = Cast(f.Right, f.Ball);
        Steps(1);

        Near(new Vector3(1, 2, 2), Colours(other));
    }

    [Fact]
    public void Time_grows_waxing_green_and_fades_first_light_blue()
    {
        var f = Start([Kindling, "runes/support/waxing-moon", "runes/support/first-light"]);
        var cast = Cast(f.Left, f.Ball);
        // Four of Kindling's eight seconds: waxing is two thirds grown, first light half gone.
        Steps(200);

        // Waxing moon has added two thirds of 3, which is 2, to green; first light keeps half of
        // its 3, which is 1.5, in blue.
        Near(new Vector3(1, 2.5f, 3), Colours(cast));
    }

    [Fact]
    public void Long_flight_builds_red_between_bounces()
    {
        var f = Start([Kindling, "runes/support/long-flight"]);
        var cast = Cast(f.Left, f.Ball);
        Steps(1);
        // Read after a single step, when the growth may already have begun; hence the small range
        // below instead of exactly 1.
        var fresh = Colours(cast).X;
        // Three quarters of a second without a bounce: half of the +3.
        Steps(37);

        Assert.InRange(fresh, 1f, 1.1f);
        Near(new Vector3(2.5f, 1, 1), Colours(cast));
    }

    [Fact]
    public void Hollow_vessel_reddens_as_mana_runs_low()
    {
        var f = Start([Kindling, "runes/support/hollow-vessel"]);
        f.Game.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.ManaMax, value = 100 });
        var style = f.Game.PlayerStatusManager.SceneObject.AddComponent<ArmedPlayerStyle>();
        f.Game.PlayerStatusManager.armedStyle = style;
        // The maximum is worked out from the attribute added above, so this update must come
        // before ManaMax is read to fill the pool.
        style.UpdateStaticValue();
        style.Mana = style.ManaMax;
        var cast = Cast(f.Left, f.Ball);
        Steps(1);
        Near(new Vector3(1, 1, 1), Colours(cast));

        // Thirty of sixty mana missing: half of the +3.
        style.Mana = style.ManaMax - 30;
        // No step runs after the mana drops; the forced update in Colours is enough to show the
        // new red.
        Near(new Vector3(2.5f, 1, 1), Colours(cast));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Slipstream_pact_doubles_red_and_green_only_while_quickening_flies_on_the_ball(bool quickening)
    {
        // Red and green start at different values above 1, so doubling, to 4 and 3, can't be
        // mistaken for a fixed bonus. Blue must stay at 1 either way.
        var f = Start([Kindling, "runes/support/slipstream-pact"], quickening ? ["runes/main/quickening"] : null, red: 2, green: 1.5f);
        var cast = Cast(f.Left, f.Ball);
        if (quickening)
            Cast(f.Right, f.Ball);
        Steps(1);

        Near(quickening ? new Vector3(4, 1, 3) : new Vector3(2, 1, 1.5f), Colours(cast));
    }

    [Theory]
    [InlineData("runes/main/shockwave", 1, 3, 3)]
    [InlineData(Kindling, 1, 1, 4)]
    public void Ripple_accord_lends_green_to_blue_beside_shockwave_and_adds_green_elsewhere(string main, float red, float blue, float green)
    {
        // Green starts at 3. Beside shockwave, blue rises to 3 while green keeps its own; with
        // another main rune blue stays at 1 and green gains 1.
        var f = Start([main, "runes/support/ripple-accord"], green: 3);
        var cast = Cast(f.Left, f.Ball);
        Steps(1);

        Near(new Vector3(red, blue, green), Colours(cast));
    }

    [Theory]
    [InlineData("runes/main/drill", 4)]
    [InlineData(Kindling, 1.9f)]
    public void Bore_cadence_counts_the_enchanting_lines_perfect_reflections(string main, float red)
    {
        var f = Start([main, "runes/support/bore-cadence"]);
        var cast = Cast(f.Left, f.Ball);
        // Three perfect reflections are worth 1 red each with the drill, 1 + 3 = 4, and 0.3 each
        // with another main rune, 1 + 0.9 = 1.9.
        cast.SetPerfectCount(3);
        Steps(1);

        Assert.Equal(red, Colours(cast).X, 0.02f);
    }

    [Fact]
    public void Gathering_seal_opens_on_the_second_cast_with_its_red()
    {
        var f = Start([Kindling, "runes/support/gathering-seal"]);
        Cast(f.Left, f.Ball);
        Steps(2);
        Assert.Null(Released(f, f.Left));

        Cast(f.Left, f.Ball);
        Steps(2);
        var released = Assert.IsAssignableFrom<BallEffectBase>(Released(f, f.Left));
        Assert.Equal(4, Colours(released).X, 0.02f);
        // The release must also take the seals off the ball; unattached ones may still be in the
        // list.
        Assert.DoesNotContain(f.Ball.ballEffects, e => e is SealBallEffect && !e.unattached);
    }

    [Fact]
    public void Relay_seal_holds_a_recast_until_the_running_cast_ends_and_pays_green_for_the_wait()
    {
        var f = Start([Kindling, "runes/support/relay-seal"]);
        Cast(f.Left, f.Ball);
        Steps(2);
        // With no earlier cast running there is nothing to wait for, so the first cast is released
        // at once and earns no green.
        var first = Assert.IsAssignableFrom<BallEffectBase>(Released(f, f.Left));
        Near(new Vector3(1, 1, 1), Colours(first));

        Steps(100);
        Cast(f.Left, f.Ball);
        Steps(2);
        // The same object proves that the recast is still held back and has not replaced the
        // running cast.
        Assert.Same(first, Released(f, f.Left));

        // Kindling's eight seconds run out about six seconds later: +0.5 green a second, at most +3.
        Steps(400);
        var second = Assert.IsAssignableFrom<BallEffectBase>(Released(f, f.Left));
        Assert.NotSame(first, second);
        Near(new Vector3(1, 1, 4), Colours(second));
    }

    [Fact]
    public void Crossing_seal_waits_for_the_other_spell_and_opens_with_red_and_blue()
    {
        var f = Start([Kindling, "runes/support/crossing-seal"], ["runes/main/quickening"]);
        Cast(f.Left, f.Ball);
        // Twenty steps alone show that time does not open this seal; only the right spell's cast
        // below does.
        Steps(20);
        Assert.Null(Released(f, f.Left));

        Cast(f.Right, f.Ball);
        Steps(2);
        var released = Assert.IsAssignableFrom<BallEffectBase>(Released(f, f.Left));
        Near(new Vector3(3, 3, 1), Colours(released));
    }

    [Fact]
    public void Seeking_seal_opens_when_a_brick_comes_near_and_turns_the_ball_at_it()
    {
        var f = Start([Kindling, "runes/support/seeking-seal"]);
        Cast(f.Left, f.Ball);
        Steps(5);
        Assert.Null(Released(f, f.Left));

        // The brick lies about 0.85 from the ball, up and to the right, while the ball drifts
        // straight up. Without a turn the dot product below would be about 0.35, far under the
        // 0.95 asked for, which allows roughly 18 degrees.
        var brick = Bricks.Make(f.Enemy, 60f, f.Ball.Position + new Vector2(0.8f, 0.3f));
        // The brick joins the field with the next rendered frame.
        EngineHost.RunFrame(0.02f);
        Steps(2);

        var released = Assert.IsAssignableFrom<BallEffectBase>(Released(f, f.Left));
        Near(new Vector3(1, 2, 1), Colours(released));
        var toBrick = Vector2.Normalize(brick.Center - f.Ball.Position);
        Assert.True(Vector2.Dot(toBrick, Vector2.Normalize(f.Ball.Mover!.GetCurrentSpeed())) > 0.95f);
    }

    [Fact]
    public void Haven_leaves_a_zone_where_the_cast_ended_and_the_next_cast_gains_red_inside_it()
    {
        var f = Start([Kindling, "runes/support/haven"]);
        var first = Cast(f.Left, f.Ball);
        Steps(2);
        Near(new Vector3(1, 1, 1), Colours(first));

        // Kindling's eight seconds run out where the still ball waits.
        Steps(420);
        Assert.Null(Released(f, f.Left));
        Assert.True(f.Game.GeneralFuncManager.CheckWithinEverland(f.Ball.Position));

        var second = Cast(f.Left, f.Ball);
        Steps(2);
        Near(new Vector3(3, 1, 1), Colours(second));
    }
}
