using System.Diagnostics;
using System.Numerics;
using Engine;
using Runeline;
using Workshop.Autoplay;

namespace Workshop.Fuzz;

/// <summary>
/// A careless player made of code: from the menu and from each staged screen it clicks and drags at random
/// points and on random shown controls and field targets, presses Esc and Back, loses and regains focus and resizes
/// the window. After every input nothing may have failed and no touch lock may outlive its window; after
/// every stretch of inputs the menu must still be reachable the way a player would reach it. One seed plays
/// the same inputs every time.
/// </summary>
sealed class InterfaceFuzzer
{
    /// <summary>Seconds of game time per frame.</summary>
    public const float Frame = 1f / 60;

    /// <summary>The window sizes a player may have, in pixels.</summary>
    public static readonly (int width, int height)[] Sizes = [(540, 960), (1080, 1920), (1280, 720), (2560, 1440)];

    /// <summary>Inputs in one stretch before the way home is checked, at least and at most.</summary>
    public int minStretch = 20;
    public int maxStretch = 120;

    /// <summary>Distinct faults after which the run stops.</summary>
    public int maxFaults = 20;

    readonly int seed;
    readonly Random hand;
    readonly string content;
    readonly string data;
    readonly WayHome home;
    readonly List<(Selectable control, Vector2 at)> controls = new();
    readonly List<(InteractiveUi target, Vector2 at)> targets = new();
    readonly Queue<string> recent = new();
    readonly List<string> trail = new();
    readonly FuzzReport report;
    int input;
    bool pointerHeld;
    Vector2 heldAt;

    public InterfaceFuzzer(int seed, string content, string data)
    {
        this.seed = seed;
        this.content = content;
        this.data = data;
        hand = new Random(seed);
        home = new WayHome(Frames, hand);
        report = new FuzzReport(seed);
    }

    /// <summary>Plays this many inputs, or fewer when too many faults turn up, and says what it met.</summary>
    public FuzzReport Run(int inputs)
    {
        var clock = Stopwatch.StartNew();
        var quiet = Log.Output;
        Log.Output = TextWriter.Null;
        try
        {
            Boot();
            while (input < inputs && report.Faults.Count < maxFaults)
                Stretch(Math.Min(inputs - input, hand.Next(minStretch, maxStretch + 1)));
        }
        finally
        {
            RunelineRuntime.ResetAll();
            Log.Output = quiet;
        }
        report.Inputs = input;
        report.Seconds = clock.Elapsed.TotalSeconds;
        return report;
    }

    /// <summary>A fresh process: the game starts on its menu with a save folder of its own.</summary>
    void Boot()
    {
        var (w, h) = Sizes[hand.Next(Sizes.Length)];
        HeadlessLaunch.Prepare(content, data, emptyFolder: true, w, h, seed);
        ScreenStage.Reset();
        pointerHeld = false;
        RunelineGame.Start();
        for (var i = 0; i < 600 && ScreenReader.State is not MenuGameFlowState; i++)
            EngineHost.RunFrame(Frame);
    }

    /// <summary>One stretch: up to a staged screen, random inputs there, then home again.</summary>
    void Stretch(int count)
    {
        try
        {
            var start = NextStart();
            Note($"stage {start}");
            Stage(start);
            report.Count("start " + start);
            for (var i = 0; i < count; i++)
            {
                input++;
                Note(Act());
                report.Count("in " + ScreenReader.StateName);
                Check();
            }
            Release();
            // A press and release queued in the last frame are taken in before the player looks for the way home.
            Frames(3);
            if (home.Walk(trail) is { } stuck)
                Fault($"{stuck} from {ScreenReader.Describe()}; tried: {string.Join(" | ", trail)}");
            if (LockCheck.Fault() is { } lockFault)
                Fault(lockFault + " at the menu");
        }
        catch (FuzzFault) { }
        catch (Exception e)
        {
            var inner = e is HookFailedException { InnerException: { } cause } ? cause : e;
            FaultNoThrow($"{e.GetType().Name}: {e.Message}\n{FirstFrames(inner)}");
        }
        if (report.Faults.Count > 0 && (Log.Failures.Count > 0 || !WayHome.AtMenu()))
            // After a fault the game starts over, as a player would restart it.
            Boot();
        Log.ClearFailures();
    }

