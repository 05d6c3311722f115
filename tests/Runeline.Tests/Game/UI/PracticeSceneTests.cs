using System.Numerics;
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.UI;

/// <summary>The shipped practice screen, reached from the menu and worked by the pointer alone.</summary>
public class PracticeSceneTests : IDisposable
{
    const float Frame = 1f / 60;

    public PracticeSceneTests()
    {
        TestGame.Reset();
        Screen.SetSize(720, 1280);
        Application.ContentPath = FindContent();
        EngineRandom.Seed(3);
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

    static GameFlowState? State => GameStateMechineSystem.Instance.CurrentGameState;

    static void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            EngineHost.RunFrame(Frame);
    }

    static SceneObject Find(string path)
    {
        foreach (var root in Scenes.ActiveScene!.Roots)
            if (root.Name == "Interface")
                return root.Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException($"no {path}");
        throw new InvalidOperationException("no interface");
    }

    static void Tap(Vector2 at)
    {
        InputQueue.PointerDown(PointerSource.MouseLeft, at);
        EngineHost.RunFrame(Frame);
        InputQueue.PointerUp(PointerSource.MouseLeft, at);
        EngineHost.RunFrame(Frame);
        EngineHost.RunFrame(Frame);
    }

    static void Click(string path)
    {
        var element = Find(path);
        Assert.True(element.ActiveInHierarchy, $"{path} is not shown");
        var canvas = element.GetComponentInParent<Canvas>()!;
        canvas.Layout();
        Tap(canvas.CanvasToScreen(((RectTransform)element.Transform).WorldRect.Center));
    }

    static Vector2 ToScreen(Vector3 world)
    {
        var s = Camera.main!.WorldToScreenPoint(new Vector3(world.X, world.Y, 0));
        return new Vector2(s.X, s.Y);
    }

    static void Drag(Vector3 from, Vector3 to, int frames = 8)
    {
        InputQueue.PointerDown(PointerSource.MouseLeft, ToScreen(from));
        EngineHost.RunFrame(Frame);
        for (var i = 1; i <= frames; i++)
        {
            InputQueue.PointerMove(PointerSource.MouseLeft, ToScreen(Vector3.Lerp(from, to, i / (float)frames)));
            EngineHost.RunFrame(Frame);
        }
        InputQueue.PointerUp(PointerSource.MouseLeft, ToScreen(to));
        EngineHost.RunFrame(Frame);
        EngineHost.RunFrame(Frame);
    }

    static TypeArtifactListUi Wall(GameManager game) => game.TrainManager.artifactsListUi!;

    static GameManager OpenPractice()
    {
        for (var i = 0; i < 10 && State is not MenuGameFlowState; i++)
            EngineHost.RunFrame(Frame);
        Click("Menu/Practice");
        Assert.IsType<TrainPrepareGameFlowState>(State);
        Run(1.5f);
        return GameManager.Instance!;
    }

    [Fact]
    public void The_practice_lays_out_every_rune_of_a_kind_the_arrows_step_through_kinds_and_foes_and_back_returns_to_the_menu()
    {
        var game = OpenPractice();
        var wall = Wall(game);
        Assert.Equal(ArtifactType.Main, wall.typeSelector!.CurrentType);
        Assert.Equal(game.UpgradeManager.GetArtifactsByType(ArtifactType.Main).Count, wall.CurrentArtifactUis.Count);
        Assert.NotEmpty(wall.CurrentArtifactUis);
        // The board's spell panels are open beside the wall, and the offer's own places are away.
        Assert.True(game.UpgradeManager.leftSpellStatus!.spellFrameSwitcher!.HasOpen);
        Assert.False(game.UpgradeManager.UpgradeListUi!.SceneObject.ActiveInHierarchy);

        // The field's arrow beside the kind's name steps to the next kind and fills the wall with it.
        var next = wall.Transform.Find("Kinds/Next")!;
        Tap(ToScreen(next.Position));
        Run(1f);
        var second = ArtifactTypeFunction.NextType(ArtifactType.Main);
        Assert.Equal(second, wall.typeSelector.CurrentType);
        Assert.All(wall.CurrentArtifactUis, icon => Assert.Equal(second, icon.Artifact!.type));

        // The foe and moon arrows choose the practice battle.
        var setup = Find("Practice").GetComponent<TrainSetupPanel>()!;
        var firstFoe = game.TrainManager.trainEnemy;
        Assert.NotNull(firstFoe);
        Click("Practice/Foe/Next");
        Assert.Equal(1, setup.EnemyIndex);
        Assert.NotSame(firstFoe, game.TrainManager.trainEnemy);
        Assert.Equal(setup.enemyText!.text, LanguageManager.Instance!.GetString(setup.CurrentSpecies!.nameKey, false, false));
        Click("Practice/Moon/Previous");
        Assert.Equal(setup.maxMoon, game.TrainManager.TrainMoon);

        Click("Practice/Back");
        Run(1.5f);
        Assert.IsType<MenuGameFlowState>(State);
        Assert.False(Find("Practice").ActiveInHierarchy);
        Assert.False(wall.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_rune_dragged_from_the_wall_onto_a_spell_joins_it_and_fight_starts_the_chosen_battle()
    {
        var game = OpenPractice();
        var wall = Wall(game);
        var icon = wall.CurrentArtifactUis[0];
        var rune = icon.Artifact!;
        var right = game.UpgradeManager.rightSpellStatus!;
        Drag(icon.Transform.Position, right.Transform.Position);
        Run(1.5f);
        Assert.True(game.UpgradeManager.HasArtifact(rune), $"{rune.artifactNameKey} did not join a spell");

        Click("Practice/Foe/Next");
        var chosen = game.TrainManager.trainEnemy!;
        // The practice waits a few quiet seconds before its foe comes in.
        Click("Practice/Begin practice");
        for (var i = 0; i < 1500 && game.EnemyManager.CurrentEnemy == null; i++)
            EngineHost.RunFrame(Frame);
        Assert.True(game.EnemyManager.CurrentEnemy != null, $"no enemy in {State}");
        Assert.Equal(chosen.SourceSpecies, game.EnemyManager.CurrentEnemy!.SourceSpecies);
        Assert.False(Find("Practice").ActiveInHierarchy);
        Assert.False(wall.SceneObject.ActiveInHierarchy, "the wall goes with the practice screen");
    }
}
