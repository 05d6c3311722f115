using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Artifact;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tools;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.Achievement;

/// <summary>
/// Seeded battles with the augury's omens and sparks, Lodestar embers, Fault Line's quakes and the Heart
/// Chorus: each earns the achievements whose texts describe what it does, read through the shipped
/// achievement records.
/// </summary>
public class OmenEmberQuakeAchievementPlayTests : RunePlayTests
{
    readonly TickingEnemy enemy;

    public OmenEmberQuakeAchievementPlayTests()
    {
        enemy = Enter<TickingEnemy>();
    }

    /// <summary>Gathers prophecies as read omens do.</summary>
    static void Foretell(int stacks)
    {
        var prophecy = Content.Load<SceneObject>("effects/runes/omen/prophecy").GetComponent<GlobalEffect>()!;
        for (var i = 0; i < stacks; i++)
            prophecy.NewEffect(0, 0, 1);
    }

    /// <summary>The left spell holds the given runes under Kindling, as the rune board sets them.</summary>
    void Equip(params string[] supporters)
    {
        var empty = Content.Load<ArtifactSO>("runes/system/empty");
        game.UpgradeManager.emptyUpgrade = empty;
        var left = new SpellArtifacts(empty) { main = Content.Load<ArtifactSO>("runes/main/kindling") };
        for (var i = 0; i < supporters.Length; i++)
            left.supporters[i] = Content.Load<ArtifactSO>(supporters[i]);
        game.UpgradeManager.EquipSpell(left, new SpellArtifacts(empty));
        game.spellLineManager.UpdateSpell();
    }

    /// <summary>The omens of the shipped field, as its global effect manager is set up in the main scene.</summary>
    void ShippedOmens()
    {
        var found = new List<GlobalEffectManager>();
        foreach (var root in Content.Load<SceneDefinition>("scenes/main").roots)
            root.GetComponentsInChildren(found, true);
        var shipped = Assert.Single(found);
        var manager = game.GlobalEffectManager;
        manager.prophecyBall = shipped.prophecyBall;
        manager.prephecyPos = shipped.prephecyPos;
        manager.baseProphecyInterval = shipped.baseProphecyInterval;
        manager.prophecyRatePerLevel = shipped.prophecyRatePerLevel;
        manager.OnBattleReady();
    }

    List<ReflectionBall> Omens()
    {
        var omen = Content.Load<SceneObject>("balls/omen-star").GetComponent<ReflectionBall>()!;
        return game.BallManager.AllBalls.Where(b => b.OriginTemplate == omen.OriginTemplate).ToList();
    }

    MainReflectionBall MainBall(Vector2 at)
    {
        var ball = SceneObject.Instantiate(Content.Load<SceneObject>("balls/main-ball")).GetComponent<MainReflectionBall>()!;
        ball.Position = at;
        ball.Mover!.SetDirection(Vector2.UnitY);
        ((DirectBallMover)ball.Mover).Speed = Vector2.Zero;
        return ball;
    }

