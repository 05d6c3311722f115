/*
 * Checks that an enemy's properties are explained in tutorial windows, once each, at the right
 * moments of the battle. The enemy answers property checks from a set the test fills, and a
 * listener on the event centre records the page titles of each window requested. The test walks
 * the game from the menu through the enemy's entrance and a phase change, comparing the recorded
 * windows after each step.
 */
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.Tutorial;

public class PropertyTutorialTests : IDisposable
{
    sealed class KeyedEnemy : IndividualEnemy
    {
        public HashSet<string> keys = new();

        public override bool CheckTutorialKey(string key) => keys.Contains(key);
    }

    readonly List<List<string>> windows = new();
    /// <summary>
    /// Kept in a field because unregistering needs the same delegate that was registered.
    /// </summary>
    readonly EventCallBack<EventShowTutorialWindow> onWindow;

    public PropertyTutorialTests()
    {
        TestGame.Reset();
        onWindow = e => windows.Add(e.tutorialList!.ConvertAll(page => page.titleKey));
        EventCenter.RegisterEvent(onWindow);
    }

    public void Dispose()
    {
        // The event centre outlives the test, so a handler left behind would go on recording for
        // later ones.
        EventCenter.UnregisterEvent(onWindow);
        TestGame.Reset();
    }

    static PropertyTutorial Property(string key, params string[] pages) =>
        new() { propertyKey = key, tutorialCell = [.. Array.ConvertAll(pages, p => new STutorialCell { titleKey = p })] };

    [Fact]
    public void New_properties_are_explained_in_one_window_on_entrance_and_those_of_a_new_phase_once_it_stands()
    {
        var game = TestGame.Start(g =>
            g.tutorialManager.propertyTutorials = [Property("prop_a", "a1"), Property("prop_b", "b1", "b2"), Property("prop_c", "c1")]
        );
        SaveSystem.Instance.TutorialEnable = false;
        var enemy = new SceneObject("Enemy").AddComponent<KeyedEnemy>();
        enemy.SceneObject.Spawn();
        // Given in the reverse of the configured order: the expected window a1, b1, b2 shows that
        // pages follow the propertyTutorials list, not the enemy's set.
        enemy.keys = ["prop_b", "prop_a"];
        EngineHost.RunFrame(0.02f);
        game.SendEvent(GameFlowEvent.GameStart);
        game.SendEvent(GameFlowEvent.GameFieldReady);
        TestGame.Run(2.1f);
        Assert.IsType<EnemyEnterGameFlowState>(TestGame.State);
        // The enemy must be current before EnemyHasEnter is sent, since its properties are looked
        // up on that event.
        game.enemyManager.currentEnemy = enemy;

        game.SendEvent(GameFlowEvent.EnemyHasEnter);
        Assert.IsType<LaunchingBallGameFlowState>(TestGame.State);
        Assert.Equal(
            [
                ["a1", "b1", "b2"],
            ],
            windows
        );

        // While the next phase comes in, the enemy still shows the fallen formation.
        GameStateMechineSystem.Instance.SwitchState(EnemyNextPhaseGameFlowState.Instance);
        // prop_a was explained on entrance, so of these two only prop_c is new and the second
        // window holds c1 alone.
        enemy.keys = ["prop_a", "prop_c"];
        game.SendEvent(GameFlowEvent.EnemyPhaseChangeEnd);
        Assert.IsType<LaunchingBallGameFlowState>(TestGame.State);
        Assert.Equal(
            [
                ["a1", "b1", "b2"],
                ["c1"],
            ],
            windows
        );
        Assert.Equal(["prop_a", "prop_b", "prop_c"], SaveSystem.Instance.CompletedOtherTutorial.Where(k => k.StartsWith("prop_")));
    }
}
