using Engine;
using Runeline.Tools;

namespace Runeline;

/// <summary>An environment of the route: a place the run travels to, with its look, its enemies and its rules.</summary>
public sealed class EnvironmentSO : Asset, IContentChecked
{
    public const string BONUS_RUNE_KEY = "environment_bonusrune";
    public const string COMMA_KEY = "ui_split_runetype";
    public const string X_VALUE_STRING = "$VX%";
    public const string X2_VALUE_STRING = "$VX2%";
    public const string X3_VALUE_STRING = "$VX3%";
    public const string X4_VALUE_STRING = "$VX4%";
    public const string X5_VALUE_STRING = "$VX5%";

    public EnviType enviType;

    /// <summary>Text key of the environment's name; a destination without one never reports its arrival.</summary>
    public string nameKey = "";

    /// <summary>Text key of the portal's introduction.</summary>
    public string introKey = "";

    public string descKey = "";

    /// <summary>Icon of the environment choice; empty takes the current environment's.</summary>
    public Material? icon;

    public Material? background;

    /// <summary>Empty takes the current environment's.</summary>
    public Texture? portalTexture;

    public Texture? battleTexture;

    /// <summary>Colour of the portal and the side cover; an alpha of 0 takes the current environment's.</summary>
    public Color mainColor;

    public Color illusionBaseColor;

    /// <summary>Saturation of the side cover, 0 to 1.</summary>
    public float coverObjectSat;

    /// <summary>Brightness of the side cover, 0 to 1.</summary>
    public float coverObjectValue;

    public AudioClip? bgmClip;

    /// <summary>Text key of the line that runes show for their lucky environment.</summary>
    public string tagStringKey = "";

    public Sprite? iconSprite;

    public Color iconColor;

    /// <summary>Lowest moon phase at which the route may lead here.</summary>
    public int requestMoonPhase;

    /// <summary>Lowest world level at which the route may lead here.</summary>
    public int requestWorldLevel;

    /// <summary>The home environment: no regular enemies, always complete.</summary>
    public bool isStartEnvi;

    /// <summary>Choosing it completes the game.</summary>
    public bool isEndEnvi;

    public bool isFinalEnvi;

    /// <summary>The player's mana is protected here: a failed launch costs no mana core.</summary>
    public bool manaProtection;

    /// <summary>Its portal continues the run after a loss or a resumed save.</summary>
    public bool isContinueEnvi;

    /// <summary>Danger steps shown at the portal; each raises the enemies' magic points.</summary>
    public int danger;

    /// <summary>Counts as visited without any saved visit.</summary>
    public bool defaultEncounter;

    public bool slowModeEnable;

    /// <summary>Chance, 0 to 1, that a regular enemy comes from the main species list.</summary>
    public float mainEnemyChance;

    public List<EnemySpecies> mainEnemySpecies = new();
    public List<EnemySpecies> otherEnemySpecies = new();
    public List<EnemySpecies> bossSpec = new();

    /// <summary>Rune tags favoured in this environment's offers.</summary>
    public List<ArtifactTag> bonusRuneAttribute = new();

    public bool replaceAllRune;

    /// <summary>Shown with the home group on the scoreboard and the backdrop.</summary>
    public bool homeGroup;

    /// <summary>Shown with the final group on the scoreboard and the backdrop.</summary>
    public bool finalGroup;

    /// <summary>The template names of this environment's latest roll; every roll refills it.</summary>
    [NonSerialized]
    public List<string> randomEnemyList = new();

    public EnviType EnviType => enviType;
    public string NameKey => nameKey;
    public Material? Background => background;
    public Color IllusionBaseColor => illusionBaseColor;
    public float CoverObjectSat => coverObjectSat;
    public float CoverObjectValue => coverObjectValue;
    public bool IsStartEnvi => isStartEnvi;
    public bool IsEndEnvi => isEndEnvi;
    public bool IsFinalEnvi => isFinalEnvi;
    public bool IsContinueEnvi => isContinueEnvi;
    public Texture? BattleTexture => battleTexture;
    public AudioClip? BgmClip => bgmClip;
    public bool ReplaceAllRune => replaceAllRune;
    public bool ManaProtection => manaProtection;
    public List<EnemySpecies> MainEnemySpecies => mainEnemySpecies;
    public List<EnemySpecies> OtherEnemySpecies => otherEnemySpecies;
    public List<EnemySpecies> BossSpec => bossSpec;
    public Sprite? IconSprite => iconSprite;
    public Color IconColor => iconColor;
    public int Danger => danger;
    public string TagString => tagStringKey;
    public bool HomeGroup => homeGroup;
    public bool FinalGroup => finalGroup;
    public bool SlowModeEnable => slowModeEnable;