    [Fact]
    public void Omens_read_by_the_main_ball_gather_a_prophecy_of_eleven_and_one_left_alone_fades_as_a_dud()
    {
        EngineRandom.Seed(5);
        var selfProving = Track("selfproving");
        var dud = Track("duds");
        Equip("runes/support/augury");
        Assert.Equal(1f, game.GetGameAttribute(GameAttribute.Prophecy));
        ShippedOmens();
        var ball = MainBall(new Vector2(0, -7));
        // The player steers through each omen a second after it shows, and keeps clear of the omens' band
        // in between.
        var shown = 0;
        for (var step = 0; game.GlobalEffectManager.GetProphecy() < 11 && step < 6000; step++)
        {
            var omens = Omens();
            shown = omens.Count > 0 ? shown + 1 : 0;
            ball.Position = shown == 50 ? omens[0].Position + new Vector2(0.1f, 0) : new Vector2(0, -7);
            BallField.Step();
            BallField.EndFrame();
        }
        ball.Position = new Vector2(0, -7);
        Play(0.1f);

        Assert.Equal(11, game.GlobalEffectManager.GetProphecy());
        Assert.True(Value(selfProving) > selfProving.requestValue, $"prophecy {Value(selfProving)}");
        Assert.True(float.IsNaN(Value(dud)), "a read omen is no dud");

        // The next omen is left alone: ten seconds later it fades by its own hand.
        Play(8f);
        Assert.Single(Omens());
        Play(11f);
        Assert.Equal(1f, Value(dud));
        Assert.Equal(11, game.GlobalEffectManager.GetProphecy());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    public void Seers_sparks_grow_with_the_prophecy_and_each_spent_on_a_brick_is_cut_short(int prophecy, int sparksPerBounce)
    {
        EngineRandom.Seed(6);
        var cutShort = Track("continue");
        Foretell(prophecy);
        // The ball rattles between two broad rows of bricks; the sparks of each bounce fly back at the other row.
        game.BallManager.limitCountMax = 20; // as the shipped field allows
        for (var x = -8; x <= 8; x++)
        {
            Brick(5000, x, 6);
            Brick(5000, x, -6);
        }
        EngineHost.RunFrame(0.02f);
        var ball = Ball(Vector2.Zero, new Vector2(0, 10));
        Spell(ball, "effects/runes/omen/seers-scatter");
        var spark = Content.Load<SceneObject>("balls/seer-spark").GetComponent<ReflectionBall>()!;
        var sparks = new HashSet<ReflectionBall>();
        var bounces = 0;
        var goingUp = true;
        // The spell's eight seconds, then three more for the last sparks to land.
        for (var t = 0f; t < 11f; t += 0.02f)
        {
            BallField.Step();
            if (t < 8f && goingUp != ball.Speed.Y > 0)
                bounces++;
            goingUp = ball.Speed.Y > 0;
            foreach (var b in game.BallManager.AllBalls)
                if (b.OriginTemplate == spark.OriginTemplate)
                    sparks.Add(b);
            BallField.EndFrame();
        }

        Assert.True(bounces >= 6, $"{bounces} bounces");
        Assert.Equal(bounces * sparksPerBounce, sparks.Count);
        // Each burst reaches the brick struck and its two neighbours in the row, for 3 and 1 more for each prophecy.
        Assert.Equal(sparks.Count * 3 * (3 + prophecy), enemy.bricks.Sum(b => 5000 - b.tempHp));
        // Every spark ends at a brick, cut short, on a ball that is no main ball.
        Assert.Equal(sparks.Count, Value(cutShort));
        if (prophecy > 0)
            Assert.True(Value(cutShort) >= cutShort.requestValue, $"{Value(cutShort)} sparks cut short");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Lodestar_embers_leap_to_the_marked_brick_when_there_is_one_and_else_to_their_heart(bool marked)
    {
        EngineRandom.Seed(8);
        var beacon = Track("beacon");
        // The ball rattles between a floor brick and the pane below a heart; a brick off to the side waits.
        var pane = Brick(5000, 0, 4);
        var heart = Brick<IndenpendentCoreBrick>(5000, 0, 5);
        heart.subBricks.Add(pane);
        var floor = Brick(5000, 0, -4);
        var aside = Brick(5000, 6, -4);
        EngineHost.RunFrame(0.02f);
        if (marked)
        {
            // As Hunter's Sign proposes a brick it strikes: the mark settles at the end of the step.
            game.GeneralFuncManager.TryMarkBrick(aside);
            Play(0.02f);
            Assert.Same(aside, game.GeneralFuncManager.GetMarkedBrick());
        }
        var ball = Ball(Vector2.Zero, new Vector2(0, 10));
        Spell(ball, 12, "effects/runes/lodestar/lodestar-ember");
        Play(14f);

        if (marked)
        {
            Assert.Equal(5000f, heart.tempHp);
            Assert.True(aside.tempHp < 5000 - 8 * 9, $"the marked brick stands at {aside.tempHp}");
            Assert.Equal((5000 - aside.tempHp) / 8, Value(beacon));
            Assert.True(Value(beacon) >= beacon.requestValue, $"{Value(beacon)} embers sent to the mark");
        }
        else
        {
            // An ember on the floor brick has no heart to go to; those on the pane strike the heart.
            Assert.Equal(5000f, aside.tempHp);
            Assert.True(heart.tempHp < 5000 - 8 * 4, $"the heart stands at {heart.tempHp}");
            Assert.True(float.IsNaN(Value(beacon)));
        }
    }

    /// <summary>A ball that strikes for itself, straight up from the middle of the field.</summary>
    static SimpleReflectionBall StrikingBall(float damage)
    {
        var ball = BallField.Spawn<SimpleReflectionBall>(Vector2.Zero, b => b.baseDamage = damage);
        ball.Mover!.SetDirection(Vector2.UnitY);
        ((DirectBallMover)ball.Mover).Speed = new Vector2(0, 10);
        return ball;
    }

    [Fact]
    public void A_fault_gives_way_in_a_quake_that_fells_as_many_weak_bricks_as_six_times_its_soak_pays_for()
    {
        EngineRandom.Seed(9);
        var quake = Track("eqruin");
        // A sturdy brick that the ball strikes, and a crowd of brittle ones about it, none so close to the
        // ball that it cracks too (a cracked brick that falls gives way in a quake of its own).
        Brick(5000, 0, 4);
        var brittle = new List<ReflectionBrick>();
        for (var x = -3; x <= 3; x++)
        for (var y = -3; y <= 3; y++)
            if (x * x + y * y <= 13 && (y > 0 || Math.Abs(x) > 1))
                brittle.Add(Brick(10, x, 4 + y));
        Brick(5000, 0, -4);
        EngineHost.RunFrame(0.02f);
        // One blow of 80 fills the fault with 40 at once, and the spell is gone before the next.
        var ball = StrikingBall(80);
        Spell(ball, 1f, "effects/runes/fault/fault-line");
        Play(4f);

        // Six times 40 pays for 24 of the 33 brittle bricks, the weakest first; each takes the 40 and falls.
        Assert.Equal(24f, Value(quake));
        Assert.True(Value(quake) > quake.requestValue);
        Assert.Equal(24, brittle.Count(b => !b.IsAlive));
        Assert.All(brittle.Where(b => b.IsAlive), b => Assert.Equal(10f, b.tempHp));
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(2, 1.5f)]
    public void A_quake_shakes_a_quarter_harder_for_each_prophecy(int prophecy, float share)
    {
        EngineRandom.Seed(9);
        Foretell(prophecy);
        var quake = Track("eqruin");
        var struck = Brick(5000, 0, 4);
        var beside = Brick(1000, 2, 4);
        Brick(5000, 0, -4);
        EngineHost.RunFrame(0.02f);
        var ball = StrikingBall(20);
        Spell(ball, 2.5f, "effects/runes/fault/fault-line");
        Play(6f);

        // Only the brick beside is cheaper than the one struck, and six times the soak falls short of it:
        // it alone is shaken, by the forty the fault soaked.
        Assert.Equal(1f, Value(quake));
        Assert.Equal(1000 - 40 * share, beside.tempHp, 0.01f);
        Assert.True(struck.tempHp < 5000);
    }

    [Fact]
    public void Each_bounce_off_a_brick_adds_a_beat_to_one_chorus_that_falls_silent_five_seconds_after_the_last()
    {
        EngineRandom.Seed(10);
        var oneHeart = Track("oneheart");
        for (var x = -8; x <= 8; x++)
        {
            Brick(5000, x, 4);
            Brick(5000, x, -4);
        }
        EngineHost.RunFrame(0.02f);
        // First the ball runs to and fro between the walls, between the rows: that adds no beat.
        var ball = Ball(Vector2.Zero, new Vector2(10, 0));
        Spell(ball, 20, "effects/runes/chorus/heart-chorus");
        Play(4f);
        Assert.True(MathF.Abs(ball.Position.X) < 4, "the ball is between the walls");
        Assert.Null(Chorus());

        // Then it rattles between the rows.
        ball.Position = Vector2.Zero;
        ball.Mover!.SetDirection(Vector2.UnitY);
        ((DirectBallMover)ball.Mover).Speed = new Vector2(0, 10);
        var beats = 0;
        var bounces = 0;
        var lastBeat = 0f;
        var up = true;
        for (var t = 0f; t < 12f; t += 0.02f)
        {
            Play(0.02f);
            bounces += up != ball.Speed.Y > 0 ? 1 : 0;
            up = ball.Speed.Y > 0;
            var now = Chorus()?.Stack ?? 0;
            if (now > beats)
                lastBeat = t;
            beats = now;
        }

        Assert.Equal(bounces, beats);
        Assert.True(beats > oneHeart.requestValue, $"{beats} beats");
        Assert.Equal(beats, Value(oneHeart));
        Assert.True(game.GlobalEffectManager.PlayerEffectList.Count(e => e is BallStatusGlobalEffect) == 1, "the beats join one chorus");
        // The ball leaves the rows; the chorus holds until five seconds after its last beat.
        ball.Mover!.SetDirection(Vector2.UnitX);
        ((DirectBallMover)ball.Mover).Speed = new Vector2(10, 0);
        Play(lastBeat + 4.9f - 12f);
        Assert.Equal(beats, Chorus()?.Stack);
        Play(0.2f);
        Assert.Null(Chorus());
    }

    BallStatusGlobalEffect? Chorus() =>
        (BallStatusGlobalEffect?)game.GlobalEffectManager.PlayerEffectList.FirstOrDefault(e => e is BallStatusGlobalEffect && e.Exists());

    [Fact]
    public void An_augury_gives_the_spell_half_a_point_of_red_for_each_prophecy()
    {
        var ball = Ball(Vector2.Zero, Vector2.Zero);
        var spell = Spell(ball, "effects/runes/omen/augury");
        Play(0.1f);
        var before = spell.GetSpellStatus().Red;
        Foretell(4);
        Play(0.1f);

        Assert.Equal(before + 2f, spell.GetSpellStatus().Red, 0.001f);
    }
}
