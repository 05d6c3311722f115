using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Managers;
using static Runeline.Tests.ShippedGame;

namespace Runeline.Tests.Game.FX;

/// <summary>The shipped field's gilt rule along its walls, through a battle played from the menu.</summary>
public class BorderLineTests : IDisposable
{
    public BorderLineTests()
    {
        ShippedGame.Start(seed: 5);
    }

    public void Dispose() => TestGame.Reset();

    static Material Rule => GameManager.Instance!.sceneStageManager!.borderLineController!.mainRenderer!.Material;

    static float Fill => Rule.GetFloat(FieldLineController.FILL_KEY);

    static float Alpha => Rule.GetVector(FieldLineController.COLOR_KEY).W;

    static Vector4 Tint => Rule.GetVector(FieldLineController.OVERRIDE_COLOR_KEY);

    /// <summary>The shipped lull's border nodes: its tint, and the fade that raises (1) or drops (0) it.</summary>
    static T Lull<T>(Func<T, bool> pick)
        where T : MagicTriggerEffect
    {
        var nodes = new List<T>();
        Content.Load<SceneObject>("effects/runes/magic/lull").GetComponents(nodes);
        return nodes.First(pick);
    }

    [Fact]
    public void The_walls_rule_is_drawn_as_an_enemy_arrives_glows_in_the_lulls_blue_and_is_gone_when_the_run_is_given_up()
    {
        RunToMenu();
        Assert.Equal(0f, Fill);

        var game = GameManager.Instance!;
        SaveSystem.Instance.TutorialEnable = false;
        game.SendEvent(GameFlowEvent.GameStart);
        game.SendEvent(GameFlowEvent.GameFieldReady);
        Run(2.2f);
        Assert.IsType<EnemyEnterGameFlowState>(State);
        Assert.Equal(0f, Fill);
        game.SendEvent(GameFlowEvent.EnemyHasEnter);
        Assert.IsType<LaunchingBallGameFlowState>(State);
        Assert.Equal(1f, Fill);
        Assert.Equal(1f, Alpha);
        Assert.Equal(0f, Tint.W);

        // The lull tints the rule blue while it lasts, and gives it back its gilt when it ends.
        var none = new TriggerProperty(null);
        Lull<BorderOverrideColorMagicTriggerEffect>(_ => true).Trigger(none);
        Lull<BorderOverrideValueMagicTriggerEffect>(e => e.overrideValue == 1f).Trigger(none);
        Run(0.4f);
        Assert.Equal(1f, Tint.W, 3);
        Assert.Equal(new Vector3(0x5E, 0xB8, 0xFF) / 255f, new Vector3(Tint.X, Tint.Y, Tint.Z));
        Lull<BorderOverrideValueMagicTriggerEffect>(e => e.overrideValue == 0f).Trigger(none);
        Run(0.4f);
        Assert.Equal(0f, Tint.W, 3);

        // Given up from the pause, the battle leaves the field and the rule fades with it.
        game.SendEvent(GameFlowEvent.BallLaunched);
        game.SendEvent(GameFlowEvent.PauseOrResume);
        game.SendEvent(GameFlowEvent.ReturnToMenu);
        Run(0.8f);
        Assert.IsType<MenuGameFlowState>(State);
        Assert.Equal(0f, Alpha);
    }
}
