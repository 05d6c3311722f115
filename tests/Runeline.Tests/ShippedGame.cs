using System.Diagnostics;
using System.Numerics;
using Engine;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests;

/// <summary>
/// Plays the shipped game from its content folder as a player would: starts it at phone size, runs frames of
/// one sixtieth of a second, and presses, clicks and drags with the pointer on the window.
/// </summary>
static class ShippedGame
{
    public const float Frame = 1f / 60;

    /// <summary>The repository's content folder, found above the test folder.</summary>
    public static readonly string ContentFolder = FindContent();

    static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "content", "scenes", "build.yaml")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("content/scenes/build.yaml not found above the test folder");
    }

    /// <summary>A fresh data folder and the shipped game started at 720×1280, with the random source seeded when a seed is given.</summary>
    public static void Start(int? seed = null)
    {
        TestGame.Reset();
        Screen.SetSize(720, 1280);
        Application.ContentPath = ContentFolder;
        if (seed is { } s)
            EngineRandom.Seed(s);
        Log.ThrowOnHookFailure = true;
        RunelineGame.Start();
    }

    public static GameFlowState? State => GameStateMechineSystem.Instance.CurrentGameState;

    /// <summary>Runs the frames that fit in <paramref name="seconds"/>.</summary>
    public static void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            EngineHost.RunFrame(Frame);
    }

    /// <summary>Runs the few frames the start takes to reach the menu, checks that it did, and gives the game that stands there.</summary>
    public static GameManager RunToMenu()
    {
        for (var i = 0; i < 10 && State is not MenuGameFlowState; i++)
            EngineHost.RunFrame(Frame);
        Assert.IsType<MenuGameFlowState>(State);
        return GameManager.Instance!;
    }

    /// <summary>From the menu into a battle away from home, as a run that has travelled on.</summary>
    public static GameManager PlayIntoAForestBattle()
    {
        var game = RunToMenu();
        Click(Find("Menu/Start"));
        game.SendEvent(GameFlowEvent.GameFieldReady);
        Run(2.2f);
        game.SendEvent(GameFlowEvent.EnemyHasEnter);
        game.SendEvent(GameFlowEvent.BallLaunched);
        Assert.IsType<MainGameFlowState>(State);
        game.enemyManager.SwitchToEnvi(game.enemyManager.GetEnviByType(EnviType.Forest)!);
        return game;
    }

    /// <summary>
    /// Runs frames until <paramref name="done"/>, giving answers from other threads real time, then a few more.
    /// The limit only stops a wait that would never end: a local service's first answers can take several
    /// seconds on a busy machine.
    /// </summary>
    public static void RunUntil(Func<bool> done, double seconds = 30)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "no answer in time");
            EngineHost.RunFrame(Frame);
            Thread.Sleep(2);
        }
        for (var i = 0; i < 5; i++)
            EngineHost.RunFrame(Frame);
    }

    /// <summary>Where a point of the field stands on the window.</summary>
    public static Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.main!.WorldToScreenPoint(new Vector3(world.X, world.Y, 0));
        return new Vector2(s.X, s.Y);
    }

    public static Vector2 ScreenOf(Vector2 world) => ScreenOf(new Vector3(world, 0));

    /// <summary>Where the middle of an interface element stands on the window, after its canvas is laid out.</summary>
    public static Vector2 ScreenOf(SceneObject element)
    {
        var canvas = element.GetComponentInParent<Canvas>()!;
        canvas.Layout();
        return canvas.CanvasToScreen(((RectTransform)element.Transform).WorldRect.Center);
    }

    /// <summary>The root of the shipped interface.</summary>
    public static Transform Interface()
    {
        foreach (var root in Scenes.ActiveScene!.Roots)
            if (root.Name == "Interface")
                return root.Transform;
        throw new InvalidOperationException("no interface");
    }

    /// <summary>The interface element at that path below the interface root.</summary>
    public static SceneObject Find(string path) =>
        Interface().Find(path)?.SceneObject ?? throw new InvalidOperationException($"no {path} on the interface");

    /// <summary>The object at that path in the active scene, the first part of the path naming one of its roots.</summary>
    public static SceneObject InScene(string path)
    {
        var parts = path.Split('/');
        foreach (var root in Scenes.ActiveScene!.Roots)
            if (root.Name == parts[0])
            {
                var t = parts.Length == 1 ? root.Transform : root.Transform.Find(string.Join('/', parts[1..]));
                return t?.SceneObject ?? throw new InvalidOperationException($"no object '{path}' in the active scene");
            }
        throw new InvalidOperationException($"no root object '{parts[0]}' in the active scene");
    }

    /// <summary>Presses and lets go at one window point, then runs <paramref name="framesAfter"/> frames.</summary>
    public static void Press(Vector2 at, int framesAfter = 2)
    {
        InputQueue.PointerDown(PointerSource.MouseLeft, at);
        EngineHost.RunFrame(Frame);
        InputQueue.PointerUp(PointerSource.MouseLeft, at);
        for (var i = 0; i < framesAfter; i++)
            EngineHost.RunFrame(Frame);
    }

    /// <summary>The window point of the middle of the first letter of the link <paramref name="id"/> in the text.</summary>
    public static Vector2 LinkPoint(Text text, string id)
    {
        var layout = text.Layout;
        var rect = text.RectTransform.LocalRect;
        foreach (var glyph in layout.Glyphs)
        {
            var link = layout.Styles[glyph.style].link;
            if (link < 0 || layout.Links[link].id != id)
                continue;
            var line = layout.Lines[glyph.line];
            var world = text.Transform.TransformPoint(
                new Vector3(rect.XMin + glyph.x + glyph.advance / 2, rect.YMax + (line.top + line.bottom) / 2, 0)
            );
            return text.GetComponentInParent<Canvas>()!.CanvasToScreen(new Vector2(world.X, world.Y));
        }
        throw new InvalidOperationException($"no link {id} in \"{text.text}\"");
    }

    /// <summary>Presses the middle of an interface element.</summary>
    public static void Click(SceneObject element, int framesAfter = 2) => Press(ScreenOf(element), framesAfter);

    /// <summary>Presses the shown interface element at that path.</summary>
    public static void Click(string path, int framesAfter = 2)
    {
        var element = Find(path);
        Assert.True(element.ActiveInHierarchy, $"{path} is not shown");
        Click(element, framesAfter);
    }

    /// <summary>Presses at one field point, moves to another over a few frames and lets go there.</summary>
    public static void Drag(Vector2 fromWorld, Vector2 toWorld, int frames = 6)
    {
        InputQueue.PointerDown(PointerSource.MouseLeft, ScreenOf(fromWorld));
        EngineHost.RunFrame(Frame);
        for (var i = 1; i <= frames; i++)
        {
            InputQueue.PointerMove(PointerSource.MouseLeft, ScreenOf(Vector2.Lerp(fromWorld, toWorld, i / (float)frames)));
            EngineHost.RunFrame(Frame);
        }
        InputQueue.PointerUp(PointerSource.MouseLeft, ScreenOf(toWorld));
        // A game step is longer than a frame, so the release is read within the next two.
        EngineHost.RunFrame(Frame);
        EngineHost.RunFrame(Frame);
    }

    /// <summary>
    /// The shipped scene does not yet carry the witch's schools or her mana, so a battle played here gets
    /// the plain armed style for either school, a full pool and a generous perfect window.
    /// </summary>
    public static void ArmTheWitch(GameManager game)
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
}
