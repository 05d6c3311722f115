using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>
/// The run's runes: the two spells' rune sets and the magic slot, the seeded rune offer between enemies,
/// and the coins that pay for rerolls, locks and gifts.
/// </summary>
public sealed partial class UpgradeManager : ManagerBase
{
    public const int MAX_SUPPORT_ARTIFACT = SpellArtifacts.MAX_SUPPORT_ARTIFACT;

    /// <summary>Fills empty slots and stands for a saved name that names no rune.</summary>
    public ArtifactSO emptyUpgrade = null!;

    /// <summary>Pads offers, and is the magic rune before the first reset.</summary>
    public ArtifactSO nullUpgrade = null!;

    /// <summary>Every rune, in authored order: the registry that name keys are looked up in.</summary>
    public List<ArtifactSO> allUpgrades = new();

    /// <summary>The rune the magic manager asks about.</summary>
    public ArtifactSO? siphonMagicArtifact;

    /// <summary>The board's two spell panels and its magic panel.</summary>
    public SpellStatusUi? leftSpellStatus;
    public SpellStatusUi? rightSpellStatus;
    public AdditionalUpgradeStatusUi? additionalUpgradeStatus;

    /// <summary>The two spells are shown on each other's side, and a drag draws the other one.</summary>
    [NonSerialized]
    public bool isSwapSpell;

    [NonSerialized]
    SpellArtifacts leftSpellArtifact = null!;

    [NonSerialized]
    SpellArtifacts rightSpellArtifact = null!;

    [NonSerialized]
    ArtifactSO? magicArtifact;

    public SpellArtifacts LeftSpellArtifact => leftSpellArtifact;
    public SpellArtifacts RightSpellArtifact => rightSpellArtifact;

    public ArtifactSO? MagicArtifact
    {
        get => magicArtifact;
        set => magicArtifact = value;
    }

    public bool IsSwapSpell => isSwapSpell;

    public SpellStatusUi? LeftSpellStatus => leftSpellStatus;
    public SpellStatusUi? RightSpellStatus => rightSpellStatus;

    /// <summary>The panel showing the left spell: the right one while the spells are swapped.</summary>
    public SpellStatusUi? DisplayedLeftSpellStatus => isSwapSpell ? rightSpellStatus : leftSpellStatus;
    public SpellStatusUi? DisplayedRightSpellStatus => isSwapSpell ? leftSpellStatus : rightSpellStatus;

    public SpellArtifacts DisplayedLeftSpellArtifact => isSwapSpell ? rightSpellArtifact : leftSpellArtifact;
    public SpellArtifacts DisplayedRightSpellArtifact => isSwapSpell ? leftSpellArtifact : rightSpellArtifact;

    static GameManager? Game => GameManager.Instance;

    static float Attribute(GameAttribute attr) => Game?.GetGameAttribute(attr) ?? 0f;

    static float MagicLevelAttribute(GameAttribute attr) => Game?.MagicPointManager?.GetAttribute(attr) ?? 0f;

    /// <summary>The ball loadout of the current run, or none.</summary>
    public MagicBallSetting? CurrentBallSetting
    {
        get
        {
            var game = Game;
            var balls = game?.MagicBallManager?.magicBallSettings;
            var index = game?.GeneralResourceManager?.currentGameMagicBallIndex ?? -1;
            return balls != null && index >= 0 && index < balls.Count ? balls[index] : null;
        }
    }

    public override void OnObjectStart()
    {
        base.OnObjectStart();
        leftSpellArtifact = new SpellArtifacts(emptyUpgrade);
        rightSpellArtifact = new SpellArtifacts(emptyUpgrade);
        magicArtifact = nullUpgrade;
        upgradeRandom.RandomSeed();
        leftSpellStatus?.SetSpellSlot(SpellSlot.Left);
        rightSpellStatus?.SetSpellSlot(SpellSlot.Right);
    }

