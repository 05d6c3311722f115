using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tests.Shader;
using Runeline.Tools;
using static Runeline.Tests.Game.Artifact.EnchantedField;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// Echo runes that steer shots, ward the ball, pass their fire between balls or strike ahead: each is put
/// beside Kindling in the left spell, the ball is enchanted on a drawn line at the bottom of a closed field,
/// and the field is watched for what the rune says it does, against the same field without it.
/// </summary>
public class EchoRuneFieldTests : IDisposable
{
    public void Dispose() => Managers.TestGame.Reset();

    sealed record Field(GameManager Game, MainReflectionBall Ball, List<ReflectionBrick> Bricks, SpellLine Line);

    /// <summary>A closed field and a ball enchanted at (0.3, -4.9) by Kindling and, when given, the second rune, flying up.</summary>
    static Field Enchanted(string? second, IEnumerable<Vector2> bricks, float brickHp = 60f, float brickSize = 1f) =>
        Enchanted(second, [], bricks, brickHp, brickSize);

    /// <summary>As above, with support runes beside the second rune.</summary>
    static Field Enchanted(string? second, string[] supporters, IEnumerable<Vector2> bricks, float brickHp = 60f, float brickSize = 1f) =>
        Enchanted("runes/main/kindling", second, supporters, bricks, brickHp, brickSize);

    /// <summary>As above, with another core rune in place of Kindling.</summary>
    static Field Enchanted(string main, string? second, string[] supporters, IEnumerable<Vector2> bricks, float brickHp = 60f, float brickSize = 1f)
    {
        var game = Start(main, second, supporters, ballLimit: 40);
        var enemy = Foe(game);
        var made = new List<ReflectionBrick>();
        foreach (var at in bricks)
            made.Add(Brick(enemy, brickHp, at, brickSize));
        var (ball, line) = EnchantBall(game, 0.3f);
        SendUp(ball);
        return new Field(game, ball, made, line);
    }

    static List<T> BallsOf<T>(GameManager game, string template)
        where T : ReflectionBall
    {
        var origin = Content.Load<SceneObject>(template).GetComponent<ReflectionBall>();
        var found = new List<T>();
        foreach (var b in game.BallManager.AllBalls)
            if (b is T t && b.OriginTemplate == origin && b.Exists() && !b.HasDestroy)
                found.Add(t);
        return found;
    }

    static float Dealt(Field field)
    {
        var dealt = 0f;
        foreach (var brick in field.Bricks)
            dealt += brick.maxHp - brick.tempHp;
        return dealt;
    }

    /// <summary>A wall of sturdy bricks a cell wide across the field at y -2.5, that the ball meets from below.</summary>
    static List<Vector2> Wall()
    {
        var wall = new List<Vector2>();
        for (var x = -4.2f; x < 4.3f; x += 0.24f)
            wall.Add(new Vector2(x, -2.5f));
        return wall;
    }

    [Fact]
    public void Trident_cast_throws_three_fanned_darts_after_a_bounce_up_the_field_and_none_after_a_bounce_down()
    {
        var field = Enchanted("runes/second/trident-cast", Wall(), 1000f, 0.24f);
        var angles = new List<float>();
        var seen = new HashSet<ReflectionBall>();
        var firstSeen = -1f;
        Play(
            5.8f,
            t =>
            {
                var heading = MathF.Atan2(field.Ball.Speed.Y, field.Ball.Speed.X);
                foreach (var dart in BallsOf<SimpleReflectionBall>(field.Game, "balls/sparrow-shot"))
                    if (seen.Add(dart))
                    {
                        firstSeen = firstSeen < 0f ? t : firstSeen;
                        angles.Add(MathF.Atan2(dart.Speed.Y, dart.Speed.X) - heading);
                    }
            }
        );
        // None where the ball came off the wall downwards (at 1.1 s): the first darts follow its bounce
        // up off the floor (at 4.1 s), and the darts, which bounce down off the wall by 5.4 s, loose none.
        Assert.InRange(firstSeen, 4f, 4.4f);
        Assert.Equal(3, seen.Count);
        angles.Sort();
        Assert.Equal(-0.45f, angles[0], 0.05f);
        Assert.InRange(angles[1], -0.11f, 0.11f);
        Assert.Equal(0.45f, angles[2], 0.05f);
        Assert.Empty(BallsOf<SimpleReflectionBall>(field.Game, "balls/sparrow-shot"));
        var dealt = Dealt(field);
        Assert.True(dealt > Dealt(Played(null, 5.8f)));
    }

    static Field Played(string? second, float seconds)
    {
        var field = Enchanted(second, Wall(), 1000f, 0.24f);
        Play(seconds);
        return field;
    }

    /// <summary>How many effects of that name the ball carries, roots and their children alike.</summary>
    static int Carried(ReflectionBall ball, string name)
    {
        var n = 0;
        void Walk(BallEffectBase e)
        {
            if (e.unattached)
                return;
            if (e.Name == name)
                n++;
            foreach (var child in e.affiliatedEffects)
                Walk(child);
        }
        foreach (var e in ball.ballEffects)
            Walk(e);
        return n;
    }

    static MainReflectionBall ExtraMainBall(Vector2 at, Vector2 speed)
    {
        var ball = SceneObject.Instantiate(Content.Load<SceneObject>("balls/main-ball")).GetComponent<MainReflectionBall>()!;
        ball.Position = at;
        ball.Mover!.SetDirection(Vector2.Normalize(speed));
        ((DirectBallMover)ball.Mover).Speed = speed;
        return ball;
    }

