/*
 * Builds the scene the tutorial tests share and brings it to the first launch. Start fills the
 * game's managers with lessons, a dialog box, a player style and a play area, lets the test adjust
 * them, then installs a text table and runs a frame. PlayToLaunching takes that game from the menu
 * to the launching state by sending flow events, and Tap feeds a real touch through the input
 * queue. Plot and Mission make the lesson and mission objects used here and in the tests.
 */
using System.Numerics;
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using Runeline.Tests.Tools.Language;

namespace Runeline.Tests.Game.Tutorial;

/// <summary>A code-built scene with a dialog box, a text table and the ten lessons, played by the events the controls would send.</summary>
static class TutorialField
{
    /// <summary>
    /// Step in seconds for single frames, so 50 frames make one second of play.
    /// </summary>
    public const float Frame = 0.02f;

    public static GameFlowState? State => TestGame.State;

    public static TutorialPlotObject Plot(string name, OperatorRequest op = OperatorRequest.None, MissionQuest? mission = null) =>
        new()
        {
            address = "tutorial/plots/" + name,
            tutorialOperator = op,
            nextQuestion = mission,
        };

    /// <summary>
    /// The requirement holds for each slot in use, not for their sum: with two types and 2 the
    /// banner reads 2/2 and 0/2 after two actions of the first. The address comes from the first
    /// type alone, so missions that share it also share an address.
    /// </summary>
    public static MissionQuest Mission(EMissionType one, EMissionType two = EMissionType.None, int require = 1, bool autoClose = false) =>
        new()
        {
            address = "tutorial/missions/" + one,
            contentKey = "mission_text",
            mission1 = one,
            mission2 = two,
            requireParameter = require,
            autoClose = autoClose,
        };

    /// <summary>The scene with every lesson but the reflection one, which needs a falling ball.</summary>
    public static GameManager Start(Action<GameManager>? configure = null, params (string key, string text)[] lines) =>
        TestGame
            .Start(g =>
            {
                var t = g.tutorialManager;
                t.tutorialStart = Plot("start", OperatorRequest.TutorialQuestion);
                t.tutorialLaunch = Plot("launch", OperatorRequest.LaunchBall);
                t.tutorialFarReflection = Plot("far", OperatorRequest.ReflectionToHorization, Mission(EMissionType.FarReflection));
                t.tutorialSecondSpell = Plot("second", mission: Mission(EMissionType.LeftSpell, EMissionType.RightSpell));
                t.tutorialMagic = Plot("magic", mission: Mission(EMissionType.Magic, autoClose: true));
                t.tutorialUi = Plot("ui", mission: Mission(EMissionType.DefeatEnemy, autoClose: true));
                t.tutorialUpgrade = Plot("upgrade", mission: Mission(EMissionType.AcquireSkill, autoClose: true));
                t.tutorialPortal = Plot("portal", mission: Mission(EMissionType.EnterPortal, autoClose: true));
                t.tutorialEnemy = Plot("enemy");
                // These are prefixes of dialog keys; a test supplies the lines themselves under
                // the prefix plus an index, such as "down0".
                t.launchDown = "down";
                t.launchNotUp = "side";
                t.reflectionNotBlock = "block";
                var box = new SceneObject("Dialog Box", rectTransform: true);
                var displayer = box.AddComponent<DialogDisplayer>();
                var textObj = new SceneObject("Line", rectTransform: true);
                displayer.text = textObj.AddComponent<Text>();
                textObj.Transform.SetParent(box.Transform, false);
                // The box starts hidden, as no dialog is open yet.
                box.SetActive(false);
                box.Transform.SetParent(g.floatingUiManager.Transform, false);
                g.floatingUiManager.dialogWindows = displayer;
                var dex = g.playerStatusManager.SceneObject.AddComponent<DexPlayerStyle>();
                // Small known costs against a bar of 60, so tests can drain the player below the
                // price of a line and see it refilled.
                dex.launchMana = 1;
                dex.drawMinCost = 3;
                dex.staminaMax = 60;
                g.playerStatusManager.dexStyle = dex;
                g.playerStatusManager.armedStyle = dex;
                var area = g.areaManager.SceneObject.AddComponent<Area>();
                area.xRange = new Vector2(-5.2f, 5.2f);
                area.yRange = new Vector2(-9f, 8.2f);
                // One area serves as both the normal and the strict bounds.
                g.areaManager.gameArea = g.areaManager.strictGameArea = area;
                g.areaManager.nearY = -3;
                // Runs last, so a test can add to or replace anything set above.
                configure?.Invoke(g);
            })
            .WithLanguage(lines);

    static GameManager WithLanguage(this GameManager game, (string key, string text)[] lines)
    {
        // The template takes count and requirement for both slots; m1c and m2c are the places
        // where the mission text puts each slot's colour. Lines from the test come after it.
        TableLanguage.Install(game, [("mission_text", "{0}/{1} m1c {2}/{3} m2c"), .. lines]);
        EngineHost.RunFrame(Frame);
        return game;
    }

    /// <summary>From the menu to the launching state of the first battle.</summary>
    public static void PlayToLaunching(GameManager game)
    {
        Assert.IsType<MenuGameFlowState>(State);
        game.SendEvent(GameFlowEvent.GameStart);
        game.SendEvent(GameFlowEvent.GameFieldReady);
        // The enemy's entrance begins only after about two seconds, and EnemyHasEnter is meant for
        // that state.
        TestGame.Run(2.1f);
        Assert.IsType<EnemyEnterGameFlowState>(State);
        game.SendEvent(GameFlowEvent.EnemyHasEnter);
        Assert.IsType<LaunchingBallGameFlowState>(State);
    }

    public static void Tap()
    {
        InputQueue.PointerDown(PointerSource.Finger, new Vector2(540, 960), id: 1);
        // Press and release fall in separate frames under the same id, so the game sees one finger
        // go down and then come up.
        EngineHost.RunFrame(Frame);
        InputQueue.PointerUp(PointerSource.Finger, new Vector2(540, 960), id: 1);
        EngineHost.RunFrame(Frame);
    }
}
