using Engine;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Shader;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// The shipped Unbinding strips the coats that enemies wear all battle long, and leaves every other
/// field-wide effect of the enemy's side running.
/// </summary>
public class UnbindingMagicTests : IDisposable
{
    public void Dispose() => Managers.TestGame.Reset();

    static bool Running(GameManager game, string uniqueString)
    {
        foreach (var effect in game.globalEffectManager.enemyEffectList)
            if (effect.Exists() && effect.uniqueString == uniqueString)
                return true;
        return false;
    }

    [Fact]
    public void Unbinding_strips_the_coats_for_the_rest_of_the_battle_and_leaves_other_enemy_effects()
    {
        var f = MagicField.Shipped();
        var game = f.game;
        var enemy = new SceneObject("enemy").AddComponent<FieldEnemy>();
        enemy.SceneObject.Spawn();
        game.EnemyManager.currentEnemy = enemy;
        var pane = Bricks.Make(enemy, 60f);
        string[] coats = ["cairn-ash", "scarab-shell", "bramble-thorns", "clam-shell"];
        foreach (var coat in coats)
            MagicField.Lay("effects/enemy/" + coat);
        // The lyre's hum is no coat but a power's answer: the magic must not touch it.
        MagicField.Lay("effects/enemy/lyre-hum");
        MagicField.Frames(2);
        // Under the ash a first blow of 10 is soaked up whole.
        pane.Damage(10f, Bricks.Hit());
        Assert.Equal(60f, pane.tempHp);

        f.CastShipped("effects/runes/unbinding");
        MagicField.Frames(1);

        foreach (var coat in coats)
            Assert.False(Running(game, coat), $"{coat} still runs");
        Assert.True(Running(game, "lyre-hum"));
        // Bare now: the same blow lands whole, and the coat does not grow back as the battle goes on.
        var before = pane.tempHp;
        pane.Damage(10f, Bricks.Hit());
        Assert.Equal(before - 10f, pane.tempHp);
        MagicField.Frames(200);
        foreach (var coat in coats)
            Assert.False(Running(game, coat));
        before = pane.tempHp;
        pane.Damage(10f, Bricks.Hit());
        Assert.Equal(before - 10f, pane.tempHp);
    }
}