    static SimpleReflectionBall EnemyShot(Vector2 at, Vector2 speed)
    {
        var shot = BallField.Spawn<SimpleReflectionBall>(at, b => b.faction = ReflectionFaction.Enemy);
        shot.Mover!.SetDirection(Vector2.Normalize(speed));
        ((DirectBallMover)shot.Mover).Speed = speed;
        return shot;
    }

    public static TheoryData<string?, string> Wards() =>
        new()
        {
            { "runes/second/orrery-ward", "turned back" },
            { "runes/second/sky-snare", "flung up" },
            { null, "flies on" },
        };

    /// <summary>An enemy shot falls straight at the rising ball; a ward answers it before it arrives.</summary>
    [Theory]
    [MemberData(nameof(Wards))]
    public void A_ward_answers_an_enemy_shot_that_flies_at_the_ball(string? second, string answer)
    {
        var field = Enchanted(second, []);
        var shot = EnemyShot(new Vector2(0.3f, -3.6f), new Vector2(0f, -8f));
        var lowest = shot.Position.Y;
        var highest = shot.Position.Y;
        Play(
            0.4f,
            _ =>
            {
                lowest = MathF.Min(lowest, shot.Position.Y);
                highest = MathF.Max(highest, shot.Position.Y);
            }
        );
        switch (answer)
        {
            case "turned back":
                // Turned off the rim, two and a half cells short of the ball, and on its way back up.
                Assert.True(shot.Speed.Y > 0f, $"{shot.Speed}");
                Assert.True(lowest > field.Ball.Position.Y - 0.2f, $"{lowest} against {field.Ball.Position.Y}");
                break;
            case "flung up":
                Assert.True(highest > 7f, $"{highest}");
                Assert.True(shot.Speed.Y < 0f, "the shot keeps its course");
                break;
            default:
                Assert.True(shot.Speed.Y < 0f && highest < -3.5f && lowest < field.Ball.Position.Y - 0.2f);
                break;
        }
    }

    [Theory]
    [InlineData("runes/second/orbit-lure", true)]
    [InlineData(null, false)]
    public void Orbit_lure_bends_another_main_ball_crossing_its_halo_round_the_ball(string? second, bool bent)
    {
        var field = Enchanted(second, []);
        // The lure's ball creeps up; another crosses two cells above it from the left, level.
        ((DirectBallMover)field.Ball.Mover!).Speed = new Vector2(0f, 1f);
        var other = ExtraMainBall(new Vector2(-1.2f, -4.4f), new Vector2(12f, 0f));
        var lowest = 0f;
        Play(0.6f, _ => lowest = MathF.Min(lowest, MathF.Atan2(other.Speed.Y, other.Speed.X)));
        // Bent round the ball below it, so downwards, by a tenth of a radian and more; unbent, level.
        Assert.Equal(bent, lowest < -0.1f);
    }

    [Fact]
    public void Relay_flame_sears_the_struck_brick_and_leaps_on_to_a_main_ball_without_multiplying()
    {
        var with = Enchanted("runes/second/relay-flame", Wall(), 1000f, 0.24f);
        var other = ExtraMainBall(new Vector2(-3f, -6.5f), new Vector2(6f, 0f));
        Assert.Equal(1, Carried(with.Ball, "Relay Flame"));
        var dealt = 0f;
        var flames = new List<int>();
        Play(
            2.5f,
            _ =>
            {
                if (dealt == 0f)
                    dealt = Dealt(with);
                flames.Add(Carried(with.Ball, "Relay Flame") + Carried(other, "Relay Flame"));
            }
        );
        // Once the blow has fallen the flame is in flight or on one ball, never on two.
        Assert.All(flames, n => Assert.InRange(n, 0, 1));
        Assert.Equal(1, flames[^1]);
        var without = Enchanted(null, Wall(), 1000f, 0.24f);
        var plain = 0f;
        Play(2.5f, _ => plain = plain == 0f ? Dealt(without) : plain);
        Assert.Equal(plain + 7f, dealt, 0.01f);
    }

    [Fact]
    public void Relay_flame_leaps_once_at_a_blow_that_strikes_two_bricks_in_one_step_and_so_never_multiplies()
    {
        var game = Start("runes/main/kindling");
        var brick = Brick(Foe(game), 1000f, new Vector2(0f, 6f), 0.24f);
        EngineHost.RunFrame(0.02f);
        var ball = ExtraMainBall(new Vector2(0f, 5.9f), new Vector2(0f, -0.01f));
        var flame = Content.Load<SceneObject>("effects/runes/relay-flame").GetComponent<BallEffectBase>()!;
        ball.AddBallEffect(flame.New(), false);
        var carried = new List<int>();
        for (var blow = 0; blow < 3; blow++)
        {
            BallField.Step();
            // A blow into the corner of two bricks: two contacts in one step, the second after the flame has
            // let itself go.
            for (var contact = 0; contact < 2; contact++)
            {
                var edge = new SimpleEdge(new Vector2(-0.12f, 5.88f), new Vector2(0.12f, 5.88f)).SetOwnerBrick(brick);
                ball.BeforeReflection(ref edge, new Vector2(0f, 5.88f));
            }
            BallField.Step();
            // The flight takes a little over half a second of frames to come back to the only ball.
            for (var frame = 0; frame < 40; frame++)
                EngineHost.RunFrame(0.02f);
            carried.Add(Carried(ball, "Relay Flame"));
        }
        Assert.Equal([1, 1, 1], carried);
        // Both contacts were blows all the same: the brick was seared at each.
        Assert.Equal(3 * 2 * 7f, brick.maxHp - brick.tempHp, 0.01f);
    }

