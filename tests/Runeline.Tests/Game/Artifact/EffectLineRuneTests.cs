using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tests.Shader;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// Runes whose effects raise lines of their own on the field: the ball is enchanted by Kindling and the
/// rune on a drawn line and flies about a closed field, and the field's lines are watched.
/// </summary>
public class EffectLineRuneTests : IDisposable
{
    public void Dispose() => Managers.TestGame.Reset();

    static (GameManager Game, MainReflectionBall Ball) Enchanted(string second)
    {
        var game = EnchantedField.Start("runes/main/kindling", second);
        EnchantedField.Foe(game);
        var (ball, _) = EnchantedField.EnchantBall(game, 0.3f);
        EnchantedField.SendUp(ball);
        return (game, ball);
    }

    static BallEffectBase? Wearing(ReflectionBall ball, string name)
    {
        foreach (var e in ball.ballEffects)
            if (e.Name == name)
                return e;
        return null;
    }

    [Fact]
    public void Glass_cocoon_closes_round_the_ball_as_the_spell_ends_quickens_it_and_cracks_after_three_bounces()
    {
        var (game, ball) = Enchanted("runes/second/glass-cocoon");
        var lines = game.LineManager;
        var closedAt = -1f;
        var brokeAt = -1f;
        var plainSpeed = 0f;
        var chimedSpeed = 0f;
        var chimes = 0;
        for (var t = 0f; t < 20f && brokeAt < 0; t += 0.02f)
        {
            var before = ball.Mover!.GetCurrentFinalSpeed().Length();
            BallField.Step();
            EngineHost.RunFrame(0.02f);
            var open = lines.GetMainLineCount("glass-cocoon");
            if (closedAt < 0 && open == 1)
            {
                closedAt = t;
                plainSpeed = before;
            }
            else if (closedAt >= 0 && open == 0)
                brokeAt = t;
            var chime = Wearing(ball, "Glass Cocoon Chime");
            if (chime != null)
            {
                chimes = Math.Max(chimes, chime.StackTimes);
                chimedSpeed = Math.Max(chimedSpeed, ball.Mover.GetCurrentFinalSpeed().Length());
            }
        }
        Assert.True(closedAt > 0, "the cocoon closes once the spell has come off");
        Assert.True(brokeAt > closedAt, "and it goes again");
        // Three bounces inside ring it three times, and the third cracks it long before it would run out
        // (three quarters of the spell's eight seconds).
        Assert.Equal(3, chimes);
        Assert.True(brokeAt - closedAt < 5f, $"the glass held {brokeAt - closedAt} s");
        Assert.True(chimedSpeed > plainSpeed * 1.1f, $"chimed {chimedSpeed} against {plainSpeed}");
    }
}
