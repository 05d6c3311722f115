using System.Numerics;
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game;

/// <summary>
/// Every shipped spell rune cast in the shipped scene's battle, with its real border, clocks and pools:
/// the cast plays out without a fault, and once it is over the world runs at its own pace again.
/// </summary>
public class SpellRuneBattleTests : IDisposable
{
    const float Frame = 1f / 60;

    public SpellRuneBattleTests()
    {
        TestGame.Reset();
        Screen.SetSize(720, 1280);
        Application.ContentPath = FindContent();
        EngineRandom.Seed(11);
        Log.ThrowOnHookFailure = true;
        RunelineGame.Start();
    }

    public void Dispose() => TestGame.Reset();

    static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "content", "scenes", "build.yaml")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("content/scenes/build.yaml not found above the test folder");
    }

    public static TheoryData<string> SpellRunes()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(FindContent(), "runes", "magic"), "*.yaml").Order(StringComparer.Ordinal))
            data.Add("runes/magic/" + Path.GetFileNameWithoutExtension(file));
        return data;
    }

    static GameFlowState? State => GameStateMechineSystem.Instance.CurrentGameState;

    static void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            EngineHost.RunFrame(Frame);
    }

    static Vector2 ToScreen(Vector2 world)
    {
        var s = Camera.main!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    static void Drag(Vector2 fromWorld, Vector2 toWorld, int frames = 6)
    {
        InputQueue.PointerDown(PointerSource.MouseLeft, ToScreen(fromWorld));
        EngineHost.RunFrame(Frame);
        for (var i = 1; i <= frames; i++)
        {
            InputQueue.PointerMove(PointerSource.MouseLeft, ToScreen(Vector2.Lerp(fromWorld, toWorld, i / (float)frames)));
            EngineHost.RunFrame(Frame);
        }
        InputQueue.PointerUp(PointerSource.MouseLeft, ToScreen(toWorld));
        EngineHost.RunFrame(Frame);
        EngineHost.RunFrame(Frame);
    }

    static void ClickStart()
    {
        SceneObject? start = null;
        foreach (var root in Scenes.ActiveScene!.Roots)
            if (root.Name == "Interface")
                start = root.Transform.Find("Menu/Start")?.SceneObject;
        Assert.NotNull(start);
        var canvas = start!.GetComponentInParent<Canvas>()!;
        canvas.Layout();
        var at = canvas.CanvasToScreen(((RectTransform)start.Transform).WorldRect.Center);
        InputQueue.PointerDown(PointerSource.MouseLeft, at);
        EngineHost.RunFrame(Frame);
        InputQueue.PointerUp(PointerSource.MouseLeft, at);
        EngineHost.RunFrame(Frame);
    }

    // The shipped scene does not yet carry the witch's resources, so the battle gets the plain armed style.
    static void ArmTheWitch(GameManager game)
    {
        var status = game.playerStatusManager;
        var armed = status.SceneObject.AddComponent<ArmedPlayerStyle>();
        armed.launchMana = 4;
        armed.drawMinCost = 1;
        armed.drawCostPreUnit = 1;
        armed.shieldMax = 8;
        armed.shieldRegain = 1;
        armed.manaRegRate = 10;
        armed.magicPoineManaDamageBase = 20;
        status.armedStyle = armed;
        status.dexStyle = armed;
        game.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.ManaMax, value = 40 });
        game.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.ManaCore, value = 2 });
        game.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.PerfectTime, value = 0.4f });
    }

    /// <summary>From the menu into the battle, with the ball launched straight up.</summary>
    static GameManager PlayToFlyingBall()
    {
        for (var i = 0; i < 10 && State is not MenuGameFlowState; i++)
            EngineHost.RunFrame(Frame);
        var game = GameManager.Instance!;
        ArmTheWitch(game);
        SaveSystem.Instance.TutorialEnable = false;
        ClickStart();
        Run(2.7f);
        game.SendEvent(GameFlowEvent.EnemyHasEnter);
        for (var i = 0; i < 120 && State is not LaunchingBallGameFlowState; i++)
            EngineHost.RunFrame(Frame);
        Assert.IsType<LaunchingBallGameFlowState>(State);
        Run(0.1f);
        Drag(new Vector2(0, -5f), new Vector2(0, -6.5f));
        Assert.IsType<MainGameFlowState>(State);
        return game;
    }

    [Theory]
    [MemberData(nameof(SpellRunes))]
    public void A_spell_rune_plays_out_in_the_shipped_battle_and_leaves_the_world_at_its_own_pace(string address)
    {
        var game = PlayToFlyingBall();
        var magic = game.magicManager;
        game.UpgradeManager.MagicArtifact = Content.Load<ArtifactSO>(address);
        magic.UpdateMagic();
        magic.GainEnergy(1000f, true);

        game.SendEvent(GameFlowEvent.CastMagic);
        Assert.NotNull(magic.CurrentCastingMagic);
        for (var i = 0; i < 60 * 30 && magic.CurrentCastingMagic != null; i++)
        {
            // A magic that grants a launch waits for the player to take it.
            if (State is LaunchingBallGameFlowState)
                Drag(new Vector2(0, -5f), new Vector2(0.3f, -6.5f));
            EngineHost.RunFrame(Frame);
        }
        Assert.Null(magic.CurrentCastingMagic);
        Run(0.5f);

        Assert.Equal(1f, game.InGameTimeScaleManager.GetTotalScale(), 3);
        Assert.Equal(1f, Time.timeScale, 3);
    }
}