    [Fact]
    public void Relay_flame_that_lands_on_a_ball_lost_in_that_frame_leaves_no_flame_behind()
    {
        var flame = Content.Load<SceneObject>("effects/runes/relay-flame").GetComponent<BallEffectBase>()!;
        // The flight back to the only ball lands some 27 frames after the blow; the ball goes in a frame of
        // its own in each round, so that one round loses it in the very frame the flame comes down on it.
        for (var lost = 20; lost <= 34; lost++)
        {
            var game = Start("runes/main/kindling");
            var brick = Brick(Foe(game), 1000f, new Vector2(0f, 6f), 0.24f);
            EngineHost.RunFrame(0.02f);
            var ball = ExtraMainBall(new Vector2(0f, 5.9f), new Vector2(0f, -0.01f));
            ball.AddBallEffect(flame.New(), false);
            BallField.Step();
            var edge = new SimpleEdge(new Vector2(-0.12f, 5.88f), new Vector2(0.12f, 5.88f)).SetOwnerBrick(brick);
            ball.BeforeReflection(ref edge, new Vector2(0f, 5.88f));
            BallField.Step();
            for (var frame = 0; frame < lost; frame++)
                EngineHost.RunFrame(0.02f);
            ball.DestroySelf();
            BallField.Step();
            // Long past the ten seconds a let-go flame lingers.
            for (var frame = 0; frame < 800; frame++)
                EngineHost.RunFrame(0.02f);
            Assert.True(LiveCopies(flame) == 0, $"a flame is left behind when the ball goes {lost} frames after the blow");
            Managers.TestGame.Reset();
        }
    }

    [Fact]
    public void Relay_flames_over_ten_minutes_of_balls_coming_and_going_leave_none_behind_once_the_field_is_empty()
    {
        var game = Start("runes/main/kindling", ballLimit: 40);
        var foe = Foe(game);
        foreach (var at in Wall())
            Brick(foe, 1e9f, at, 0.24f);
        EngineHost.RunFrame(0.02f);
        var flame = Content.Load<SceneObject>("effects/runes/relay-flame").GetComponent<BallEffectBase>()!;
        var rng = new Random(2);
        MainReflectionBall Launched()
        {
            var ball = ExtraMainBall(new Vector2(rng.NextSingle() * 6f - 3f, -6f), new Vector2(rng.NextSingle() * 6f - 3f, 9f));
            if (rng.Next(4) == 0)
                ball.AddBallEffect(flame.New(), false);
            return ball;
        }
        var balls = new List<MainReflectionBall>();
        for (var i = 0; i < 4; i++)
        {
            balls.Add(Launched());
            balls[i].AddBallEffect(flame.New(), false);
        }
        // Every other frame on average a ball is lost and another launched, often while a flame is on its way to it.
        for (var frame = 0; frame < 6000; frame++)
        {
            if (rng.Next(2) == 0)
            {
                var k = rng.Next(balls.Count);
                balls[k].DestroySelf();
                balls[k] = Launched();
            }
            Play(0.1f);
        }
        foreach (var ball in balls)
            ball.DestroySelf();
        BallField.Step();
        // Long past the ten seconds of the frame clock that a let-go flame lingers.
        for (var frame = 0; frame < 800; frame++)
            EngineHost.RunFrame(0.02f);
        Assert.Equal(0, LiveCopies(flame));
    }

    static int LiveCopies(BallEffectBase template)
    {
        var n = 0;
        void Walk(Transform t)
        {
            if (t.SceneObject.GetComponent<BallEffectBase>() is { } e && e != template && e.OriginPrefab == template && e.Exists())
                n++;
            foreach (var child in t.Children)
                Walk(child);
        }
        foreach (var scene in new[] { World.Current.ActiveScene, World.Current.PersistentScene })
            if (scene != null)
                foreach (var root in scene.Roots)
                    Walk(root.Transform);
        return n;
    }

    public static TheoryData<string[], bool> Hunts() => new() { { ["runes/support/forge-breath"], true }, { [], false } };

    /// <summary>Forge Breath sets the wall burning at the ball's blow; Ember Hounds then hunt the burning bricks.</summary>
    [Theory]
    [MemberData(nameof(Hunts))]
    public void Ember_hounds_hunt_only_bricks_that_burn(string[] supporters, bool hunted)
    {
        var field = Enchanted("runes/second/ember-hounds", supporters, Wall(), 1000f, 0.24f);
        var burn = Content.Load<SceneObject>("effects/runes/cinder-burn").GetComponent<BrickEffectHandlerBase>()!;
        var darts = new HashSet<ReflectionBall>();
        var burning = 0;
        Play(
            2.4f,
            _ =>
            {
                foreach (var dart in BallsOf<SimpleReflectionBall>(field.Game, "balls/sparrow-shot"))
                    darts.Add(dart);
                burning = Math.Max(burning, field.Bricks.Count(b => b.HasBrickEffect(burn)));
            }
        );
        Assert.Equal(hunted, burning > 0);
        // At most three darts a second, one for each of the weakest burning bricks.
        Assert.Equal(hunted, darts.Count > 0);
        Assert.InRange(darts.Count, 0, 3 * 3);
    }

