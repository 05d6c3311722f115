using System.Text;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>One selectable ball loadout: the main ball the player launches, its fake and phantom forms.</summary>
public class MagicBallSetting : Component, IContentChecked
{
    public MainReflectionBall? mainBall;
    public MainReflectionBall? fakeBall;
    public PhantomReflectionBall? phantomBall;

    public const string DESC_KEY_MAGICBALL_ATTR = "ui_magicball_attr";
    public const string DESC_KEY_MAGICBALL_RUNE = "ui_magicball_spell";
    public const string DESC_KEY_MAGICBALL_SPECIAL = "ui_magicball_special";
    public const string DESC_REPLACEKEY_SPELL_1 = "$A";
    public const string DESC_REPLACEKEY_SPELL_2 = "$B";
    public const string DESC_REPLACEKEY_SPECIAL = "$C";
    public const string SPEED_VALUE_STRING_GRADE_POS = "$Sgp%";
    public const string SPEED_VALUE_STRING_GRADE_NEG = "$Sgn%";

    // Each paragraph of the description ends in two vertical tabs.
    const string ParagraphEnd = "\u000B\u000B";

    public string titleKey = "";

    /// <summary>The ball's special ability, which the description places at its own mark.</summary>
    public string descKey = "";
    public Sprite? iconSprite;

    /// <summary>The ball's emblem on the screens, drawn in <see cref="iconColor"/>; none keeps the screen's own picture.</summary>
    public Material? icon;
    public Color iconColor = Color.white;

    /// <summary>Fill the values of the special description, in list order.</summary>
    public List<StringProcesserMono> stringProcessers = new();

    /// <summary>The magic rune a run with this ball starts with.</summary>
    public ArtifactSO? defaultMagic;

    public Sprite? IconSprite => iconSprite;
    public Material? Icon => icon;
    public Color IconColor => iconColor;
    public ArtifactSO? DefaultMagic => defaultMagic;
    public SpellArtifacts DefaultLeftSpellArtifact => defaultLeftSpellArtifact;
    public SpellArtifacts DefaultRightSpellArtifact => defaultRightSpellArtifact;
    public MainReflectionBall? MainBall => mainBall;
    public MainReflectionBall? FakeBall => fakeBall;
    public PhantomReflectionBall? PhantomBall => phantomBall;
    public List<ArtifactEffect> AdditionArtifactEffects => additionArtifactEffects;

    public int BallIndex
    {
        get => ballIndex;
        set => ballIndex = value;
    }

    public string TitleString => LanguageManager.Instance?.GetString(titleKey, false, false) ?? "";

    /// <summary>The ball's values, the main runes of its two starting spells, and its special ability.</summary>
    public string DescString
    {
        get
        {
            var sb = new StringBuilder();
            AppendAttributes(sb);
            var language = LanguageManager.Instance;
            var spells = new StringBuilder(language?.GetString(DESC_KEY_MAGICBALL_RUNE) ?? "");
            spells.Replace(DESC_REPLACEKEY_SPELL_1, language?.GetString(defaultLeftSpellArtifact.MainRuneHelpKey) ?? "");
            spells.Replace(DESC_REPLACEKEY_SPELL_2, language?.GetString(defaultRightSpellArtifact.MainRuneHelpKey) ?? "");
            sb.Append(spells).Append(ParagraphEnd);
            AppendSpecial(sb);
            return sb.ToString();
        }
    }

    /// <summary>The ball's values and its special ability, without the paragraph on its starting spells.</summary>
    public string DescStringWithoutSpell
    {
        get
        {
            var sb = new StringBuilder();
            AppendAttributes(sb);
            AppendSpecial(sb);
            return sb.ToString();
        }
    }

    void AppendAttributes(StringBuilder sb)
    {
        var language = LanguageManager.Instance;
        var attr = new StringBuilder(language?.GetString(DESC_KEY_MAGICBALL_ATTR) ?? "");
        mainBall?.ProcessValueKeyword(ref attr);
        sb.Append(attr).Append(ParagraphEnd);
    }

    void AppendSpecial(StringBuilder sb)
    {
        var language = LanguageManager.Instance;
        var special = new StringBuilder(language?.GetString(DESC_KEY_MAGICBALL_SPECIAL, true, false) ?? "");
        special.Replace(DESC_REPLACEKEY_SPECIAL, language?.GetString(descKey) ?? "");
        for (var i = 0; i < stringProcessers.Count; i++)
            stringProcessers[i]?.ProcessValueKeyword(ref special);
        language?.ReplaceSpeedValueString(special, SPEED_VALUE_STRING_GRADE_POS, 1f, false);
        language?.ReplaceSpeedValueString(special, SPEED_VALUE_STRING_GRADE_NEG, -1f, false);
        sb.Append(special).Append(ParagraphEnd);
    }

    /// <summary>The left spell a run with this ball starts with.</summary>
    public SpellArtifacts defaultLeftSpellArtifact = new();

    /// <summary>The right spell a run with this ball starts with.</summary>
    public SpellArtifacts defaultRightSpellArtifact = new();

    /// <summary>Payloads this ball adds to both spells.</summary>
    public List<ArtifactEffect> additionArtifactEffects = new();

    /// <summary>This setting's position in the launcher's list; numbered when the launcher starts.</summary>
    [NonSerialized]
    public int ballIndex;

    /// <summary>Fired when a boss's core falls.</summary>
    public SpecialEventEfffect? onDefeatBoss;

    public void OnBossDefeat() => onDefeatBoss?.OnEventTrigger();

    /// <summary>A run starts from these: both spells need a main rune that makes their effect, and the magic slot a magic.</summary>
    public void CheckContent(ContentCheck check)
    {
        CheckMain(check, defaultLeftSpellArtifact, nameof(defaultLeftSpellArtifact));
        CheckMain(check, defaultRightSpellArtifact, nameof(defaultRightSpellArtifact));
        if (
            defaultMagic is not { type: ArtifactType.Magic } magic
            || magic.effects.Count == 0
            || magic.effects[0] is not MagicArtifactEffect { magic: not null }
        )
            check.Error("defaultMagic must be a magic rune whose first payload is its magic");
    }

    static void CheckMain(ContentCheck check, SpellArtifacts spell, string name)
    {
        var main = spell.main;
        if (
            main is not { type: ArtifactType.Main or ArtifactType.AdvMain }
            || main.effects.Count == 0
            || main.effects[0] is not BallEffectArtifactEffect { effect: not null }
        )
            check.Error(name + ".main must be a main rune whose first payload is a ball effect");
    }
}
