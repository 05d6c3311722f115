using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tests.Shader;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// Every shipped rune, equipped in the left spell or the magic slot, changes a seeded battle: a ball
/// enchanted on a drawn line flies into a wall of bricks, comes back to the line once more, and, with a
/// magic rune, the magic is cast early on. The same battle without the rune ends differently.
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
        var text = new SceneObject("Text").AddComponent<LanguageManager>();
        text.languageList =
        [
            new LanguageManager.LanguagePair
            {
                language = language,
                readFromStreaming = false,
                table = table,
            },
        ];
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
                new[] { "_Motif", "_Points", "_Rings", "_Inner" }.Select(p => icon!.GetFloat(p).ToString(CultureInfo.InvariantCulture))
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
        // The shipped splash reach, for runes whose hits splash.
        game.GeneralResourceManager.splashRadiusTable = Content.Load<Runeline.Tools.Values.KeyValueTable>("tables/splash-radius");
        var upgrades = game.UpgradeManager;
        upgrades.emptyUpgrade = empty;
        upgrades.EquipSpell(Loadout(rune, equip, empty), new SpellArtifacts(empty));
        if (rune.type == ArtifactType.Magic)
            upgrades.MagicArtifact = equip ? rune : empty;
        game.magicManager.UpdateMagic();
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
        var line = spell.CreateSpellLine();
        line.AddLineSegmentAndCostMana(new SpellLineSegment(new Vector2(-2, -5), new Vector2(2, -5)));
        line.costedResource = 10f;
        // The first touch of the line is perfect and enchants; the second, later, is a plain one.
        line.LineSegments[0].AfterReflectionBall(ball, Vector2.UnitY, new Vector2(0.3f, -5), true);
        ball.Mover!.SetDirection(new Vector2(0.15f, 1f));
        ((DirectBallMover)ball.Mover).Speed = new Vector2(1.2f, 8f);
        var magicCast = false;
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        for (var frame = 0; frame < 120; frame++)
        {
            for (var i = 0; i < 5; i++)
                BallField.Step();
            foreach (var b in game.BallManager.AllBalls)
            foreach (var e in b.ballEffects)
                See(e, seen);
            EngineHost.RunFrame(0.02f);
            if (frame == 10 && game.magicManager.CurrentMagic != null)
            {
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
