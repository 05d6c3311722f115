/*
 * Drives shipped enemies through short battles and checks their counter-attacks by what can be
 * measured: trigger timers, ball headings, hit points, mana and attached effects. A test builds a
 * battle with Field, brings an enemy in through Shipped, which seeds the random source first, and
 * then advances time with Steps or EnemyField.Frames. Bricks are picked by object name and their
 * powers by index, so both belong to the contract with the shipped content. Timed behaviour is
 * bracketed by a wait just short of the moment and one just past it. Some hourglass tests skip the
 * waiting and call OnTrigger on the effect components directly.
 */
using System.Numerics;
using Engine;
using Runeline;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Enemies;

/// <summary>The species that strike back, blow and hex: each does in a seeded battle what its journal entry warns of.</summary>
public class StrikingSpeciesTests
{
    /// <summary>A battle at the charge speed of world level 0, with a player of 100 mana and a field like the main scene's.</summary>
    static EnemyField Field() =>
        new(g =>
        {
            // The table holds the amount added to a factor of one, so a single zero leaves charge
            // speed unchanged. With only one entry, any level clamps to it.
            g.enemyManager.attackSpeedValueByLevel = new List<float> { 0f };
            g.ballManager.limitCountMax = 10;
            g.ballManager.limitPhantomCount = 5;
            // With a maximum of 100, a mana share of 0.55 is 55 points, and drains can be stated
            // in points per second.
            g.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.ManaMax, value = 100 });
            // Mana reads CurrentStyle without a null check, so a player style has to be in place
            // before any test sets mana.
            var style = g.playerStatusManager.SceneObject.AddComponent<ArmedPlayerStyle>();
            g.playerStatusManager.armedStyle = style;
            EnemyField.MainSceneArea(g);
        });

    /// <summary>
    /// The seed is set immediately before the enemy is created, so its random draws repeat from run
    /// to run and do not depend on which tests ran earlier.
    /// </summary>
    static IndividualEnemy Shipped(EnemyField f, string address)
    {
        EngineRandom.Seed(7);
        return f.Shipped(address);
    }

    /// <summary>Sets the player's mana to a share of its hundred points.</summary>
    static void Mana(EnemyField f, float share)
    {
        // The static values are refreshed before ManaMax is read, so the share is taken of the
        // current maximum. A share of 0.45 sets 45 points.
        var style = f.game.PlayerStatusManager.CurrentStyle!;
        style.UpdateStaticValue();
        style.Mana = style.ManaMax * share;
    }

    static ReflectionBrick Named(IndividualEnemy enemy, string name) => EnemyField.Named(enemy, name);

    /// <summary>
    /// Matches by name prefix, so anything appended to the object's name does not matter. The
    /// Exists check leaves out balls that are destroyed but still listed.
    /// </summary>
    static int EnemyShots(EnemyField f, string name) =>
        f.game.BallManager.AllBalls.Count(b =>
            b.Exists() && b.Faction == ReflectionFaction.Enemy && b.SceneObject.Name.StartsWith(name, StringComparison.Ordinal)
        );

    /// <summary>
    /// Counts a step as 0.02 s, so Steps(1f) runs about fifty. The sum of floats may add or drop
    /// one step at the end, which is why the tests leave a margin around exact moments.
    /// </summary>
    static void Steps(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.02f)
            EnemyField.Step();
    }

    /// <summary>
    /// Builds damage of a given kind with no source. The kind matters to the lyre, which winds on
    /// Direct but not on Dot; tests that only need a brick broken pass default instead.
    /// </summary>
    static DamageProperty Blow(DamageTriggerType kind) => new(null) { damageType = kind };

    /// <summary>
    /// Runs the whole cycle: idle time and Dot damage leave the timer at zero, direct blows fill
    /// it, the flush releases the notes, and a rest follows in which blows do not count.
    /// </summary>
    [Theory]
    [InlineData("enemies/lyre", 3)]
    [InlineData("enemies/lyre-grown", 5)]
    public void The_lyre_rings_back_only_after_enough_direct_blows_and_then_rests_deaf_for_a_while(string address, int notes)
    {
        using var f = Field();
        var lyre = Shipped(f, address);
        var heart = lyre.coreBricks[0];
        var wind = Assert.IsType<TriggerBrickPower>(heart.coreDamageBrickPower);
        var strings = lyre.bricks.Where(b => b.SceneObject.Name.StartsWith("Gate", StringComparison.Ordinal)).ToList();

        // Time and burning wind nothing.
        Steps(12f);
        // Four strings take the damage so that a charge wrongly gained from any of them would show
        // in the timer. They remain in the list and are struck again below.
        foreach (var s in strings.Take(4))
            s.Damage(20, Blow(DamageTriggerType.Dot));
        Steps(0.1f);
        Assert.Equal(0f, wind.TriggerTimer);
        Assert.Equal(0, EnemyShots(f, "Lyre Note"));

        // Direct blows on the strings wind it, a twentieth of a second of charge a point: some two hundred
        // of them fill it, and a chord of notes follows the flush.
        var struck = 0;
        // Taken after the Dot damage, so the later difference holds only what the direct blows
        // cost.
        var whole = lyre.FrameCurrentHp;
        var share = 0f;
        // The flag is read straight after each blow with no step between, so charging happens
        // inside Damage. Stopping two short of the end keeps two unstruck strings for the resting
        // phase.
        while (!wind.TriggerMode && struck < strings.Count - 2)
        {
            var hp = lyre.FrameCurrentHp;
            strings[struck++].Damage(30, Blow(DamageTriggerType.Direct));
            // Keeps the loss from the latest blow. The blow that fills the timer may overshoot by
            // at most that much, which gives the upper bound of the range below.
            share = hp - lyre.FrameCurrentHp;
        }
        Assert.True(wind.TriggerMode);
        // Turns the interval back into damage points. With an interval of 10 s and a multiplier of
        // 1, for instance, 10 / 0.05 gives 200 points.
        var needed = wind.CurrentTriggerInterval / (0.05f * wind.DamageAccumMul);
        Assert.InRange(whole - lyre.FrameCurrentHp, needed, needed + share);
        // Long enough for the flush to end and the notes to leave, yet short enough that the lyre
        // is still resting when the next string is struck.
        Steps(1.4f);
        Assert.False(wind.TriggerMode);
        Assert.Equal(notes, EnemyShots(f, "Lyre Note"));

        // Resting, it hears no blow; four seconds on it winds again.
        var rest = strings.Skip(struck).ToList();
        rest[0].Damage(25, Blow(DamageTriggerType.Direct));
        EnemyField.Step();
        Assert.Equal(0f, wind.TriggerTimer);
        Steps(4f);
        rest[1].Damage(25, Blow(DamageTriggerType.Direct));
        EnemyField.Step();
        Assert.True(wind.TriggerTimer > 0f);
    }

    /// <summary>
    /// Rings the lyre three times and separates the shape of a chord, the even gap between notes,
    /// from its swing, the heading of its middle.
    /// </summary>
    [Theory]
    [InlineData("enemies/lyre", 0.45f)]
    [InlineData("enemies/lyre-grown", 0.3f)]
    public void Each_chord_of_the_lyre_keeps_its_fan_but_swings_it_aside_by_its_own_angle(string address, float gap)
    {
        using var f = Field();
        var lyre = Shipped(f, address);
        var wind = Assert.IsType<TriggerBrickPower>(lyre.coreBricks[0].coreDamageBrickPower);
        var strings = lyre.bricks.Where(b => b.SceneObject.Name.StartsWith("Gate", StringComparison.Ordinal)).ToList();
        // Serves twice: it keeps notes of earlier chords out of the next reading, and its count
        // picks the string to strike. With three notes a chord the strings struck are 0, 3 and 6,
        // so no string is hit twice.
        var seen = new HashSet<ReflectionBall>();
        // Wound nearly full by hand, the heart rings at the next direct blow; the notes' headings, in
        // radians from straight down.
        List<float> Ring()
        {
            // Leaves a tenth of a second to fill, which one blow of 30 at a twentieth of a second
            // a point covers many times over, unless the multiplier is very small.
            wind.TriggerTimer = wind.CurrentTriggerInterval - 0.1f;
            strings[seen.Count].Damage(30, Blow(DamageTriggerType.Direct));
            Steps(1.4f);
            // The filter adds to the set as it runs, so the query must be enumerated exactly once;
            // ToList at the end does that. Swapping the arguments of Atan2 and negating Y makes
            // straight down 0 and a heading to the right positive: a speed of (1, -1) gives about
            // 0.785.
            var notes = f
                .game.BallManager.AllBalls.Where(b =>
                    b.Exists() && b.SceneObject.Name.StartsWith("Lyre Note", StringComparison.Ordinal) && seen.Add(b)
                )
                .Select(b => MathF.Atan2(b.Speed.X, -b.Speed.Y))
                .Order()
                .ToList();
            // Outlasts the rest after a chord, so that the next ring's blow is heard.
            Steps(4.5f);
            return notes;
        }

        var swings = new List<float>();
        for (var ring = 0; ring < 3; ring++)
        {
            var notes = Ring();
            // Sorted headings make neighbours in the list neighbours in the fan. At a gap of 0.45
            // and a swing of 0.1, three notes head at -0.35, 0.1 and 0.55.
            for (var i = 1; i < notes.Count; i++)
                Assert.Equal(gap, notes[i] - notes[i - 1], 2);
            // In an evenly spaced fan the mean of the two outermost headings is its centre,
            // whether the number of notes is odd or even.
            var middle = (notes[0] + notes[^1]) / 2f;
            Assert.InRange(middle, -0.35f, 0.35f);
            swings.Add(middle);
        }
        // Compares the floats exactly, so the three chords need only differ, by however little.
        // The message lists the swings because the count alone would not explain a failure.
        Assert.True(swings.Distinct().Count() == 3, $"the chords swung by {string.Join(", ", swings)}");
    }

    /// <summary>
    /// The first blow lands whole and starts the hum, so the second deals half: 20 + 10 = 30.
    /// TempHp drops within Damage, so no step is needed between the blow and the reading.
    /// </summary>
    [Fact]
    public void A_struck_lyre_heart_hums_and_takes_half_of_the_next_blows_for_a_second()
    {
        using var f = Field();
        var heart = Shipped(f, "enemies/lyre").coreBricks[0];
        var before = heart.TempHp;
        heart.Damage(20, Blow(DamageTriggerType.Direct));
        heart.Damage(20, Blow(DamageTriggerType.Direct));
        Assert.Equal(30f, before - heart.TempHp, 3);

        // A little over the one second of the hum, so the next blow lands whole again.
        Steps(1.2f);
        before = heart.TempHp;
        heart.Damage(20, Blow(DamageTriggerType.Direct));
        Assert.Equal(20f, before - heart.TempHp, 3);
    }

    /// <summary>
    /// Samples the angle by frames over 4 s, slightly more than one full swing, so both extremes
    /// are seen wherever the sway begins.
    /// </summary>
    [Fact]
    public void The_lanternfish_s_light_sways_to_and_fro_below_its_lure_within_its_swing()
    {
        using var f = Field();
        var fish = Shipped(f, "enemies/lanternfish");
        var sway = Named(fish, "Lure").Transform.Find("Sway")!;
        var angles = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            EnemyField.Frames(0.1f);
            var q = sway.LocalRotation;
            // For a turn about the Z axis alone, Z is the sine and W the cosine of half the angle,
            // so twice their arctangent is the signed angle, here in degrees.
            angles.Add(2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI);
        }
        // Both ways within its fourteen degrees over one swing of 3.6 s.
        Assert.InRange(angles.Min(), -14.5f, -10f);
        // The inner bound of ten degrees is what proves the movement; a light hanging still would
        // satisfy the outer bound.
        Assert.InRange(angles.Max(), 10f, 14.5f);
    }

    /// <summary>
    /// Measures the look of the projectile rather than its flight: the turning pace of one child
    /// object and the scale of another, first with time passing and then with it stopped.
    /// </summary>
    [Fact]
    public void A_dust_devil_whirls_in_gusts_inside_a_throbbing_ring_and_both_hang_still_while_the_field_stands()
    {
        using var f = Field();
        var vane = Shipped(f, "enemies/sand-vane");
        var keep = Assert.IsType<KeepProjectileBrickPower>(Named(vane, "Wind Cup").BrickPowers[1]);
        // Waits at most 6 s for the projectile, so a vane that never makes one fails the null
        // check instead of hanging the run.
        for (var i = 0; i < 300 && keep.CurrentProjectile == null; i++)
            EnemyField.Frames(0.02f);
        var devil = keep.CurrentProjectile!;
        Assert.NotNull(devil);
        var whirl = devil.Transform.Find("Whirl")!.SceneObject.GetComponent<Runeline.Tools.Objects.CurveGameContinueRotator>()!;
        var ring = devil.Transform.Find("Ring")!;
        EnemyField.Frames(0.04f);

        // Over a gust and a half its pace rises and falls, and the ring swells and shrinks about it.
        var paces = new List<float>();
        var sizes = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            var before = whirl.rotaAngle;
            EnemyField.Frames(0.1f);
            // The pace is the change of angle over a tenth of a second. Moving from 30 to 60
            // degrees in one sample, for instance, is 300 degrees a second.
            paces.Add((whirl.rotaAngle - before) / 0.1f);
            sizes.Add(ring.LocalScale.X);
        }
        // Two conditions together: the whirl never nearly stops, and its fastest sample is over
        // 1.8 times its slowest, so a constant spin fails.
        Assert.True(paces.Min() > 150f && paces.Max() > paces.Min() * 1.8f, $"paces {paces.Min()} to {paces.Max()} degrees a second");
        Assert.True(sizes.Max() - sizes.Min() > 0.15f, $"ring from {sizes.Min()} to {sizes.Max()}");

        // The field stands still: so do the whirl and its ring.
        f.flow.passTime = false;
        // Both values are read after time is stopped and compared exactly, so even one frame of
        // drift would fail.
        var angle = whirl.rotaAngle;
        var size = ring.LocalScale;
        EnemyField.Frames(0.3f);
        Assert.Equal(angle, whirl.rotaAngle);
        Assert.Equal(size, ring.LocalScale);
    }

    /// <summary>
    /// Covers both powers of the cup in turn: BrickPowers[1] keeps one projectile alive,
    /// BrickPowers[0] blows gusts. Breaking the cup must end both.
    /// </summary>
    [Fact]
    public void The_sand_vane_keeps_one_dust_devil_in_play_and_gusts_balls_away_until_its_cup_breaks()
    {
        using var f = Field();
        var vane = Shipped(f, "enemies/sand-vane");
        var cup = Named(vane, "Wind Cup");

        // The first devil sets off three seconds in.
        Steps(2.9f);
        Assert.Equal(0, EnemyShots(f, "Dust Devil"));
        Steps(0.2f);
        Assert.Equal(1, EnemyShots(f, "Dust Devil"));
        // By now another would be due if the power only counted time. The count stays at one
        // because the living devil holds back the next.
        Steps(3f);
        Assert.Equal(1, EnemyShots(f, "Dust Devil"));
        // Snuffed out, the devil is followed by the next one four seconds later, not before.
        var keep = Assert.IsType<KeepProjectileBrickPower>(cup.BrickPowers[1]);
        keep.CurrentProjectile!.DestroySelf();
        // Together with the next wait this brackets the four seconds: nothing at 3.5 s, one at 4.5
        // s.
        EnemyField.Frames(3.5f);
        Assert.Equal(0, EnemyShots(f, "Dust Devil"));
        EnemyField.Frames(1f);
        Assert.Equal(1, EnemyShots(f, "Dust Devil"));

        // In a gust, a knockable ball drifting beside the cup is turned away from it; one out of reach drifts straight.
        MainReflectionBall Ball(Vector2 at)
        {
            var ball = SceneObject.Instantiate(Content.Load<SceneObject>("balls/main-ball")).GetComponent<MainReflectionBall>()!;
            // The balls are made knockable so that the wind can turn them, and they drift slowly
            // straight up, so any sideways speed must come from a gust.
            ball.knockFactor = 1f;
            ball.Position = at;
            ((DirectBallMover)ball.Mover!).Speed = new Vector2(0, 0.05f);
            return ball;
        }
        var wind = Assert.IsType<TriggerBrickPower>(cup.BrickPowers[0]);
        // Waits at most 8 s for a gust to begin. The balls are placed only once it blows, so they
        // have not drifted out of position beforehand.
        for (var i = 0; i < 400 && !wind.TriggerMode; i++)
            EnemyField.Step();
        Assert.True(wind.TriggerMode);
        var near = Ball(cup.Center + new Vector2(1f, 0));
        var far = Ball(cup.Center + new Vector2(3f, 0));
        // Gives the new balls one frame in play before the battle steps on.
        EngineHost.RunFrame(0.02f);
        Steps(0.5f);
        // The balls stand 1 and 3 units to the right of the cup, so the reach of the gust is
        // pinned between these distances. A positive X is a turn away from the cup.
        Assert.True(((DirectBallMover)near.Mover!).Speed.X > 0.04f);
        Assert.Equal(0f, ((DirectBallMover)far.Mover!).Speed.X, 4);

        // Broken, the cup blows and spins no more.
        cup.Damage(1000, default);
        EnemyField.Step();
        ((DirectBallMover)near.Mover!).Speed = new Vector2(0, 0.05f);
        // Copied to a list first, because destroying balls may change the collection being walked.
        // Clearing the field means any devil counted later is a new one.
        foreach (var ball in f.game.BallManager.AllBalls.Where(b => b.Faction == ReflectionFaction.Enemy).ToList())
            ball.DestroyInstance();
        // Longer than the 3 s before a first devil and the 4 s between devils, so a cup still at
        // work would have sent one.
        Steps(6f);
        Assert.Equal(0f, ((DirectBallMover)near.Mover!).Speed.X, 4);
        Assert.Equal(0, EnemyShots(f, "Dust Devil"));
    }

    /// <summary>
    /// Sets the same ball beside both vanes and reads only the sign of its vertical speed, which
    /// tells a plain push from one with a downdraft.
    /// </summary>
    [Theory]
    [InlineData("enemies/sand-vane", "Wind Cup", false)]
    [InlineData("enemies/sand-vane-grown", "Storm Cup", true)]
    public void Only_the_storm_vane_s_gusts_bear_balls_down_toward_the_player(string address, string cupName, bool down)
    {
        using var f = Field();
        var vane = Shipped(f, address);
        var cup = Named(vane, cupName);
        var wind = Assert.IsType<TriggerBrickPower>(cup.BrickPowers[0]);
        for (var i = 0; i < 400 && !wind.TriggerMode; i++)
            EnemyField.Step();
        var ball = SceneObject.Instantiate(Content.Load<SceneObject>("balls/main-ball")).GetComponent<MainReflectionBall>()!;
        ball.knockFactor = 1f;
        // Level with the cup and a little above it, flying across the field: the push away from the cup
        // lifts it slightly, unless a downdraft bears it down harder.
        ball.Position = cup.Center + new Vector2(-1f, 0.3f);
        ((DirectBallMover)ball.Mover!).Speed = new Vector2(2f, 0);
        // The ball starts with no vertical speed, so after these steps the sign of Y comes from
        // the gust alone.
        EngineHost.RunFrame(0.02f);
        Steps(0.3f);
        Assert.Equal(down, ((DirectBallMover)ball.Mover!).Speed.Y < 0f);
    }

    /// <summary>
    /// Looks at the vane's own projectile in its own gust: the plain vane must leave it untouched,
    /// the grown one must throw it downward.
    /// </summary>
    [Theory]
    [InlineData("enemies/sand-vane", "Wind Cup", false)]
    [InlineData("enemies/sand-vane-grown", "Storm Cup", true)]
    public void A_gust_spares_the_vane_s_own_dust_devil_and_only_a_storm_hurls_it_down(string address, string cupName, bool hurled)
    {
        using var f = Field();
        var vane = Shipped(f, address);
        var cup = Named(vane, cupName);
        var wind = Assert.IsType<TriggerBrickPower>(cup.BrickPowers[0]);
        var keep = Assert.IsType<KeepProjectileBrickPower>(cup.BrickPowers[1]);
        // A gust and a living devil have to coincide, so the wait allows up to 12 s for both.
        for (var i = 0; i < 600 && !(wind.TriggerMode && keep.CurrentProjectile != null); i++)
            EnemyField.Step();
        var devil = keep.CurrentProjectile!;
        // Makes the devil as knockable as a ball, so that an unchanged course shows the gust
        // sparing it and not a projectile that cannot be pushed.
        devil.knockFactor = 1f;
        // Above the cup, well inside the gust, drifting across: a push away from the cup would turn it up,
        // and only a hurl turns it down.
        devil.Position = cup.Center + new Vector2(0, 1f);
        ((DirectBallMover)devil.Mover!).Speed = new Vector2(2f, 0);
        Steps(0.3f);
        var dy = ((DirectBallMover)devil.Mover!).Speed.Y;
        // The plain case asks for exactly zero, since the vertical speed was set to zero and
        // nothing may touch it.
        Assert.True(hurled ? dy < 0f : dy == 0f, $"the devil's speed turned by {dy}");
    }

    /// <summary>
    /// Both hearts lose the same 400 points, and only one is given the tide-shield effect, so any
    /// difference in healing comes from that effect.
    /// </summary>
    [Fact]
    public void The_carillon_clapper_draws_the_tide_only_into_the_hearts_that_hold_their_water()
    {
        using var f = Field();
        var carillon = Shipped(f, "enemies/drowned-carillon");
        var (wet, dry) = (carillon.coreBricks[0], carillon.coreBricks[1]);
        var water = Content.Load<SceneObject>("effects/enemy/tide-shield").GetComponent<BrickEffectHandlerBase>()!;
        wet.Damage(400, Blow(DamageTriggerType.Direct));
        dry.Damage(400, Blow(DamageTriggerType.Direct));
        // CurrentHp is the value compared here, and it is read only after a step has settled the
        // blows.
        EnemyField.Step();
        water.NewAttach(wet);
        var (wetBefore, dryBefore) = (wet.CurrentHp, dry.CurrentHp);

        // Long before the next swing, the undertow has drawn once: seven parts in two hundred of the 400 the
        // wet heart lost.
        Steps(3.5f);
        // The draw heals a share of what is missing: 400 × 7 / 200 = 14. The dry heart must not
        // change at all.
        Assert.Equal(14f, wet.CurrentHp - wetBefore, 1);
        Assert.Equal(dryBefore, dry.CurrentHp);
    }

    /// <summary>
    /// The hum comes at the end of a swing, not at its start: the bronze lacks it when TriggerMode
    /// turns on and has it once the mode turns off again.
    /// </summary>
    [Fact]
    public void Each_swing_of_the_carillon_sets_its_bronze_humming_and_the_bronze_takes_half_of_a_blow()
    {
        using var f = Field();
        var carillon = Shipped(f, "enemies/drowned-carillon");
        var bronze = carillon.bricks.Where(b => b.SceneObject.Name.StartsWith("Bell Metal", StringComparison.Ordinal)).ToList();
        var glass = carillon.bricks.First(b => b.SceneObject.Name.StartsWith("Pane", StringComparison.Ordinal));
        var swing = Assert.IsType<TriggerBrickPower>(Named(carillon, "Carillon Clapper").BrickPowers[0]);
        // Effects are looked up by the shipped prefab they come from, so the component loaded here
        // is the key for HasBrickEffect.
        var hum = Content.Load<SceneObject>("effects/enemy/carillon-hum").GetComponent<BrickEffectHandlerBase>()!;
        for (var i = 0; i < 900 && !swing.TriggerMode; i++)
            EnemyField.Step();
        Assert.True(swing.TriggerMode, "the clapper never swung");
        Assert.DoesNotContain(bronze, b => b.HasBrickEffect(hum));
        // Capped at 4 s, so a swing that never ends shows up in the assertions below.
        for (var i = 0; i < 200 && swing.TriggerMode; i++)
            EnemyField.Step();

        Assert.All(bronze, b => Assert.True(b.HasBrickEffect(hum)));
        Assert.False(glass.HasBrickEffect(hum));
        var before = bronze[0].TempHp;
        bronze[0].Damage(20, Blow(DamageTriggerType.Direct));
        Assert.Equal(10f, before - bronze[0].TempHp, 3);
        // The hum wears off within this time, well before a further swing could renew it.
        Steps(2.2f);
        Assert.DoesNotContain(bronze, b => b.HasBrickEffect(hum));
    }

    /// <summary>
    /// The bulb has two thresholds: it starts above six tenths and stops only below half. A share
    /// of 0.55 is therefore tried twice, once from rest, where nothing may happen, and once while
    /// running, where hexes must go on.
    /// </summary>
    [Theory]
    [InlineData("enemies/hourglass", "Upper Bulb")]
    [InlineData("enemies/hourglass-grown", "Great Upper Bulb")]
    public void The_hourglass_hexes_only_while_the_players_mana_runs_high(string address, string bulb)
    {
        using var f = Field();
        var hourglass = Shipped(f, address);
        var turn = Assert.IsType<TriggerBrickPower>(Named(hourglass, bulb).BrickPowers[0]);
        var casts = 0;
        // The player's mana held at a share, whatever the hexes drain, while the bulb is watched.
        void Watch(float seconds, float mana)
        {
            for (var t = 0f; t < seconds; t += 0.02f)
            {
                // Set again before each step, because a draining hex would otherwise pull the
                // share across a threshold and change the outcome.
                Mana(f, mana);
                var was = turn.TriggerMode;
                EnemyField.Step();
                // TriggerMode going from on to off marks the end of a flush, so a cast is counted
                // once however many steps the flush lasts.
                if (was && !turn.TriggerMode)
                    casts++;
            }
        }

        // Below six tenths the bulb stands still.
        Watch(20f, 0.55f);
        Assert.Equal(0, casts);
        Assert.Empty(f.game.GlobalEffectManager.PlayerEffectList);

        // Full, it turns, and hexes each time its charge has run and the neck has flushed.
        var period = turn.CurrentTriggerInterval + 1.2f;
        Watch(period * 4 + 0.5f, 1f);
        Assert.InRange(casts, 4, 5);

        // Once running it stops only below half.
        var before = casts;
        Watch(7.5f, 0.55f);
        Assert.True(casts > before);
        before = casts;
        // Twenty seconds would hold several cycles, so an unchanged count shows that even a partly
        // run charge does not finish below half.
        Watch(20f, 0.45f);
        Assert.Equal(before, casts);
    }

    /// <summary>
    /// Follows the mana through the drain's conditions: idle at 0.55 from rest, draining when full,
    /// stopping below half, and ending for good when the lower bulb breaks.
    /// </summary>
    [Fact]
    public void The_great_hourglass_lower_bulb_drinks_mana_while_it_runs_high_until_the_bulb_breaks()
    {
        using var f = Field();
        var hourglass = Shipped(f, "enemies/hourglass-grown");
        var status = f.game.PlayerStatusManager;
        // With the upper bulb stilled no hex muddies the count; its sand still falls.
        Named(hourglass, "Great Upper Bulb").DisablePowerAndEffect();
        EnemyField.Step();

        Mana(f, 0.55f);
        Steps(3f);
        Assert.Equal(0.55f, status.CurrentManaRate, 4);

        // Three points a second of a hundred, from the step after the mana rose.
        Mana(f, 1f);
        // Two seconds at 3 points is 6 of 100, so about 0.94 remains. The range leaves room for
        // the late first step and the last sip.
        Steps(2f);
        Assert.InRange(status.CurrentManaRate, 0.935f, 0.95f);

        // Below half it stops; the last sip runs out within a few tenths of a second.
        Mana(f, 0.45f);
        Steps(1f);
        // The level is read after the tail of the drain has passed; comparing with 0.45 itself
        // would count that last sip as a failure.
        var low = status.CurrentManaRate;
        Assert.InRange(low, 0.43f, 0.45f);
        Steps(3f);
        Assert.Equal(low, status.CurrentManaRate, 4);

        Mana(f, 1f);
        Steps(1f);
        Named(hourglass, "Lower Bulb").Damage(1000, default);
        // This second lets the drain already under way run out, so the next reading is a steady
        // baseline.
        Steps(1f);
        var broken = status.CurrentManaRate;
        Steps(3f);
        Assert.Equal(broken, status.CurrentManaRate, 4);
    }

    /// <summary>
    /// Separates a disabled upper bulb from a broken one: disabled, it still lets the lower bulb
    /// drain mana; broken, it ends the drain although the lower bulb lives.
    /// </summary>
    [Fact]
    public void Breaking_the_great_hourglass_upper_bulb_runs_its_lower_bulb_dry()
    {
        using var f = Field();
        var hourglass = Shipped(f, "enemies/hourglass-grown");
        var status = f.game.PlayerStatusManager;
        var upper = Named(hourglass, "Great Upper Bulb");
        upper.DisablePowerAndEffect();
        Mana(f, 1f);
        Steps(1f);
        // A second at 3 points leaves about 0.97, under the limit. Without this check the later
        // standstill would prove nothing.
        Assert.True(status.CurrentManaRate < 0.985f, "the lower bulb drinks while the upper one stands");

        upper.Damage(1000, default);
        Steps(1f);
        // Refilled after the break has settled, so the three seconds that follow start from
        // exactly full; a working drain would take about 9 points.
        Mana(f, 1f);
        Steps(3f);
        Assert.Equal(1f, status.CurrentManaRate, 4);
        Assert.True(Named(hourglass, "Lower Bulb").IsAlive);
    }

    /// <summary>
    /// Calls the trigger effects directly with a record taken from the bulb's own power, so neither
    /// charge nor mana has to be arranged.
    /// </summary>
    [Fact]
    public void The_hourglass_weighs_one_main_ball_down_with_sand_and_sends_a_phantom_ball_at_the_player()
    {
        using var f = Field();
        var bulb = Named(Shipped(f, "enemies/hourglass"), "Upper Bulb");
        var record = bulb.BrickPowers[0].GeneralTriggerProperty();
        MainReflectionBall Ball(float x)
        {
            var ball = SceneObject.Instantiate(Content.Load<SceneObject>("balls/main-ball")).GetComponent<MainReflectionBall>()!;
            ball.Position = new Vector2(x, -3);
            return ball;
        }
        var balls = new[] { Ball(-1), Ball(1) };
        EngineHost.RunFrame(0.02f);
        var sand = Content.Load<SceneObject>("effects/enemy/sand-laden").GetComponent<BallEffectBase>()!;

        bulb.SceneObject.GetComponent<SelectAllBallPowerTriggerEffect>()!.OnTrigger(record);
        // Compares the prefab behind each effect, since an attached effect is an instance and not
        // the loaded asset. With two balls on the field, exactly one may carry it.
        Assert.Equal(1, balls.Count(b => b.ballEffects.Any(e => e.OriginPrefab == sand)));

        var setting = new SceneObject("setting").AddComponent<MagicBallSetting>();
        setting.phantomBall = Content.Load<SceneObject>("balls/phantom-ball").GetComponent<PhantomReflectionBall>();
        f.game.MagicBallManager.magicBallSettings.Add(setting);
        // Index 0 selects the setting added just above, which relies on the list having been
        // empty.
        f.game.GeneralResourceManager.CurrentGameMagicBallIndex = 0;
        f.game.MagicBallManager.launchSpeed = 25;
        bulb.SceneObject.GetComponent<AssignDirectionBrickPowerTriggerEffect>()!.OnTrigger(record);
        var phantom = Assert.Single(f.game.BallManager.AllBalls.OfType<PhantomReflectionBall>());
        // Negative Y is toward the player; the position check shows that the ball starts level
        // with the bulb's centre from side to side.
        Assert.True(phantom.Mover!.GetCurrentFinalSpeed().Y < 0f);
        Assert.Equal(bulb.Center.X, phantom.Position.X, 3);
    }

    /// <summary>
    /// Draws two lines through the ordinary touch input and then fires the sweeping effect by hand.
    /// </summary>
    [Fact]
    public void The_hourglass_sweeps_away_every_line_the_player_has_drawn()
    {
        using var f = Field();
        var bulb = Named(Shipped(f, "enemies/hourglass"), "Upper Bulb");
        Mana(f, 1f);
        var lines = f.game.SpellLineManager;
        lines.UpdateSpell();
        // A stroke is three touches: a press with all positions at the start, a drag to the far
        // end, and a release marked by isTouchChange without isTouch.
        void Stroke(float y)
        {
            Vector2 a = new(-1, y),
                b = new(1, y);
            lines.OnTouch(
                new TouchInfo
                {
                    startTouchPosition = a,
                    lastTouchPosition = a,
                    touchPosition = a,
                    isTouch = true,
                    isTouchChange = true,
                }
            );
            lines.OnTouch(
                new TouchInfo
                {
                    startTouchPosition = a,
                    lastTouchPosition = a,
                    touchPosition = b,
                    isTouch = true,
                }
            );
            lines.OnTouch(
                new TouchInfo
                {
                    startTouchPosition = a,
                    lastTouchPosition = b,
                    touchPosition = b,
                    isTouchChange = true,
                }
            );
        }
        Stroke(-4);
        Stroke(-5);
        // Kept as a separate list, so the same lines can be checked after the sweep even if they
        // leave the active collection. Lines without a segment are skipped because nothing has
        // been drawn on them.
        var drawn = lines.activeSpellLines.Where(l => l.HasSegment).ToList();
        Assert.Equal(2, drawn.Count);
        Assert.DoesNotContain(drawn, l => l.HasDestroy);

        bulb.SceneObject.GetComponent<DestroyAllLinePowerTriggerEffect>()!.OnTrigger(bulb.BrickPowers[0].GeneralTriggerProperty());
        Assert.All(drawn, l => Assert.True(l.HasDestroy));
    }

    /// <summary>
    /// Pairs a hex word with the effect class it must start. The word also goes through Title to
    /// find the matching component on the bulb. MemberData needs this member to be public and
    /// static.
    /// </summary>
    public static TheoryData<string, Type> Hexes() =>
        new()
        {
            { "drain", typeof(PlayerDotGlobalEffect) },
            { "still", typeof(StunGlobalEffect) },
            { "hasten", typeof(TimeScaleGlobalEffect) },
        };

    /// <summary>
    /// Fires one hex at a time and checks its class, its mark on the player and its end. The stun
    /// and mana checks compare with the expected class, so the other hexes must also not show those
    /// marks.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hexes))]
    public void Each_timed_hex_of_the_hourglass_weighs_on_the_player_side_and_wears_off(string hex, Type kind)
    {
        using var f = Field();
        var hourglass = Shipped(f, "enemies/hourglass");
        var bulb = Named(hourglass, "Upper Bulb");
        var nodes = new List<GlobalEffectPowerTriggerEffect>();
        bulb.SceneObject.GetComponents(nodes);
        // Several components of the same type sit on the bulb and are told apart by the name of
        // their effect. Single throws if none or more than one matches.
        var node = nodes.Single(n => n.globalEffect!.SceneObject.Name.Contains(Title(hex)));
        var status = f.game.PlayerStatusManager;
        Mana(f, 1f);
        var mana = status.CurrentManaRate;
        Assert.Equal(1f, mana);

        node.OnTrigger(bulb.BrickPowers[0].GeneralTriggerProperty());
        Steps(1f);
        var running = Assert.Single(f.game.GlobalEffectManager.PlayerEffectList);
        Assert.IsType(kind, running);
        Assert.Equal(kind == typeof(StunGlobalEffect), f.game.GlobalEffectManager.IsStunByGlobalEffect());
        // Only the drain may cost more than 4 of the 100 points within the first second.
        Assert.Equal(kind == typeof(PlayerDotGlobalEffect), status.CurrentManaRate < mana - 0.04f);
        // Six seconds after the trigger in all, by which time the effect must have left the list.
        Steps(5f);
        Assert.Empty(f.game.GlobalEffectManager.PlayerEffectList);
    }

    /// <summary>
    /// Turns a hex word into the part of the effect's object name to search for. Any word other
    /// than the first two falls through to Haste, so a new hex needs its own arm.
    /// </summary>
    static string Title(string hex) =>
        hex switch
        {
            "drain" => "Drain",
            "still" => "Stun",
            _ => "Haste",
        };
}
