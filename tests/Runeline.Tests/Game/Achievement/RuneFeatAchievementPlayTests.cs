using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Artifact;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tools;
using Runeline.Tools.Statuses;

namespace Runeline.Tests.Game.Achievement;

/// <summary>
/// Seeded battles with Ember Hounds, Meteor Vow, Twice-Told, Star Fuse, Dawn Lance and Kindred Halo: each
/// earns the feat its achievement names, and only that, read through the shipped achievement records.
/// </summary>
public class RuneFeatAchievementPlayTests : RunePlayTests
{
    readonly TickingEnemy enemy;

    public RuneFeatAchievementPlayTests()
    {
        enemy = Enter<TickingEnemy>();
    }

    /// <summary>A main ball of the shipped kind with the given colours, flying at that speed.</summary>
    static MainReflectionBall MainBall(Vector2 at, Vector2 speed, float red = 1, float blue = 1, float green = 1)
    {
        var ball = SceneObject.Instantiate(Content.Load<SceneObject>("balls/main-ball")).GetComponent<MainReflectionBall>()!;
        ball.Position = at;
        var status = (BaseValueStatus)ball.baseStatus!;
        status.red = red;
        status.blue = blue;
        status.green = green;
        ball.Mover!.SetDirection(speed == Vector2.Zero ? Vector2.UnitY : speed);
        ((DirectBallMover)ball.Mover).Speed = speed;
        return ball;
    }

    public static TheoryData<float[], float> Packs() =>
        new()
        {
            // Three burning bricks about the ball: each pack of three darts strikes home.
            { [-3, 3, 6], 3 },
            // Two: a pack of two is no full pack.
            { [-3, 3], 0 },
            // The third lies past the side wall: its dart strikes the wall and spoils every pack.
            { [-3, 3, 9], 0 },
        };

    [Theory]
    [MemberData(nameof(Packs))]
    public void An_ember_hounds_pack_counts_only_when_all_three_darts_strike_a_brick(float[] cellsRight, float packs)
    {
        EngineRandom.Seed(11);
        var fullPack = Track("fullpack");
        game.BallManager.limitCountMax = 20;
        var burn = Content.Load<SceneObject>("effects/runes/cinder-burn").GetComponent<BrickEffectHandlerBase>()!;
        var bricks = cellsRight.Select(x => Brick(50000, 10 + x, 2)).ToList();
        EngineHost.RunFrame(0.02f);
        var ball = MainBall(new Vector2(10 * Cell, 0), Vector2.Zero);
        ball.AddBallEffect(Rune("effects/runes/ember-hounds"), false);
        // The bricks burn the whole time; the hounds loose once a second for three seconds.
        for (var t = 0f; t < 3f; t += 0.02f)
        {
            foreach (var b in bricks)
                if (!b.HasBrickEffect(burn))
                    burn.NewAttach(b);
            Play(0.02f);
        }

        Assert.All(bricks.Where(b => b.Center.X < TestField.Side), b => Assert.True(b.tempHp < 50000, "each brick in reach is bitten"));
        Assert.Equal(packs, float.IsNaN(Value(fullPack)) ? 0 : Value(fullPack));
    }

    [Fact]
    public void A_meteor_vow_counts_its_own_brick_bounces_and_a_later_vow_starts_afresh()
    {
        var longVow = Track("longvow");
        for (var x = -8; x <= 8; x++)
        {
            Brick(50000, x, 2);
            Brick(50000, x, -2);
        }
        EngineHost.RunFrame(0.02f);
        var ball = MainBall(Vector2.Zero, new Vector2(0, 20));
        var bounces = 0;
        var up = true;
        ball.AddBallEffect(Rune("effects/runes/meteor-vow"), false);
        for (var t = 0f; t < 4f; t += 0.02f)
        {
            Play(0.02f);
            bounces += up != ball.Speed.Y > 0 && t < 2.4f ? 1 : 0;
            up = ball.Speed.Y > 0;
        }

        // The rattle spends the vow in about two and a half seconds, after some fifteen bounces.
        Assert.InRange(bounces, 14, 20);
        Assert.True(Value(longVow) >= longVow.requestValue, $"{Value(longVow)} bounces");
        var first = Value(longVow);

        // A second vow on the same ball counts from one again: the best vow stays the first.
        ball.AddBallEffect(Rune("effects/runes/meteor-vow"), false);
        Play(0.5f);
        Assert.Equal(first, Value(longVow));
    }

