using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>The runes that shape one spell: a main rune, a second rune and four supporters, and the spell they build.</summary>
public sealed class SpellArtifacts
{
    public const int MAX_SUPPORT_ARTIFACT = 4;

    public ArtifactSO? main;
    public ArtifactSO? second;
    public List<ArtifactSO?> supporters = new();

    [NonSerialized]
    public Spell? spell;

    // Refilled by the reads below; callers must not keep them across calls.
    readonly List<ArtifactSO> nonMainArtifacts = new();
    readonly List<ArtifactSO> allArtifacts = new();
    readonly List<PreloadPoolObjSetting> preloadList = new();

    public SpellArtifacts() { }

    /// <summary>Every slot holds <paramref name="empty"/>.</summary>
    public SpellArtifacts(ArtifactSO empty)
    {
        main = empty;
        second = empty;
        for (var i = 0; i < MAX_SUPPORT_ARTIFACT; i++)
            supporters.Add(empty);
    }

    public SpellArtifacts(SpellArtifacts source)
    {
        main = source.main;
        second = source.second;
        supporters = new List<ArtifactSO?>(source.supporters);
    }

    /// <summary>From saved name keys; a key that names no rune gives the empty rune.</summary>
    public SpellArtifacts(SpellArtifactsTemp saved, UpgradeManager upgrades)
    {
        main = upgrades.GetArtifactByNameKey(saved.main);
        second = upgrades.GetArtifactByNameKey(saved.second);
        for (var i = 0; i < MAX_SUPPORT_ARTIFACT; i++)
            supporters.Add(upgrades.GetArtifactByNameKey(i < saved.supports.Length ? saved.supports[i] ?? "" : ""));
    }

    public ArtifactSO? Main => main;
    public ArtifactSO? Second => second;
    public List<ArtifactSO?> Supporters => supporters;
    public Spell? Spell => spell;

    public MoveFx? EnchantMoveFx => main?.enchantMoveFx;
    public AttachFx? DrawLineFx => main?.drawLineFx;
    public string MainRuneHelpKey => main?.helpKey ?? "";

    /// <summary>The second rune (even the empty one), then the supporters that are not empty, in slot order.</summary>
    public List<ArtifactSO> NonMainArtifact
    {
        get
        {
            nonMainArtifacts.Clear();
            if (second != null)
                nonMainArtifacts.Add(second);
            foreach (var s in supporters)
                if (s != null && !s.IsNullArtifact)
                    nonMainArtifacts.Add(s);
            return nonMainArtifacts;
        }
    }

    public List<ArtifactSO> AllArtifacts
    {
        get
        {
            allArtifacts.Clear();
            if (main != null)
                allArtifacts.Add(main);
            allArtifacts.AddRange(NonMainArtifact);
            return allArtifacts;
        }
    }

    /// <summary>Whether the slot of the rune's kind holds it; kinds without a spell slot are never held.</summary>
    public bool HasArtifact(ArtifactSO check)
    {
        switch (check.type)
        {
            case ArtifactType.Main:
            case ArtifactType.AdvMain:
                return check.CheckSame(main);
            case ArtifactType.Second:
                return check.CheckSame(second);
            case ArtifactType.Supporter:
                foreach (var s in supporters)
                    if (check.CheckSame(s))
                        return true;
                return false;
            default:
                return false;
        }
    }

    public bool HasEmptySupporter
    {
        get
        {
            foreach (var s in supporters)
                if (s == null || s.IsNullArtifact)
                    return true;
            return false;
        }
    }

    public bool CheckGuaranteeKey(string key)
    {
        foreach (var rune in AllArtifacts)
            if (rune.guaranteeFxKey == key)
                return true;
        return false;
    }

    /// <summary>Supporters that bend time, speed or control.</summary>
    public int PowerEnchantAchievementRuneCount
    {
        get
        {
            var n = 0;
            foreach (var s in supporters)
                if (
                    s != null
                    && !s.IsNullArtifact
                    && (s.ContainTag(ArtifactTag.Speed) || s.ContainTag(ArtifactTag.Control) || s.ContainTag(ArtifactTag.Time))
                )
                    n++;
            return n;
        }
    }

