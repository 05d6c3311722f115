using Engine;
using Runeline;

namespace Runeline.Tests.Game.Managers;

/// <summary>Builds the main scene in code: a game manager with each of its managers on a child object.</summary>
static class TestGame
{
    public static void Reset()
    {
        RunelineRuntime.ResetAll();
        Runeline.Tests.Tools.Save.TestDataFolder.Fresh();
        Log.ThrowOnHookFailure = true;
    }

    /// <summary>
    /// Makes the scene and puts it into play; <paramref name="configure"/> sets content on the managers
    /// before the game manager is created.
    /// </summary>
    public static GameManager Start(Action<GameManager>? configure = null)
    {
        var root = new SceneObject("Game");
        var game = GameManager.AddWithFreshManagers(root);
        // A run of several enemies in several environments, as the shipped scene has, so that one defeat
        // leads to the rune offer rather than the end of the run.
        game.enemyManager.enemyPreEnvi = 3;
        game.enemyManager.enviPreTrave = 4;
        configure?.Invoke(game);
        root.Spawn();
        return game;
    }

    public static GameFlowState? State => GameStateMechineSystem.Instance.CurrentGameState;

    /// <summary>Runs frames of <paramref name="dt"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public static void Run(float seconds, float dt = 0.02f)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += dt)
            EngineHost.RunFrame(dt);
    }

    /// <summary>Plays from the launch to the running battle by the events the controls would send.</summary>
    public static void PlayToMain(GameManager game)
    {
        EngineHost.RunFrame(0.02f);
        Assert.IsType<MenuGameFlowState>(State);
        game.SendEvent(GameFlowEvent.GameStart);
        game.SendEvent(GameFlowEvent.GameFieldReady);
        Assert.IsType<ReadyGameFlowState>(State);
        Run(2.1f);
        Assert.IsType<EnemyEnterGameFlowState>(State);
        game.SendEvent(GameFlowEvent.EnemyHasEnter);
        game.SendEvent(GameFlowEvent.BallLaunched);
        Assert.IsType<MainGameFlowState>(State);
    }
}