    [Theory]
    // Straight at a core: the vow falls with nearly all of its ten seconds left.
    [InlineData(0f, true)]
    // Two seconds of wandering first: too little of it is left.
    [InlineData(2f, false)]
    public void A_meteor_vow_that_falls_on_a_core_tells_how_much_of_it_was_left(float wander, bool swift)
    {
        var swiftVow = Track("swiftvow");
        var core = Brick<IndenpendentCoreBrick>(50000, 0, 6);
        EngineHost.RunFrame(0.02f);
        var ball = MainBall(new Vector2(3, 0), Vector2.Zero);
        ball.AddBallEffect(Rune("effects/runes/meteor-vow"), false);
        Play(wander);
        ball.Position = new Vector2(0, 0.5f);
        ((DirectBallMover)ball.Mover!).Speed = new Vector2(0, 10);
        Play(0.5f);

        Assert.True(core.tempHp < 50000, "the vow fell on the core");
        Assert.InRange(Value(swiftVow), 8.5f - wander, 10f - wander);
        Assert.Equal(swift, Value(swiftVow) >= swiftVow.requestValue);
    }

    /// <summary>Left and right spells hold the given main runes, with the support rune under each, as the board sets them.</summary>
    (Spell Left, Spell Right) Equip(string leftMain, string rightMain, string? support = null)
    {
        var empty = Content.Load<ArtifactSO>("runes/system/empty");
        game.UpgradeManager.emptyUpgrade = empty;
        SpellArtifacts Set(string main)
        {
            var set = new SpellArtifacts(empty) { main = Content.Load<ArtifactSO>(main) };
            if (support != null)
                set.supporters[0] = Content.Load<ArtifactSO>(support);
            return set;
        }
        game.UpgradeManager.EquipSpell(Set(leftMain), Set(rightMain));
        game.spellLineManager.UpdateSpell();
        return (game.spellLineManager.LeftSpell, game.spellLineManager.RightSpell);
    }

    static void Cast(Spell spell, ReflectionBall ball) => spell.EnchantBall(ball, null, 0, false, true, false, false, false, null);

    [Fact]
    public void Twice_told_is_retold_only_on_a_ball_that_still_carries_it_from_the_same_spell()
    {
        var retold = Track("retold");
        var (left, right) = Equip("runes/main/kindling", "runes/main/kindling", "runes/support/twice-told");
        var ball = MainBall(Vector2.Zero, Vector2.Zero);
        Cast(left, ball);
        Play(0.1f);
        Assert.True(float.IsNaN(Value(retold)), "a first telling only marks the ball");
        Cast(right, ball);
        Play(0.1f);
        Assert.True(float.IsNaN(Value(retold)), "the other spell's tale is another tale");

        Cast(left, ball);
        Play(0.1f);
        Assert.Equal(1f, Value(retold));
        // A fresh ball hears it for the first time again.
        var other = MainBall(new Vector2(1, 0), Vector2.Zero);
        Cast(left, other);
        Play(0.1f);
        Assert.Equal(1f, Value(retold));
    }

    public static TheoryData<float, float, float, bool, bool> Colours() =>
        new()
        {
            { 1, 1, 1, false, false },
            { 6, 5, 4, true, true },
            // Plenty of colour in all, but one short of three: the lance is no white light.
            { 9, 9, 2, true, false },
        };

    [Theory]
    [MemberData(nameof(Colours))]
    public void Star_fuse_and_dawn_lance_read_the_spells_colours_when_they_strike(float red, float blue, float green, bool nova, bool white)
    {
        var supernova = Track("supernova");
        var whiteLight = Track("whitelight");
        for (var x = -8; x <= 8; x++)
            Brick(50000, x, 4);
        EngineHost.RunFrame(0.02f);
        var (left, right) = Equip("runes/main/star-fuse", "runes/main/dawn-lance");
        var fuse = MainBall(new Vector2(-1, 0), new Vector2(0, 6), red, blue, green);
        var lance = MainBall(new Vector2(1, 0), new Vector2(0, 6), red, blue, green);
        Cast(left, fuse);
        Cast(right, lance);
        Play(5f);

        // The fuse burns out after its four seconds and tells the colours it burst with.
        Assert.Equal(red + blue + green, Value(supernova), 0.01f);
        Assert.Equal(nova, Value(supernova) >= supernova.requestValue);
        Assert.Equal(white, !float.IsNaN(Value(whiteLight)) && Value(whiteLight) >= whiteLight.requestValue);
    }

    [Fact]
    public void Kindred_halo_counts_each_ball_it_warms_once_for_each_coming_in()
    {
        var kinship = Track("kinship");
        EngineHost.RunFrame(0.02f);
        var carrier = MainBall(Vector2.Zero, Vector2.Zero);
        carrier.AddBallEffect(Rune("effects/runes/kindred-halo"), false);
        // Two balls come into the halo in the same step, and one of them leaves and comes back.
        var a = MainBall(new Vector2(-3, 0), Vector2.Zero);
        var b = MainBall(new Vector2(3, 0), Vector2.Zero);
        Play(0.1f);
        a.Position = new Vector2(-0.3f, 0);
        b.Position = new Vector2(0.3f, 0);
        Play(0.2f);
        Assert.Equal(2f, Value(kinship));
        a.Position = new Vector2(-3, 0);
        Play(0.2f);
        a.Position = new Vector2(-0.3f, 0);
        Play(0.2f);
        Assert.Equal(3f, Value(kinship));
    }

