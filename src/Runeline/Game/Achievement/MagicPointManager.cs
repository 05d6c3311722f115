using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// The meta progression: run points gained from enemies and lost on revives, banked into the slot's
/// lifetime total at the settlement; the total's magic level by a geometric cost table; the attribute
/// bonuses of the levels reached; and what those levels keep locked (runes, schools, balls).
/// </summary>
public sealed class MagicPointManager : ManagerBase, IContentChecked
{
    /// <summary>Entry i is the item granted at level i; entries may be empty. Needs an entry for every level up to <see cref="maxLevel"/>.</summary>
    public List<MagicLevelItem?> magicLevelBonus = new();

    /// <summary>Entry i is the rune opened at level i; entries may be empty.</summary>
    public List<ArtifactSO?> unlockArtifactByMagicLevel = new();

    /// <summary>Magic points the first level costs.</summary>
    public int magicPointPreLevelBase = 100;

    /// <summary>Factor between the costs of successive levels.</summary>
    public float magicPointPreLevelMulti = 1.1f;

    public int maxLevel = 50;

    /// <summary>Share of the run points lost at each revive, 0 to 1.</summary>
    public float reviveConsumeRate;

    /// <summary>Drop of the gain rate per revive.</summary>
    public float revivePenaltyRate;

    /// <summary>The gain rate never falls below this.</summary>
    public float revivePenaltyMinRate;

    /// <summary>
    /// The tally shown where an enemy yields points, counting them up while they keep coming; none when unset.
    /// </summary>
    public ValueFx? pointTallyFx;

    /// <summary>The lifetime total before the last banking.</summary>
    [NonSerialized]
    public int lastMagicPoint;

    [NonSerialized]
    public float magicPointThisGame;

    [NonSerialized]
    public int magicPointLastGame;

    /// <summary>Revives used in the current run.</summary>
    [NonSerialized]
    public int revivePenaltyTimes;

    /// <summary>Share of each gain that counts, lowered by revives.</summary>
    [NonSerialized]
    public float magicPointPenaltyRate = 1f;

    /// <summary>The level data of the saved total.</summary>
    [NonSerialized]
    public MagicLevelData magicLevelData;

    [NonSerialized]
    ValueFx? currentTally;

    public int MagicLevel => magicLevelData.level;
    public int MaxLevel => maxLevel;
    public float ReviveConsumeRate => reviveConsumeRate;
    public float RevivePenaltyRate => revivePenaltyRate;
    public float RevivePenaltyMinRate => revivePenaltyMinRate;
    public int MagicPointLastGame => magicPointLastGame;
    public int LastMagicPoint => lastMagicPoint;
    public List<MagicLevelItem?> AllMagicLeveltems => magicLevelBonus;

    /// <summary>The slot's lifetime total; writing it recomputes the level.</summary>
    public int TotalMagicPoint
    {
        get => SaveSystem.Instance.TotalMagicPoint;
        set
        {
            SaveSystem.Instance.TotalMagicPoint = value;
            CalMagicData();
        }
    }

    /// <summary>The run points, rounded half to even; setting stores the whole number (a resumed run).</summary>
    public int MagicPointThisGame
    {
        get => RoundEven(magicPointThisGame);
        set => magicPointThisGame = value;
    }

    public int RevivePenaltyTimes
    {
        get => revivePenaltyTimes;
        set
        {
            revivePenaltyTimes = value;
            magicPointPenaltyRate = GainRate(value);
        }
    }

    public override void OnObjectStart()
    {
        base.OnObjectStart();
        CalMagicData();
    }

    public override void OnGamePrepare()
    {
        base.OnGamePrepare();
        CalMagicData();
    }

    public override void OnNewGame()
    {
        base.OnNewGame();
        magicPointThisGame = 0;
        RevivePenaltyTimes = 0;
        if (Scoreboard is { } scoreboard)
        {
            scoreboard.UpdateMagicPoint();
            scoreboard.UpdateRetry();
            scoreboard.UpdateNormalGroupScaleImmed();
        }
    }

    static ScoreboardHandler? Scoreboard => GameManager.Instance?.GeneralUiManager?.ScoreboardHandler;

    // ---- levels ---------------------------------------------------------------------------------

    static int RoundEven(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);

    /// <summary>Computes and keeps the level data of the saved total.</summary>
    public MagicLevelData CalMagicData()
    {
        magicLevelData = CalMagicData(SaveSystem.Instance.TotalMagicPoint);
        return magicLevelData;
    }

    public MagicLevelData GetCurrentMagicPointData() => CalMagicData(SaveSystem.Instance.TotalMagicPoint);