    public override void OnNewGame()
    {
        base.OnNewGame();
        ManagerReset();
        upgradeRandom.RandomSeed();
    }

    public override void OnBattleReady()
    {
        base.OnBattleReady();
        UpdateIcon();
        UpdateAttributeText();
    }

    /// <summary>A fresh run's slots and coins: the ball's default spells and magic, no coins, no locks.</summary>
    public void ManagerReset()
    {
        ResetSpell();
        ResetMagic();
        UpdateIcon();
        UpdateAttributeText();
        magicCoin = 0;
        displayCoin = 0;
        lootLockedArtifacts.Clear();
        bonusArtifacts.Clear();
    }

    // ---- the spells -----------------------------------------------------------------------------

    public void SetupLeftSpell(Spell spell) => Setup(leftSpellArtifact, spell, EnchantSpellSourceType.Left);

    public void SetupRightSpell(Spell spell) => Setup(rightSpellArtifact, spell, EnchantSpellSourceType.Right);

    static void Setup(SpellArtifacts set, Spell spell, EnchantSpellSourceType source)
    {
        set.SetSpell(spell);
        spell.EnchantSource = source;
    }

    public void EquipSpell(SpellArtifacts? left, SpellArtifacts? right)
    {
        if (left != null)
            leftSpellArtifact.Set(left, emptyUpgrade);
        if (right != null)
            rightSpellArtifact.Set(right, emptyUpgrade);
        UpdateIcon();
    }

    public void ResetSpell()
    {
        var ball = CurrentBallSetting;
        if (ball != null)
            EquipSpell(ball.defaultLeftSpellArtifact, ball.defaultRightSpellArtifact);
    }

    public void ResetMagic()
    {
        if (CurrentBallSetting?.defaultMagic is { } magic)
        {
            magicArtifact = magic;
            SpellArtifacts.Collect(magic);
        }
    }

    public void EquipMagic(ArtifactSO rune) => magicArtifact = rune;

    /// <summary>The left panel shows the displayed left set, the right panel the displayed right set, the magic panel the magic rune.</summary>
    public void UpdateIcon()
    {
        leftSpellStatus?.SetSpellArtifacts(DisplayedLeftSpellArtifact);
        rightSpellStatus?.SetSpellArtifacts(DisplayedRightSpellArtifact);
        additionalUpgradeStatus?.SetMagicArtifact(magicArtifact);
        onSlotsChanged?.Invoke();
    }

    public void UpdateAttributeText()
    {
        leftSpellStatus?.UpdateAttributeText();
        rightSpellStatus?.UpdateAttributeText();
        onSlotsChanged?.Invoke();
    }

    /// <summary>Opens both spell panels and the magic panel.</summary>
    public void ShowSpellStatus()
    {
        leftSpellStatus?.Show();
        rightSpellStatus?.Show();
        additionalUpgradeStatus?.Show();
    }

    public void HideSpellStatus()
    {
        leftSpellStatus?.Hide();
        rightSpellStatus?.Hide();
        additionalUpgradeStatus?.Hide();
    }

    public void SwapSpell()
    {
        isSwapSpell = !isSwapSpell;
        UpdateIcon();
        UpdateAttributeText();
        GameManager.Instance?.GeneralUiManager?.UpdateAdditionalDisplayer();
    }

    /// <summary>Called after the slots or their attribute sums may have changed; the board's panels refresh here.</summary>
    [NonSerialized]
    public Action? onSlotsChanged;

    public bool HasArtifact(ArtifactSO check) => leftSpellArtifact.HasArtifact(check) || rightSpellArtifact.HasArtifact(check);

    public bool HaveArtifact(ArtifactSO check) => HasArtifact(check) || MagicHaveArtifact(check);

    public bool MagicHaveArtifact(ArtifactSO check) => check.CheckSame(magicArtifact);

    public bool HaveSiphonMagicArtifact => siphonMagicArtifact != null && HasArtifact(siphonMagicArtifact);