    [Fact]
    public void Forge_breath_flares_the_burning_bricks_and_sets_the_others_alight()
    {
        float[] Struck(bool forgeBreath, bool burnFirst)
        {
            var field = Enchanted(null, forgeBreath ? ["runes/support/forge-breath"] : [], Wall(), 1000f, 0.24f);
            var burn = Content.Load<SceneObject>("effects/runes/cinder-burn").GetComponent<BrickEffectHandlerBase>()!;
            if (burnFirst)
                foreach (var b in field.Bricks)
                    burn.NewAttach(b);
            var alight = 0;
            Play(1.4f, _ => alight = Math.Max(alight, field.Bricks.Count(b => b.HasBrickEffect(burn))));
            return [Dealt(field), alight];
        }
        var plain = Struck(false, false);
        var caught = Struck(true, false);
        Assert.Equal(0f, plain[1]);
        // Three cells either side of the blow catch fire, and none flares, since none burned before it.
        Assert.InRange(caught[1], 5f, 9f);
        Assert.Equal(plain[0], caught[0], 0.01f);
        // Already burning, the same bricks flare up for 6 each instead.
        var flared = Struck(true, true);
        var burntOnly = Struck(false, true);
        Assert.Equal(burntOnly[0] + 6f * caught[1], flared[0], 0.5f);
    }

    [Theory]
    [InlineData("runes/second/foresight", true)]
    [InlineData(null, false)]
    public void Foresight_raises_a_bubble_in_a_passing_enemy_shots_way_and_the_shot_breaks_on_it(string? second, bool broken)
    {
        var field = Enchanted(second, []);
        // A shot crossing the field level, to pass in front of the rising ball when Foresight first looks.
        var shot = SceneObject.Instantiate(Content.Load<SceneObject>("projectiles/falling-star")).GetComponent<SimpleReflectionBall>()!;
        shot.Position = new Vector2(-2.2f, -2.5f);
        shot.Mover!.SetDirection(Vector2.UnitX);
        ((DirectBallMover)shot.Mover).Speed = new Vector2(6f, 0f);
        Play(1.1f);
        Assert.True(shot.Exists() && !shot.HasDestroy, "nothing is foreseen before the first 1.2 s");
        Play(0.8f);
        Assert.Equal(broken, !shot.Exists() || shot.HasDestroy);
    }

    public static TheoryData<int> Flocks() => new() { 0, 2 };

    [Theory]
    [MemberData(nameof(Flocks))]
    public void Massed_light_strikes_3_more_for_every_main_ball_in_play(int others)
    {
        float FirstBlow(bool chorus)
        {
            var field = Enchanted(null, chorus ? ["runes/support/chorus"] : [], Wall(), 1000f, 0.24f);
            for (var i = 0; i < others; i++)
                ExtraMainBall(new Vector2(-3f + i, -7f), new Vector2(4f, 0f));
            var first = 0f;
            Play(1.4f, _ => first = first == 0f ? Dealt(field) : first);
            return first;
        }
        Assert.Equal(FirstBlow(false) + 3f * (others + 1), FirstBlow(true), 0.01f);
    }

    [Fact]
    public void Fault_lines_crack_the_two_weakest_bricks_near_the_blow_into_their_neighbours()
    {
        float[] Left(bool fault)
        {
            var field = Enchanted(null, fault ? ["runes/support/fault-lines"] : [], Wall(), 1000f, 0.24f);
            // Two wounded bricks, three cells either side of where the ball strikes, and one far off.
            foreach (var x in new[] { -0.45f, 1.0f, 3.6f })
            {
                var b = field.Bricks.MinBy(b => MathF.Abs(b.Center.X - x))!;
                b.tempHp = b.maxHp = 200f;
            }
            Play(1.4f);
            return field.Bricks.Select(b => b.tempHp).ToArray();
        }
        var plain = Left(false);
        var cracked = Left(true);
        var lost = plain.Zip(cracked, (p, c) => p - c).ToArray();
        // The two near wounded bricks and the bricks touching them: 2 x 3 bricks, 5 each.
        Assert.Equal(30f, lost.Sum(), 0.01f);
        Assert.Equal(6, lost.Count(l => l > 0f));
    }

    [Fact]
    public void Twice_told_bursts_only_when_the_spell_comes_round_again_on_its_ball()
    {
        var bricks = new[] { new Vector2(0.9f, -4.6f), new Vector2(-0.3f, -4.6f) };
        float Burst(string[] supporters, bool comesRound)
        {
            var field = Enchanted(null, supporters, bricks, 1000f, 0.24f);
            Play(0.2f);
            if (comesRound)
                // As an echo does: the ball's last spell is put on it again.
                field.Ball.RepeatSpell();
            else
            {
                // A fresh cast from the line.
                field.Line.OnPassTime(1f);
                field.Line.LineSegments[0].AfterReflectionBall(field.Ball, Vector2.UnitY, new Vector2(0.3f, -5), true);
            }
            Play(0.2f);
            return Dealt(field);
        }
        Assert.Equal(0f, Burst(["runes/support/twice-told"], false));
        Assert.Equal(0f, Burst([], true));
        Assert.Equal(24f, Burst(["runes/support/twice-told"], true), 0.01f);
    }

    static float SpellLeft(Field field) => field.Ball.ballEffects.Find(e => !e.unattached)?.GetRemainDuration() ?? 0f;

