using System.Numerics;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>
/// Fans the game's numbers out to the bars of the heads-up display (each group may hold a copy of a bar for
/// another screen layout) and to the two rows of life nodes: the player's mana cores and the enemy's phases.
/// </summary>
public sealed class ValueBarManager : ManagerBase, IUpdateByAchievementOption
{
    public const string ENERGY_POTENTIAL_OPTION = "ach_magiclimit_option";

    public LifeNodeHandler? enemyLifeNodeHadler;
    public LifeNodeHandler? witchLifeNodeHadler;
    public List<ValueBar> enemyHealthBars = new();
    public List<ValueBar> playerManaBars = new();
    public List<ValueBar> playerEnergyBars = new();
    public List<ValueBar> playerShieldBars = new();

    [NonSerialized]
    Vector2 lastConsumeCorePos;

    /// <summary>The player's potential as last told, shown again when its option is switched on.</summary>
    [NonSerialized]
    float potentialEnergy;

    /// <summary>Centre of the last mana-core node that started breaking.</summary>
    public Vector2 LastConsumeCorePos => lastConsumeCorePos;

    public void SetPlayerMaxMana(float value) => SetMax(playerManaBars, value);

    public void SetPlayerCurrentMana(float value) => SetCurrent(playerManaBars, value);

    public void SetPlayerReservedCurrentMana(float value) => SetReserved(playerManaBars, value);

    public void SetPlayerMaxSecond(float value) => SetMax(playerShieldBars, value);

    public void SetPlayerCurrentSecond(float value) => SetCurrent(playerShieldBars, value);

    public void SetPlayerReservedCurrentSecond(float value) => SetReserved(playerShieldBars, value);

    public void UpdateSecondResourceMaterial()
    {
        var material = GameManager.Instance?.playerStatusManager?.CurrentStyle?.SecondResourceBarMat;
        if (material == null)
            return;
        for (var i = 0; i < playerShieldBars.Count; i++)
            playerShieldBars[i].SetMaterial(material);
    }

    public void SetPlayerMaxEnergy(float value) => SetMax(playerEnergyBars, value);

    public void SetPlayerCurrentEnergy(float value) => SetCurrent(playerEnergyBars, value);

    /// <summary>The potential's option switched in a pause shows or hides the mark at once, not at the next change of potential.</summary>
    public override void OnObjectStart()
    {
        base.OnObjectStart();
        GameManager.Instance?.achievementManager?.RegisterOptionObj(this);
    }

    public string OptionString() => ENERGY_POTENTIAL_OPTION;

    public void OnOptionSet(bool isActive) => ShowPotential(isActive);

    /// <summary>The potential shows on the energy bars only while its achievement option is on.</summary>
    public void SetPlayerPotentialEnergy(float value)
    {
        potentialEnergy = value;
        ShowPotential(GameManager.Instance?.achievementManager?.IsOptionActived(ENERGY_POTENTIAL_OPTION) == true);
    }

    void ShowPotential(bool shown)
    {
        for (var i = 0; i < playerEnergyBars.Count; i++)
            playerEnergyBars[i].SetAdditionValue(shown ? potentialEnergy : 0f);
    }

    public void SetEnemyMaxHp(float value) => SetMax(enemyHealthBars, value);

    public void SetEnemyCurrentHp(float value) => SetCurrent(enemyHealthBars, value);

    public void ImmedUpdateEnemyHealthBar()
    {
        for (var i = 0; i < enemyHealthBars.Count; i++)
            enemyHealthBars[i].ImmedChangeValue();
    }

    public void ClearEnemyHealthBar()
    {
        for (var i = 0; i < enemyHealthBars.Count; i++)
            enemyHealthBars[i].ClearBar();
    }

    public void SetPlayerMaxManaCore(int count) => witchLifeNodeHadler?.SetMaxNodeNumber(count);

    public void FillAllManaCore() => witchLifeNodeHadler?.FillAllNode();

    public void RecoverManaCore() => witchLifeNodeHadler?.NextNodOn();

    /// <summary>
    /// Breaks the last lit core node and runs <paramref name="onComplete"/> when it has broken. With no lit node
    /// there is nothing to wait for, and the completion runs at once, so the flow always goes on.
    /// </summary>
    public void ConsumeManaCore(Action onComplete)
    {
        var row = witchLifeNodeHadler;
        if (row == null || row.NextOffIndex < 0)
        {
            // No node broke, so the field clears from the middle rather than from an older core's place.
            lastConsumeCorePos = Vector2.Zero;
            onComplete();
            return;
        }
        // Known before the break: on a hidden row the completion runs inside it and clears the field from here.
        lastConsumeCorePos = row.nodes[row.NextOffIndex].Center;
        row.NextNodeOffWithReady(onComplete);
    }

    public void SetRemainManaCore(int count) => witchLifeNodeHadler?.SetNodeNumber(count);

    /// <summary>Sizes and lights the enemy's phase row.</summary>
    public void SetLifeNodeNumber(int count)
    {
        // The enemy's effect icons sit past its phase nodes.
        GameManager.Instance?.GlobalEffectManager?.UpdateSetIconOffsetByLifeNode(count);
        if (enemyLifeNodeHadler == null)
            return;
        enemyLifeNodeHadler.SetMaxNodeNumber(count);
        enemyLifeNodeHadler.FillAllNode();
    }

    public void NextNodeOff() => enemyLifeNodeHadler?.NextNodeOff();

    static void SetMax(List<ValueBar> bars, float value)
    {
        for (var i = 0; i < bars.Count; i++)
            bars[i].MaxValue = value;
    }

    static void SetCurrent(List<ValueBar> bars, float value)
    {
        for (var i = 0; i < bars.Count; i++)
            bars[i].SetCurrentValue(value);
    }

    static void SetReserved(List<ValueBar> bars, float value)
    {
        for (var i = 0; i < bars.Count; i++)
            bars[i].SetReversedValue(value);
    }
}
