/*
 * Runs the shipped ball settings through loading, launching, drawing, translation and a simulated
 * battle. SettingAddresses finds the settings on disk and feeds the theory, through Settings, as
 * well as the loops in the other tests. Load reads one setting for the static checks, while Battle
 * builds a closed field, plays three seconds with a fixed random seed and returns the outcome as
 * text for comparison. The engine and content settings are static, so each path sets what it needs
 * before loading, and the game is reset after each test.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tests.Shader;
using Runeline.Tests.Tools.Language;

namespace Runeline.Tests.Game.Reflection;

/// <summary>The shipped ball settings, read with the real loader from the repository's content folder.</summary>
public class ShippedBallTests : IDisposable
{
    /// <summary>
    /// xUnit creates one instance per test and disposes it afterwards, so a game started by one
    /// test does not reach the next.
    /// </summary>
    public void Dispose() => Managers.TestGame.Reset();

    /// <summary>Every ball file that is a selectable ball setting, in file order.</summary>
    public static TheoryData<string> Settings()
    {
        var data = new TheoryData<string>();
        foreach (var address in SettingAddresses())
            data.Add(address);
        return data;
    }

    /// <summary>
    /// Chooses files by searching their raw text for the setting type, without parsing them, so
    /// other YAML files in the folder are passed over. The result is a content address without
    /// extension: balls/lodestone.yaml becomes balls/lodestone.
    /// </summary>
    static List<string> SettingAddresses()
    {
        var list = new List<string>();
        var root = Path.Combine(ShippedGame.ContentFolder, "balls");
        var files = Directory.GetFiles(root, "*.yaml");
        // Directory.GetFiles promises no order. The ordinal sort keeps the case order, and which
        // of two clashing balls is reported, the same on each machine.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
            if (File.ReadAllText(file).Contains("type: MagicBallSetting", StringComparison.Ordinal))
                list.Add("balls/" + Path.GetFileNameWithoutExtension(file));
        return list;
    }

    static MagicBallSetting Load(string address)
    {
        // Content path and registered types are static, so they are set on each call and Load does
        // not depend on which test ran before.
        Application.ContentPath = ShippedGame.ContentFolder;
        ContentTypes.Register(typeof(GameManager).Assembly);
        return Content.Load<SceneObject>(address).GetComponent<MagicBallSetting>()!;
    }

    [Theory]
    [MemberData(nameof(Settings))]
    public void Each_ball_setting_launches_a_glowing_main_ball_with_its_spell_ring_and_a_fake_that_does_not_count(string address)
    {
        var field = new BallField();
        var setting = Load(address);

        var main = (MainReflectionBall)setting.mainBall!.New(Vector2.Zero)!;
        Assert.True(main.IsMainBall());
        Assert.Equal(ReflectionFaction.Witch, main.Faction);
        Assert.Equal(ReflectionBall.EhanantTargetType.Main, main.enchantType);
        Assert.True(float.IsFinite(main.freeFallDelay));
        Assert.False(main.numberLimit);
        Assert.NotNull(main.ballHintController!.mainRenderer);
        // The launched ball must own its status object. If it shared the one in the setting,
        // changes made in play would leak into the balls created later.
        Assert.NotSame(setting.mainBall.baseStatus, main.baseStatus);
        // The ball starts at y = 0 and is sent straight up, so after a single step any positive y
        // proves that the mover works.
        main.Mover!.Launch(new Vector2(0, 25));
        BallField.EndFrame();
        BallField.Step();
        Assert.True(main.Position.Y > 0);
        Assert.Contains(main, field.Balls.MainBalls);

        var fake = (MainReflectionBall)setting.fakeBall!.New(Vector2.Zero)!;
        Assert.True(fake.IsFakeBall());
        Assert.NotNull(fake.Mover);
        Assert.Equal(main.Mover.GetType(), fake.Mover!.GetType());
        // The fake is a MainReflectionBall too, yet the count stays at the one real ball launched
        // above.
        Assert.Equal(1, field.Balls.MainBallCount);
        Assert.NotNull(setting.phantomBall!.New(Vector2.Zero));
    }

    [Fact]
    public void Every_ball_has_its_own_emblem_and_its_core_fills_its_glow_to_the_ball_s_own_size()
    {
        var figures = new Dictionary<string, string>();
        foreach (var address in SettingAddresses())
        {
            var setting = Load(address);
            var icon = setting.icon;
            Assert.NotNull(icon);
            // Joins seven shader values into one string that serves as the emblem's fingerprint;
            // two balls clash only if all seven agree. The invariant culture keeps a decimal comma
            // from being confused with the separator.
            var figure = string.Join(
                ',',
                new[] { "_Core", "_Rays", "_Rings", "_Tilt", "_Beads", "_Tail", "_Crescent" }.Select(p =>
                    icon!.GetFloat(p).ToString(CultureInfo.InvariantCulture)
                )
            );
            Assert.False(figures.TryGetValue(figure, out var other), $"{address} draws the same emblem as {other}");
            figures[figure] = address;

            // The white core is the ball itself: what the player sees is what collides.
            var ball = setting.mainBall!;
            var glow = (SpriteRenderer)ball.statusRenderer!;
            // The core value is a fraction of the glow's half width. A core of 0.25 on a glow 2
            // units wide gives a radius of 0.25, which suits a ball radius between about 0.23 and
            // 0.28, as ten percent either way is allowed.
            var core = Value(glow.Material!, "_Core") * glow.size.X / 2;
            Assert.InRange(core, ball.mover!.ballRadius * 0.9f, ball.mover.ballRadius * 1.1f);
        }
        // Without a minimum count, an empty folder or a changed type line would let the loop above
        // pass without checking a single ball.
        Assert.True(figures.Count >= 6, $"only {figures.Count} balls ship");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    [InlineData("zh-Hant")]
    public void Every_ball_is_named_and_described_with_its_own_numbers_in_each_language(string language)
    {
        var table = new LanguageTable();
        var folder = Path.Combine(ShippedGame.ContentFolder, "text", language);
        foreach (var file in Directory.GetFiles(folder, "*.csv"))
        {
            // Each CSV file is parsed into a table of its own and its pairs are copied over, so
            // that lookups see the whole language at once.
            var part = new LanguageTable();
            CsvParser.GenerateSimpleParserfFile(File.ReadAllText(file), part);
            foreach (var pair in part.languageTable)
                table.AddPair(pair.key, pair.value);
        }
        // The table is filled before the text manager receives it, and the manager is part of the
        // game before it awakes; the titles and descriptions read below depend on both.
        var text = TableLanguage.Add(new SceneObject("Text"), table, language);
        text.SceneObject.Spawn();
        Managers.TestGame.Start(g => g.languageManager = text);
        text.OnManagerAwake();

        var words = table.LanguageDict;
        var names = new HashSet<string>();
        foreach (var address in SettingAddresses())
        {
            var setting = Load(address);
            var name = setting.TitleString;
            Assert.False(string.IsNullOrWhiteSpace(name), address);
            // A title equal to its key counts as untranslated, even though it is not blank.
            Assert.NotEqual(setting.titleKey, name);
            Assert.True(names.Add(name), $"two balls are called {name}");
            foreach (var desc in new[] { setting.DescString, setting.DescStringWithoutSpell })
            {
                // Neither a leftover $ nor the raw key may reach the player, in the full
                // description or in the one without spells.
                Assert.DoesNotContain("$", desc);
                Assert.DoesNotContain(setting.descKey, desc);
            }
            // The numbers come from the ball itself.
            Assert.Contains(setting.mainBall!.baseDamage.ToString(CultureInfo.InvariantCulture), setting.DescStringWithoutSpell);
            // The full description names the main runes of both starting spells, each a link to its help.
            foreach (var spell in new[] { setting.defaultLeftSpellArtifact, setting.defaultRightSpellArtifact })
            {
                var help = spell.MainRuneHelpKey;
                Assert.True(
                    words.TryGetValue(help, out var link),
                    $"{address}: the main rune {spell.Main?.artifactNameKey} has no help text under \"{help}\""
                );
                Assert.Contains($"<link={help}>{link}</link>", setting.DescString);
            }
        }
    }

    // A material's value, or its shader's default where the material leaves it unset.
    static float Value(Material material, string name)
    {
        // Scalars are read from the X component of the stored vector. A property that neither the
        // material nor the shader knows yields 0, which makes the core size check fail with a
        // range error.
        var id = ShaderProperty.Id(name);
        if (material.Vectors.TryGetValue(id, out var value))
            return value.X;
        return Content.Load<Engine.Shader>(material.shader).DefaultOf(id)?.X ?? 0f;
    }

    /// <summary>
    /// Each shipped ball, launched with its own starting spells, fights the same seeded battle differently:
    /// its damage, size, motion and the numbers it gives its spells all show in how the battle ends.
    /// </summary>
    [Fact]
    public void Each_ball_ends_the_same_seeded_battle_in_its_own_way()
    {
        var outcomes = new Dictionary<string, string>();
        foreach (var address in SettingAddresses())
        {
            var outcome = Battle(address);
            // Told apart by the field alone, not only by the numbers of the spells.
            var field = outcome[..outcome.IndexOf("spell", StringComparison.Ordinal)];
            foreach (var (other, seen) in outcomes)
                Assert.False(seen.StartsWith(field, StringComparison.Ordinal), $"{address} and {other} leave the field alike: {outcome}");
            outcomes[address] = outcome;
        }
        // Replaying one ball must give the identical text. Otherwise the differences found above
        // could come from leftover state or chance instead of from the balls.
        Assert.Equal(outcomes["balls/lodestone"], Battle("balls/lodestone"));
    }

    /// <summary>Plays the battle and describes how it ended: the bricks, the balls and the spells' lines.</summary>
    static string Battle(string address)
    {
        var game = TestField.Start(closed: true);
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        // Seeded before the setting is loaded and the field is filled, so each run draws the same
        // random sequence from the same point.
        EngineRandom.Seed(7);
        var setting = Content.Load<SceneObject>(address).GetComponent<MagicBallSetting>()!;
        game.launchBallManager.magicBallSettings = [setting];
        game.generalResourceManager.splashRadiusTable = Content.Load<Runeline.Tools.Values.KeyValueTable>("tables/splash-radius");
        game.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.PerfectTime, value = 0.4f });
        var upgrades = game.UpgradeManager;
        // The ball setting and the empty rune are in place before the two resets, and the managers
        // update after them, so the left and right spells used below are this ball's own.
        upgrades.emptyUpgrade = Content.Load<ArtifactSO>("runes/system/empty");
        upgrades.ResetSpell();
        upgrades.ResetMagic();
        game.magicManager.UpdateMagic();
        game.spellLineManager.UpdateSpell();

        var enemy = new SceneObject("enemy").AddComponent<EdgeEnemy>();
        enemy.SceneObject.Spawn();
        game.EnemyManager.currentEnemy = enemy;
        var bricks = new List<ReflectionBrick>();
        // Two rows of seven bricks, 1.2 apart: x runs from -3.6 to 3.6, with y at 3.5 and 5.
        for (var row = 0; row < 2; row++)
        for (var x = -3; x <= 3; x++)
            bricks.Add(Bricks.Make(enemy, 80f, new Vector2(x * 1.2f, 3.5f + row * 1.5f)));
        EngineHost.RunFrame(0.02f);

        var ball = (MainReflectionBall)setting.mainBall!.New(new Vector2(0.3f, -4.9f))!;
        ball.Mover!.Launch(new Vector2(3f, 20f));
        // The left spell enchants at once on a perfect reflection; the right one later.
        var left = game.spellLineManager.LeftSpell.CreateSpellLine();
        left.AddLineSegmentAndCostMana(new SpellLineSegment(new Vector2(-2, -5), new Vector2(2, -5)));
        // The reflection is reported directly instead of waiting for a collision. The ball starts
        // at y = -4.9, just above this line at -5, and the contact point shares its x of 0.3.
        left.LineSegments[0].AfterReflectionBall(ball, Vector2.UnitY, new Vector2(0.3f, -5), true);
        var right = game.spellLineManager.RightSpell.CreateSpellLine();
        var lines = new StringBuilder();
        // 150 frames of 0.02 s make three seconds of battle, with five ball steps before each
        // frame.
        for (var frame = 0; frame < 150; frame++)
        {
            for (var i = 0; i < 5; i++)
                BallField.Step();
            EngineHost.RunFrame(0.02f);
            // About 0.8 s in, the right spell gets its reflection wherever the ball is by then. A
            // ball that is already gone skips this, which is itself part of the outcome.
            if (frame == 40 && ball.Exists())
            {
                right.AddLineSegmentAndCostMana(new SpellLineSegment(new Vector2(-2, -6), new Vector2(2, -6)));
                right.LineSegments[0].AfterReflectionBall(ball, Vector2.UnitY, ball.Position, true);
            }
            // A ball whose setting brings no magic skips the cast; for the others the energy is
            // granted first so that the cast can be paid for.
            if (frame == 60 && game.magicManager.CurrentMagic != null)
            {
                game.magicManager.GainEnergy(1000f, true);
                game.magicManager.CastMagic();
            }
        }

        var sb = new StringBuilder();
        var hp = 0f;
        var broken = 0;
        foreach (var brick in bricks)
        {
            // A vanished brick counts as zero and negative health is raised to zero, so overkill
            // on one brick cannot lower the total: 30 and -10 add up to 30, with one broken.
            var remaining = brick.Exists() ? MathF.Max(brick.tempHp, 0f) : 0f;
            hp += remaining;
            if (remaining <= 0f)
                broken++;
        }
        // The field figures must come before the spell figures, and the word "spell" must not
        // occur in them, because the caller cuts the text there. Fixed decimals and the invariant
        // culture make runs comparable as plain strings.
        sb.Append(CultureInfo.InvariantCulture, $"bricks {hp:0.0} ({broken} broken); balls {game.BallManager.AllBalls.Count}; ");
        if (ball.Exists())
            sb.Append(CultureInfo.InvariantCulture, $"ball at {ball.Position.X:0.00},{ball.Position.Y:0.00}; ");
        foreach (var spell in new[] { game.spellLineManager.LeftSpell, game.spellLineManager.RightSpell })
            sb.Append(
                CultureInfo.InvariantCulture,
                $"spell {spell.PerfectTimes}/{spell.FragileTimes}/{spell.LifeDuration:0.00}/{spell.PerfectDuration:0.000}; "
            );
        sb.Append(CultureInfo.InvariantCulture, $"magic lines {game.LineManager.magicLines.Count}");
        return sb.ToString();
    }
}
