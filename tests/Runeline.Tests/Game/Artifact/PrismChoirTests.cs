/*
 * Tests the rune that splits a ball in three and the bit mask, prismCollecter, in which the
 * achievement manager keeps the powers now held. The first test casts the rune in a live battle,
 * compares the mask with the effects found on the balls, then plays on until the mask is empty.
 * The second starts no battle and only compares two loaded content objects.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tests.Shader;

namespace Runeline.Tests.Game.Artifact;

/// <summary>Prism Choir splits its ball in three, and the game keeps count of which powers its balls hold at once.</summary>
public class PrismChoirTests : IDisposable
{
    /// <summary>
    /// xUnit calls this after each test, also after a failed one, so no game is carried over to the
    /// next.
    /// </summary>
    public void Dispose() => Managers.TestGame.Reset();

    /// <summary>
    /// Each pass clears the lowest set bit, so 1011 goes to 1010, 1000 and 0 in three passes.
    /// </summary>
    static int Bits(int mask)
    {
        var n = 0;
        for (; mask != 0; mask &= mask - 1)
            n++;
        return n;
    }

    [Fact]
    public void Each_ball_of_the_choir_marks_the_power_it_drew_and_the_mark_goes_with_the_power()
    {
        // The limit of 20 leaves room for the balls that the split adds.
        var game = EnchantedField.Start("runes/main/prism-choir", ballLimit: 20, perfectWindow: false);
        EnchantedField.Foe(game);
        EngineHost.RunFrame(0.02f);
        var ball = SceneObject.Instantiate(Content.Load<SceneObject>("balls/main-ball")).GetComponent<MainReflectionBall>()!;
        ball.Position = new Vector2(0, -3);
        ((DirectBallMover)ball.Mover!).Speed = new Vector2(0, 2f);
        game.spellLineManager.LeftSpell.EnchantBall(ball, null, 0, false, true, false, false, false, null);
        for (var i = 0; i < 25; i++)
        {
            BallField.Step();
            EngineHost.RunFrame(0.02f);
        }

        // Three main balls, each holding one drawn power with its facet beneath it.
        var powers = new HashSet<string>();
        // Counts facets found; it equals the number of balls only while each holds a single one.
        var balls = 0;
        foreach (var b in game.BallManager.AllBalls)
        {
            if (b is not MainReflectionBall)
                continue;
            foreach (var e in b.ballEffects)
            foreach (var child in e.AffiliatedEffects)
                if (child is PrismAchievementBallEffect)
                {
                    // The parent effect is the power and the child its facet. Two balls may draw
                    // the same power, which the set stores once, just as they share one bit.
                    powers.Add(e.Name);
                    balls++;
                }
        }
        Assert.Equal(3, balls);
        var achievements = game.AchievementManager;
        Assert.Equal(powers.Count, Bits(achievements.prismCollecter));

        // When the powers run out, the marks go with them.
        for (var i = 0; i < 1500 && achievements.prismCollecter != 0; i++)
        {
            // At most 1500 rounds are played, so a mark that stays fails the assertion below
            // instead of looping forever.
            BallField.Step();
            EngineHost.RunFrame(0.02f);
        }
        Assert.Equal(0, achievements.prismCollecter);
    }

    [Fact]
    public void Rainbow_asks_for_no_more_prisms_at_once_than_the_choir_has_powers()
    {
        // Types and content root must be set before the loads, as no started game does it here.
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        var choir = Content.Load<SceneObject>("effects/runes/prism-choir").GetComponent<PrismCloneBallEffect>()!;
        // Equal powers share a bit, so a request above the number of listed effects could not be
        // met.
        var rainbow = Content.Load<AchievementSO>("achievements/rainbow");
        Assert.True(rainbow.requestValue <= choir.randomEffectsList.Count, $"{rainbow.requestValue} prisms of {choir.randomEffectsList.Count}");
    }
}