    public List<PreloadPoolObjSetting> GetPreloadList()
    {
        preloadList.Clear();
        if (main != null)
            preloadList.AddRange(main.preloadObjs);
        if (second != null)
            preloadList.AddRange(second.preloadObjs);
        foreach (var s in supporters)
            if (s != null)
                preloadList.AddRange(s.preloadObjs);
        return preloadList;
    }

    /// <summary>The passive bonus of this spell's runes to one attribute.</summary>
    // Walks the slots directly rather than the scratch lists: an attribute read may come from inside
    // another walk of this set.
    public float GetPasstiveAttribute(GameAttribute attr)
    {
        var sum = PasstiveOf(main, attr) + PasstiveOf(second, attr);
        for (var i = 0; i < supporters.Count; i++)
            sum += PasstiveOf(supporters[i], attr);
        return sum;
    }

    static float PasstiveOf(ArtifactSO? rune, GameAttribute attr)
    {
        var sum = 0f;
        if (rune == null)
            return sum;
        for (var i = 0; i < rune.effects.Count; i++)
            if (rune.effects[i] is PasstiveArtifactEffect { attributeEffect: { } effect } && effect.Attribute == attr)
                sum += effect.Value;
        return sum;
    }

    /// <summary>Copies <paramref name="target"/>'s runes in, padded to four supporters; every rune taken counts as collected.</summary>
    public void Set(SpellArtifacts target, ArtifactSO empty)
    {
        main = target.main;
        Collect(main);
        second = target.second ?? empty;
        Collect(target.second);
        supporters.Clear();
        foreach (var s in target.supporters)
        {
            supporters.Add(s);
            Collect(s);
        }
        while (supporters.Count < MAX_SUPPORT_ARTIFACT)
            supporters.Add(empty);
    }

    internal static void Collect(ArtifactSO? rune)
    {
        if (rune == null || rune.type is ArtifactType.Null or ArtifactType.System)
            return;
        SaveSystem.Instance.CollectArtifact(rune.artifactNameKey);
    }

    /// <summary>Puts a rune into the slot of its kind and returns the coins paid back for the one it replaced.</summary>
    public int Upgrade(ArtifactSO rune)
    {
        var recoup = 0;
        switch (rune.type)
        {
            case ArtifactType.Main:
                if (main != null && !main.IsNullArtifact && !main.isBasic)
                    recoup = Recoup();
                main = rune;
                break;
            case ArtifactType.AdvMain:
                main = rune;
                break;
            case ArtifactType.Second:
                if (second != null && !second.IsNullArtifact)
                    recoup = Recoup();
                second = rune;
                break;
            case ArtifactType.Supporter:
                if (HasArtifact(rune))
                    break;
                for (var i = 0; i < supporters.Count; i++)
                    if (supporters[i] == null || supporters[i]!.IsNullArtifact)
                    {
                        supporters[i] = rune;
                        break;
                    }
                break;
        }
        spell?.UpdateArtifact(this);
        return recoup;
    }

    /// <summary>Writes a supporter into one slot and returns the coins paid back for the one it replaced.</summary>
    public int ReplaceSupport(ArtifactSO rune, int replaceIndex)
    {
        if (rune.type != ArtifactType.Supporter || replaceIndex < 0 || replaceIndex >= supporters.Count)
            return 0;
        var old = supporters[replaceIndex];
        var recoup = old == null || old.IsNullArtifact ? 0 : Recoup();
        supporters[replaceIndex] = rune;
        return recoup;
    }

    static int Recoup() => Tools.MathTools.ChanceToInt(GameManager.Instance?.GetGameAttribute(GameAttribute.RecoupCoin) ?? 0f);

    public void SetSpell(Spell bound)
    {
        spell = bound;
        bound.UpdateArtifact(this);
    }
}