    /// <summary>
    /// The level of a total: each level costs the base times the factor to the level's power, taken by
    /// repeated 32-bit products and rounded on its own, halves to even. Past the last level the surplus
    /// counts whole further costs of the last size.
    /// </summary>
    public MagicLevelData CalMagicData(int point)
    {
        var p = point;
        var i = 0;
        var a = 1f;
        int cost;
        while (true)
        {
            cost = RoundEven(a * magicPointPreLevelBase);
            if (p < cost || i >= maxLevel || cost <= 0)
                break;
            p -= cost;
            i++;
            a *= magicPointPreLevelMulti;
        }
        if (cost <= 0)
            return new MagicLevelData { level = i };
        return new MagicLevelData
        {
            level = i,
            progress = (float)(p % cost) / cost,
            bonusLeve = p / cost,
        };
    }

    /// <summary>
    /// The table needs an entry for every level, and every level's cost must be positive and fit, with
    /// all the costs before it, in the slot's 32-bit total.
    /// </summary>
    public void CheckContent(ContentCheck check)
    {
        if (maxLevel < 0)
            check.Error($"maxLevel {maxLevel} is below 0");
        else if (magicLevelBonus.Count < maxLevel + 1)
            check.Error($"magicLevelBonus holds {magicLevelBonus.Count} entries; levels 0 to {maxLevel} need {maxLevel + 1}");
        long sum = 0;
        var a = 1f;
        for (var i = 0; i <= maxLevel; i++)
        {
            var cost = a * magicPointPreLevelBase;
            if (!(cost >= 0.5f))
            {
                check.Error($"level {i + 1} costs {cost}; magicPointPreLevelBase and magicPointPreLevelMulti must give positive costs");
                return;
            }
            if (cost > int.MaxValue || (i < maxLevel && (sum += RoundEven(cost)) > int.MaxValue))
            {
                check.Error(
                    $"the costs up to level {i + 1} pass the largest 32-bit total; lower magicPointPreLevelMulti ({magicPointPreLevelMulti}) or magicPointPreLevelBase"
                );
                return;
            }
            a *= magicPointPreLevelMulti;
        }
    }

    // The table may be shorter than the level while it is being authored; read only what it holds.
    int LastReachedEntry(int count) => Math.Min(magicLevelData.level, count - 1);

    /// <summary>A ball is locked only while an item for it stands at a level not yet reached.</summary>
    public bool IsBallUnlock(int ballIndex)
    {
        for (var i = magicLevelData.level + 1; i < magicLevelBonus.Count; i++)
            if (magicLevelBonus[i] is MagicLevelBallItem item && item.ballIndex == ballIndex)
                return false;
        return true;
    }

    /// <summary>The bonus of every attribute item for <paramref name="attr"/> at the levels reached so far.</summary>
    public float GetAttribute(GameAttribute attr)
    {
        var sum = 0f;
        var last = LastReachedEntry(magicLevelBonus.Count);
        for (var i = 0; i <= last; i++)
            if (magicLevelBonus[i] is MagicLevelAttributeValueItem item && item.attributeType == attr)
                sum += item.value;
        return sum;
    }

    /// <summary>The item's own level plus what every reached entry of it, or tied to it, adds.</summary>
    public int GetMagicLevelItemLevel(MagicLevelItem item)
    {
        var level = item.baseLevel;
        var last = LastReachedEntry(magicLevelBonus.Count);
        for (var i = 0; i <= last; i++)
        {
            var entry = magicLevelBonus[i];
            if (entry != null && (entry == item || entry.counterLevelWith == item))
                level += entry.countereLevel;
        }
        return level;
    }

    /// <summary>The items of the levels after <paramref name="level1"/> up to <paramref name="level2"/>, in level order.</summary>
    public List<MagicLevelItem> GetMagicLevelData(int level1, int level2) => Range(magicLevelBonus, level1, level2);

    public List<ArtifactSO> GetMagicLevelArtifact(int level1, int level2) => Range(unlockArtifactByMagicLevel, level1, level2);

    static List<T> Range<T>(List<T?> table, int level1, int level2)
        where T : class
    {
        var list = new List<T>();
        for (var i = Math.Max(level1 + 1, 0); i <= level2 && i < table.Count; i++)
            if (table[i] is { } entry)
                list.Add(entry);
        return list;
    }

    /// <summary>The items opened between two totals; without totals, by the last banking.</summary>
    public List<MagicLevelItem> GetCurrentNewUnlock(int startPoint, int endPoint) =>
        GetMagicLevelData(CalMagicData(startPoint).level, CalMagicData(endPoint).level);

    public List<MagicLevelItem> GetCurrentNewUnlock() => GetCurrentNewUnlock(lastMagicPoint, SaveSystem.Instance.TotalMagicPoint);