    [Fact]
    public void Meteor_vow_wears_down_at_each_bounce_and_falls_on_a_core_all_at_once()
    {
        // The wall with a core where the ball strikes it.
        var wall = Wall().FindAll(at => MathF.Abs(at.X - 0.66f) > 0.2f);
        var field = Enchanted("runes/main/meteor-vow", null, [], wall, 1000f, 0.24f);
        var core = Bricks.Make<CoreReflectionBrick>((FieldEnemy)field.Game.EnemyManager.currentEnemy!, 1000f, new Vector2(0.66f, -2.5f));
        ((RectBrickCollider)core.brickCollider!).size = new Vector2(0.24f);
        EngineHost.RunFrame(0.02f);
        var worn = new List<float>();
        Play(
            1.4f,
            _ =>
            {
                if (Carried(field.Ball, "Meteor Vow") > 0)
                    worn.Add(SpellLeft(field));
            }
        );
        Assert.Equal(0, Carried(field.Ball, "Meteor Vow"));
        // The fall struck the core and the bricks within four cells for 12 each (red 1).
        Assert.True(core.maxHp - core.tempHp >= 12f);
        Assert.True(field.Bricks.Count(b => b.maxHp - b.tempHp >= 12f) >= 6);
        // Until then the vow ran down with the clock alone: ten seconds less the time flown.
        Assert.Equal(10f - 0.1f * worn.Count, worn[^1], 0.15f);

        // Off a wall it pays half a second at once.
        var walled = Enchanted("runes/main/meteor-vow", null, [], [], 1000f, 0.24f);
        ((DirectBallMover)walled.Ball.Mover!).Speed = new Vector2(-20f, 1f);
        var left = new List<float>();
        Play(1.2f, _ => left.Add(SpellLeft(walled)));
        Assert.Equal(10f - 1.2f - 0.5f, left[^1], 0.15f);
    }

    [Theory]
    [InlineData("runes/main/anchor-star", true)]
    [InlineData("runes/main/kindling", false)]
    public void Anchor_star_sears_bricks_high_among_the_enemy_while_the_ball_flies_far_below(string main, bool seared)
    {
        // Bricks over the enemy's whole stretch of the field, and a ball that only crawls along the floor.
        var bricks = new List<Vector2>();
        for (var x = -3f; x <= 3f; x += 0.48f)
        for (var y = 2f; y <= 6f; y += 0.48f)
            bricks.Add(new Vector2(x, y));
        var field = Enchanted(main, null, [], bricks, 1000f, 0.24f);
        ((DirectBallMover)field.Ball.Mover!).Speed = new Vector2(2f, 0f);
        Play(2f);
        Assert.Equal(seared, Dealt(field) > 0f);
        if (seared)
            // Two searings by 2 s (at 0.8 and 1.6), a few bricks each, for 4 apiece (blue 1).
            Assert.Equal(0f, Dealt(field) % 4f, 0.01f);
    }

