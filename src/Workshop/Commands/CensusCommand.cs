/*
 * Sets the game's classes, found by reflection, against the objects found by a walk of the
 * content, and prints the difference. Run makes the walk first, then sorts what Candidates returns
 * into held, unheld and exempt, and from there on answers its questions out of the same report. In
 * that report Holders leads from a type to the addresses that hold it, and Roots from an address
 * to the object loaded there. LoadableTypes and ElementOf serve Candidates alone. The exit code
 * tells whether the walk met errors; unheld classes and unreported achievements are printed but do
 * not change it.
 */
using System.CommandLine;
using System.Reflection;
using Engine;
using Runeline;

namespace Workshop.Commands;

/// <summary>
/// <c>census [--content DIR]</c>: walks the content that a player's game reaches from its build list and
/// lists each class that content could hold and none does; lists each achievement with what reports it
/// and names those that nothing reports; counts the runes, species and balls on the way, and ends with
/// how many of the classes are in play.
/// </summary>
static class CensusCommand
{
    /// <summary>
    /// Classes left out of the count, each with its reason: aids for the developer, and classes that by
    /// their own rules do nothing useful in a finished game or cannot matter in this one.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Exempt = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        // Aids for the developer; none takes part in play.
        ["DebugSystem"] = "a developer's aid: draws markers and lines on the field and holds unlock overrides, all off while no scene holds it",
        ["FpsDisplayer"] = "a developer's aid: shows the frame rate",
        ["MoonPhaseTest"] = "a developer's aid: steps a moon picture through its phases on a clock of its own, apart from the run's moon",
        ["EditorSwitcher"] = "a developer's aid: picks a screen's upright layout variant, which content lays out directly",
        ["ShowChildrenNumber"] = "a developer's aid: renames its object after its child count, to watch a pool grow",
        ["UiClickLogger"] = "a developer's aid: logs the interface element under each click",
        ["CursorPosition"] = "a developer's aid: runs the enemy's touch test under the pointer and throws the answer away",
        ["CsvDebuger"] = "a developer's aid: parses a text table and throws the result away",
        ["ObjectSequenceShow"] = "a developer's aid: shows a list of objects one after another on a timer, to look them over",
        ["DisableWithDebug"] = "a developer's aid: it switches its own object off as it starts, so whatever it sits on never appears in play",
        // No behaviour of their own, or none that changes anything.
        ["UnscaleTimeShader"] = "no behaviour: the clock that shaders read is published by the game loop",
        ["UnscaledTimeSetter"] =
            "writes onto one material the unscaled clock that the game loop already publishes to every shader, so it changes nothing",
        ["SpeedTriggerSoundEffectObj"] = "a marker with no fields and no behaviour",
        ["MaterialTextureSwitcher"] = "no fields, and its start and frame steps are empty",
        ["MagicPointPageHandler"] = "no fields and no behaviour",
        ["TrainMonsterAssigner"] = "no behaviour: its enemy setup is empty",
        ["TrainMoonAssigner"] = "no behaviour: its moon setup is empty",
        ["CursorIconHandler"] = "holds two pointer pictures and a flag and does nothing with them; the player's pointer is the system's",
        ["EnchantFxController"] = "its status update and its set-up do nothing and its particles are never read, so no look changes with it",
        ["FakeEfficiency"] = "rates every source 0 whatever its ranges, so a number built on it never moves while its text shows a range",
        ["BrickEffectBrickCondition"] = "its test never passes (its keyword and stack count are never read), so it lets no brick through",
        ["DestroyDrawingLineBeTrigger"] = "it names a line drawer and does nothing with it: it succeeds as EmptyEffectTrigger does",
        ["UnattachMarkBeTriggerEffect"] =
            "it only shows a trigger effect's visuals: the later replay its nodes describe is never run, so it adds nothing to EmptyBeTriggerEffect",
        ["ContractAchievementBallEffect"] =
            "it adds nothing to a plain DurationBallEffect: it lasts its time and fires, reports and changes nothing on its ball",
        ["LinkBallEffect"] =
            "it adds nothing to a plain DurationBallEffect but a remembered point: none of its hooks lays its bond or sends its flight, and its damage and node are never read",
        ["DoubleLinkBallEffect"] = "a link with a second fixed point: like LinkBallEffect, on a ball it only counts its time down",
        ["NameEffectCondition"] =
            "a brick-effect filter that passes every effect (the name is never read); no node, power or brick effect takes such a filter",
        ["NonselfEffectCondition"] = "a brick-effect filter, and no node, power or brick effect takes such a filter, so no content can reach one",
        // Shared bases whose bare form has no job; content holds their kinds.
        ["BallEffectBase"] = "the shared base of the ball effects: a bare one has no job, content holds its kinds",
        ["BallEffectTriggerBase"] = "the shared base of the triggers: a bare one acts as EmptyEffectTrigger",
        ["BallEffectTriggerEffectBase"] = "the shared base of the trigger effects: a bare one acts as EmptyBeTriggerEffect",
        ["DamagePropertyTrigger"] = "the shared base of the damage nodes: a bare one does nothing when it fires",
        ["SealBallEffect"] =
            "the shared base of the seals: a bare one has no opening of its own and nothing opens it, so what it wraps would never come out",
        ["GlobalEffect"] = "the shared base of the global effects: a bare one only marks, shows and lasts, the kind content names BallGlobalEffect",
        ["BrickGlobalEffect"] = "a bare one lends no brick effect to the bricks it accepts; content holds its kinds",
        ["EventEffect"] = "the plain answer to a broken core does nothing and ends at once; an enemy without an answer holds none",
        ["RotatorAxisSetter"] = "the bare setter only holds its rotator; its random kind is the one that sets an axis",
        ["ListUi"] = "the shared base of the rune rows: a bare one has no way to be given icons",
        ["PlaneListUi"] = "the shared base of the rune rows: a bare one has no way to be given icons",
        ["ArtifactListUi"] = "the shared base of the offer and type rows: nothing in the game adds runes to a bare one",
        ["IconUiBase"] = "the shared base of the rune and environment icons: nothing in the game gives a bare one an icon",
        // Records that code makes in flight; no template writes one.
        ["SimpleStatus"] = "colours that code makes for a record in flight; a template sets its colours through a ball's status",
        ["SnapshotValueStatus"] = "colours that code freezes for a cast in flight; no template holds one",
        ["SnapshotEfficiency"] = "timings that code freezes into a record in flight; no template holds one",
        ["SpellLineSegment"] = "made by a spell line for each straight piece of a line the player draws, never written in content",
        ["MainLineSegment"] = "made by an effect-made line for each of its sides, never written in content",
        // What they do is undone, or cannot show, beside another part of the game.
        ["PlatfromMaterialSwitcher"] = "always gives the upright layout's material, which content names directly",
        ["PlatfromTransformSwitcher"] = "always puts its object under the upright layout's anchor, where content places it directly",
        ["ScreenShake"] =
            "it moves the main camera from a frame routine, and the camera mixer owns that camera's local position and writes it in every frame's late pass, after the routines, so the shake is overwritten before it is drawn; shakes go through the mixer's requests instead",
        ["FollowCursorUi"] =
            "the player-status manager switches the screen-space drawing gauge off whatever flag the flow states pass it, so it never shows; the gauge beside the pointer on the field shows the same",
        ["ScaleWithWindow"] =
            "the field keeps one upright area at every window size and the side covers fill the rest, so nothing in the world grows with the window's shape",
        ["VirtualCursorCanvas"] =
            "it switches its own on-screen cursor off as it starts, and nothing switches it on again or calls its scaling; the player's pointer is the system's",
        ["GroupToggleState"] =
            "every toggle mirror follows its own toggle each frame, silent changes included, so refreshing a group of them adds nothing",
        ["InterruptMoveBallEffectTriggerEffect"] =
            "it drops only what is left of the one game step in which its contact falls, at most a fiftieth of a second of travel, and the ball goes on from the contact the next step: a lag too short to see or to change play",
        ["PriorityBrickCondition"] =
            "keeps every brick, only sorted by threat: the limited picks draw their own order and the other nodes act on every target alike (only a centre visual turns to the first), so it picks what the plain list does",
        ["RandomBrickCondition"] =
            "keeps every brick, only shuffled: the limited picks draw their own order and the other nodes act on every target alike (only a centre visual turns to the first), so it picks what the plain list does",
        // Interface parts that act only on what code hands them; nothing in the game hands them anything, and a
        // screen's event list passes a single number, flag, text or name: no material, pose, border or rate pair.
        ["MagicPointArtifactUiOld"] =
            "an older rune face: the journal's rune pages show their runes through ArtifactIconUi, and nothing asks this one to show a rune",
        ["MagicPointLevelDisplayer"] =
            "only its rate setting shades it, with a level rate and an allotted rate, and nothing calls it: levels here come from the banked total alone and nothing allots points",
        ["MagicPointLinkController"] =
            "it only shows the state it is handed and nothing hands it one: the magic-level page lists only rewards already reached, so no link there is ever half taken, and the one path whose end can be sealed, on the preparation screen, is a MagicPointLink",
        ["FreeTransformTransitChanger"] =
            "moves only to a pose handed to it, and nothing hands it one: the screens move their parts between fixed sets of poses instead",
        ["ClipByBorder"] =
            "clips only to a list border handed to it, and nothing hands it one: the paged rune row hides its off-page icons itself, and other clipped pictures are clipped once to fixed bounds",
        ["IconSwitcher"] = "swaps only a material handed to it, and nothing in the game asks it to switch an icon",
        ["UiBorderTarget"] =
            "only a border that code attaches looks for it, and nothing attaches one: every border of the game is laid in its screen's template",
    };

    public static Command Create()
    {
        var content = new Option<string?>("--content") { Description = "The content folder to walk (default: content)." };
        var command = new Command("census", "List the classes that no content a player reaches holds.") { content };
        // Without the option the value is null, and Run then picks the folder itself. The number
        // Run returns becomes the command's exit code.
        command.SetAction(parse => Run(parse.GetValue(content), Console.Out));
        return command;
    }

    /// <summary>Walks the given content folder (the game's own when none is given) and prints the census.</summary>
    public static int Run(string? folder, TextWriter output)
    {
        // A folder that is named wins, then the one FindContent comes up with, and the
        // application's own content path serves only when both are null.
        var dir = folder ?? AutoplayCommand.FindContent() ?? Application.ContentPath;
        var game = typeof(GameManager).Assembly;
        // The game's types are registered ahead of the walk, since the walk has to know the
        // classes that content names; keep this order.
        ContentTypes.Register(game);
        // The walk gets two kinds of starting point, the build list's address and the label for
        // common assets. A class held only by content that neither of them leads to ends up among
        // the unheld.
        var report = ContentReach.Run(dir, ["scenes/build"], [AssetLoadManager.COMMON_LABEL]);
        // An error names its file relative to the content folder, so the folder is put in front in
        // a copy of the record, with forward slashes on each system. Errors do not stop the
        // census: the figures below are still worked out from whatever the walk did gather.
        foreach (var e in report.Errors)
            output.WriteLine(e with { File = Path.Join(dir, e.File).Replace('\\', '/') });

        // This list is used twice, for the count of classes here and for the search for
        // achievement reporters further down.
        var candidates = Candidates(game);
        var unused = new List<Type>();
        var used = 0;
        var stale = new List<Type>();
        foreach (var t in candidates)
        {
            // The match is on the bare class name, without its namespace. Renaming an exempt class
            // therefore brings it back into the count until its key in the table is renamed too.
            if (Exempt.ContainsKey(t.Name))
            {
                // Content that holds a class on the list has put it into play: the list is out of date.
                if (report.Holders.ContainsKey(t))
                    stale.Add(t);
                // An exempt class is skipped even when content holds it, so it enters neither side
                // of the final "used" line.
                continue;
            }
            // The question is put for the exact type; no base or derived class is tried here in
            // its place.
            if (report.Holders.ContainsKey(t))
                used++;
            else
                unused.Add(t);
        }
        // Reflection promises no useful order, so the names are sorted, and by ordinal value so
        // that the machine's language settings cannot change the listing.
        unused.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        if (unused.Count > 0)
        {
            output.WriteLine("held by no content a player reaches:");
            foreach (var t in unused)
                output.WriteLine($"  {t.Name}");
        }
        output.WriteLine("left out by design:");
        // The table is printed whole, straight from Exempt and not from the candidates, so an
        // entry shows up here even if no class has its name.
        foreach (var kv in Exempt)
            output.WriteLine($"  {kv.Key}: {kv.Value}");
        // Such entries are a reminder to update the table and leave the exit code as it is.
        if (stale.Count > 0)
        {
            stale.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
            output.WriteLine("left out by design, yet held by content a player reaches (take them off the list):");
            foreach (var t in stale)
                output.WriteLine($"  {t.Name}");
        }

        var runes = 0;
        var species = 0;
        var balls = 0;
        // Holders gives addresses rather than objects, so each one is looked up in Roots. A rune
        // counts when the object at the address is itself an ArtifactSO and its type passes
        // CheckAccess; an address with no root gives null, which fails the pattern and is passed
        // over.
        if (report.Holders.TryGetValue(typeof(ArtifactSO), out var runeFiles))
            foreach (var address in runeFiles)
                if (report.Roots.GetValueOrDefault(address) is ArtifactSO rune && ArtifactTypeFunction.CheckAccess(rune.type))
                    runes++;
        // Species, like balls below, are counted by the number of addresses that hold one, without
        // the look at the root object or the access check that runes go through. A type that is
        // missing from Holders leaves its count at 0.
        if (report.Holders.TryGetValue(typeof(EnemySpecies), out var speciesFiles))
            species = speciesFiles.Count;
        if (report.Holders.TryGetValue(typeof(MagicBallSetting), out var ballFiles))
            balls = ballFiles.Count;
        var keys = new List<string>();
        // The key is read from the root object, as with runes, so an address that merely holds an
        // achievement inside something else adds no key.
        if (report.Holders.TryGetValue(typeof(AchievementSO), out var achievementFiles))
            foreach (var address in achievementFiles)
                if (report.Roots.GetValueOrDefault(address) is AchievementSO a && a.nameKey != "")
                    keys.Add(a.nameKey);
        // Find is handed this dictionary to fill: for an achievement's key it takes the reasons
        // why a possible reporter does not count. It is read again only for the keys that turn out
        // to have no reporter.
        var idle = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        var reporters = AchievementReporters.Find(game, report, keys, candidates, idle);
        var silent = new List<string>();
        output.WriteLine("achievements and what reports them:");
        foreach (var (key, names) in reporters)
        {
            // A dash stands for an empty list of reporters, and the same test puts the key among
            // the silent ones, so the two sections cannot disagree.
            output.WriteLine($"  {key}: {(names.Count == 0 ? "-" : string.Join(", ", names))}");
            if (names.Count == 0)
                silent.Add(key);
        }
        if (silent.Count > 0)
        {
            output.WriteLine("achievements that nothing reports:");
            // The reasons follow the key when Find left some, joined by semicolons; otherwise the
            // key stands alone.
            foreach (var key in silent)
                output.WriteLine(idle.TryGetValue(key, out var why) ? $"  {key}: {string.Join("; ", why)}" : $"  {key}");
        }
        // The reported ones are what remains after the silent ones: with 40 keys of which 3 are
        // silent, the line reads "37 of 40".
        output.WriteLine($"achievements: {reporters.Count - silent.Count} of {reporters.Count} reported");
        output.WriteLine($"runes: {runes}");
        output.WriteLine($"species: {species}");
        output.WriteLine($"balls: {balls}");
        // The total is built from the two groups and not from the candidates, which also contain
        // the exempt classes. With 10 candidates, 2 of them exempt and 7 held, it prints "7 of 8".
        output.WriteLine($"{used} of {used + unused.Count} classes used");
        // Only errors of the walk make the command fail, so a script that wants to catch unheld
        // classes has to read the printed text.
        return report.Errors.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// The game's concrete classes that content can hold: components, shared assets, and whatever fits a
    /// field of content whose declared type is abstract or an interface.
    /// </summary>
    static List<Type> Candidates(Assembly game)
    {
        // These types supply the result. The assembly that declares Component is searched as well,
        // but only for fields, so its classes can open a slot for a game class without being
        // listed themselves.
        var types = LoadableTypes(game);
        var slots = new HashSet<Type>();
        foreach (var t in types.Concat(LoadableTypes(typeof(Component).Assembly)))
        {
            // Reflection marks interfaces and static classes as abstract too, so this leaves the
            // classes that can be instantiated. Open generic definitions go as well, having no
            // settled field types.
            if (t.IsAbstract || t.IsInterface || t.IsGenericTypeDefinition)
                continue;
            foreach (var field in ContentFields.Of(t))
            {
                var slot = ElementOf(field.FieldType);
                // Only an abstract class or an interface becomes a slot. A field List<X> with X
                // abstract adds X, and the concrete public classes derived from X then qualify
                // below; a field whose type is a concrete class adds nothing, so a plain class
                // used only that way stays out of the census.
                if ((slot.IsAbstract || slot.IsInterface) && slot != typeof(object) && !slot.IsGenericTypeDefinition)
                    slots.Add(slot);
            }
        }
        var result = new List<Type>();
        foreach (var t in types)
        {
            // IsPublic holds for top-level types alone, so a nested class is dropped even if it is
            // declared public. A "<" in the name marks types that C# generates, for lambdas for
            // example, which content cannot name.
            if (t.IsAbstract || t.IsInterface || t.IsGenericTypeDefinition || t.Name.Contains('<') || !t.IsPublic)
                continue;
            // One of the three tests is enough. The slots must be complete before this loop
            // starts, because a class may fit a field that is declared on a type later in the
            // list.
            if (typeof(Component).IsAssignableFrom(t) || typeof(Asset).IsAssignableFrom(t) || slots.Any(s => s.IsAssignableFrom(t)))
                result.Add(t);
        }
        return result;
    }

    /// <summary>
    /// Peels one layer only: Foo[] and List&lt;Foo&gt; both give Foo, while List&lt;Foo[]&gt; gives
    /// Foo[].
    /// </summary>
    static Type ElementOf(Type t)
    {
        if (t.IsArray)
            return t.GetElementType()!;
        // The test is for List<> exactly. Another collection type, such as IList<Foo>, is returned
        // unchanged and, being an interface, would itself become a slot.
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            return t.GetGenericArguments()[0];
        return t;
    }

    /// <summary>
    /// GetTypes throws for the whole assembly if even one type cannot be loaded, for instance
    /// because a dependency is absent; this keeps the rest usable.
    /// </summary>
    static Type[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // The exception's array has null in the place of each type that failed, so the nulls
            // are filtered out before callers read properties of the entries. The failed types
            // drop out of the census without a message.
            return e.Types.Where(t => t != null).ToArray()!;
        }
    }
}
