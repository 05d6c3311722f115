/*
 * Casts the shipped spell runes by content address and reads the running game for their effects:
 * time scales, ball effects, enemy powers, ball flight and an achievement counter. Most tests take
 * a field from MagicField.Shipped, place what the rune acts on, cast, step frames by hand and
 * assert; the tailwind test builds its own closed field because it needs walls and bricks. Probe,
 * Find and Effects turn game state into values that can be compared. All of it lives in static
 * managers, so the order of setup, cast and stepping matters, and every test ends with a reset.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tests.Shader;
using Runeline.Tools.Statuses;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// Shipped spell runes cast in a running battle, each checked for what its text promises: the field-wide
/// ones hold while their energy lasts and leave the field as they found it, the enchanting ones give the
/// spells, lengths and extras they name, and those whose work the seeded rune battle cannot see (an
/// enemy power at work, a ball falling low) are shown at that work.
/// </summary>
public class ShippedSpellRuneTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards, so this runs between
    /// tests and keeps one test's balls, enemy and casts out of the next.
    /// </summary>
    public void Dispose() => Managers.TestGame.Reset();

    /// <summary>Plays on until the cast is over, and one frame more for its effects to leave.</summary>
    static void PlayOut(MagicField f)
    {
        // The cap of 5000 turns a cast that never ends into a failed assertion below instead of a
        // hung test run.
        for (var i = 0; i < 5000 && f.magic.CurrentCastingMagic != null; i++)
            MagicField.Frames(1);
        Assert.Null(f.magic.CurrentCastingMagic);
        MagicField.Frames(2);
    }

    /// <summary>
    /// Each row pairs a rune with the value Probe must give while it works. The unit depends on the
    /// rune: 0.6 is a factor on the pace, while 2 for the emberchant is red added, taking a status
    /// from 1 to 3.
    /// </summary>
    public static TheoryData<string, float> FieldWideMagics() =>
        new()
        {
            { "effects/runes/magic/lull", 0.6f },
            // The swing opens with its near halt.
            { "effects/runes/magic/pendulum", 0.2f },
            { "effects/runes/magic/still-ink", 0.3f },
            { "effects/runes/magic/emberchant", 2f },
        };

    /// <summary>What each of these magics changes: the world's pace, the drawn lines' pace, or the red a ball gains.</summary>
    static float Probe(string address, GameManager game)
    {
        switch (address)
        {
            case "effects/runes/magic/still-ink":
                return game.globalEffectManager.SpellLinePassTimeScale;
            // The status is changed in place through ref, so the probe sends one in with every
            // colour at 1 and takes that 1 off again, leaving only what the global effects added.
            case "effects/runes/magic/emberchant":
                var status = new SnapshotValueStatus
                {
                    red = 1,
                    blue = 1,
                    green = 1,
                };
                game.globalEffectManager.ProcessStatus(ref status);
                return status.red - 1;
            // All scalers multiply together, so with none registered the pace is 1. The scalers
            // are asked with an empty tag set. Any address without a case of its own ends here,
            // which the pendulum test uses by passing an empty one.
            default:
                var pace = 1f;
                var tags = new HashSet<string>();
                foreach (var scaler in game.InGameTimeScaleManager.Scalers)
                    pace *= scaler.GetPassTimeScale(tags);
                return pace;
        }
    }

    [Theory]
    [MemberData(nameof(FieldWideMagics))]
    public void A_field_wide_spell_holds_exactly_while_its_energy_lasts(string address, float whileWorking)
    {
        var f = MagicField.Shipped();
        // Read before the cast, so the last assertion compares with what this field really had and
        // does not assume a neutral value.
        var before = Probe(address, f.game);

        f.CastShipped(address);
        // Probed before this test steps any frames of its own, since a pace such as the pendulum's
        // changes during the cast.
        Assert.Equal(whileWorking, Probe(address, f.game), 3);

        PlayOut(f);
        Assert.Equal(before, Probe(address, f.game), 3);
    }

    [Fact]
    public void The_pendulum_swings_from_its_halt_into_a_leap_and_back()
    {
        var f = MagicField.Shipped();
        f.CastShipped("effects/runes/magic/pendulum");
        // Matched by parent as well as by name, so a "Pivot" belonging to some other object is not
        // picked up.
        var pivot = Find(World.Current.PersistentScene.Roots, "Pivot", "Pendulum Sway");
        Assert.NotNull(pivot);
        // Sets keep each distinct reading once, so 150 samples shrink to the values that occurred.
        // Rounding keeps float noise from splitting one pace into several.
        var paces = new HashSet<float>();
        var swing = new HashSet<float>();
        for (var i = 0; i < 150; i++)
        {
            paces.Add(MathF.Round(Probe("", f.game), 2));
            swing.Add(MathF.Round(pivot!.Transform.LocalEulerAngles.Z));
            MagicField.Frames(1);
        }
        // Set equality is strict both ways: both paces must turn up, and any third one, such as a
        // blend between 0.2 and 1.5 or a return to 1 within the 150 frames, fails.
        Assert.Equal(new HashSet<float> { 0.2f, 1.5f }, paces);
        // The pendulum over the field swings with time, both ways.
        Assert.Contains(swing, z => z is < -10 or (> 180 and < 350));
        // Readings above 180 are left out because they are the negative side written as a positive
        // angle: 340 is a swing of -20, which the line above accepts in either form.
        Assert.Contains(swing, z => z is > 10 and < 180);
    }

    /// <summary>
    /// Searches depth first and returns the first match, or null when the whole tree has none. A
    /// root has no parent, so it can never match itself and only leads on to its children.
    /// </summary>
    static SceneObject? Find(IEnumerable<SceneObject> objects, string name, string parent)
    {
        foreach (var o in objects)
        {
            if (o.Name == name && o.Parent?.Name == parent)
                return o;
            // Transform.Children gives transforms, so their scene objects are gathered first for
            // the recursive call.
            var children = new List<SceneObject>();
            foreach (var child in o.Transform.Children)
                children.Add(child.SceneObject);
            var found = Find(children, name, parent);
            if (found != null)
                return found;
        }
        return null;
    }

    [Fact]
    public void The_hushing_bell_breaks_off_what_every_brick_of_the_enemy_is_doing()
    {
        var f = MagicField.Shipped();
        var enemy = new SceneObject("Enemy").AddComponent<FieldEnemy>();
        enemy.SceneObject.Spawn();
        f.game.enemyManager.currentEnemy = enemy;
        var powers = new List<ProbePower>();
        for (var i = 0; i < 3; i++)
        {
            // Three bricks side by side at x = -1, 0 and 1, each with its own recording power, so
            // a bell that reached only one brick would be caught.
            var brick = Bricks.Make(enemy, 40f, new Vector2(i - 1, 3));
            var power = new SceneObject("Power").AddComponent<ProbePower>();
            brick.brickPowers.Add(power);
            powers.Add(power);
        }
        MagicField.Frames(1);

        f.CastShipped("effects/runes/magic/hushing-bell");

        // Exactly one "interrupt" is required of each power, so a second one fails as surely as
        // none; other recorded calls are ignored.
        foreach (var power in powers)
            Assert.Single(power.calls, c => c == "interrupt");
    }

    [Fact]
    public void The_mirror_rebuke_sweeps_enemy_shots_and_sends_a_star_back_up_from_each()
    {
        var f = MagicField.Shipped();
        var shot = BallField.Spawn<SimpleReflectionBall>(
            new Vector2(1, 2),
            b =>
            {
                b.faction = ReflectionFaction.Enemy;
            }
        );
        // The shot flies straight down at 4 units a second, so a star with positive Y speed has
        // clearly turned against it.
        shot.Mover!.SetDirection(new Vector2(0, -1));
        ((DirectBallMover)shot.Mover).Speed = new Vector2(0, -4);
        MagicField.Frames(1);

        f.CastShipped("effects/runes/magic/mirror-rebuke");

        Assert.False(shot.Exists());
        var stars = new List<ReflectionBall>();
        foreach (var ball in f.game.ballManager.AllBalls)
            if (ball.faction == ReflectionFaction.Witch)
                stars.Add(ball);
        // No ball of the witch's was placed by this test, so the single one found must come from
        // the cast: one shot, one star.
        var star = Assert.Single(stars);
        Assert.True(star.Speed.Y > 0, $"the star flies {star.Speed}");
        // The shot moves before it is swept and the star may move after, so the place is checked
        // to within one unit and not exactly.
        Assert.True(Vector2.Distance(star.Position, new Vector2(1, 2)) < 1f, $"the star is at {star.Position}");
    }

    /// <summary>Kindling in the left spell, Quickening in the right, and one main ball in the middle of the field.</summary>
    static MainReflectionBall SpellsAndBall(MagicField f)
    {
        // The same empty rune is the upgrade manager's empty upgrade and the filler of both sets,
        // so each spell carries its main rune and nothing else. The spells are equipped before
        // UpdateSpell is called, and the ball comes last.
        var empty = Content.Load<ArtifactSO>("runes/system/empty");
        var upgrades = f.game.UpgradeManager;
        upgrades.emptyUpgrade = empty;
        upgrades.EquipSpell(
            new SpellArtifacts(empty) { main = Content.Load<ArtifactSO>("runes/main/kindling") },
            new SpellArtifacts(empty) { main = Content.Load<ArtifactSO>("runes/main/quickening") }
        );
        f.game.spellLineManager.UpdateSpell();
        var ball = SceneObject.Instantiate(Content.Load<SceneObject>("balls/main-ball")).GetComponent<MainReflectionBall>()!;
        ball.Position = Vector2.Zero;
        MagicField.Frames(1);
        return ball;
    }

    /// <summary>
    /// Writes each effect as name, length and affiliated effects, for example "Kindling 4.8
    /// [Concord Bond]"; one without a duration shows no number. Both levels are sorted ordinally,
    /// so the order in which effects were attached cannot change the result.
    /// </summary>
    static List<string> Effects(ReflectionBall ball)
    {
        var names = new List<string>();
        foreach (var e in ball.ballEffects)
        {
            var children = new List<string>();
            foreach (var child in e.AffiliatedEffects)
                children.Add(child.Name);
            children.Sort(StringComparer.Ordinal);
            // The invariant culture keeps the decimal point on any machine, and the format drops
            // idle zeros: 12 stays "12", 4.8 stays "4.8".
            var length = e is DurationBallEffect d ? $" {d.duration.ToString("0.##", CultureInfo.InvariantCulture)}" : "";
            names.Add($"{e.Name}{length} [{string.Join(", ", children)}]");
        }
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    /// <summary>
    /// The lengths follow from Kindling's 8 and Quickening's 5: 8 × 1.5 = 12 for the encore, 8 ×
    /// 0.6 = 4.8 and 5 × 0.6 = 3 for the concord. The flag asks for a Kindling enchantment before
    /// the cast, which the encore needs to have something to repeat.
    /// </summary>
    public static TheoryData<string, bool, string> EnchantingMagics() =>
        new()
        {
            // The ball's last spell again, half as long again.
            { "effects/runes/magic/encore", true, "Kindling 12 []" },
            // Both spells, each at six tenths of its time and with its bond.
            { "effects/runes/magic/concord", false, "Kindling 4.8 [Concord Bond] | Quickening 3 [Concord Bond]" },
            // One spell of the two, by a seeded chance, with the stake.
            { "effects/runes/magic/gambit", false, "Kindling 8 [Gambit Stake]" },
        };

    [Theory]
    [MemberData(nameof(EnchantingMagics))]
    public void An_enchanting_spell_gives_the_ball_the_spells_lengths_and_extras_its_text_names(string address, bool enchantedBefore, string expected)
    {
        var f = MagicField.Shipped();
        var ball = SpellsAndBall(f);
        if (enchantedBefore)
        {
            EnchantSpellFunc.EnchantBall(EnchantSpell.Left, ball, null, false, false);
            MagicField.Frames(1);
        }
        // Seeded right before the cast, so random draws made during setup cannot shift the
        // gambit's choice. Another seed may pick Quickening, and the expected text would have to
        // follow.
        EngineRandom.Seed(7);

        f.CastShipped(address);
        // The enchantments fly to the ball before they take.
        MagicField.Frames(60);

        Assert.Equal(expected, string.Join(" | ", Effects(ball)));
    }

    [Fact]
    public void The_evensong_blesses_with_the_right_spell_while_it_lasts_and_closes_with_the_left()
    {
        var f = MagicField.Shipped();
        var ball = SpellsAndBall(f);
        f.CastShipped("effects/runes/magic/evensong");
        for (var i = 0; i < 5000 && f.magic.CurrentCastingMagic != null; i++)
        {
            MagicField.Frames(1);
            // Checked on every frame of the cast, so the left spell arriving even briefly before
            // the close fails the test.
            Assert.DoesNotContain(Effects(ball), e => e.StartsWith("Kindling", StringComparison.Ordinal));
        }
        Assert.Equal(new[] { "Quickening 5 []" }, Effects(ball));

        // The closing enchantment needs time to reach the ball, so Kindling is expected only after
        // these frames, beside Quickening and not in its place.
        MagicField.Frames(60);
        Assert.Equal(new[] { "Kindling 8 []", "Quickening 5 []" }, Effects(ball));
    }

    [Fact]
    public void The_updraft_turns_a_ball_falling_low_back_up_and_leaves_one_above_alone()
    {
        var f = MagicField.Shipped();
        var low = SpellsAndBall(f);
        var high = SceneObject.Instantiate(Content.Load<SceneObject>("balls/main-ball")).GetComponent<MainReflectionBall>()!;
        MagicField.Frames(1);
        f.CastShipped("effects/runes/magic/updraft");
        // Placed after the cast so that both start from known heights. Their velocity is the same,
        // of length 1 (0.36 + 0.64), which leaves height as the difference that matters.
        foreach (var (ball, y) in new[] { (low, -6.3f), (high, -2f) })
        {
            ball.Position = new Vector2(0, y);
            ball.Mover!.SetDirection(new Vector2(0.6f, -0.8f));
            ((DirectBallMover)ball.Mover).Speed = new Vector2(0.6f, -0.8f);
        }

        MagicField.Frames(40);

        Assert.True(low.Speed.Y > 0, $"the low ball flies {low.Speed}");
        Assert.True(high.Speed.Y < 0, $"the high ball flies {high.Speed}");
    }

    [Fact]
    public void The_tailwind_counts_the_brick_hits_of_its_balls_towards_the_ascendant_feat_of_each_cast()
    {
        // A closed field with walls and a row of bricks, stepped by hand as the seeded rune battle is.
        var game = TestField.Start(closed: true);
        // Types are registered and the content root set before the first Content.Load, which needs
        // both to find and build the shipped objects.
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        var enemy = new SceneObject("Enemy").AddComponent<EdgeEnemy>();
        enemy.SceneObject.Spawn();
        game.EnemyManager.currentEnemy = enemy;
        // Seven bricks from x = -3.6 to 3.6, above the ball that will be sent straight up from the
        // middle.
        for (var x = -3; x <= 3; x++)
            Bricks.Make(enemy, 500f, new Vector2(x * 1.2f, 3.5f));
        EngineHost.RunFrame(0.02f);
        var ball = SceneObject.Instantiate(Content.Load<SceneObject>("balls/main-ball")).GetComponent<MainReflectionBall>()!;
        ball.Position = Vector2.Zero;
        EngineHost.RunFrame(0.02f);
        var tally = game.achievementManager.achievementTempDict;
        // A value planted on purpose: only with something here can the later zero show that
        // casting clears the counter.
        tally[ConsumeEnergyMagic.FullPhysiceKey] = 100f; // what an earlier cast left

        var magic = game.magicManager;
        magic.CurrentMagic = Content.Load<SceneObject>("effects/runes/magic/tailwind").GetComponent<Magic>();
        magic.GainEnergy(1000f, true);
        magic.CastMagic();
        var clock = MainGameUpdater.Instance;
        // The cast opens with a solo that must be played out by hand before normal play goes on;
        // the cap of 200 keeps the loop finite.
        for (var i = 0; i < 200 && clock.CurrentSolo != null; i++)
        {
            clock.SoloUpdate(0.02f);
            EngineHost.RunFrame(0.02f);
        }
        Assert.Equal(0f, tally[ConsumeEnergyMagic.FullPhysiceKey]);

        ball.Mover!.SetDirection(Vector2.UnitY);
        ((DirectBallMover)ball.Mover).Speed = new Vector2(0f, 5f);
        // Four seconds of game time, within the wind's five.
        for (var frame = 0; frame < 40; frame++)
        {
            // Five steps to each frame over 40 frames make 200 steps, which at 0.02 seconds each
            // are the four seconds named above.
            for (var i = 0; i < 5; i++)
                BallField.Step();
            EngineHost.RunFrame(0.02f);
        }

        Assert.NotNull(magic.CurrentCastingMagic);
        // At least one hit must be counted, while the upper bound shuts out a total that still
        // holds the planted 100.
        Assert.InRange(tally[ConsumeEnergyMagic.FullPhysiceKey], 1f, 99f);
    }
}
