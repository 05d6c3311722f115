using System.CommandLine;
using System.Reflection;
using Engine;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>
/// The desktop program: reads its command line, opens the window, and runs the game one frame at a
/// time: events in, the engine's frame, the draw list onto the screen, then a rest until the next frame.
/// </summary>
static class Program
{
    static int Main(string[] args)
    {
        var dataDir = new Option<DirectoryInfo?>("--data-dir") { Description = "Keep saves, settings and caches in this folder." };
        var contentDir = new Option<DirectoryInfo?>("--content") { Description = "Read the game's content from this folder." };
        var size = new Option<string?>("--size") { Description = "Open the window at this size in points, such as 720x1280." };
        var frames = new Option<int>("--frames") { Description = "Run this many frames, then close." };
        var screenshot = new Option<FileInfo?>("--screenshot")
        {
            Description = "Save the last frame as a PNG file, then close (after --frames, 3 by default).",
        };
        var sample = new Option<string?>("--sample")
        {
            Description =
                "Show a scene made in code: gallery (the default: backdrop, pictures, lines, particles, a trail), widgets (every interface control), bench (a shader backdrop, 200 shader bricks, 2,000 particles and text), compass (orientation), effects (every effect template on a sheet), sigils (a page of rune sigils, see --page) or place (an environment's backdrop, see --place).",
            Arity = ArgumentArity.ZeroOrOne,
        };
        sample.AcceptOnlyFromAmong("gallery", "widgets", "bench", "compass", "effects", "sigils", "place");
        var page = new Option<int>("--page") { Description = "The page of the sigils sheet to show, from 0." };
        var enemy = new Option<string?>("--enemy")
        {
            Description = "Meet this enemy template, such as enemies/lantern-moth, in the staged or played battle.",
        };
        var place = new Option<string?>("--place")
        {
            Description =
                "Fight the staged or played battle in this environment, such as environments/lantern-grove; --sample place shows its backdrop.",
        };
        var samples = new Option<int>("--samples")
        {
            Description = "Smooth polygon edges with this many samples a pixel where the driver offers it; 0 turns it off.",
            DefaultValueFactory = _ => 4,
        };
        var stage = new Option<string?>("--stage")
        {
            Description =
                "Play the game by its own events to one screen or window, such as board (the rune board after an enemy), journal-runes or settlement; win waits for the player's ball to strike the enemy, then ends that battle.",
        };
        stage.AcceptOnlyFromAmong([.. Runeline.ScreenStage.Names, .. Runeline.ScreenStage.PlayerStages]);
        var clip = new Option<string?>("--clip")
        {
            Description =
                "Play one of the tutorial pages' scenes, such as launch or portal, or of the menu backdrop's, such as rally, by the game's own flow and input, then close.",
        };
        clip.AcceptOnlyFromAmong([.. Runeline.ClipStage.Names, .. Runeline.ClipStage.BackdropNames]);
        var record = new Option<DirectoryInfo?>("--record")
        {
            Description = "Save every frame of the --clip scene's recorded part as numbered PNG files in this folder, on a steady clock.",
        };
        var battle = new Option<bool>("--battle")
        {
            Description =
                "Play an ordinary battle by pointer input, launching the ball and drawing lines under it, until the enemy falls or --frames have run.",
        };
        var measure = new Option<bool>("--measure") { Description = "Print the mean time, draw calls and allocation of a frame at the end." };
        var report = new Option<bool>("--report")
        {
            Description = "Print where the game stands at the end: its flow state, the enemy's health, the balls and the drawn lines.",
        };
        var watch = new Option<FileInfo?>("--watch")
        {
            Description = "Add a line to this file each time where the game stands changes: its flow state, the enemy, the dialog and questions.",
        };
        var cloud = new Option<string?>("--cloud")
        {
            Description = "Keep copies of the save slots with the cloud service at this address (or set RUNELINE_CLOUD).",
        };
        var root = new RootCommand("Runeline: reflect balls of light with lines you draw, and build spells out of runes.")
        {
            page,
            enemy,
            place,
            dataDir,
            contentDir,
            size,
            frames,
            screenshot,
            sample,
            samples,
            stage,
            clip,
            record,
            battle,
            measure,
            report,
            watch,
            cloud,
        };
        root.SetAction(r =>
        {
            var options = new RunOptions
            {
                DataDir = r.GetValue(dataDir)?.FullName,
                ContentDir = r.GetValue(contentDir)?.FullName,
                Frames = r.GetValue(frames),
                Screenshot = r.GetValue(screenshot)?.FullName,
                Sample = r.GetResult(sample) == null ? null : r.GetValue(sample) ?? "gallery",
                Samples = Math.Clamp(r.GetValue(samples), 0, 16),
                Stage = r.GetValue(stage),
                Clip = r.GetValue(clip),
                Record = r.GetValue(record)?.FullName,
                Battle = r.GetValue(battle),
                Measure = r.GetValue(measure),
                Report = r.GetValue(report),
                Watch = r.GetValue(watch)?.FullName,
                Cloud = r.GetValue(cloud),
                Page = Math.Max(0, r.GetValue(page)),
                Enemy = r.GetValue(enemy),
                Place = r.GetValue(place),
            };
            if (r.GetValue(size) is { } s && !TryParseSize(s, out options.Width, out options.Height))
            {
                Console.Error.WriteLine($"--size takes WIDTHxHEIGHT in points, such as 720x1280; \"{s}\" is not that.");
                return 2;
            }
            options.SizeGiven = r.GetValue(size) != null;
            if (options.Record != null && options.Clip == null)
            {
                Console.Error.WriteLine("--record saves the frames of a scene; name one with --clip.");
                return 2;
            }
            return Run(options);
        });
        return root.Parse(args).Invoke();
    }

