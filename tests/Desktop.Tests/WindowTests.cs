/*
 * Starts the real program through ProgramRun and judges it from outside, by exit code, printed
 * text and the pixels of a screenshot. Each test passes its own data folder under a temporary one,
 * which the constructor makes and Dispose deletes. The picture tests decode the PNG and probe it
 * with AssertPixel or IsGilt, and the tests of broken content first copy the content folder and
 * damage the copy. Tests marked WindowFact open a window; the last ones, on a missing display and
 * the command line, run without one.
 */
using Engine;

namespace Desktop.Tests;

/// <summary>
/// Shares a collection with the other window tests, so xUnit does not run them at the same time.
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the fresh Guid gives each its own folder and
    /// no cache or save carries over from one to the next.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "runeline-window-" + Guid.NewGuid().ToString("N"));

    public WindowTests() => Directory.CreateDirectory(folder);

    /// <summary>
    /// Deleting throws if the folder is not there, which is why the constructor creates it even for
    /// tests that write nothing themselves.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, true);

    [WindowFact]
    public void The_gallery_opens_in_a_window_and_its_screenshot_shows_the_backdrop_lines_and_pictures()
    {
        // The program runs as a process of its own, so the picture file is the way its drawing
        // gets back to the test.
        var shot = Path.Combine(folder, "gallery.png");

        var run = ProgramRun.Run(
            true,
            "--sample",
            "--size",
            "360x640",
            "--frames",
            "40",
            "--screenshot",
            shot,
            "--data-dir",
            Path.Combine(folder, "data")
        );

        // The program's error text is the assert's message, so a failed start explains itself in
        // the test report.
        Assert.True(run.ExitCode == 0, run.Errors);
        var px = ImageLoader.DecodePng(File.ReadAllBytes(shot), shot, out var w, out var h);
        Assert.Equal((360, 640), (w, h));
        // A set, so its count is the number of different shades and not of pixels.
        var colours = new HashSet<uint>();
        int dark = 0,
            gilt = 0,
            blue = 0;
        // Four bytes a pixel; the fourth, alpha, is skipped.
        for (var i = 0; i < px.Length; i += 4)
        {
            int r = px[i],
                g = px[i + 1],
                b = px[i + 2];
            // Packs the three channels into one number, red in the lowest byte: (1, 2, 3) becomes
            // 0x030201.
            colours.Add((uint)(r | g << 8 | b << 16));
            // The three ranges cannot overlap: dark needs blue below 70, blue needs it above 200,
            // and gilt needs red above 180 where blue needs it below 140. A pixel is therefore
            // counted once at the most.
            if (r < 40 && g < 45 && b < 70)
                dark++;
            if (r > 180 && g > 130 && b < 140)
                gilt++;
            if (b > 200 && r < 140)
                blue++;
        }
        // Half of 360 by 640 is 115,200 pixels.
        Assert.True(dark > w * h / 2, $"the backdrop should cover most of the window in deep ink; {dark} of {w * h} pixels are dark");
        Assert.True(gilt > 200, $"the gilt seal and constellation should show; {gilt} gilt pixels");
        Assert.True(blue > 200, $"the blue ball, trail and ring should show; {blue} blue pixels");
        // The moving backdrop and the soft edges blend many shades; a flat or broken frame holds few.
        Assert.True(colours.Count > 500, $"only {colours.Count} colours");
        // The rasterised pictures are kept for the next start.
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(folder, "data", "cache", "svg")));
    }

    [WindowFact]
    public void Pictures_and_render_textures_are_drawn_the_right_way_up_and_tints_come_from_the_material_before_the_globals()
    {
        // The compass sample gives each quarter of its picture a plain colour, so a flip or a
        // swapped channel moves a colour to the wrong probe. Red must be at the top left, green
        // top right, blue bottom left and white bottom right.
        var shot = Path.Combine(folder, "compass.png");

        var run = ProgramRun.Run(
            true,
            "--sample",
            "compass",
            "--size",
            "400x400",
            "--frames",
            "2",
            "--screenshot",
            shot,
            "--data-dir",
            Path.Combine(folder, "data")
        );

        Assert.True(run.ExitCode == 0, run.Errors);
        var px = ImageLoader.DecodePng(File.ReadAllBytes(shot), shot, out var w, out _);
        // 40 pixels a world unit; the direct picture spans x 20..180, the one through the render texture 220..380.
        foreach (var offset in new[] { 0, 200 })
        foreach (var (x, y, r, g, b) in new[] { (60, 160, 255, 0, 0), (140, 160, 0, 255, 0), (60, 240, 0, 0, 255), (140, 240, 255, 255, 255) })
            AssertPixel(px, w, x + offset, y, (r, g, b));
        // The swatches sit 3.5 units below the centre: magenta from its own material, gilt from the globals.
        AssertPixel(px, w, 100, 340, (255, 0, 255));
        AssertPixel(px, w, 300, 340, (0xE3, 0xB9, 0x64));

        // Where its edges fall between pixel rows, the four-pixel white line shows a solid core and a soft
        // pixel on each side, not a hard step.
        foreach (var column in new[] { 213, 260 })
        {
            // Counts down one pixel column, rows 16 to 47, which must hold this line and nothing
            // else bright. Reds from 200 to 240 and up to 50 fall in neither count.
            int solid = 0,
                soft = 0;
            for (var y = 16; y < 48; y++)
            {
                var red = px[(y * w + column) * 4];
                if (red > 240)
                    solid++;
                else if (red > 50 && red < 200)
                    soft++;
            }
            Assert.InRange(solid, 2, 4);
            // One soft pixel above the core and one below; a hard step would give none, and a wide
            // blur more.
            Assert.Equal(2, soft);
        }
    }

    /// <summary>
    /// Compares exactly, with no tolerance, so probe points must lie well inside a flat colour and
    /// away from blended edges.
    /// </summary>
    static void AssertPixel(byte[] px, int width, int x, int y, (int r, int g, int b) expected)
    {
        // Rows are stored from the top without padding: pixel (60, 160) in a picture 400 wide
        // starts at (160 × 400 + 60) × 4 = 256,240.
        var i = (y * width + x) * 4;
        Assert.True(
            (px[i], px[i + 1], px[i + 2]) == ((byte)expected.r, (byte)expected.g, (byte)expected.b),
            $"pixel {x},{y} is {px[i]},{px[i + 1]},{px[i + 2]}, not {expected}"
        );
    }

    /// <summary>
    /// Needs xdotool, as the new size has to come from outside the program, the way a user's drag
    /// would.
    /// </summary>
    [WindowFact]
    public void A_resized_window_draws_at_its_new_size_and_the_view_refits()
    {
        Assert.True(ProgramRun.HasXdotool, "xdotool is not installed, so the window cannot be resized from outside; ./dev test installs it");
        var shot = Path.Combine(folder, "resized.png");

        // Opens at 400 by 400 and is resized to 500 by 300 while its 90 frames run. Too few frames
        // could end the run before the new size arrives.
        var run = ProgramRun.RunAndResize(
            500,
            300,
            "--sample",
            "compass",
            "--size",
            "400x400",
            "--frames",
            "90",
            "--screenshot",
            shot,
            "--data-dir",
            Path.Combine(folder, "data")
        );

        Assert.True(run.ExitCode == 0, run.Errors);
        var px = ImageLoader.DecodePng(File.ReadAllBytes(shot), shot, out var w, out var h);
        Assert.Equal((500, 300), (w, h));
        // Ten units of height over 300 pixels: 30 pixels a unit around the centre (250, 150).
        AssertPixel(px, w, 250 - 90, 150 - 30, (255, 0, 0));
        // The offset of 105 pixels is 3.5 units at this scale. At 40 pixels a unit the same point
        // is x 340, y 240, the white quarter that the compass test probes in the right-hand
        // picture.
        AssertPixel(px, w, 250 + 30 + 60 + 15, 150 + 30, (255, 255, 255));
    }

    /// <summary>
    /// Drives the widgets with real pointer events and reads the outcome from the picture alone, by
    /// looking for gilt where a check mark or the slider's fill should be.
    /// </summary>
    [WindowFact]
    public void Clicks_in_the_window_switch_the_toggle_group_and_move_the_slider()
    {
        Assert.True(ProgramRun.HasXdotool, "xdotool is not installed, so no pointer events can be sent; ./dev test installs it");
        var shot = Path.Combine(folder, "clicked.png");

        // At 360×640, small enough for any virtual screen, the canvas shows a third of its units: Frost's
        // label, then four fifths along the slider.
        var run = ProgramRun.RunAndClick(
            [(252, 196), (300, 228)],
            "--sample",
            "widgets",
            "--size",
            "360x640",
            "--frames",
            "300",
            "--screenshot",
            shot,
            "--data-dir",
            Path.Combine(folder, "data")
        );

        Assert.True(run.ExitCode == 0, run.Errors);
        var px = ImageLoader.DecodePng(File.ReadAllBytes(shot), shot, out var w, out _);
        // The gallery opens with Ember on and the slider at 4 of 10.
        Assert.True(IsGilt(px, w, 230, 196), "Frost's check mark should show after clicking it");
        // This probe catches a toggle that switches on without switching its neighbour off.
        Assert.False(IsGilt(px, w, 148, 196), "Ember's check mark should go when Frost is chosen, as they share a group");
        // Read 20 pixels short of the click at 300, so that the point lies within the fill and not
        // on its end.
        Assert.True(IsGilt(px, w, 280, 228), "the slider's fill should reach the click");
    }

    /// <summary>
    /// Takes a colour within 23 steps of E3 B9 64 in each channel: red 204 to 250, green 162 to
    /// 208, blue 77 to 123. The slack lets a slightly blended pixel pass, where AssertPixel would
    /// refuse it.
    /// </summary>
    static bool IsGilt(byte[] px, int width, int x, int y)
    {
        var i = (y * width + x) * 4;
        return Math.Abs(px[i] - 0xE3) < 24 && Math.Abs(px[i + 1] - 0xB9) < 24 && Math.Abs(px[i + 2] - 0x64) < 24;
    }

    [WindowFact]
    public void Without_OpenGL_3_3_the_program_says_so_in_one_sentence_and_fails()
    {
        // Mesa, which draws under the virtual screen, can be told to offer an older version.
        var run = ProgramRun.Run(
            true,
            new Dictionary<string, string> { ["MESA_GL_VERSION_OVERRIDE"] = "3.0" },
            "--sample",
            "--frames",
            "1",
            "--data-dir",
            Path.Combine(folder, "data")
        );

        // The program must end by itself with code 1; the text is then checked to be a single
        // line, so a stack trace or a second message fails the test.
        Assert.Equal(1, run.ExitCode);
        var said = run.Errors.Trim();
        Assert.DoesNotContain('\n', said);
        Assert.StartsWith("Runeline needs OpenGL 3.3", said);
    }

    /// <summary>
    /// A missing sound device is no reason to stop: the exit code must still be 0, with the notice
    /// on exactly one line of the error output.
    /// </summary>
    [WindowFact]
    public void Without_a_sound_device_the_game_plays_silently_and_says_so_once()
    {
        // Naming a driver that does not exist makes opening the sound device fail even on a
        // machine that has one.
        var run = ProgramRun.Run(
            true,
            new Dictionary<string, string> { ["SDL_AUDIO_DRIVER"] = "no-such-device" },
            "--sample",
            "--frames",
            "5",
            "--data-dir",
            Path.Combine(folder, "data")
        );

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Single(run.Errors.Split('\n'), l => l.StartsWith("No sound device: playing silently."));
    }

    [WindowFact]
    public void A_shader_that_does_not_compile_is_reported_with_its_file_and_line()
    {
        // Works on a copy, so the damage never touches the content that the other tests use.
        var content = Path.Combine(folder, "content");
        CopyFolder(FindContent(), content);
        var frag = Path.Combine(content, "shaders", "line.frag");
        var lines = File.ReadAllLines(frag).ToList();
        // FindIndex gives -1 when nothing matches, and the next line would then throw, so this
        // test depends on line.frag holding the text "float d =".
        var broken = lines.FindIndex(l => l.Contains("float d ="));
        // vDta is declared nowhere, so the compiler must complain about this very line.
        lines[broken] = "    float d = abs(vDta.x);";
        File.WriteAllLines(frag, lines);

        var run = ProgramRun.Run(true, "--sample", "--frames", "3", "--content", content, "--data-dir", Path.Combine(folder, "data"));

        Assert.NotEqual(0, run.ExitCode);
        // The list counts from 0 and the report from 1, hence the added one.
        Assert.Contains($"shaders/line.frag:{broken + 1}: ", run.Errors);
        // Lines of a .NET stack trace begin with "   at "; the message must come without one.
        Assert.DoesNotContain("   at ", run.Errors);
    }

    [WindowFact]
    public void A_game_scene_with_a_mistake_is_reported_with_its_file_and_line()
    {
        var content = Path.Combine(folder, "content");
        CopyFolder(FindContent(), content);
        // The two lines are indented as one more item of the list that ends boot.yaml, so the file
        // must go on ending in such a list and with a line break. Otherwise the parser would meet
        // a different mistake before the unknown key.
        File.AppendAllText(Path.Combine(content, "scenes", "boot.yaml"), "  - name: Stray\n    colour: red\n");

        var run = ProgramRun.Run(true, "--frames", "3", "--content", content, "--data-dir", Path.Combine(folder, "data"));

        Assert.Equal(1, run.ExitCode);
        // The line number is left open because it moves whenever the scene grows.
        Assert.Matches(@"scenes/boot\.yaml:\d+: unknown key 'colour'", run.Errors);
        Assert.DoesNotContain("   at ", run.Errors);
    }

    /// <summary>
    /// A plain Fact, since it needs no window: the false passed to Run is what leaves the program
    /// without a display.
    /// </summary>
    [Fact]
    public void Without_a_display_the_program_says_so_in_one_sentence_and_fails()
    {
        var run = ProgramRun.Run(false, "--sample", "--frames", "1", "--data-dir", Path.Combine(folder, "data"));

        Assert.Equal(1, run.ExitCode);
        var said = run.Errors.Trim();
        Assert.DoesNotContain('\n', said);
        Assert.StartsWith("Runeline needs a display", said);
    }

    /// <summary>
    /// Exit code 2 marks a command line that cannot be used, against 1 for a program that cannot
    /// start. "0x100" has the right form but no width, and must be refused as well.
    /// </summary>
    [Theory]
    [InlineData("--version", 0, "0.1.0")]
    [InlineData("--help", 0, "--data-dir")]
    [InlineData("--size 12by4", 2, "WIDTHxHEIGHT")]
    [InlineData("--size 0x100", 2, "WIDTHxHEIGHT")]
    public void The_command_line_answers_help_version_and_bad_sizes_without_a_window(string args, int code, string expected)
    {
        // Splitting turns "--size 12by4" into two arguments, so a case here cannot hold a value
        // with a space in it.
        var run = ProgramRun.Run(false, args.Split(' '));

        Assert.Equal(code, run.ExitCode);
        // Both streams are searched together, so the test does not say which one carries the
        // answer.
        Assert.Contains(expected, run.Output + run.Errors);
    }

    /// <summary>
    /// Climbs from the test's output folder towards the root and takes the first folder that holds
    /// content/shaders. Asking for shaders too passes over an unrelated folder that is merely
    /// called content.
    /// </summary>
    static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "shaders")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("the content folder is not above the test's folder");
    }

    /// <summary>
    /// Copies a whole tree, folders before files, because File.Copy does not create missing
    /// folders. It also refuses to overwrite, so the target must not hold the same files yet.
    /// </summary>
    static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        // The search above lists subfolders but not the root itself, which would be missing if
        // there were none.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
