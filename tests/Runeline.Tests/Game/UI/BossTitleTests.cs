/*
 * Follows the name that appears with an arriving boss through its short life. The test steps the
 * stage towards battle until a FloatingText turns up under the current enemy, notes its height and
 * alpha, and compares them 1.2 s later and again after 2 s more.
 */
using Engine;

namespace Runeline.Tests.Game.UI;

public class BossTitleTests
{
    [Fact]
    public void An_arriving_boss_shows_its_name_rising_and_fading_then_the_name_goes()
    {
        ShippedGame.Start(7);
        ShippedGame.RunToMenu();
        ScreenStage.Reset();
        // The first fight of a run at home is the Loft Keeper's.
        FloatingText? title = null;
        for (var frame = 0; title == null; frame++)
        {
            Assert.True(frame < ScreenStage.MaxFrames, $"no boss arrived ({ScreenStage.Progress})");
            ScreenStage.Step("battle");
            EngineHost.RunFrame(ShippedGame.Frame);
            // Looked up after each frame, with null allowed until an enemy exists, so the loop
            // ends in the frame that first shows the title.
            title = GameManager.Instance!.EnemyManager.currentEnemy?.SceneObject.GetComponentInChildren<FloatingText>();
        }
        var text = title.richText!;
        Assert.Equal(LanguageManager.Instance!.GetString("enemy_loft_keeper"), text.text);
        Assert.NotEqual("", text.text);
        var start = (y: title.Transform.Position.Y, alpha: text.color.a);

        ShippedGame.Run(1.2f);
        Assert.True(title.Exists());
        Assert.True(title.Transform.Position.Y > start.y, "the name does not rise");
        // With a starting alpha of 1 the name must be between 0.05 and 0.8 here: clearly fading,
        // yet still visible.
        Assert.InRange(text.color.a, 0.05f, start.alpha - 0.2f);
        // The boss's own bricks are untouched by the title going.
        var enemy = GameManager.Instance!.EnemyManager.currentEnemy!;

        ShippedGame.Run(2f);
        Assert.False(title.Exists());
        Assert.True(enemy.Exists());
    }
}