    public bool HasName => nameKey.Length != 0;

    /// <summary>The name, with help links.</summary>
    public string NameString => LanguageManager.Instance?.GetString(nameKey, true, false) ?? "";

    public string DescString => descKey.Length == 0 ? "" : LanguageManager.Instance?.GetString(descKey) ?? "";

    /// <summary>
    /// The portal's introduction: its own line, then the rune tags this place favours, and the revive figures
    /// filled in where the line names them.
    /// </summary>
    public string IntroString
    {
        get
        {
            var language = LanguageManager.Instance;
            var sb = new System.Text.StringBuilder(introKey.Length == 0 ? "" : language?.GetString(introKey) ?? "");
            if (bonusRuneAttribute.Count > 0)
            {
                sb.Append('\n').Append(language?.GetString(BONUS_RUNE_KEY) ?? "");
                for (var i = 0; i < bonusRuneAttribute.Count; i++)
                {
                    if (i > 0)
                        sb.Append(language?.GetString(COMMA_KEY) ?? "");
                    sb.Append(ArtifactAttributeFunc.GetAttributeString(bonusRuneAttribute[i]));
                }
            }
            var game = GameManager.Instance;
            if (game?.MagicPointManager is { } points)
            {
                sb.Replace(X_VALUE_STRING, MathTools.ToPercentString(points.ReviveConsumeRate));
                sb.Replace(X2_VALUE_STRING, MathTools.ToPercentString(points.revivePenaltyRate));
                sb.Replace(X3_VALUE_STRING, MathTools.ToPercentString(points.revivePenaltyMinRate));
                sb.Replace(X4_VALUE_STRING, points.revivePenaltyTimes.ToString(System.Globalization.CultureInfo.InvariantCulture));
                sb.Replace(X5_VALUE_STRING, NumberText.Custom(game.GetGameAttribute(GameAttribute.MaxRevive), false, false));
            }
            return sb.ToString();
        }
    }

    static List<ArtifactSO> PoolRunes => GameManager.Instance?.UpgradeManager?.AllUpgradePoolArtifacts ?? new List<ArtifactSO>();

    /// <summary>A new list of the offer pool's runes that carry at least one of this place's bonus tags, in pool order.</summary>
    public List<ArtifactSO> EnviBonusRune
    {
        get
        {
            var result = new List<ArtifactSO>();
            foreach (var rune in PoolRunes)
                if (rune != null && rune.ContainsTags(bonusRuneAttribute))
                    result.Add(rune);
            return result;
        }
    }

    /// <summary>A new list of the offer pool's runes whose lucky environment is this one, in pool order.</summary>
    public List<ArtifactSO> EnviBonusRune2
    {
        get
        {
            var result = new List<ArtifactSO>();
            foreach (var rune in PoolRunes)
                if (rune != null && rune.luckEnvi == this)
                    result.Add(rune);
            return result;
        }
    }

    /// <summary>Whether this place counts the rune as its own: second and magic runes by their lucky place, supporters by bonus tag.</summary>
    public bool IsLuckRune(ArtifactSO rune) =>
        rune.type switch
        {
            ArtifactType.Second or ArtifactType.Magic => EnviBonusRune2.Contains(rune),
            ArtifactType.Supporter => EnviBonusRune.Contains(rune),
            _ => false,
        };

    static EnvironmentSO? Current => GameManager.Instance?.EnemyManager.CurrentEnvi;

    /// <summary>The choice icon, or the current environment's when this one has none.</summary>
    public Material? Icon => icon ?? Current?.icon;

    public Texture? PortalTexture => portalTexture ?? Current?.portalTexture;

