/*
 * Writes NaN into one figure of a running battle and checks that AutoPlayer.NotANumber reports it
 * with the expected phrase. Each case gets a freshly started game, plays it into a battle,
 * confirms that nothing is reported yet, then poisons a live object and asks again. Dispose resets
 * the game afterwards, so the NaN of one case does not reach the next.
 */
using System.Numerics;
using Runeline;
using Workshop.Autoplay;

namespace Workshop.Tests.Autoplay;

/// <summary>A figure of the battle that is no longer a number is found wherever the window shows it.</summary>
[Collection(ShippedGameCollection.Name)]
public sealed class NotANumberTests : IDisposable
{
    readonly ShippedGameOnFolder game = new("not-a-number", seed: 3);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("ball", "Ball at <NaN")]
    [InlineData("mana", "NaN mana")]
    [InlineData("brick", "with NaN")]
    [InlineData("damage number", "a damage number showing NaN")]
    public void A_battle_figure_that_is_not_a_number_is_found_and_named(string poisoned, string named)
    {
        SaveSystem.Instance.TutorialEnable = false;
        SaveSystem.Instance.MaxWorldLevel = 1;
        var fought = new AutoPlayer(3, 12f).Play();
        var field = GameManager.Instance!;
        // The cases below write into the first main ball and the current enemy, so play must have
        // stopped with both present.
        Assert.True(field.BallManager.MainBalls.Count > 0 && field.EnemyManager.CurrentEnemy != null, fought.Detail);
        // Without this clean look first, a NaN already left by play could pass for the poisoned
        // one.
        Assert.Null(AutoPlayer.NotANumber(damageNumbers: true));

        switch (poisoned)
        {
            case "ball":
                field.BallManager.MainBalls[0].Transform.Position = new Vector3(float.NaN, 0, 0);
                break;
            case "mana":
                field.PlayerStatusManager.CurrentStyle!.Mana = float.NaN;
                break;
            case "brick":
                field.EnemyManager.CurrentEnemy!.Bricks[0].currentHp = float.NaN;
                break;
            case "damage number":
                field.GeneralResourceManager.NormalDirectDamage!.NewDamageText(float.NaN, Vector2.Zero);
                // Read only in the once-a-second look.
                Assert.Null(AutoPlayer.NotANumber(damageNumbers: false));
                break;
        }

        Assert.Contains(named, AutoPlayer.NotANumber(damageNumbers: true));
    }
}
