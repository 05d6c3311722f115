using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tests.Shader;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// Core runes whose strikes come later or unevenly: a ball enchanted by the rune alone on a drawn line
/// flies up into a row of three bricks, and the damage on the row is read every tenth of a second.
/// </summary>
public class StormRuneTests : IDisposable
{
    public void Dispose() => Managers.TestGame.Reset();

    /// <summary>The damage each brick of the row has taken at each tenth of a second of play.</summary>
    static List<float[]> DamageOverTime(string main, float seconds, bool fine = false)
    {
        var game = EnchantedField.Start(main);
        var enemy = EnchantedField.Foe(game);
        var bricks = new List<ReflectionBrick>();
        // A fine row is of brick-unit cells, a dozen within the hail's reach; the plain row has three big bricks.
        if (fine)
            for (var x = -1.44f; x < 1.5f; x += 0.24f)
                bricks.Add(EnchantedField.Brick(enemy, 200f, new Vector2(x, -1f), 0.24f));
        else
            for (var x = -1; x <= 1; x++)
                bricks.Add(Bricks.Make(enemy, 200f, new Vector2(x, -1f)));
        var (ball, _) = EnchantedField.EnchantBall(game, 0.3f);
        EnchantedField.SendUp(ball);
        var dealt = new List<float[]>();
        EnchantedField.Play(
            seconds,
            _ =>
            {
                var each = new float[bricks.Count];
                for (var i = 0; i < bricks.Count; i++)
                    each[i] = bricks[i].maxHp - (bricks[i].Exists() ? bricks[i].tempHp : 0f);
                dealt.Add(each);
            }
        );
        return dealt;
    }

    [Fact]
    public void Thunderhead_bolts_fall_on_the_bricks_about_the_bounce_half_a_second_after_it()
    {
        var dealt = DamageOverTime("runes/main/thunderhead", 3f).ConvertAll(d => d.Sum());
        var hit = dealt.FindIndex(d => d > 0f);
        Assert.True(hit >= 0, "the ball reached the row");
        // Nothing but the ball's own blow until the storm breaks...
        Assert.Equal(dealt[hit], dealt[hit + 3]);
        // ...and then a bolt of 16 on the struck brick and on its neighbour within four cells.
        Assert.True(dealt[hit + 7] - dealt[hit] >= 32f, $"{dealt[hit]} then {dealt[hit + 7]}");
    }

    /// <summary>
    /// Hail falls volley by volley on each brick by its own chance: at the seeded bounce the bricks in reach
    /// take different shares, in whole hailstones of 9 on top of the ball's own blow.
    /// </summary>
    [Fact]
    public void Hailstorm_falls_unevenly_on_the_bricks_about_the_bounce()
    {
        var hail = DamageOverTime("runes/main/hailstorm", 3f, fine: true)[^1];
        var plain = DamageOverTime("runes/system/empty", 3f, fine: true)[^1];
        var extra = new float[hail.Length];
        for (var i = 0; i < hail.Length; i++)
            extra[i] = hail[i] - plain[i];
        Assert.All(extra, e => Assert.Equal(0f, e % 9f, 0.01f));
        // One bounce, yet one brick took a single hailstone and another two or more.
        Assert.Contains(9f, extra);
        Assert.Contains(extra, e => e >= 18f);
    }
}