    static int ComboStarBursts()
    {
        var n = 0;
        foreach (var scene in new[] { Scenes.ActiveScene, World.Current.PersistentScene })
            if (scene != null)
                foreach (var root in scene.Roots)
                    n += root.Name.StartsWith("Combo Stars", StringComparison.Ordinal) && root.ActiveSelf ? 1 : 0;
        return n;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_combo_star_option_lights_the_main_balls_glints_and_bursts_stars_at_its_combo_hits(bool option)
    {
        game.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.ComboMax, value = 10 });
        for (var x = -8; x <= 8; x++)
        {
            Brick(50000, x, 3);
            Brick(50000, x, -3);
        }
        EngineHost.RunFrame(0.02f);
        var ball = MainBall(Vector2.Zero, new Vector2(0, 20));
        Play(0.1f);
        var glints = ball.SceneObject.Transform.Children.Select(c => c.SceneObject).Single(c => c.Name == "Combo Glints");
        Assert.False(glints.ActiveSelf);
        game.AchievementManager.SetOptionActived("ach_combostar_option", option);
        Assert.Equal(option, glints.ActiveSelf);

        var most = 0;
        for (var t = 0f; t < 1.5f; t += 0.02f)
        {
            Play(0.02f);
            most = Math.Max(most, ComboStarBursts());
        }
        Assert.Equal(option, most > 0);
    }

    public static TheoryData<string, string?, float, bool> BrickBounces() =>
        new()
        {
            // Off the side wall just above a brick by the wall: no beat, no ember, no fault.
            { "effects/runes/chorus/heart-chorus", null, 1.2f, false },
            { "effects/runes/lodestar/lodestar-ember", "effects/runes/lodestar/ember", 1.2f, false },
            { "effects/runes/fault/fault-line", "effects/runes/fault/fault", 1.2f, false },
            // Off that brick itself: each answers.
            { "effects/runes/chorus/heart-chorus", null, 0f, true },
            { "effects/runes/lodestar/lodestar-ember", "effects/runes/lodestar/ember", 0f, true },
            { "effects/runes/fault/fault-line", "effects/runes/fault/fault", 0f, true },
        };

    [Theory]
    [MemberData(nameof(BrickBounces))]
    public void Runes_that_answer_a_bounce_off_a_brick_ignore_a_wall_beside_one(string rune, string? brickEffect, float cellsAbove, bool answered)
    {
        var oneHeart = Track("oneheart");
        var brick = Brick(50000, 16.6f, 0);
        EngineHost.RunFrame(0.02f);
        var ball = MainBall(new Vector2(2, cellsAbove * Cell), new Vector2(20, 0));
        ball.AddBallEffect(Rune(rune), false);
        var set = false;
        var effect = brickEffect == null ? null : Content.Load<SceneObject>(brickEffect).GetComponent<BrickEffectHandlerBase>()!;
        for (var t = 0f; t < 0.6f; t += 0.02f)
        {
            Play(0.02f);
            set |= effect != null && brick.HasBrickEffect(effect);
        }

        Assert.True(ball.Speed.X < 0, "the ball has turned back");
        if (effect == null)
            Assert.Equal(answered ? 1f : float.NaN, Value(oneHeart));
        else
            Assert.Equal(answered, set);
    }

    [Theory]
    [InlineData(1.2f, 0)]
    [InlineData(0f, 1)]
    public void Seers_scatter_sparks_off_a_brick_on_the_ball_s_new_way_and_not_off_a_wall_beside_one(float cellsAbove, int sparks)
    {
        game.BallManager.limitCountMax = 20; // as the shipped field allows
        Brick(50000, 16.6f, 0);
        EngineHost.RunFrame(0.02f);
        var ball = MainBall(new Vector2(2, cellsAbove * Cell), new Vector2(20, 0));
        ball.AddBallEffect(Rune("effects/runes/omen/seers-scatter"), false);
        var spark = Content.Load<SceneObject>("balls/seer-spark").GetComponent<ReflectionBall>()!;
        var thrown = new HashSet<ReflectionBall>();
        var flyingBack = 0;
        for (var t = 0f; t < 0.6f; t += 0.02f)
        {
            Play(0.02f);
            foreach (var b in game.BallManager.AllBalls)
                if (b.OriginTemplate == spark.OriginTemplate && thrown.Add(b) && b.Speed.X < 0)
                    flyingBack++;
        }

        Assert.True(ball.Speed.X < 0, "the ball has turned back");
        Assert.Equal(sparks, thrown.Count);
        // A spark flies out the way the ball now goes, not on into the brick it struck.
        Assert.Equal(sparks, flyingBack);
    }
}
