using System.Globalization;
using System.Text;
using Engine;

namespace Runeline;

/// <summary>
/// The text service: looks texts up by key in the chosen language, expands the references between
/// texts ("${key}" and "${key:param,param}"), turns help keys into links, colours keys and tokens,
/// writes numbers into texts, hands out the current language's fonts by kind and tells registered
/// interface objects to re-apply themselves when the language changes. One instance survives every
/// scene load.
/// </summary>
public sealed partial class LanguageManager : ManagerBase
{
    /// <summary>One language: its name, its table file and its fonts.</summary>
    public sealed class LanguagePair
    {
        /// <summary>The name shown to the player, in that language.</summary>
        public string language = "";

        /// <summary>The table file in the content folder's "text" folder, without ".csv".</summary>
        public string fileName = "";

        /// <summary>The table is read from its file each time the language is applied.</summary>
        public bool readFromStreaming = true;

        /// <summary>Words are separated by spaces.</summary>
        public bool connectWithSpace;

        public LanguageTable table = new();

        /// <summary>Font addresses by kind.</summary>
        public string titleFont = "";
        public string contentFont = "";
        public string handwritingFont = "";

        /// <summary>Font address of plain interface texts.</summary>
        public string textFont = "";
    }

    /// <summary>The languages the game needs; their order is the meaning of the settings' language index.</summary>
    public const int LANGUAGE_COUNT = 3;

    public const string TEXT_FOLDER = "text";
    public const string HELP_PREFIX = "help_";
    public const string CONTROLL_PREFIX = "controll_";
    public const string TOUCH_SUFFIX = "_p";
    public const string TITLE_SUFFIX = "_title";
    public const string DESC_SUFFIX = "_desc";
    public const string SPEED_UNIT = "$SU%";
    public static readonly string[] KEY_PARAMETERS = ["$A", "$B", "$C", "$D"];

    const string LinkFormat = "<link={0}>{1}</link>";
    const string UnderlinedLinkFormat = "<u><link={0}>{1}</link></u>";
    const string ColorFormat = "<color=#{0}>{1}</color>";

    // References expand one at a time; a table that needs more rounds than this for one text, or
    // speed units nested deeper than this, refers back to itself somewhere.
    const int MaxExpansionRounds = 512;
    const int MaxNesting = 8;

    static LanguageManager? instance;

    /// <summary>Traditional Chinese, Simplified Chinese, English.</summary>
    public List<LanguagePair> languageList = new()
    {
        new LanguagePair
        {
            language = "繁體中文",
            fileName = "zh-Hant",
            titleFont = "fonts/wenkai",
            contentFont = "fonts/wenkai",
            handwritingFont = "fonts/wenkai",
            textFont = "fonts/wenkai",
        },
        new LanguagePair
        {
            language = "简体中文",
            fileName = "zh-Hans",
            titleFont = "fonts/wenkai",
            contentFont = "fonts/wenkai",
            handwritingFont = "fonts/wenkai",
            textFont = "fonts/wenkai",
        },
        new LanguagePair
        {
            language = "English",
            fileName = "en",
            connectWithSpace = true,
            titleFont = "fonts/garamond",
            contentFont = "fonts/quicksand",
            handwritingFont = "fonts/dancing-script",
            textFont = "fonts/quicksand",
        },
    };

    public List<TextColor> replaceColorText = new();
    public List<KeyPair> helpKeyPair = new();
    public List<string> noHintHelpKey = new();

    /// <summary>Texts for the speed unit, plain and with the detailed-speed option.</summary>
    public string speedKeySimple = "gen_speed_unit";
    public string speedKeyDetial = "gen_speed_unit_detail";

    /// <summary>The achievement option that shows speeds in detail.</summary>
    public string speedDetialOptionString = "ach_speeddetail_option";

    public Color replaceMonsterColor = new(0.91f, 0.36f, 0.33f);
    public Color replaceSpecialSkillColor = new(0.72f, 0.5f, 0.95f);
    public Color replaceRuneColor = new(0.98f, 0.78f, 0.33f);
    public Color replaceValueColor = new(0.4f, 0.85f, 0.95f);
    public Color helpStringBaseColor = new(0.55f, 0.9f, 0.6f);

    [NonSerialized]
    Dictionary<string, string> languageDict = new();

    [NonSerialized]
    readonly Dictionary<string, Color> replaceColorDict = new();

    [NonSerialized]
    readonly List<ILanguageUpdater> fontUpdaters = new();

    [NonSerialized]
    readonly HashSet<string> noHintSet = new();

    [NonSerialized]
    int nesting;

    public static LanguageManager? Instance => instance;

    internal static void ResetInstance() => instance = null;

    public List<LanguagePair> LanguageList => languageList;

    /// <summary>The settings' language index, or the system's default when the settings name no listed language.</summary>
    public int CurrentLanguageIndex
    {
        get
        {
            var i = SaveSystem.Instance.CurrentLanguageIndex;
            if (i >= 0 && i < languageList.Count)
                return i;
            return Math.Clamp(SaveSystem.GetDefaultLanguageIndex(), 0, Math.Max(languageList.Count - 1, 0));
        }
    }

    LanguagePair? Current => languageList.Count == 0 ? null : languageList[CurrentLanguageIndex];

    /// <summary>The current language's name among the content's folders, such as "zh-Hans": its text table's name.</summary>
    public string CurrentFolder => Current?.fileName ?? "";

