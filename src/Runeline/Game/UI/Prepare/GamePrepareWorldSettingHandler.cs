/*
 * Lets the player set five world-level modifiers by hand before a run. Show makes the window
 * visible, prepares the rows through Init, then loads the enemy manager's current setting into
 * them. From there the rows hold the edited levels themselves, and nothing here writes them back.
 * WorldLevelGamePrepareObj collects them with GenerateWorldData and GetTotalLevel on confirm,
 * while its cancel just hides the window.
 */
using Engine;

namespace Runeline;

/// <summary>The custom world-level window: the five modifiers of the next run, each set on its own row.</summary>
public sealed class GamePrepareWorldSettingHandler : Component
{
    public WorldSettingObj? survivorObj;
    public WorldSettingObj? attackSpeedObj;
    public WorldSettingObj? unyieldingObj;
    public WorldSettingObj? timeflowObj;
    public WorldSettingObj? specialPowerObj;

    /// <summary>A row's colour from level 0 to its highest.</summary>
    public Gradient levelColor = new();
    public UiGenAnimController? anim;

    [NonSerialized]
    bool hasInit;

    /// <summary>Opens the window on the current setting.</summary>
    public void Show()
    {
        if (anim != null)
            anim.Show();
        else
            SceneObject.SetActive(true);
        // Must come before SetWorldData: the rows' button states and colours are worked out
        // against the highest level that Init hands them.
        Init();
        var data = GameManager.Instance?.EnemyManager.CurrentSettingWorldLevelData ?? new WorldLevelData();
        SetWorldData(data);
    }

    public void Hide()
    {
        if (anim != null)
            anim.Hide();
        else
            SceneObject.SetActive(false);
    }

    /// <summary>Gives every row its window, its colours and the highest level of its kind; once per window.</summary>
    public void Init()
    {
        if (hasInit)
            return;
        // The highest levels are read on the first call and kept by the rows from then on.
        hasInit = true;
        var enemies = GameManager.Instance?.EnemyManager;
        InitRow(survivorObj, enemies?.MaxSurvivorWorldLevel ?? 0);
        InitRow(attackSpeedObj, enemies?.MaxAttackSpeedLevel ?? 0);
        InitRow(unyieldingObj, enemies?.MaxUnyieldingLevel ?? 0);
        InitRow(timeflowObj, enemies?.MaxTimeflowLevel ?? 0);
        InitRow(specialPowerObj, enemies?.MaxSpecialPowerLevel ?? 0);
    }

    void InitRow(WorldSettingObj? row, int max)
    {
        if (row == null)
            return;
        row.handler = this;
        row.levelColor = levelColor;
        row.maxLevel = max;
    }

    public void SetWorldData(WorldLevelData data)
    {
        SetRow(survivorObj, data.survivorLevel);
        SetRow(attackSpeedObj, data.attackSpeedLevel);
        SetRow(unyieldingObj, data.unyieldingLevel);
        SetRow(timeflowObj, data.timeflowLevel);
        SetRow(specialPowerObj, data.specialPowerLevel);
    }

    static void SetRow(WorldSettingObj? row, int level)
    {
        if (row == null)
            return;
        // The level goes in first because both refreshes read it. Passing true sets the colour at
        // once, so an opening window does not fade from its earlier colours.
        row.Level = level;
        row.UpdateButtonInteractive();
        row.UpdateLevel(true);
    }

    public WorldLevelData GenerateWorldData() =>
        new(Level(survivorObj), Level(attackSpeedObj), Level(unyieldingObj), Level(timeflowObj), Level(specialPowerObj));

    /// <summary>
    /// Levels 2, 0, 1, 0 and 3 give 6; a row that is not assigned counts as 0.
    /// </summary>
    public int GetTotalLevel() => Level(survivorObj) + Level(attackSpeedObj) + Level(unyieldingObj) + Level(timeflowObj) + Level(specialPowerObj);

    static int Level(WorldSettingObj? row) => row?.Level ?? 0;
}