    readonly List<string> starts = new();

    /// <summary>Every screen in turn, in an order shuffled afresh each round, so that a short run still starts from each.</summary>
    string NextStart()
    {
        if (starts.Count == 0)
        {
            starts.AddRange(ScreenStage.Names);
            for (var i = starts.Count - 1; i > 0; i--)
            {
                var j = hand.Next(i + 1);
                (starts[i], starts[j]) = (starts[j], starts[i]);
            }
        }
        var next = starts[^1];
        starts.RemoveAt(starts.Count - 1);
        return next;
    }

    void Stage(string name)
    {
        ScreenStage.Reset();
        // The staged screens play from the menu by the game's own events; a screen reached earlier may need the menu first.
        for (var frame = 0; frame < ScreenStage.MaxFrames; frame++)
        {
            if (ScreenStage.Step(name))
                return;
            Frames(1);
        }
        Fault($"the stage {name} did not come up ({ScreenStage.Progress}) from {ScreenReader.Describe()}");
    }

    /// <summary>One random input, then the frames a player would let pass before the next.</summary>
    string Act()
    {
        var roll = hand.NextDouble();
        string what;
        if (roll < 0.22)
            what = ClickControl();
        else if (roll < 0.34)
            what = TouchTarget(drag: false);
        else if (roll < 0.46)
            what = TouchTarget(drag: true);
        else if (roll < 0.62)
            what = ClickAnywhere();
        else if (roll < 0.74)
            what = DragAnywhere();
        else if (roll < 0.80)
            what = Escape();
        else if (roll < 0.84)
            what = BackKey();
        else if (roll < 0.90)
            what = LoseFocus();
        else if (roll < 0.95)
            what = Resize();
        else
            what = HoldOrLetGo();
        Frames(hand.Next(1, 30));
        return what;
    }

    string ClickControl()
    {
        ScreenReader.Controls(controls);
        if (controls.Count == 0)
            return ClickAnywhere();
        var (control, at) = controls[hand.Next(controls.Count)];
        Click(at);
        return $"click {control.SceneObject.Path}";
    }

    string TouchTarget(bool drag)
    {
        ScreenReader.FieldTargets(targets);
        if (targets.Count == 0)
            return drag ? DragAnywhere() : ClickAnywhere();
        var (target, at) = targets[hand.Next(targets.Count)];
        if (!drag)
        {
            Click(at);
            return $"tap {target.SceneObject.Path}";
        }
        // Half the drags end on another target (a rune onto a slot), the others anywhere.
        var to = hand.Next(2) == 0 ? targets[hand.Next(targets.Count)].at : RandomPoint();
        Drag(at, to);
        return $"drag {target.SceneObject.Path} to {to.X:0},{to.Y:0}";
    }

    string ClickAnywhere()
    {
        var at = RandomPoint();
        Click(at);
        return $"click {at.X:0},{at.Y:0}";
    }

    string DragAnywhere()
    {
        var from = RandomPoint();
        var to = RandomPoint();
        Drag(from, to);
        return $"drag {from.X:0},{from.Y:0} to {to.X:0},{to.Y:0}";
    }

    string Escape()
    {
        InputQueue.KeyDown(Key.Escape);
        Frames(1);
        InputQueue.KeyUp(Key.Escape);
        return "Esc";
    }

    /// <summary>The device's back key, which steps back one level.</summary>
    string BackKey()
    {
        InputQueue.KeyDown(Key.Back);
        Frames(1);
        InputQueue.KeyUp(Key.Back);
        return "Back";
    }

    /// <summary>Another window takes focus for a while, sometimes with the pointer held, then gives it back.</summary>
    string LoseFocus()
    {
        Application.SetFocus(false);
        pointerHeld = false;
        Frames(hand.Next(1, 40));
        Application.SetFocus(true);
        return "focus lost and regained";
    }