    /// <summary>The magic of the magic rune's first payload, or none for a rune without one.</summary>
    public Magic? GetCurrentMagic() =>
        magicArtifact != null && magicArtifact.effects.Count > 0 && magicArtifact.effects[0] is MagicArtifactEffect payload ? payload.Magic : null;

    /// <summary>The runes' share of an attribute: the passive payloads on both spells' runes.</summary>
    public float GetArtifactPasstiveAttr(GameAttribute attr) =>
        leftSpellArtifact.GetPasstiveAttribute(attr) + rightSpellArtifact.GetPasstiveAttribute(attr);

    // ---- run resume -----------------------------------------------------------------------------

    /// <summary>Writes the coins, generator state, spells, locks and magic into the run-resume record.</summary>
    public void SaveTemp(TempSaveData temp)
    {
        temp.currentCoin = magicCoin;
        temp.upgradeRandom = LastRandomValue;
        temp.leftSpell = ToTemp(leftSpellArtifact);
        temp.rightSpell = ToTemp(rightSpellArtifact);
        temp.upgradeLockedRunes = new RuneLockStateSaveData(NameKeys(lootLockedArtifacts), NameKeys(bonusArtifacts));
        temp.magicNameKey = magicArtifact?.artifactNameKey ?? "";
    }

    /// <summary>A spell as the name keys of its runes, as saves keep it.</summary>
    public static SpellArtifactsTemp ToTemp(SpellArtifacts set)
    {
        var supports = new string[MAX_SUPPORT_ARTIFACT];
        for (var i = 0; i < supports.Length; i++)
            supports[i] = i < set.supporters.Count ? set.supporters[i]?.artifactNameKey ?? "" : "";
        return new SpellArtifactsTemp(set.main?.artifactNameKey ?? "", set.second?.artifactNameKey ?? "", supports);
    }

    static string[] NameKeys(List<ArtifactSO> runes)
    {
        var keys = new string[runes.Count];
        for (var i = 0; i < keys.Length; i++)
            keys[i] = runes[i].artifactNameKey;
        return keys;
    }

    /// <summary>
    /// Puts the saved runes back. A saved main or magic rune that names no rune falls back to the ball's
    /// default, since a spell needs its main effect and the magic slot its magic.
    /// </summary>
    public void ResumeTemp(TempSaveData temp)
    {
        magicCoin = temp.currentCoin;
        UpgradeRandomValue = temp.upgradeRandom;
        var ball = CurrentBallSetting;
        var left = temp.leftSpell.GenerateSpell(this);
        var right = temp.rightSpell.GenerateSpell(this);
        if (!IsKnown(left.main))
            left.main = ball?.defaultLeftSpellArtifact.main ?? left.main;
        if (!IsKnown(right.main))
            right.main = ball?.defaultRightSpellArtifact.main ?? right.main;
        EquipSpell(left, right);
        LoadLockRuneState(temp.upgradeLockedRunes);
        var magic = GetArtifactByNameKey(temp.magicNameKey);
        EquipMagic(IsKnown(magic) ? magic : ball?.defaultMagic ?? magic);
        UpdateDisplayCoinCount();
    }

    bool IsKnown(ArtifactSO? rune) => rune != null && rune != emptyUpgrade;

    /// <summary>Restores the locked and gift lists by name; names that match no rune are dropped.</summary>
    public void LoadLockRuneState(RuneLockStateSaveData saved)
    {
        lootLockedArtifacts.Clear();
        bonusArtifacts.Clear();
        foreach (var key in saved.lockedRunes)
            if (GetArtifactByNameKey(key ?? "") is { } rune && IsKnown(rune))
                lootLockedArtifacts.Add(rune);
        foreach (var key in saved.gotRunes)
            if (GetArtifactByNameKey(key ?? "") is { } rune && IsKnown(rune))
                bonusArtifacts.Add(rune);
    }
}