    /// <summary>The main colour, or the current environment's when this one leaves it unset (alpha 0).</summary>
    public Color MainColor
    {
        get
        {
            if (mainColor.a != 0f)
                return mainColor;
            return Current is { } current ? current.mainColor : mainColor;
        }
    }

    /// <summary>Visits of this environment in the slot; 1 for an environment that is known from the start.</summary>
    public int EncounterTimes => defaultEncounter ? 1 : SaveSystem.Instance.GetEnviCollectTimes(nameKey);

    /// <summary>Whether the route may lead here at this moon phase and world level.</summary>
    public bool RequestCheck(int moonPhase, int worldLevel) => moonPhase >= requestMoonPhase && worldLevel >= requestWorldLevel;

    /// <summary>
    /// Rolls this environment's enemies from the run's generator: the regular enemies (none at home), then
    /// the boss. The same generator state, moon phase, special power and tutorial flag give the same species
    /// in the same order.
    /// </summary>
    public EnviEnemyPredestine GeneralEnviEnemyPool(int moonPhase, CustomRandom random, bool withTutorial)
    {
        var count = isStartEnvi ? 0 : GameManager.Instance?.EnemyManager.EnemyPreEnvi ?? 0;
        var names = RandomEnemyList(moonPhase, count, random, withTutorial);
        var boss = RandomBoos(moonPhase, random);
        return new EnviEnemyPredestine(names, boss);
    }

    /// <summary>
    /// The regular enemies' template addresses, no species twice. Each slot draws a chance value (only while
    /// the main list holds a species) and then the species; the tutorial's first enemy draws nothing. A slot
    /// with no species left to roll gets an empty address.
    /// </summary>
    public List<string> RandomEnemyList(int moonPhase, int count, CustomRandom random, bool withTutorial)
    {
        randomEnemyList.Clear();
        if (count <= 0)
            return randomEnemyList;
        var main = EligibleSpecies(mainEnemySpecies, moonPhase);
        var other = EligibleSpecies(otherEnemySpecies, moonPhase);
        var game = GameManager.Instance;
        var difficulty = moonPhase + (game?.EnemyManager.GetGameWorldLevelSpecialPower() ?? 0);
        for (var i = 0; i < count; i++)
        {
            if (i == 0 && withTutorial && game?.TutorialManager.tutorialEnemySpecies is { } tutorial)
            {
                main.Remove(tutorial);
                other.Remove(tutorial);
                randomEnemyList.Add(tutorial.tutorialEnemy);
                continue;
            }
            var from = other;
            if (main.Count > 0 && mainEnemyChance > MathTools.IntToChance(random.NextValue))
                from = main;
            var species = from.RandomItem(random.NextValue);
            if (species == null)
            {
                randomEnemyList.Add("");
                continue;
            }
            main.Remove(species);
            other.Remove(species);
            randomEnemyList.Add(species.GetEnemyByDifficulty(difficulty));
        }
        return randomEnemyList;
    }

    /// <summary>The boss's template address; one value is drawn even when there is no boss to roll.</summary>
    public string RandomBoos(int moonPhase, CustomRandom random)
    {
        var species = bossSpec.RandomItem(random.NextValue);
        if (species == null)
            return "";
        var difficulty = moonPhase + (GameManager.Instance?.EnemyManager.GetGameWorldLevelSpecialPower() ?? 0);
        return species.GetEnemyByDifficulty(difficulty);
    }

    static List<EnemySpecies> EligibleSpecies(List<EnemySpecies> list, int moonPhase)
    {
        var result = new List<EnemySpecies>(list.Count);
        for (var i = 0; i < list.Count; i++)
            if (list[i] != null && list[i].requestMoonPhase <= moonPhase)
                result.Add(list[i]);
        return result;
    }

    /// <summary>An empty slot in a species list would roll an enemy of nothing.</summary>
    public void CheckContent(ContentCheck check)
    {
        CheckList(check, mainEnemySpecies, nameof(mainEnemySpecies));
        CheckList(check, otherEnemySpecies, nameof(otherEnemySpecies));
        CheckList(check, bossSpec, nameof(bossSpec));
    }

    static void CheckList(ContentCheck check, List<EnemySpecies> list, string name)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == null)
                check.Error($"{name}[{i}] is empty");
    }
}