    /// <summary>A jump to another size, or a drag of the window's corner through sizes between.</summary>
    string Resize()
    {
        var (w, h) = Sizes[hand.Next(Sizes.Length)];
        if (hand.Next(2) == 0)
        {
            Screen.SetSize(w, h);
            Frames(1);
            CheckFit();
            return $"resize to {w}x{h}";
        }
        int w0 = Screen.width,
            h0 = Screen.height;
        for (var i = 1; i <= 8; i++)
        {
            Screen.SetSize(w0 + (w - w0) * i / 8, h0 + (h - h0) * i / 8);
            Frames(1);
            CheckFit();
        }
        return $"resize through to {w}x{h}";
    }

    /// <summary>Presses and holds, to be let go by a later input, or lets go of what is held.</summary>
    string HoldOrLetGo()
    {
        if (pointerHeld && hand.Next(3) == 0)
        {
            // The second touch while the first is held: a cast on the field.
            InputQueue.PointerDown(PointerSource.MouseRight, heldAt);
            Frames(hand.Next(1, 5));
            InputQueue.PointerUp(PointerSource.MouseRight, heldAt);
            return "second touch";
        }
        if (!pointerHeld && hand.Next(4) == 0)
        {
            var at = RandomPoint();
            InputQueue.MouseMove(at);
            InputQueue.Wheel(new Vector2(0, hand.Next(-3, 4)));
            return $"wheel at {at.X:0},{at.Y:0}";
        }
        if (pointerHeld)
        {
            var to = RandomPoint();
            InputQueue.PointerUp(PointerSource.MouseLeft, to);
            pointerHeld = false;
            return $"let go at {to.X:0},{to.Y:0}";
        }
        heldAt = RandomPoint();
        InputQueue.PointerDown(PointerSource.MouseLeft, heldAt);
        pointerHeld = true;
        return $"hold at {heldAt.X:0},{heldAt.Y:0}";
    }

    void Release()
    {
        if (!pointerHeld)
            return;
        InputQueue.PointerUp(PointerSource.MouseLeft, heldAt);
        pointerHeld = false;
        Frames(2);
    }

    Vector2 RandomPoint() => new((float)hand.NextDouble() * Screen.width, (float)hand.NextDouble() * Screen.height);

    void Click(Vector2 at)
    {
        Release();
        InputQueue.MouseMove(at);
        InputQueue.PointerDown(PointerSource.MouseLeft, at);
        // A press and release within one frame count too.
        if (hand.Next(4) != 0)
            Frames(hand.Next(1, 4));
        InputQueue.PointerUp(PointerSource.MouseLeft, at);
    }

    void Drag(Vector2 from, Vector2 to)
    {
        Release();
        InputQueue.PointerDown(PointerSource.MouseLeft, from);
        Frames(1);
        var steps = hand.Next(2, 10);
        for (var i = 1; i <= steps; i++)
        {
            InputQueue.PointerMove(PointerSource.MouseLeft, Vector2.Lerp(from, to, i / (float)steps));
            Frames(1);
        }
        InputQueue.PointerUp(PointerSource.MouseLeft, to);
    }

    void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            EngineHost.RunFrame(Frame);
            report.Frames++;
            if (Log.Failures.Count > 0)
                Fault(Log.Failures[0]);
        }
    }

    void CheckFit()
    {
        if (FitCheck.Fault() is { } fault)
            Fault(fault + $" in {ScreenReader.Describe()}");
    }

    void Check()
    {
        if (LockCheck.Fault() is { } fault)
            Fault(fault + $" in {ScreenReader.Describe()}");
    }

    void Note(string what)
    {
        recent.Enqueue($"{input}: {what}");
        if (recent.Count > 10)
            recent.Dequeue();
    }

    sealed class FuzzFault : Exception;

    void Fault(string what)
    {
        FaultNoThrow(what);
        throw new FuzzFault();
    }

    void FaultNoThrow(string what)
    {
        var head = what.Split('\n')[0];
        if (report.Faults.ContainsKey(head))
            return;
        report.Faults[head] = $"{what}\n  at input {input} of seed {seed}, after: {string.Join(" | ", recent)}";
    }

    static string FirstFrames(Exception e)
    {
        var lines = (e.StackTrace ?? "").Split('\n');
        return string.Join('\n', lines.Take(8));
    }
}