    public List<ArtifactSO> GetCurrentUnlockArtifact(int startPoint, int endPoint) =>
        GetMagicLevelArtifact(CalMagicData(startPoint).level, CalMagicData(endPoint).level);

    public List<ArtifactSO> GetCurrentUnlockArtifact() => GetCurrentUnlockArtifact(lastMagicPoint, SaveSystem.Instance.TotalMagicPoint);

    // ---- run points -----------------------------------------------------------------------------

    float GainRate(int revives) => MathF.Max(revivePenaltyMinRate, 1f - revivePenaltyRate * revives);

    /// <summary>An enemy yields points; the gain rate of the run's revives applies.</summary>
    public void GainMagicPointTemp(Vector2 position, float point)
    {
        var gained = magicPointPenaltyRate * point;
        magicPointThisGame += gained;
        Scoreboard?.UpdateMagicPoint();
        ShowTally(position, gained);
    }

    /// <summary>The tally still counting, if any.</summary>
    public ValueFx? CurrentTally => currentTally.Exists() && currentTally.SceneObject.ActiveInHierarchy ? currentTally : null;

    // Points that follow one another closely add to the tally already shown, which starts its life anew;
    // otherwise a new tally starts where these points came from.
    void ShowTally(Vector2 position, float gained)
    {
        if (pointTallyFx == null || gained <= 0f)
            return;
        if (CurrentTally is { } tally)
        {
            tally.passTime = 0;
            tally.AddValue(gained);
            return;
        }
        currentTally = (ValueFx)pointTallyFx.NewFx(position);
        currentTally.SetValue(gained);
    }

    /// <summary>
    /// A revive lowers the gain rate and costs a share of the run points, rounded up. The points never go
    /// below zero: rounding up a share of a fraction would otherwise bank a debt.
    /// </summary>
    public void OnRevive()
    {
        RevivePenaltyTimes = revivePenaltyTimes + 1;
        var taken = MathF.Ceiling(magicPointThisGame * reviveConsumeRate);
        magicPointThisGame = MathF.Max(0f, magicPointThisGame - taken);
        Scoreboard?.UpdateMagicPoint();
        Scoreboard?.UpdateRetry();
    }

    /// <summary>Banks the run's rounded points into the slot's total.</summary>
    public void FinishedMagicPointTemp()
    {
        lastMagicPoint = SaveSystem.Instance.TotalMagicPoint;
        var r = MagicPointThisGame;
        TotalMagicPoint = lastMagicPoint + r;
        magicPointLastGame = r;
        magicPointThisGame = 0;
    }

    // ---- locks ----------------------------------------------------------------------------------

    public bool IsRuneLocked(ArtifactSO rune) => LockByType(rune) || LockByLevel(rune) || LockByMagicBall(rune);

    /// <summary>Advanced main runes wait for the spell-specialty bonus and synergies for the synergy bonus; kinds without a slot stay locked.</summary>
    public bool LockByType(ArtifactSO rune) =>
        rune.type switch
        {
            ArtifactType.Main or ArtifactType.Second or ArtifactType.Supporter or ArtifactType.Magic => false,
            ArtifactType.AdvMain => GetAttribute(GameAttribute.SpellSpecialty) == 0f,
            ArtifactType.Synergy => GetAttribute(GameAttribute.RuneSynergy) == 0f,
            _ => true,
        };

    /// <summary>The rune, or the rune it grows from, opens at a level not yet reached.</summary>
    public bool LockByLevel(ArtifactSO rune)
    {
        var key = (rune.baseArtifact ?? rune).artifactNameKey;
        for (var i = magicLevelData.level + 1; i < unlockArtifactByMagicLevel.Count; i++)
            if (unlockArtifactByMagicLevel[i] is { } entry && entry.artifactNameKey == key)
                return true;
        return false;
    }

    /// <summary>A basic rune is open only while the default spells of some unlocked ball hold it.</summary>
    public bool LockByMagicBall(ArtifactSO rune)
    {
        if (!rune.isBasic)
            return false;
        var balls = GameManager.Instance?.MagicBallManager?.magicBallSettings;
        if (balls == null)
            return true;
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            if (ball == null || !IsBallUnlock(i))
                continue;
            if (ball.defaultLeftSpellArtifact.HasArtifact(rune) || ball.defaultRightSpellArtifact.HasArtifact(rune))
                return false;
        }
        return true;
    }

    /// <summary>A school is locked only while an item for it stands at a level not yet reached.</summary>
    public bool IsSchoolUnlock(MagicSchool school)
    {
        for (var i = magicLevelData.level + 1; i < magicLevelBonus.Count; i++)
            if (magicLevelBonus[i] is MagicLevelSchoolItem item && item.school == school)
                return false;
        return true;
    }
}