    internal static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], out width)
            && int.TryParse(parts[1], out height)
            && width is > 0 and <= 16384
            && height is > 0 and <= 16384;
    }

    static int Run(RunOptions o)
    {
        if (!Prepare(o, out var failure))
        {
            Console.Error.WriteLine(failure);
            return 1;
        }
        // The content's files are parsed on a worker while the window opens and the boot scene runs; the
        // main scene's read then finds most of them parsed.
        if (o.Sample == null)
            Content.Library.ParseAhead();
        using var window = GameWindow.Open("Runeline", o.Width, o.Height, o.Samples, out failure);
        if (window == null)
        {
            Console.Error.WriteLine(failure);
            return 1;
        }
        var gl = GL.GetApi(window.GetProcAddress);
        if (!HasGl33(gl))
        {
            Console.Error.WriteLine($"Runeline needs OpenGL 3.3, and this system's driver offers only {gl.GetStringS(StringName.Version)}.");
            return 1;
        }
        var (pw, ph) = window.PixelSize;
        Screen.SetSize(pw, ph);
        Screen.pixelScale = window.PixelDensity;
        Screen.dpi = 96f * window.DisplayScale;
        using var renderer = new GlRenderer(gl);
        SdlAudio.Open();
        try
        {
            switch (o.Sample)
            {
                case "gallery":
                    GalleryScene.Build();
                    break;
                case "widgets":
                    SampleParts.Camera(8);
                    SampleParts.Backdrop();
                    WidgetGallery.Build();
                    break;
                case "bench":
                    BenchScene.Build();
                    break;
                case "compass":
                    CompassScene.Build();
                    break;
                case "effects":
                    EffectSheetScene.Build(still: o.Screenshot != null);
                    break;
                case "sigils":
                    SigilSheetScene.Build(o.Page);
                    break;
                case "place":
                    PlaceSheetScene.Build(o.Place ?? "environments/home");
                    break;
                default:
                    // A scene for a clip plays the same run each time it is recorded.
                    if (o.Clip != null)
                        EngineRandom.Seed(Runeline.ClipStage.Seed);
                    // The loop's frames follow the clock unless it records, which steps them evenly.
                    Runeline.SoundManager.StartMusicWhenDecoded = o.Record == null;
                    Runeline.ScreenStage.ChosenEnemy = o.Enemy;
                    Runeline.ScreenStage.ChosenPlace = o.Place;
                    Runeline.RunelineGame.Start();
                    break;
            }
            return Loop(window, renderer, o);
        }
        catch (ContentException e)
        {
            // The game's own content is broken: the author needs the files and lines, not a stack trace.
            Console.Error.WriteLine($"Runeline cannot start, its content has errors:\n{e.Message}");
            return 1;
        }
        finally
        {
            SdlAudio.Close();
        }
    }

    static int Loop(GameWindow window, GlRenderer renderer, RunOptions o)
    {
        var clock = new FrameClock();
        var lastFrame =
            o.Frames > 0 ? o.Frames
            : o.Screenshot != null ? 3
            : 0;
        var meter = new FrameMeter();
        var start = new StartMeter();
        // The game's programs are readied while it starts; the scenes made in code draw few and need none.
        using var warmup =
            o.Sample == null && o.Record == null ? new ShaderWarmup(window, renderer, GlShaders.DeclaredAddresses(Application.ContentPath)) : null;
        var watch = o.Watch != null && o.Sample == null ? new WatchFile(o.Watch) : null;
        var stageUp = false;
        var recorded = 0;
        for (var frame = 1; ; frame++)
        {
            if (PollEvents(window))
                break;
            meter.Begin();
            start.Begin();
            if (o.Clip != null)
            {
                if (Runeline.ClipStage.Step(o.Clip) || recorded >= Runeline.ClipStage.MaxRecordedFrames)
                {
                    // A scene that missed what its page teaches must not pass for its clip.
                    if (Runeline.ClipStage.Missing is { } missing)
                    {
                        Console.Error.WriteLine($"The clip cannot be kept: {missing}.");
                        return 1;
                    }
                    break;
                }
                if (frame > Runeline.ClipStage.MaxFrames)
                {
                    Console.Error.WriteLine(
                        $"The scene \"{o.Clip}\" did not finish within {Runeline.ClipStage.MaxFrames} frames ({Runeline.ClipStage.Progress})."
                    );
                    return 1;
                }
                lastFrame = frame + 1;
            }
            // A staged screen holds the last frame back until it is up, and a played battle until its ball is in play.
            var staged =
                o.Stage != null ? Runeline.ScreenStage.Step(o.Stage)
                : o.Battle ? Runeline.BattleStage.Step()
                : true;
            if (!staged && frame == lastFrame)
            {
                if (frame > Runeline.ScreenStage.MaxFrames)
                {
                    var what = o.Stage != null ? $"The screen \"{o.Stage}\" did not come up" : "The battle's ball was not launched";
                    Console.Error.WriteLine(
                        $"{what} within {Runeline.ScreenStage.MaxFrames} frames ({(o.Stage != null ? Runeline.ScreenStage.Progress : Runeline.RunelineGame.FlowStateName)})."
                    );
                    return 1;
                }
                lastFrame++;
            }
            // A recording steps the clock evenly, however long the drawing takes, so the clip plays at the game's pace.
            var elapsed = clock.Tick();
            // Until the menu stands, the update lends the context out; the first frame is drawn before any lending.
            if (warmup != null && frame > 1)
                warmup.Lend();
            EngineHost.RunFrame(o.Record != null ? 1f / Runeline.ClipStage.FrameRate : elapsed);
            var drawable = true;
            if (warmup != null)
            {
                var atMenu = Runeline.RunelineGame.AtMenu;
                drawable = warmup.Reclaim(wait: atMenu || frame == lastFrame);
                if (atMenu)
                    warmup.Stop();
            }
            meter.Updated();
            watch?.Note(Runeline.RunelineGame.Watch());
            // The settings ask for a window mode once read and on every change; a size given on the
            // command line keeps its window.
            if (Application.TakeWindowModeRequest(out var modeWidth, out var modeHeight, out var fullScreen) && !o.SizeGiven)
                window.ApplyMode(modeWidth, modeHeight, fullScreen);
            // A window nobody can see is not drawn: the game's frame runs on (it pauses a battle as the focus
            // goes, and keeps the music and the saves going) and the loop sleeps at the idle rate. A picture
            // asked for on the command line is drawn all the same.
            var draw = drawable && (window.Shown || o.Screenshot != null || o.Record != null);
            var (width, height) = window.PixelSize;
            if (draw)
            {
                renderer.Draw(FrameDrawer.List, width, height);
                if (o.Measure)
                    renderer.Finish();
            }
            meter.End(draw ? renderer.DrawCalls : 0);
            start.End();
            // A staged screen is measured from the frame it is up: the frames that reach it are a start, not its use.
            if (staged && !stageUp && (o.Stage != null || o.Battle))
            {
                stageUp = true;
                meter.Restart();
            }
            // A played battle is over when its enemy falls or its player does; a picture asked of it is then
            // taken of the frame it ended on, not lost.
            var battleOver = o.Battle && stageUp && !Runeline.BattleStage.Fighting;
            if ((frame == lastFrame || battleOver) && o.Screenshot != null && !SaveScreenshot(renderer, width, height, o.Screenshot))
                return 1;
            if (
                o.Record != null
                && Runeline.ClipStage.Recording
                && !SaveScreenshot(renderer, width, height, Path.Combine(o.Record, $"{++recorded:D5}.png"))
            )
                return 1;
            if (draw)
                window.Swap();
            if (Application.QuitRequested || frame == lastFrame || battleOver)
                break;
            if (o.Record == null)
                clock.Wait(minimised: !window.Shown);
        }
        if (o.Measure)
        {
            Console.WriteLine(meter.Report());
            Console.WriteLine(meter.CollectorReport());
            Console.WriteLine(start.Report());
            if (warmup != null)
                Console.WriteLine(
                    $"shaders: {warmup.Prepared} of {warmup.Declared} prepared before the menu stood, in {warmup.Milliseconds:0} ms on the side"
                );
            Console.WriteLine($"gpu textures: {renderer.Textures.Count} held, of {Engine.Texture.Alive} the game holds");
        }
        if (o.Report)
            Console.WriteLine(Runeline.RunelineGame.Report());
        return Log.Failures.Count == 0 ? 0 : 3;
    }

    /// <summary>Hands every waiting event on; true when the program should close.</summary>
    static unsafe bool PollEvents(GameWindow window)
    {
        var quit = false;
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            quit |= window.Observe(e);
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    Screen.SetSize(e.window.data1, e.window.data2);
                    Screen.pixelScale = window.PixelDensity;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                    Screen.pixelScale = window.PixelDensity;
                    Screen.dpi = 96f * window.DisplayScale;
                    break;
            }
            SdlInput.Handle(e);
        }
        return quit;
    }

    static bool Prepare(RunOptions o, out string failure)
    {
        failure = "";
        Application.IsHeadless = false;
        PlatformInfo.Apply(typeof(Program).Assembly);
        Application.Version = VersionText();
        if (o.Cloud != null)
            CloudClient.ServiceAddress = o.Cloud;
        if (o.DataDir != null)
            Application.PersistentDataPath = o.DataDir;
        // A data folder that cannot be made is no reason to refuse play: each save then fails, keeps
        // nothing it would destroy, and the game warns the player in the menu.
        try
        {
            Directory.CreateDirectory(Application.PersistentDataPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"cannot make the data folder {Application.PersistentDataPath} ({e.Message}); playing without saving.");
        }
        // A second copy on the same folder plays without saving rather than put its slot over the first's.
        DataFolderLock.Acquire();
        var content = o.ContentDir ?? ContentFolder.Find();
        if (content == null || !Directory.Exists(content))
        {
            failure = "Runeline cannot find its content folder; start it from the game's folder or name one with --content.";
            return false;
        }
        Application.ContentPath = content;
        return true;
    }

    static bool HasGl33(GL gl)
    {
        gl.GetInteger(GetPName.MajorVersion, out var major);
        gl.GetInteger(GetPName.MinorVersion, out var minor);
        return major > 3 || (major == 3 && minor >= 3);
    }

    static bool SaveScreenshot(GlRenderer renderer, int width, int height, string path)
    {
        try
        {
            var png = ImageLoader.EncodePng(renderer.ReadWindow(width, height), width, height);
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            File.WriteAllBytes(path, png);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The screenshot cannot be written to {path} ({e.Message}).");
            return false;
        }
    }

    static string VersionText()
    {
        var v = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.1.0";
        var plus = v.IndexOf('+');
        return plus >= 0 ? v[..plus] : v;
    }
}

/// <summary>What the command line asked for.</summary>
sealed class RunOptions
{
    public string? DataDir;
    public string? ContentDir;
    public int Width = 720;
    public int Height = 1280;
    public bool SizeGiven;
    public int Frames;
    public string? Screenshot;
    public string? Sample;
    public int Samples = 4;
    public string? Stage;
    public string? Clip;
    public string? Record;
    public bool Battle;
    public bool Measure;
    public bool Report;
    public string? Watch;
    public string? Cloud;
    public int Page;
    public string? Enemy;
    public string? Place;
}