    /// <summary>Keeps the first service of the process and removes the copy that a reloaded scene brings.</summary>
    public void OnManagerAwake()
    {
        if (instance != null && instance != this && instance.Exists())
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = this;
        SceneObject.KeepAcrossLoads();
        Init();
    }

    void Init()
    {
        UpdateLanguage();
        replaceColorDict.Clear();
        foreach (var c in replaceColorText)
            replaceColorDict[c.text] = c.color;
        noHintSet.Clear();
        foreach (var k in noHintHelpKey)
            noHintSet.Add(k);
    }

    /// <summary>
    /// Applies the language of the settings: reads its table when it comes from a file, builds the
    /// lookup, then tells every live updater in registration order. A table that cannot be read or
    /// holds a key twice throws, and the previous language stays.
    /// </summary>
    public void UpdateLanguage()
    {
        var entry = Current;
        if (entry == null)
            return;
        if (entry.readFromStreaming)
        {
            var text = ReadTableText(entry.fileName);
            var table = new LanguageTable();
            CsvParser.GenerateSimpleParserfFile(text, table);
            entry.table = table;
        }
        languageDict = entry.table.LanguageDict;

        fontUpdaters.RemoveAll(IsGone);
        // An updater may register another while it is told; those apply themselves when they register.
        var count = fontUpdaters.Count;
        for (var i = 0; i < count && i < fontUpdaters.Count; i++)
            fontUpdaters[i].OnUpdateLanguage();
    }

    /// <summary>
    /// A language's whole table: its file in the "text" folder, followed by every table in the folder of
    /// the same name (screens keep their own texts there), in name order.
    /// </summary>
    public static string ReadTableText(string fileName)
    {
        var text = new StringBuilder(FileStore.ReadText(FileStore.ContentFile(Path.Combine(TEXT_FOLDER, fileName + ".csv"))));
        foreach (var part in FileStore.FilesIn(FileStore.ContentFile(Path.Combine(TEXT_FOLDER, fileName)), ".csv"))
        {
            if (text.Length > 0 && text[^1] != '\n')
                text.Append('\n');
            text.Append(FileStore.ReadText(part));
        }
        return text.ToString();
    }

    /// <summary>
    /// Registers a text that follows the language once, however often its object is switched on;
    /// <paramref name="registered"/> is the text's own mark, set once there is a manager to register with.
    /// </summary>
    public static void RegisterOnce(ILanguageUpdater updater, ref bool registered)
    {
        if (registered || Instance is not { } language)
            return;
        language.RegisterLanguageUpdater(updater);
        registered = true;
    }

    /// <summary>
    /// Adds a text that follows the language. The service outlives the scene, and every reloaded scene
    /// registers its texts anew, so the ones destroyed with an old scene are dropped as the list grows:
    /// without a change of language nothing else drops them, and each would keep its destroyed scene alive.
    /// </summary>
    public void RegisterLanguageUpdater(ILanguageUpdater updater)
    {
        if (fontUpdaters.Count >= pruneUpdatersAt)
        {
            fontUpdaters.RemoveAll(IsGone);
            pruneUpdatersAt = Math.Max(MinPruneUpdaters, 2 * fontUpdaters.Count);
        }
        fontUpdaters.Add(updater);
    }

    /// <summary>Texts that follow the language, the destroyed ones among them until they are dropped.</summary>
    public int LanguageUpdaterCount => fontUpdaters.Count;

    const int MinPruneUpdaters = 64;
    int pruneUpdatersAt = MinPruneUpdaters;

    static bool IsGone(ILanguageUpdater u) => u is Component c && !c.Exists();

    /// <summary>The font address of a kind in the current language.</summary>
    public string GetFontByType(FontType type)
    {
        var e = Current;
        if (e == null)
            return "";
        return type switch
        {
            FontType.Title => e.titleFont,
            FontType.Handwriting => e.handwritingFont,
            _ => e.contentFont,
        };
    }

    public string GetTextFont() => Current?.textFont ?? "";

    /// <summary>
    /// The face for a title that holds a figure. The title face's figures are old-style, and a lone 1 among
    /// Chinese characters reads as a dotless i; a language that sets its titles and its words in one face
    /// takes the content face there, whose lining figures are the ones its counts use, and whose characters
    /// are the same ones the title would show.
    /// </summary>
    public FontKind TitleKindWithFigures() => GetFontByType(FontType.Title) == GetFontByType(FontType.Content) ? FontKind.Content : FontKind.Title;

    public bool ContainKey(string key) => languageDict.ContainsKey(key);

    public static string ToDescKey(string key) => key + DESC_SUFFIX;

    /// <summary>The help key whose title and text <paramref name="key"/> shows.</summary>
    public string GetReplaceHelpKey(string key)
    {
        foreach (var pair in helpKeyPair)
            if (pair.fromKey == key)
                return pair.toKey;
        return key;
    }

    public string GetHelpTitle(string key)
    {
        var titleKey = GetReplaceHelpKey(key) + TITLE_SUFFIX;
        return GetString(ContainKey(titleKey) ? titleKey : key, false, false);
    }

    public string GetHelpDesc(string key, List<string> helpKeys) => GetStringWithHelp(GetReplaceHelpKey(key) + DESC_SUFFIX, helpKeys);

    static string Hex(Color c)
    {
        static int Channel(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return Channel(c.r).ToString("X2", CultureInfo.InvariantCulture)
            + Channel(c.g).ToString("X2", CultureInfo.InvariantCulture)
            + Channel(c.b).ToString("X2", CultureInfo.InvariantCulture);
    }
}