    [Fact]
    public void Patient_flame_slows_the_spell_after_its_first_bounce_and_overcharge_spends_it_at_each_brick_bounce()
    {
        float Left(string[] supporters, out float dealt)
        {
            var field = Enchanted(null, supporters, Wall(), 1000f, 0.24f);
            Play(2f);
            dealt = Dealt(field);
            return SpellLeft(field);
        }
        var plain = Left([], out var plainDealt);
        var patient = Left(["runes/support/patient-flame"], out _);
        var charged = Left(["runes/support/overcharge"], out var chargedDealt);
        // The first bounce, off the wall at about 1.05 s, leaves some 0.95 s to run at 80% of the pace; what
        // is left then lasts a quarter longer.
        Assert.InRange(patient * 0.8f - plain, 0.15f, 0.22f);
        Assert.Equal(plain - 0.6f, charged, 0.05f);
        Assert.Equal(plainDealt + 10f, chargedDealt, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Drumming_heart_beats_on_each_core_bounce_and_the_beats_add_up_while_they_come_quickly(bool cores)
    {
        var field = Enchanted(null, ["runes/support/drumming-heart"], cores ? [] : Wall(), 1000f, 0.24f);
        if (cores)
            foreach (var at in Wall())
            {
                var core = Bricks.Make<CoreReflectionBrick>((FieldEnemy)field.Game.EnemyManager.currentEnemy!, 1000f, at);
                core.brickType = BrickType.Core;
                ((RectBrickCollider)core.brickCollider!).size = new Vector2(0.24f);
            }
        EngineHost.RunFrame(0.02f);
        // Fast, so that the ball is back at the ceiling of cores within each beat's three seconds.
        ((DirectBallMover)field.Ball.Mover!).Speed = new Vector2(0f, 30f);
        var beat = Content.Load<SceneObject>("effects/runes/drumming-heart-beat").GetComponent<BallStatusGlobalEffect>()!;
        var redAtStart = field.Ball.ballEffects[0].GetSpellStatus().Red;
        Play(4f);
        var running = field.Game.GlobalEffectManager.GetUniqueEffect(beat) as BallStatusGlobalEffect;
        if (!cores)
        {
            Assert.Null(running);
            return;
        }
        Assert.NotNull(running);
        Assert.True(running!.Stack >= 3, $"{running.Stack} beats");
        Assert.True(field.Ball.ballEffects[0].GetSpellStatus().Red >= redAtStart + 0.5f * running.Stack - 0.01f);
    }

    [Theory]
    [InlineData("runes/second/tether-net", true)]
    [InlineData(null, false)]
    public void Tether_net_drags_a_caught_shot_along_behind_the_ball_until_it_comes_apart(string? second, bool caught)
    {
        var field = Enchanted(second, []);
        var shot = EnemyShot(new Vector2(0.3f, -3.6f), new Vector2(0f, -8f));
        Play(0.6f);
        Assert.Equal(caught, shot.currentTakeBall == field.Ball);
        if (caught)
            // Riding behind the rising ball, not falling on.
            Assert.InRange(shot.Position.Y, field.Ball.Position.Y - 0.8f, field.Ball.Position.Y + 0.1f);
        Play(1.6f);
        Assert.Equal(caught, !shot.Exists() || shot.HasDestroy);
    }

    [Theory]
    [InlineData(new[] { "runes/support/scatter" }, true)]
    [InlineData(new string[0], false)]
    public void Scatter_turns_another_main_ball_near_the_blow_to_fly_away_from_it(string[] supporters, bool pushed)
    {
        var field = Enchanted(null, supporters, Wall(), 1000f, 0.24f);
        // Another main ball drifting slowly upwards, a little right of and below where the ball meets the wall.
        var other = ExtraMainBall(new Vector2(1.2f, -3f), new Vector2(0f, 0.01f));
        var blowAt = Vector2.Zero;
        Play(1.4f, _ => blowAt = blowAt == Vector2.Zero && Dealt(field) > 0f ? field.Ball.Position : blowAt);
        var away = Vector2.Normalize(other.Position - blowAt);
        var heading = Vector2.Normalize(other.Speed);
        Assert.Equal(pushed, Vector2.Dot(heading, away) > 0.9f);
        Assert.Equal(!pushed, heading == Vector2.UnitY);
    }

    [Theory]
    [InlineData(new[] { "runes/support/fletching" }, true)]
    [InlineData(new string[0], false)]
    public void Fletching_makes_each_dart_in_flight_shed_a_twin(string[] supporters, bool twins)
    {
        // Trident's darts fly after the bounce off the floor at 4.1 s; Fletching's second beat at 5 s finds them.
        var field = Enchanted("runes/main/kindling", "runes/second/trident-cast", supporters, Wall(), 1000f, 0.24f);
        var darts = new HashSet<ReflectionBall>();
        Play(5.8f, _ => darts.UnionWith(BallsOf<SimpleReflectionBall>(field.Game, "balls/sparrow-shot")));
        if (twins)
            Assert.True(darts.Count >= 6, $"{darts.Count} darts");
        else
            Assert.Equal(3, darts.Count);
    }

    [Theory]
    [InlineData("runes/second/kindred-halo", true)]
    [InlineData(null, false)]
    public void Kindred_halo_warms_another_main_ball_that_comes_into_it(string? second, bool warmed)
    {
        var field = Enchanted(second, []);
        ((DirectBallMover)field.Ball.Mover!).Speed = new Vector2(0f, 1f);
        var other = ExtraMainBall(new Vector2(-1.2f, -4.4f), new Vector2(12f, 0f));
        Play(0.6f);
        Assert.Equal(warmed ? 1 : 0, Carried(other, "Kindred Warmth"));
        Assert.Equal(0, Carried(field.Ball, "Kindred Warmth"));
    }

    [Fact]
    public void Once_seared_sears_a_brick_once_until_the_ball_meets_the_line_again()
    {
        float Seared(bool meetsTheLine)
        {
            // A brick just beside the ball's path, close enough to glow on but not to be struck, and a ball
            // that rises past it so slowly that the brick stays in the glow the whole time.
            var field = Enchanted("runes/second/once-seared", [new Vector2(0.7f, -4.4f)], 1000f, 0.24f);
            ((DirectBallMover)field.Ball.Mover!).Speed = new Vector2(0f, 2f);
            Play(0.6f);
            if (meetsTheLine)
                field.Ball.OnSpellReflection(field.Line, field.Ball.Position);
            Play(0.6f);
            return Dealt(field);
        }
        Assert.Equal(8f, Seared(false), 0.01f);
        Assert.Equal(16f, Seared(true), 0.01f);
    }

    public static TheoryData<string[], float> Rolls() =>
        new()
        {
            // Green 1: one tap of 3; Common Hearth's point of green makes it two.
            { ["runes/support/drumroll"], 3f },
            { ["runes/support/drumroll", "runes/support/common-hearth"], 6f },
        };

    [Theory]
    [MemberData(nameof(Rolls))]
    public void Drumroll_taps_the_struck_brick_once_for_every_point_of_green(string[] supporters, float taps)
    {
        float FirstBlow(string[] runes)
        {
            var field = Enchanted(null, runes, Wall(), 1000f, 0.24f);
            var first = 0f;
            Play(1.4f, _ => first = first == 0f ? Dealt(field) : first);
            return first;
        }
        var without = FirstBlow([.. supporters.Where(r => !r.EndsWith("drumroll", StringComparison.Ordinal))]);
        Assert.Equal(without + taps, FirstBlow(supporters), 0.01f);
    }

    public static TheoryData<string[], int> Showers() =>
        new()
        {
            { [], 1 },
            // A point of blue more from Common Hearth: two darts.
            { ["runes/support/common-hearth"], 2 },
        };

    [Theory]
    [MemberData(nameof(Showers))]
    public void Spark_shower_sprays_a_dart_up_the_field_for_every_point_of_blue_at_a_wall(string[] supporters, int count)
    {
        var field = Enchanted("runes/main/kindling", "runes/second/spark-shower", supporters, []);
        // Straight at the right wall, level.
        var mover = (DirectBallMover)field.Ball.Mover!;
        mover.SetDirection(Vector2.UnitX);
        mover.Speed = new Vector2(30f, 0f);
        var darts = new HashSet<SimpleReflectionBall>();
        Play(1.2f, _ => darts.UnionWith(BallsOf<SimpleReflectionBall>(field.Game, "balls/sparrow-shot")));
        Assert.Equal(count, darts.Count);
        Assert.All(darts, d => Assert.True(d.Speed.Y > MathF.Abs(d.Speed.X)));
    }

    [Theory]
    [InlineData("runes/second/corkscrew", -0.3f)]
    [InlineData(null, 0f)]
    public void Corkscrew_curls_the_ball_to_the_right_by_its_green(string? second, float turned)
    {
        var field = Enchanted(second, []);
        var before = MathF.Atan2(field.Ball.Speed.Y, field.Ball.Speed.X);
        Play(0.6f);
        // Half a radian a second at green 1, for 0.6 s.
        Assert.Equal(turned, MathF.Atan2(field.Ball.Speed.Y, field.Ball.Speed.X) - before, 0.03f);
    }

    [Theory]
    [InlineData(false, 3, 6)]
    [InlineData(true, 0, 0)]
    public void Parting_volley_looses_two_fans_of_darts_when_the_spell_leaves_a_ball_in_play(bool lost, int first, int second)
    {
        var field = Enchanted("runes/second/parting-volley", []);
        Play(0.2f);
        if (lost)
            field.Ball.DestroySelf();
        else
            field.Ball.ballEffects[0].UnattachBall();
        var darts = new HashSet<SimpleReflectionBall>();
        Play(0.2f, _ => darts.UnionWith(BallsOf<SimpleReflectionBall>(field.Game, "balls/sparrow-shot")));
        Assert.Equal(first, darts.Count);
        Play(0.5f, _ => darts.UnionWith(BallsOf<SimpleReflectionBall>(field.Game, "balls/sparrow-shot")));
        Assert.Equal(second, darts.Count);
        Assert.All(darts, d => Assert.True(d.Speed.Y > 0f));
    }

    [Fact]
    public void Core_offering_spends_a_fifth_of_the_spell_in_a_blast_round_a_struck_core()
    {
        float[] Struck(string[] supporters)
        {
            var wall = Wall().FindAll(at => MathF.Abs(at.X - 0.66f) > 0.2f);
            var field = Enchanted(null, supporters, wall, 1000f, 0.24f);
            var core = Bricks.Make<CoreReflectionBrick>((FieldEnemy)field.Game.EnemyManager.currentEnemy!, 1000f, new Vector2(0.66f, -2.5f));
            core.brickType = BrickType.Core;
            ((RectBrickCollider)core.brickCollider!).size = new Vector2(0.24f);
            EngineHost.RunFrame(0.02f);
            Play(1.4f);
            return [Dealt(field) + core.maxHp - core.tempHp, SpellLeft(field)];
        }
        var plain = Struck([]);
        var offered = Struck(["runes/support/core-offering"]);
        // The core and the four bricks left within three cells of it, two on either side, 15 each.
        Assert.Equal(plain[0] + 15f * 5, offered[0], 0.01f);
        Assert.Equal(plain[1] - 0.2f * 8f, offered[1], 0.05f);
    }

    [Fact]
    public void Star_keeper_makes_anchor_star_sear_twice_as_hard_and_does_nothing_without_it()
    {
        var bricks = new List<Vector2>();
        for (var x = -3f; x <= 3f; x += 0.48f)
        for (var y = 2f; y <= 6f; y += 0.48f)
            bricks.Add(new Vector2(x, y));
        float Seared(string main, string[] supporters)
        {
            var field = Enchanted(main, null, supporters, bricks, 1000f, 0.24f);
            ((DirectBallMover)field.Ball.Mover!).Speed = new Vector2(2f, 0f);
            Play(2f);
            return Dealt(field);
        }
        var alone = Seared("runes/main/anchor-star", []);
        Assert.True(alone > 0f);
        Assert.Equal(2f * alone, Seared("runes/main/anchor-star", ["runes/support/star-keeper"]), 0.01f);
        Assert.Equal(0f, Seared("runes/main/kindling", ["runes/support/star-keeper"]));
    }

    [Theory]
    [InlineData(new[] { "runes/support/weak-seam" }, 5f)]
    [InlineData(new string[0], 0f)]
    public void Weak_seam_strikes_every_brick_of_the_enemys_first_group_at_a_core_bounce(string[] supporters, float each)
    {
        var wall = Wall().FindAll(at => MathF.Abs(at.X - 0.66f) > 0.2f);
        var field = Enchanted(null, supporters, wall, 1000f, 0.24f);
        var enemy = (EdgeEnemy)field.Game.EnemyManager.currentEnemy!;
        var core = Bricks.Make<CoreReflectionBrick>(enemy, 1000f, new Vector2(0.66f, -2.5f));
        core.brickType = BrickType.Core;
        ((RectBrickCollider)core.brickCollider!).size = new Vector2(0.24f);
        // Legs far off along the top of the field, out of every blow's reach but the seam's.
        var legs = new SceneObject("Legs").AddComponent<BrickGroup>();
        for (var x = -2f; x <= 2f; x += 1f)
            legs.bricks.Add(Bricks.Make(enemy, 100f, new Vector2(x, 6f)));
        enemy.groups.Add(legs);
        EngineHost.RunFrame(0.02f);
        Play(1.4f);
        Assert.True(core.maxHp - core.tempHp > 0f, "the ball struck the core");
        Assert.All(legs.bricks, leg => Assert.Equal(each, leg.maxHp - leg.tempHp, 0.01f));
    }

    [Theory]
    [InlineData(new[] { "runes/support/ember-tips" }, true)]
    [InlineData(new string[0], false)]
    public void Ember_tips_dip_darts_in_flight_after_a_bounce_up_the_field_and_the_darts_brand_what_they_strike(string[] supporters, bool dipped)
    {
        // A brick to the right, which a stray dart crossing the field low will strike.
        var field = Enchanted(null, supporters, [new Vector2(2.5f, -6.8f)], 1000f, 0.24f);
        var burn = Content.Load<SceneObject>("effects/runes/cinder-burn").GetComponent<BrickEffectHandlerBase>()!;
        // The ball drops onto the floor and comes back up while the dart passes beside it.
        var mover = (DirectBallMover)field.Ball.Mover!;
        field.Ball.Position = new Vector2(0.3f, -7.2f);
        mover.SetDirection(-Vector2.UnitY);
        mover.Speed = new Vector2(0f, -20f);
        var template = Content.Load<SceneObject>("balls/sparrow-shot").GetComponent<SimpleReflectionBall>()!;
        var dart = ProjectileFunc.Launch(template, new Vector2(-1f, -6.8f), Vector2.UnitX, 8f, (SceneObject?)null)!;
        Play(0.3f);
        Assert.True(field.Ball.Speed.Y > 0f, "the ball came back up off the floor");
        Assert.Equal(dipped ? 1 : 0, Carried(dart, "Ember Tip"));
        Play(2f);
        Assert.True(field.Bricks[0].tempHp < field.Bricks[0].maxHp, "the dart struck the brick");
        Assert.Equal(dipped, field.Bricks[0].HasBrickEffect(burn));
    }

    [Theory]
    [InlineData(new[] { "runes/support/underpass" }, true)]
    [InlineData(new string[0], false)]
    public void Underpass_opens_a_line_above_a_rising_ball_and_never_under_a_falling_one(string[] supporters, bool opened)
    {
        bool Opens(bool rising)
        {
            var field = Enchanted(null, supporters, []);
            // A line across the ball's way drawn as a drawn line is, in short strokes; as drawing does, it
            // joins the field's lines.
            var line = field.Game.spellLineManager.LeftSpell.CreateSpellLine();
            for (var x = -1f; x < 1f; x += 0.25f)
                line.AddLineSegmentAndCostMana(new SpellLineSegment(new Vector2(x, -3.9f), new Vector2(x + 0.25f, -3.9f)));
            field.Game.spellLineManager.activeSpellLines.Add(line);
            if (!rising)
            {
                // Falling from above onto it instead.
                var mover = (DirectBallMover)field.Ball.Mover!;
                field.Ball.Position = new Vector2(0.3f, -3.3f);
                mover.SetDirection(-Vector2.UnitY);
                mover.Speed = new Vector2(0f, -2f);
            }
            var open = false;
            Play(0.4f, _ => open |= line.LineSegments.Exists(seg => seg.IsDistortion));
            return open;
        }
        Assert.Equal(opened, Opens(rising: true));
        Assert.False(Opens(rising: false));
    }

    [Fact]
    public void Ember_motes_bounce_about_the_wall_and_burst_at_a_bounce_in_their_last_half_second()
    {
        // Two rows of sturdy bricks, the ball between them and darting up at the upper one.
        var rows = new List<Vector2>();
        for (var x = -4.2f; x < 4.3f; x += 0.24f)
        {
            rows.Add(new Vector2(x, -3f));
            rows.Add(new Vector2(x, -1f));
        }
        var field = Enchanted("runes/second/ember-motes", rows, 1000f, 0.24f);
        field.Ball.Position = new Vector2(0.1f, -2f);
        ((DirectBallMover)field.Ball.Mover!).Speed = new Vector2(0.5f, 30f);
        var born = new Dictionary<ReflectionBall, float>();
        var lived = new Dictionary<ReflectionBall, float>();
        var clock = 0f;
        for (var step = 0; step < 150; step++)
        {
            BallField.Step();
            if (step % 5 == 4)
                EngineHost.RunFrame(0.02f);
            clock += 0.02f;
            var now = BallsOf<SimpleReflectionBall>(field.Game, "balls/ember-mote");
            foreach (var mote in now)
                born.TryAdd(mote, clock);
            foreach (var (mote, at) in born)
                if (!now.Contains(mote) && !lived.ContainsKey(mote))
                    lived[mote] = clock - at;
        }
        Assert.NotEmpty(lived);
        // None outlives its two seconds (and the step that notices it), none goes before its last half
        // second, and those that bounce in it burst there, short of the two seconds.
        Assert.All(lived.Values, t => Assert.InRange(t, 1.45f, 2.1f));
        Assert.Contains(lived.Values, t => t < 1.95f);
        // And they struck bricks on their way: more than the ball alone did.
        var dealt = Dealt(field);
        var plain = Enchanted(null, rows, 1000f, 0.24f);
        plain.Ball.Position = new Vector2(0.1f, -2f);
        ((DirectBallMover)plain.Ball.Mover!).Speed = new Vector2(0.5f, 30f);
        for (var step = 0; step < 150; step++)
            BallField.Step();
        Assert.True(dealt > Dealt(plain) + 4f);
    }
}
