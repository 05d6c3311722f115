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
    /// their own rules do nothing useful in a finished game.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Exempt = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["DebugSystem"] = "a developer's aid, off in normal play",
        ["FpsDisplayer"] = "a developer's aid, off in normal play",
        ["MoonPhaseTest"] = "a developer's aid, off in normal play",
        ["EditorSwitcher"] = "a developer's aid, off in normal play",
        ["ShowChildrenNumber"] = "a developer's aid, off in normal play",
        ["UiClickLogger"] = "a developer's aid, off in normal play",
        ["CursorPosition"] = "a developer's aid, off in normal play",
        ["CsvDebuger"] = "a developer's aid, off in normal play",
        ["UnscaleTimeShader"] = "no behaviour: the clock that shaders read is published by the game loop",
        ["BrickEffectBrickCondition"] = "its test never passes for a real brick effect",
        ["LinkBallEffect"] = "the link it lays selects nothing that its children act on",
        ["UnattachMarkBeTriggerEffect"] = "marks an effect that is removed in the same step anyway",
        ["ObjectSequenceShow"] = "a developer's aid, off in normal play",
        ["DisableWithDebug"] = "a developer's aid: it only switches its own object off",
        ["CursorIconHandler"] = "holds two pointer pictures and a flag and does nothing with them",
        ["SpeedTriggerSoundEffectObj"] = "a marker with no fields and no behaviour",
        ["MaterialTextureSwitcher"] = "no fields and no behaviour",
        ["TrainMonsterAssigner"] = "no behaviour: its enemy setup is empty",
        ["TrainMoonAssigner"] = "no behaviour: its moon setup is empty",
        ["EventEffect"] = "the plain answer does nothing and ends at once; an enemy without an answer holds none",
        ["MagicPointArtifactUiOld"] = "an older rune face that nothing in the game asks to show a rune",
        ["MagicPointLevelDisplayer"] = "nothing in the game sets its rates, so it would never change",
        ["MagicPointLinkController"] = "nothing in the game sets its state, so it would never change",
        ["ScreenShake"] = "the battle camera's mixer sets its place after every shaker has stepped, so a lone shaker never shows",
        ["BallEffectBase"] = "the shared base of the ball effects: a bare one has no job, content holds its kinds",
        ["BallEffectTriggerBase"] = "the shared base of the triggers: a bare one acts as EmptyEffectTrigger",
        ["BallEffectTriggerEffectBase"] = "the shared base of the trigger effects: a bare one acts as EmptyBeTriggerEffect",
        ["NameEffectCondition"] = "a filter of brick effects, and no part of the game asks one to filter",
        ["NonselfEffectCondition"] = "a filter of brick effects, and no part of the game asks one to filter",
        ["FakeEfficiency"] = "rates every source 0, so a number built on it never moves while its text shows a range",
        ["SimpleStatus"] = "colours that code makes for a record in flight; a template sets its colours through a ball's status",
        ["SnapshotValueStatus"] = "colours that code freezes for a cast in flight; no template holds one",
        ["SnapshotEfficiency"] = "timings that code freezes into a record in flight; no template holds one",
        ["RotatorAxisSetter"] = "the bare setter only holds its rotator; its random kind is the one that sets an axis",
        ["EnchantFxController"] = "its status update and its set-up do nothing, so no look changes with it",
        ["UnscaledTimeSetter"] = "no behaviour of its own: the game loop publishes the same unscaled clock to every shader",
        ["PlatfromMaterialSwitcher"] = "always gives the upright layout's material, which content names directly",
        ["CoverMaterialSwitcher"] =
            "nothing in the game asks for a material swapped under a cover: the backdrop, its only caller, swaps under a flash",
        ["FreeTransformTransitChanger"] = "nothing in the game hands it a pose to move to, so it would never move",
        ["PlatfromTransformSwitcher"] = "always puts its object under the upright layout's anchor, where content places it directly",
        ["ClipByBorder"] = "nothing in the game hands it a border, so it never clips",
        ["SpriteIconFx"] = "nothing in the game pops one",
        ["ValueFx"] = "nothing in the game hands it a value to count",
        ["DamagePropertyTrigger"] = "the shared base of the damage nodes: a bare one does nothing when it fires",
        ["DestroyDrawingLineBeTrigger"] = "it names a line drawer and does nothing with it: it succeeds as EmptyEffectTrigger does",
        ["SpellLineSegment"] = "made by a spell line for each stroke the player draws, never written in content",
        ["MainLineSegment"] = "made by an effect-made line for each of its sides, never written in content",
        ["DoubleLinkBallEffect"] = "a link like LinkBallEffect: the bonds it lays select nothing that its children act on",
        ["ContractAchievementBallEffect"] = "a marker that lasts its time and fires nothing, and nothing in the game looks for it",
        ["GlobalEffect"] = "the shared base of the global effects: a bare one only marks, shows and lasts, the kind content names BallGlobalEffect",
        ["BrickGlobalEffect"] = "a bare one lends no brick effect to the bricks it accepts; content holds its kinds",
        ["SealBallEffect"] = "a bare seal has no opening of its own and nothing else opens it, so what it holds never comes out",
        ["MagicPointPageHandler"] = "no fields and no behaviour",
        ["BrickBorderHandler"] = "nothing in the game asks it for a size, and a screen's event list cannot hand it one",
        ["IconSwitcher"] = "nothing in the game asks it to switch an icon, and a screen's event list cannot hand it a material",
        ["VirtualCursorCanvas"] = "it only hides an on-screen cursor that nothing in the game shows or scales",
        ["GroupToggleState"] = "every toggle mirror follows its own toggle each frame, so refreshing a group of them adds nothing",
        ["ListUi"] = "the shared base of the rune rows: a bare one has no way to be given icons",
        ["PlaneListUi"] = "the shared base of the rune rows: a bare one has no way to be given icons",
        ["ArtifactListUi"] = "the shared base of the offer and type rows: nothing in the game adds runes to a bare one",
        ["IconUiBase"] = "the shared base of the rune and environment icons: nothing in the game gives a bare one an icon",
        ["UiBorderTarget"] = "only a border attached by code looks for it, and nothing in the game attaches one",
        ["FollowCursorUi"] =
            "the flow states keep the screen-space drawing gauge hidden in every state; the gauge beside the pointer on the field shows it",
        ["ScaleWithWindow"] =
            "the field keeps one upright area at every window size and the side covers fill the rest, so nothing in the world grows with the window's shape",
        ["InterruptMoveBallEffectTriggerEffect"] =
            "holds the ball at its contact only for what is left of one game step, a fiftieth of a second, which no play can show",
        ["PriorityBrickCondition"] =
            "keeps every brick, only sorted by threat; the limited picks draw their own order and no other node acts by order, so it picks what the plain list does",
        ["RandomBrickCondition"] =
            "keeps every brick, only shuffled; the limited picks draw their own order and no other node acts by order, so it picks what the plain list does",
    };

    public static Command Create()
    {
        var content = new Option<string?>("--content") { Description = "The content folder to walk (default: content)." };
        var command = new Command("census", "List the classes that no content a player reaches holds.") { content };
        command.SetAction(parse => Run(parse.GetValue(content), Console.Out));
        return command;
    }

    /// <summary>Walks the given content folder (the game's own when none is given) and prints the census.</summary>
    public static int Run(string? folder, TextWriter output)
    {
        var dir = folder ?? AutoplayCommand.FindContent() ?? Application.ContentPath;
        var game = typeof(GameManager).Assembly;
        ContentTypes.Register(game);
        var report = ContentReach.Run(dir, ["scenes/build"], [AssetLoadManager.COMMON_LABEL]);
        foreach (var e in report.Errors)
            output.WriteLine(e with { File = Path.Join(dir, e.File).Replace('\\', '/') });

        var candidates = Candidates(game);
        var unused = new List<Type>();
        var used = 0;
        foreach (var t in candidates)
        {
            if (Exempt.ContainsKey(t.Name))
                continue;
            if (report.Holders.ContainsKey(t))
                used++;
            else
                unused.Add(t);
        }
        unused.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        if (unused.Count > 0)
        {
            output.WriteLine("held by no content a player reaches:");
            foreach (var t in unused)
                output.WriteLine($"  {t.Name}");
        }
        output.WriteLine("left out by design:");
        foreach (var kv in Exempt)
            output.WriteLine($"  {kv.Key}: {kv.Value}");

        var runes = 0;
        var species = 0;
        var balls = 0;
        if (report.Holders.TryGetValue(typeof(ArtifactSO), out var runeFiles))
            foreach (var address in runeFiles)
                if (report.Roots.GetValueOrDefault(address) is ArtifactSO rune && ArtifactTypeFunction.CheckAccess(rune.type))
                    runes++;
        if (report.Holders.TryGetValue(typeof(EnemySpecies), out var speciesFiles))
            species = speciesFiles.Count;
        if (report.Holders.TryGetValue(typeof(MagicBallSetting), out var ballFiles))
            balls = ballFiles.Count;
        var keys = new List<string>();
        if (report.Holders.TryGetValue(typeof(AchievementSO), out var achievementFiles))
            foreach (var address in achievementFiles)
                if (report.Roots.GetValueOrDefault(address) is AchievementSO a && a.nameKey != "")
                    keys.Add(a.nameKey);
        var idle = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        var reporters = AchievementReporters.Find(game, report, keys, candidates, idle);
        var silent = new List<string>();
        output.WriteLine("achievements and what reports them:");
        foreach (var (key, names) in reporters)
        {
            output.WriteLine($"  {key}: {(names.Count == 0 ? "-" : string.Join(", ", names))}");
            if (names.Count == 0)
                silent.Add(key);
        }
        if (silent.Count > 0)
        {
            output.WriteLine("achievements that nothing reports:");
            foreach (var key in silent)
                output.WriteLine(idle.TryGetValue(key, out var why) ? $"  {key}: {string.Join("; ", why)}" : $"  {key}");
        }
        output.WriteLine($"achievements: {reporters.Count - silent.Count} of {reporters.Count} reported");
        output.WriteLine($"runes: {runes}");
        output.WriteLine($"species: {species}");
        output.WriteLine($"balls: {balls}");
        output.WriteLine($"{used} of {used + unused.Count} classes used");
        return report.Errors.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// The game's concrete classes that content can hold: components, shared assets, and whatever fits a
    /// field of content whose declared type is abstract or an interface.
    /// </summary>
    static List<Type> Candidates(Assembly game)
    {
        var types = LoadableTypes(game);
        var slots = new HashSet<Type>();
        foreach (var t in types.Concat(LoadableTypes(typeof(Component).Assembly)))
        {
            if (t.IsAbstract || t.IsInterface || t.IsGenericTypeDefinition)
                continue;
            foreach (var field in ContentFields.Of(t))
            {
                var slot = ElementOf(field.FieldType);
                if ((slot.IsAbstract || slot.IsInterface) && slot != typeof(object) && !slot.IsGenericTypeDefinition)
                    slots.Add(slot);
            }
        }
        var result = new List<Type>();
        foreach (var t in types)
        {
            if (t.IsAbstract || t.IsInterface || t.IsGenericTypeDefinition || t.Name.Contains('<') || !t.IsPublic)
                continue;
            if (typeof(Component).IsAssignableFrom(t) || typeof(Asset).IsAssignableFrom(t) || slots.Any(s => s.IsAssignableFrom(t)))
                result.Add(t);
        }
        return result;
    }

    static Type ElementOf(Type t)
    {
        if (t.IsArray)
            return t.GetElementType()!;
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            return t.GetGenericArguments()[0];
        return t;
    }

    static Type[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t != null).ToArray()!;
        }
    }
}
