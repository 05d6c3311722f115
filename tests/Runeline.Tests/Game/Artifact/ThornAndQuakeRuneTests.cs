using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// Seeded battles for the runes that pick their bricks by what the bricks are or by what struck them: the
/// hook that cuts only thorns, and the song that hears only a fault's quake.
/// </summary>
public class ThornAndQuakeRuneTests : RunePlayTests
{
    readonly TickingEnemy enemy;

    public ThornAndQuakeRuneTests()
    {
        enemy = Enter<TickingEnemy>();
    }

    static ReflectionBrick Thorn(ReflectionBrick brick)
    {
        brick.globalCheckString = "thorn";
        return brick;
    }

    [Fact]
    public void The_pruning_hook_cuts_the_thorns_near_a_bounce_and_no_other_brick()
    {
        // The ball bounces off the brick above it; beside that brick stand a thorn and a plain pane, and a
        // second thorn stands far off.
        var struck = Bricks.Make(enemy, 500, new Vector2(0, 1.5f));
        var near = Thorn(Bricks.Make(enemy, 500, new Vector2(0.6f, 1.5f)));
        var pane = Bricks.Make(enemy, 500, new Vector2(-0.6f, 1.5f));
        var far = Thorn(Bricks.Make(enemy, 500, new Vector2(3.5f, 5f)));
        EngineHost.RunFrame(0.02f);
        var ball = Ball(new Vector2(0, 0.5f), new Vector2(0, 20));
        Spell(ball, "effects/runes/pruning-hook");

        var steps = 0;
        while (Lost(near) == 0f && steps++ < 50)
            Play(0.02f);

        Assert.Equal((40f, 0f, 0f, 0f), (Lost(near), Lost(far), Lost(pane), Lost(struck)));
    }

    [Theory]
    [InlineData(true, true, 4f)]
    [InlineData(false, true, 0f)]
    [InlineData(true, false, 0f)]
    public void The_quarry_song_turns_the_quakes_of_the_spells_faults_into_energy_and_hears_no_plain_blow(bool song, bool fault, float gained)
    {
        EngineRandom.Seed(9);
        var game = GameManager.Instance!;
        game.GeneralResourceManager.collectMagicFx = Content
            .Load<SceneObject>("effects/energy-burst")
            .GetComponent<CollectResourceParticleController>();
        game.MagicManager.CanGainEnergy = true;
        // The ball strikes the sturdy bricks above and below for 20 a blow, and cracks both. Above, the
        // quake shakes only the cheaper brick beside; below, where nothing else stands, the struck brick.
        var struck = Brick(5000, 0, 4);
        var beside = Brick(1000, 2, 4);
        Brick(5000, 0, -4);
        EngineHost.RunFrame(0.02f);
        var before = game.MagicManager.Energy;
        var ball = BallField.Spawn<SimpleReflectionBall>(Vector2.Zero, b => b.baseDamage = 20);
        ball.Mover!.SetDirection(Vector2.UnitY);
        ((DirectBallMover)ball.Mover).Speed = new Vector2(0, 10);
        var runes = new List<string>();
        if (fault)
            runes.Add("effects/runes/fault/fault-line");
        if (song)
            runes.Add("effects/runes/quarry-song");
        Spell(ball, 2.5f, runes.ToArray());
        Play(6f);

        Assert.True(struck.tempHp < 5000, "the ball should have struck the brick above");
        Assert.Equal(fault, beside.tempHp < 1000);
        // Two quakes of one brick each: two energy a brick with the song, none without, and the song
        // alone hears no plain blow.
        Assert.Equal(before + gained, game.MagicManager.Energy, 3);
    }
}
