/*
 * Exercises which screens are visible and how the game flow opens, closes and routes input to
 * them, together with flow cases around a defeat. Tests put plain scene groups into the scene
 * manager's slots, then either call the manager directly or send flow events and look at which
 * objects are active. Groups with an exit and the cover are tested on their own objects, with
 * frames run to move their time on. The last two tests play through a protected tutorial defeat
 * and a practice run that continues into a normal encounter.
 */
using Engine;
using Runeline;
using Runeline.Tests.Game.Enemies;
using Runeline.Tests.Game.Reflection;

namespace Runeline.Tests.Game.Managers;

/// <summary>The screen groups, the back and escape routing, and the flow's own repairs around the battle.</summary>
public class ScreenGroupTests : IDisposable
{
    public ScreenGroupTests() => TestGame.Reset();

    public void Dispose() => TestGame.Reset();

    /// <summary>
    /// Spawns the group and then deactivates it, so a group found active later was shown by the
    /// code under test.
    /// </summary>
    static SceneHandler Group(string name, bool takesEscape = false)
    {
        var obj = new SceneObject(name);
        var handler = obj.AddComponent<SceneHandler>();
        handler.headOffEsc = takesEscape;
        obj.Spawn();
        obj.SetActive(false);
        return handler;
    }

    [Theory]
    [InlineData(SceneState.Menu, "menu")]
    [InlineData(SceneState.Game, "game")]
    [InlineData(SceneState.TrainPrepare, "train game")]
    [InlineData(SceneState.Settlement, "settlement")]
    [InlineData(SceneState.Journal, "journal")]
    [InlineData(SceneState.Knowledge, "")]
    public void Switching_the_screen_shows_only_the_groups_of_that_state(SceneState state, string expected)
    {
        var game = TestGame.Start();
        var scenes = game.SceneManager;
        var groups = new (string name, SceneHandler handler)[]
        {
            ("menu", scenes.menuScene = Group("menu")),
            ("prepare", scenes.gamePrepareScene = Group("prepare")),
            ("setting", scenes.settingScene = Group("setting")),
            ("settlement", scenes.settlementScene = Group("settlement")),
            ("train", scenes.trainPrepareScene = Group("train")),
            ("knowledge", scenes.knowledgeScene = Group("knowledge")),
            ("journal", scenes.journalScene = Group("journal")),
            ("game", scenes.gameScene = Group("game")),
        };
        // Starts visible so that the test also proves a switch hides a group, since the others are
        // hidden from the outset.
        scenes.knowledgeScene.SceneObject.SetActive(true);
        scenes.SwitchCurrentScene(state);
        // Names come out in the order of the array, not of activation, which is why the practice
        // case expects "train game".
        var shown = string.Join(' ', groups.Where(g => g.handler.SceneObject.ActiveSelf).Select(g => g.name));
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void A_screen_opened_twice_over_the_others_needs_two_closes_and_closing_the_journal_saves_only_outside_a_run()
    {
        var game = TestGame.Start();
        EngineHost.RunFrame(0.02f);
        Assert.IsType<MenuGameFlowState>(TestGame.State);
        var scenes = game.SceneManager;
        var journal = scenes.journalScene = Group("journal", takesEscape: true);
        var backs = 0;
        journal.onBack.AddListener(() => backs++);

        scenes.SetSceneShow(SceneState.Journal, true);
        // The second opening adds a second entry to the screens that take escape, so a single back
        // request below reaches the journal twice, and one close still leaves an entry behind.
        scenes.SetSceneShow(SceneState.Journal, true);
        scenes.ReciveBack();
        Assert.Equal(2, backs);
        scenes.SetSceneShow(SceneState.Journal, false);
        Assert.Single(scenes.headOffScenes);
        scenes.SetSceneShow(SceneState.Setting, true);

        var slot = SaveSystem.Instance.CurrentSavePath;
        // With the file gone, its presence after the journal closes can only come from a new
        // write.
        File.Delete(slot);
        game.SendEvent(GameFlowEvent.JournalExit);
        Assert.Empty(scenes.headOffScenes);
        Assert.True(File.Exists(slot), "closing the journal at the menu writes the slot");

        TestGame.PlayToMain(game);
        // Deleted only after reaching the battle, so that a save made on the way there can't be
        // mistaken for one made by the journal.
        File.Delete(slot);
        game.SendEvent(GameFlowEvent.JournalStart);
        game.SendEvent(GameFlowEvent.JournalExit);
        Assert.False(File.Exists(slot), "during a run the journal leaves the slot alone");
    }

    [Fact]
    public void The_knowledge_window_opens_over_the_menu_or_a_pause_but_never_over_the_running_battle()
    {
        var game = TestGame.Start();
        EngineHost.RunFrame(0.02f);
        var scenes = game.SceneManager;
        var knowledge = scenes.knowledgeScene = Group("knowledge");

        game.SendEvent(GameFlowEvent.KnowledgeStart);
        Assert.True(knowledge.SceneObject.ActiveSelf, "at the menu");
        game.SendEvent(GameFlowEvent.KnowledgeExit);
        TestGame.Run(0.5f);

        // PlayToMain asserts the menu state after one frame, so this also proves that closing the
        // window handed the flow back to the menu.
        TestGame.PlayToMain(game);
        game.SendEvent(GameFlowEvent.KnowledgeStart);
        Assert.False(knowledge.SceneObject.ActiveSelf, "over the running battle");
        // The same event is refused while the battle runs and accepted once it is paused, so the
        // pause state is what makes the difference.
        game.SendEvent(GameFlowEvent.PauseOrResume);
        Assert.IsAssignableFrom<PauseBaseGameFlowState>(TestGame.State);
        game.SendEvent(GameFlowEvent.KnowledgeStart);
        Assert.True(knowledge.SceneObject.ActiveSelf, "over the paused battle");
    }

    [Fact]
    public void Sliding_and_timeline_groups_hide_only_once_their_exit_has_played_and_hiding_a_hidden_one_does_nothing()
    {
        TestGame.Start();
        var obj = new SceneObject("Knowledge");
        var exit = new SceneObject("Exit");
        exit.Transform.SetParent(obj.Transform, false);
        var runner = exit.AddComponent<TimelineRunner>();
        // The exit lasts 0.1 s, and the runs of 0.2 s below leave room for it to finish.
        runner.timeline = new Timeline { duration = 0.1f };
        var timelineGroup = obj.AddComponent<TimelineSceneHandler>();
        timelineGroup.exitTimeline = runner;
        obj.Spawn();

        timelineGroup.SetSceneActive(true);
        timelineGroup.SetSceneActive(false);
        Assert.True(obj.ActiveSelf, "the exit plays before the group goes");
        TestGame.Run(0.2f);
        Assert.False(obj.ActiveSelf);
        // The group is already hidden; running frames afterwards would reveal an exit that played
        // again and brought it back.
        timelineGroup.SetSceneActive(false);
        TestGame.Run(0.2f);
        Assert.False(obj.ActiveSelf);
        timelineGroup.SetSceneActive(true);
        timelineGroup.SetSceneActive(false);
        TestGame.Run(0.2f);
        Assert.False(obj.ActiveSelf, "a second visit leaves again, once");

        var sliding = new SceneObject("Setting").AddComponent<SwitchSceneHandler>();
        sliding.SceneObject.Spawn();
        sliding.SetSceneActive(false);
        // No frame runs between the call and this check, so a sliding group with nothing further
        // set up hides within the call itself.
        Assert.False(sliding.SceneObject.ActiveSelf);
        sliding.SetSceneActive(false);
        sliding.SetSceneActive(true);
        Assert.True(sliding.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_cover_fades_on_unscaled_time_and_a_flash_restarts_it_from_the_beginning()
    {
        TestGame.Start();
        var obj = new SceneObject("Cover");
        var image = obj.AddComponent<Image>();
        var cover = obj.AddComponent<SwitchSceneCover>();
        cover.coverImage = image;
        cover.coverDuration = 1f;
        obj.Spawn();
        // Stops scaled time altogether, so any fade seen below must be running on unscaled time.
        Engine.Time.timeScale = 0;
        cover.FlashCover();
        TestGame.Run(0.5f);
        Assert.Equal(0.5f, image.color.a, 1);
        cover.FlashCover();
        TestGame.Run(0.2f);
        // The alpha is one minus the elapsed share of the duration: 0.2 s into a 1 s fade gives
        // 0.8. Had the second flash carried on from the first, 0.7 s would have passed and the
        // alpha would be 0.3.
        Assert.Equal(0.8f, image.color.a, 1);
        TestGame.Run(1f);
        Assert.Equal(0f, image.color.a);
        // Infinity marks the cover as idle, with no fade under way.
        Assert.True(float.IsPositiveInfinity(cover.coverPassTime));

        // A second cover must give way: after a frame it no longer exists and the first is still
        // the shared instance.
        var copy = new SceneObject("Cover copy").AddComponent<SwitchSceneCover>();
        copy.SceneObject.Spawn();
        EngineHost.RunFrame(0.02f);
        Assert.Same(cover, SwitchSceneCover.Instance);
        Assert.False(copy.Exists());
    }

    [Fact]
    public void The_protected_tutorial_enemy_revives_and_without_a_main_ball_left_the_player_launches_again()
    {
        var game = TestGame.Start();
        // PlayToMain only sends the BallLaunched event and makes no ball, which gives the
        // situation of a defeat with no main ball on the field.
        TestGame.PlayToMain(game);
        var enemyObj = new SceneObject("Enemy");
        var enemy = enemyObj.AddComponent<FieldEnemy>();
        enemyObj.Spawn();
        game.enemyManager.currentEnemy = enemy;
        game.tutorialManager.tutorialEnemyProtection = true;

        game.SendEvent(GameFlowEvent.EnemyDefeated);
        Assert.IsType<LaunchingBallGameFlowState>(TestGame.State);
        // The revival heals half of the maximum health, and magic stays enabled as it would in an
        // ongoing battle.
        Assert.Equal(0.5f * enemy.maxHp, enemy.healed);
        Assert.True(game.MagicManager.isEnable, "a protected defeat is no defeat");
    }

    [Fact]
    public void Practice_fights_its_chosen_enemy_once_and_then_rolls_the_environment_instead_of_meeting_the_home_boss()
    {
        using var f = new RouteFixture();
        var game = f.game;
        // Starting from the home environment matters: if practice left that in place, the
        // encounter after the practice fight could be the home boss.
        f.enemies.BackToHomeEnvi();
        RouteFixture.Frames(4);
        var chosen = Content.Load<Enemy>("enemies/forest-0");
        game.TrainManager.SetTrain(chosen, f.travel[0]);
        game.SendEvent(GameFlowEvent.CheatStart);
        Assert.IsType<TrainPrepareGameFlowState>(TestGame.State);
        game.SendEvent(GameFlowEvent.Next);
        TestGame.Run(8.1f);
        Assert.IsType<ReadyGameFlowState>(TestGame.State);
        // A released roll means that no random encounter is held, so the enemy that enters next
        // must be the one chosen for practice.
        Assert.True(f.enemies.enemyPredestine!.IsReleased, "practice set-up rolls nothing");
        TestGame.Run(2.1f);
        Assert.IsType<EnemyEnterGameFlowState>(TestGame.State);
        Assert.Same(chosen, f.enemies.currentSelectEnemy);

        game.SendEvent(GameFlowEvent.EnemyHasEnter);
        game.SendEvent(GameFlowEvent.BallLaunched);
        game.SendEvent(GameFlowEvent.EnemyDefeated);
        // The flow waits in this state for the end of the enemy's destruction, so the test reports
        // it directly before finishing the upgrade.
        DefeatedToUpgradeGameFlowState.Instance.OnEnemyDestroyEnd();
        game.SendEvent(GameFlowEvent.UpgradeFinalShowDone);
        TestGame.Run(2.1f);
        Assert.IsType<ReadyGameFlowState>(TestGame.State);
        // This roll is still held, unlike the one seen during practice, and its boss belongs to
        // the forest, which shows that the chosen environment carried over while the forced enemy
        // did not.
        var roll = f.enemies.enemyPredestine!;
        Assert.False(roll.IsReleased);
        Assert.Equal("enemies/forest-boss", roll.bossAsset);
        TestGame.Run(2.1f);
        Assert.IsType<EnemyEnterGameFlowState>(TestGame.State);
        Assert.NotSame(Content.Load<Enemy>("enemies/home-keeper"), f.enemies.currentSelectEnemy);
        Assert.StartsWith("forest-", f.enemies.currentSelectEnemy!.SceneObject.Name);
    }
}
