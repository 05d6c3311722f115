using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tests.Shader;
using Runeline.Tests.Tools.Language;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// Every shipped rune, equipped in the left spell or the magic slot, changes a seeded battle: a ball
/// enchanted on a drawn line flies into a wall of bricks, comes back to the line once more, and, with a
/// magic rune, the magic is cast early on while an enemy shot crosses the field. The same battle without
/// the rune ends differently; for a magic rune, that battle casts a magic that does nothing.
/// </summary>
public class ShippedRuneTests : IDisposable
{
    const string Probe = "runes/main/kindling";

    public void Dispose() => Managers.TestGame.Reset();

    /// <summary>Every rune file a player can be offered or start with.</summary>
    public static TheoryData<string> Runes()
    {
        var data = new TheoryData<string>();
        var root = Path.Combine(ShaderControllerTests.ContentFolder, "runes");
        foreach (var file in Directory.GetFiles(root, "*.yaml", SearchOption.AllDirectories))
        {
            var address = Path.GetRelativePath(ShaderControllerTests.ContentFolder, file).Replace('\\', '/')[..^".yaml".Length];
            if (!address.StartsWith("runes/system/", StringComparison.Ordinal))
                data.Add(address);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Runes))]
    public void Equipping_the_rune_changes_how_a_seeded_battle_ends(string address)
    {
        var without = Battle(address, equip: false);
        var with = Battle(address, equip: true);
        Assert.NotEqual(without, with);
    }

    /// <summary>
    /// Core runes that strike bricks themselves or through the balls they add must wear the wall down,
    /// not only show up on the ball. (A verdict needs wounded bricks, and a burn needs an enemy that ticks
    /// its bricks' effects, which the field here has not.)
    /// </summary>
    [Theory]
    [InlineData("runes/main/star-fuse")]
    [InlineData("runes/main/bramble-halo")]
    [InlineData("runes/main/dawn-lance")]
    [InlineData("runes/main/marching-stars")]
    [InlineData("runes/main/storm-thread")]
    [InlineData("runes/main/anvil")]
    [InlineData("runes/main/sundering")]
    [InlineData("runes/main/lingering-cut")]
    [InlineData("runes/main/eclipse-wheel")]
    [InlineData("runes/main/prism-choir")]
    [InlineData("runes/main/sparrow-volley")]
    [InlineData("runes/main/splinter-burst")]
    [InlineData("runes/main/firefly-herald")]
    [InlineData("runes/main/mirage")]
    [InlineData("runes/main/star-tether")]
    [InlineData("runes/main/comet-train")]
    [InlineData("runes/main/starling-hoard")]
    [InlineData("runes/main/hailstorm")]
    [InlineData("runes/main/thunderhead")]
    public void A_striking_core_rune_wears_down_the_bricks_of_the_seeded_battle(string address)
    {
        Assert.True(BrickHp(Battle(address, equip: true)) < BrickHp(Battle(address, equip: false)));
    }

    static float BrickHp(string battle) => float.Parse(battle["bricks ".Length..battle.IndexOf(';')], CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    [InlineData("zh-Hant")]
    public void Every_rune_is_named_and_described_with_its_own_numbers_in_each_language(string language)
    {
        var table = new LanguageTable();
        // The game reads every table of the language's folder, so rune texts may live in any of them.
        var folder = Path.Combine(ShaderControllerTests.ContentFolder, "text", language);
        var files = new List<string> { Path.Combine(ShaderControllerTests.ContentFolder, $"text/{language}.csv") };
        files.AddRange(Directory.GetFiles(folder, "*.csv").Order(StringComparer.Ordinal));
        foreach (var file in files)
        {
            var part = new LanguageTable();
            CsvParser.GenerateSimpleParserfFile(File.ReadAllText(file), part);
            foreach (var pair in part.languageTable)
                table.AddPair(pair.key, pair.value);
        }
        var text = TableLanguage.Add(new SceneObject("Text"), table, language);
        text.SceneObject.Spawn();
        var game = Managers.TestGame.Start(g => g.languageManager = text);
        text.OnManagerAwake();
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;

        var seen = new HashSet<string>();
        foreach (var row in Runes())
        {
            var rune = Content.Load<ArtifactSO>(row);
            var name = rune.NameString();
            var desc = rune.DescString();
            Assert.False(string.IsNullOrWhiteSpace(name), rune.artifactNameKey);
            Assert.True(seen.Add(name), $"two runes are called {name}");
            Assert.True(desc.Length > 10, $"{rune.artifactNameKey}: '{desc}'");
            Assert.DoesNotContain("$", desc);
        }
        // The frame around every rune's words: its kind in the full name, its tags, luck and attribute lines.
        var frame = new List<string>
        {
            ArtifactSO.NAME_TEMPLATE_KEY,
            ArtifactSO.ATTR_TEMPLATE_KEY,
            ArtifactSO.LUCK_ENVI_KEY,
            ArtifactSO.RUNE_TYPE_KEY,
            ArtifactSO.RUNE_TYPE_SPLIT_KEY,
            "help_red",
            "help_blue",
            "help_green",
        };
        foreach (var kind in Enum.GetValues<ArtifactType>())
            frame.Add(ArtifactTypeFunction.GetLanguageKey(kind));
        foreach (var tag in Enum.GetValues<ArtifactTag>())
            frame.Add(ArtifactAttributeFunc.GetLanguageKey(tag));
        foreach (var key in frame)
            Assert.True(key.Length == 0 || text.ContainKey(key), $"the {language} texts lack '{key}'");
        Assert.NotNull(game);
    }

    [Fact]
    public void No_two_runes_share_a_sigil_figure_and_each_has_its_own_material()
    {
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        var figures = new Dictionary<string, string>();
        var materials = new HashSet<Material>();
        foreach (var address in Runes())
        {
            var rune = Content.Load<ArtifactSO>(address);
            var icon = rune.icon;
            Assert.NotNull(icon);
            Assert.True(materials.Add(icon!), $"{address} shares its sigil material");
            var figure = string.Join(
                ',',
                new[] { "_Motif", "_Points", "_Rings", "_Inner", "_Glyph" }.Select(p => icon!.GetFloat(p).ToString(CultureInfo.InvariantCulture))
            );
            Assert.False(figures.TryGetValue(figure, out var other), $"{address} draws the same figure as {other}");
            figures[figure] = address;
        }
    }

    [Fact]
    public void The_same_rune_fights_the_same_battle_twice()
    {
        Assert.Equal(Battle("runes/second/twin-star", true), Battle("runes/second/twin-star", true));
    }

    /// <summary>Every greater core rune file.</summary>
    public static TheoryData<string> GreaterRunes()
    {
        var data = new TheoryData<string>();
        foreach (var address in Runes())
            if (File.ReadAllText(Path.Combine(ShaderControllerTests.ContentFolder, address + ".yaml")).Contains("\nkind: AdvMain"))
                data.Add(address);
        return data;
    }

    /// <summary>
    /// With the bricks right above the line, so that the ball meets them while the rune works, a greater rune
    /// leaves the field (bricks, balls and where the ball is) otherwise than the rune it grows from: it must
    /// change the play, not only the name on the ball.
    /// </summary>
    [Theory]
    [MemberData(nameof(GreaterRunes))]
    public void A_greater_rune_leaves_the_field_otherwise_than_its_base_rune(string address)
    {
        static string Field(string outcome) => outcome[..outcome.IndexOf("effects ", StringComparison.Ordinal)];
        var withBase = Field(Battle(address, equip: false, rowY: -1.5f));
        var withGreater = Field(Battle(address, equip: true, rowY: -1.5f));
        Assert.NotEqual(withBase, withGreater);
    }

    /// <summary>Plays the battle and describes how it ended: the field, the ball, the spell and the player.</summary>
    static string Battle(string address, bool equip, float rowY = 3.5f)
    {
        var game = TestField.Start(closed: true);
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        EngineRandom.Seed(7);
        var rune = Content.Load<ArtifactSO>(address);
        var empty = Content.Load<ArtifactSO>("runes/system/empty");
        // A generous perfect window, as the shipped scene gives.
        game.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.PerfectTime, value = 0.4f });
        // The shipped splash reach, ball limits, launch speed and first ball, so that runes that widen a
        // hit, shoot or cast phantoms act as in play.
        game.GeneralResourceManager!.splashRadiusTable = Content.Load<Runeline.Tools.Values.KeyValueTable>("tables/splash-radius");
        game.BallManager.limitCountMax = 20;
        game.BallManager.limitPhantomCount = 5;
        game.MagicBallManager.magicBallSettings.Add(Content.Load<SceneObject>("balls/starlight").GetComponent<MagicBallSetting>()!);
        game.MagicBallManager.launchSpeed = 25;
        var upgrades = game.UpgradeManager;
        upgrades.emptyUpgrade = empty;
        var magicRune = rune.type == ArtifactType.Magic;
        // A spell rune may bless with either spell, so its battles have a right spell as well.
        var right = new SpellArtifacts(empty);
        if (magicRune)
            right.main = Content.Load<ArtifactSO>("runes/main/quickening");
        upgrades.EquipSpell(Loadout(rune, equip, empty), right);
        if (magicRune)
            upgrades.MagicArtifact = equip ? rune : empty;
        game.magicManager.UpdateMagic();
        // Without the rune a magic is still cast, with the same show, that does nothing; so the two battles
        // part only by what the rune's magic does.
        if (magicRune && !equip && !CastOnly.Contains(address))
            game.magicManager.CurrentMagic = InertMagic(rune);
        game.spellLineManager.UpdateSpell();
        var spell = game.spellLineManager.LeftSpell;

        var enemy = new SceneObject("enemy").AddComponent<EdgeEnemy>();
        enemy.SceneObject.Spawn();
        game.EnemyManager.currentEnemy = enemy;
        var bricks = new List<ReflectionBrick>();
        for (var row = 0; row < 2; row++)
        for (var x = -3; x <= 3; x++)
            bricks.Add(Bricks.Make(enemy, 60f, new Vector2(x * 1.2f, rowY + row * 1.5f)));
        EngineHost.RunFrame(0.02f);

        var ball = SceneObject.Instantiate(Content.Load<SceneObject>("balls/main-ball")).GetComponent<MainReflectionBall>()!;
        ball.Position = new Vector2(0.3f, -4.9f);
        // A rune that gathers a charge over battle time meets the ball once the battle has run a while.
        if (LateInBattle.Contains(address))
            MainGameUpdater.Instance.BattleTime = 30f;
        var line = spell.CreateSpellLine();
        line.AddLineSegmentAndCostMana(new SpellLineSegment(new Vector2(-2, -5), new Vector2(2, -5)));
        line.costedResource = 10f;
        // The first touch of the line is perfect and enchants; the second, later, is a plain one.
        line.LineSegments[0].AfterReflectionBall(ball, Vector2.UnitY, new Vector2(0.3f, -5), true);
        ball.Mover!.SetDirection(new Vector2(0.15f, 1f));
        ((DirectBallMover)ball.Mover).Speed = new Vector2(1.2f, 8f);
        var magicCast = false;
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        var clock = MainGameUpdater.Instance;
        for (var frame = 0; frame < 120; frame++)
        {
            // As in the game: while a cast's show holds the field, only the show moves, on the frame's time.
            if (clock.CurrentSolo != null)
                clock.SoloUpdate(0.02f);
            else
                for (var i = 0; i < 5; i++)
                    BallField.Step(magicRune ? 0.02f * WorldPace(game) : 0.02f);
            foreach (var b in game.BallManager.AllBalls)
            foreach (var e in b.ballEffects)
                See(e, seen);
            EngineHost.RunFrame(0.02f);
            if (frame == 10 && game.magicManager.CurrentMagic != null)
            {
                // An enemy shot crossing the field when the magic is cast.
                var shot = BallField.Spawn<SimpleReflectionBall>(new Vector2(-3.5f, 1f), b => b.faction = ReflectionFaction.Enemy);
                shot.Mover!.SetDirection(new Vector2(1f, -0.2f));
                ((DirectBallMover)shot.Mover).Speed = new Vector2(1f, -0.2f);
                game.magicManager.GainEnergy(1000f, true);
                game.magicManager.CastMagic();
                magicCast = true;
            }
            if (frame == 50 && ball.Exists() && !line.HasDestroy)
            {
                line.OnPassTime(1f);
                line.LineSegments[0].AfterReflectionBall(ball, Vector2.UnitY, new Vector2(0.3f, -5), true);
            }
        }

        var sb = new StringBuilder();
        var hp = 0f;
        foreach (var brick in bricks)
            hp += brick.Exists() ? MathF.Max(brick.tempHp, 0f) : 0f;
        sb.Append(CultureInfo.InvariantCulture, $"bricks {hp:0.0}; balls {game.BallManager.AllBalls.Count}; ");
        if (ball.Exists())
            sb.Append(CultureInfo.InvariantCulture, $"ball at {ball.Position.X:0.00},{ball.Position.Y:0.00}; ");
        sb.Append("effects ").AppendJoin(' ', seen).Append("; ");
        sb.Append(CultureInfo.InvariantCulture, $"line {(line.HasDestroy ? -1f : line.CostedResource):0.00} ");
        var drawingScale = 1f;
        foreach (var status in spell.spellStatusEffects)
            drawingScale *= status.TimeScale;
        sb.Append(CultureInfo.InvariantCulture, $"{spell.PerfectTimes}/{spell.FragileTimes}/{spell.LifeDuration:0.00}/{drawingScale:0.00} ");
        sb.Append(
            CultureInfo.InvariantCulture,
            $"{spell.Opening}/{spell.CounterAttack}/{spell.Proxy}/{spell.sealBallEffects.Count}/{spell.spellLineEffects.Count}; "
        );
        foreach (var attr in new[] { GameAttribute.PerfectTime, GameAttribute.ManaMax, GameAttribute.StaminaMax })
            sb.Append(CultureInfo.InvariantCulture, $"{attr} {game.GetGameAttribute(attr):0.00}; ");
        sb.Append(
            CultureInfo.InvariantCulture,
            $"magic {magicCast} lines {game.LineManager.magicLines.Count} launch {game.MagicBallManager.additionalLaunch}"
        );
        return sb.ToString();
    }

    /// <summary>
    /// Spell runes whose work this battle cannot see, so that it only tells cast from not cast: what they
    /// need is missing here (an enemy power at work, a ball falling low, lines left to age on their own,
    /// an enchantment the line does not renew soon after). <see cref="ShippedSpellRuneTests"/>,
    /// <see cref="FieldMagicTests"/> and <see cref="SharedCountMagicTests"/> show their work.
    /// </summary>
    static readonly HashSet<string> CastOnly =
    [
        "runes/magic/hushing-bell",
        "runes/magic/updraft",
        "runes/magic/still-ink",
        "runes/magic/encore",
        // An affliction laid by an enemy power to wash away.
        "runes/magic/clear-sky",
        // Several bounces beside bricks after the cast, from one ball or many.
        "runes/magic/roundelay",
        // A coat that an enemy wears all battle long, to strip.
        "runes/magic/unbinding",
    ];

    /// <summary>
    /// Runes whose work waits on battle time: their battles start late in a battle, for both sides alike.
    /// <see cref="ChargedEnchantRuneTests"/> shows the waiting itself.
    /// </summary>
    static readonly HashSet<string> LateInBattle = ["runes/support/gathered-breath"];

    /// <summary>A magic that does nothing, with the show of the rune's own magic.</summary>
    static Magic InertMagic(ArtifactSO rune)
    {
        var magic = new SceneObject("Inert Magic").AddComponent<ImmediatelyMagic>();
        magic.castShow = ((MagicArtifactEffect)rune.effects[0]).magic!.castShow;
        magic.onCast = magic.SceneObject.AddComponent<MultiMagicTriggerEffect>();
        return magic;
    }

    /// <summary>The world's pace, as the field's time scalers set it.</summary>
    static float WorldPace(GameManager game)
    {
        var pace = 1f;
        var tags = new HashSet<string>();
        foreach (var scaler in game.InGameTimeScaleManager.Scalers)
            pace *= scaler.GetPassTimeScale(tags);
        return pace;
    }

    // What the balls carried, the children of each effect included.
    static void See(BallEffectBase effect, SortedSet<string> seen)
    {
        seen.Add(effect.Name);
        foreach (var child in effect.AffiliatedEffects)
            See(child, seen);
    }

    /// <summary>
    /// The left spell for the battle. A main rune is compared with the rune it grows from, or with no main
    /// at all; every other rune joins a spell whose main is its synergy partner, or Kindling.
    /// </summary>
    static SpellArtifacts Loadout(ArtifactSO rune, bool equip, ArtifactSO empty)
    {
        var set = new SpellArtifacts(empty);
        switch (rune.type)
        {
            case ArtifactType.Main:
            case ArtifactType.AdvMain:
                set.main = equip ? rune : rune.baseArtifact ?? empty;
                break;
            case ArtifactType.Second:
                set.main = Content.Load<ArtifactSO>(Probe);
                set.second = equip ? rune : empty;
                break;
            case ArtifactType.Supporter:
                set.main = SyncPartner(rune) ?? Content.Load<ArtifactSO>(Probe);
                set.supporters[0] = equip ? rune : empty;
                break;
            default:
                set.main = Content.Load<ArtifactSO>(Probe);
                break;
        }
        return set;
    }

    static ArtifactSO? SyncPartner(ArtifactSO rune)
    {
        foreach (var payload in rune.effects)
            if (payload is SyncArtifactEffect { syncTarget: { type: ArtifactType.Main or ArtifactType.AdvMain } partner })
                return partner;
        return null;
    }
}
