/*
 * Builds the small game that the mana and play style tests share, and gives them handles to its
 * parts. The constructor resets the previous game, configures a new one inside the TestGame.Start
 * callback, runs one frame, puts the EventLog in as the flow state and then starts a run for the
 * requested school. Tests afterwards act through Status, move time with Pass, and read the styles,
 * nodes, bars and recorded events. The numbers set here are the basis of the values those tests
 * expect.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Managers;
using Runeline.Tools.Objects;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// A game with both styles, a row of three mana-core nodes, one bar per group and a play field; the flow is
/// held in a state that only records the events it receives.
/// </summary>
sealed class PlayerField
{
    public readonly GameManager game;
    public readonly ArmedPlayerStyle armed;
    public readonly DexPlayerStyle dex;
    public readonly List<LifeNode> cores = new();
    public readonly ValueBar manaBar;
    public readonly ValueBar secondBar;
    public readonly ValueBar energyBar;
    public readonly EventLog events = new();

    /// <summary>
    /// Zero is allowed for either count: no cores to lose, or a row without nodes. The cores list
    /// is then as long as coreNodes, not manaCores.
    /// </summary>
    public PlayerField(MagicSchool school, int manaCores = 3, int coreNodes = 3)
    {
        TestGame.Reset();
        // The callback fills locals because C# does not let a lambda assign readonly fields, even
        // in a constructor; they are copied to the fields afterwards.
        ArmedPlayerStyle? armedStyle = null;
        DexPlayerStyle? dexStyle = null;
        ValueBar? mana = null,
            second = null,
            energy = null;
        game = TestGame.Start(g =>
        {
            g.areaManager.gameArea = NewArea("Game", 5, 9);
            g.areaManager.strictGameArea = NewArea("Strict", 4, 8);
            g.ballManager.limitCountMax = 10;
            g.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.ManaMax, value = 40 });
            g.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.ManaCore, value = manaCores });
            // This attribute is added to the armed style's own shieldMax of 8, for a full shield
            // of 10.
            g.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.ShieldMax, value = 2 });

            var status = g.playerStatusManager;
            armedStyle = status.SceneObject.AddComponent<ArmedPlayerStyle>();
            armedStyle.launchMana = 4;
            armedStyle.drawMinCost = 1;
            armedStyle.drawCostPreUnit = 2;
            armedStyle.shieldMax = 8;
            armedStyle.shieldRegain = 1;
            armedStyle.manaRegRate = 10;
            // Lost mana is measured against this base: 5 lost of 20 leaves a reward ratio of 0.75.
            armedStyle.magicPoineManaDamageBase = 20;
            dexStyle = status.SceneObject.AddComponent<DexPlayerStyle>();
            dexStyle.launchMana = 4;
            dexStyle.drawMinCost = 3;
            dexStyle.drawCostPreUnit = 1;
            dexStyle.staminaMax = 10;
            dexStyle.staminaRegain = 2;
            dexStyle.manaRegRate = 10;
            dexStyle.magicPoineManaDamageBase = 20;
            status.armedStyle = armedStyle;
            status.dexStyle = dexStyle;

            var bars = g.valueBarManager;
            var row = bars.SceneObject.AddComponent<LifeNodeHandler>();
            for (var i = 0; i < coreNodes; i++)
            {
                var node = new SceneObject("core " + i);
                node.Transform.SetParent(bars.Transform, false);
                // The x position equals the node's index, so a break position of (2, 10)
                // identifies the third core.
                node.Transform.LocalPosition = new Vector3(i, 10, 0);
                var lifeNode = node.AddComponent<LifeNode>();
                // Tests time their runs around this half second, with 0.4 s falling short of it
                // and 0.6 s passing it.
                lifeNode.readyOffTime = 0.5f;
                row.nodes.Add(lifeNode);
                cores.Add(lifeNode);
            }
            bars.witchLifeNodeHadler = row;
            mana = NewBar(bars, bars.playerManaBars);
            second = NewBar(bars, bars.playerShieldBars);
            energy = NewBar(bars, bars.playerEnergyBars);
        });
        armed = armedStyle!;
        dex = dexStyle!;
        manaBar = mana!;
        secondBar = second!;
        energyBar = energy!;
        EngineHost.RunFrame(0.02f);
        // The log is in place before the run starts, so it records from then on. Tests expect it
        // to be empty after construction, and an event sent by OnNewGame would upset them.
        GameStateMechineSystem.Instance.SwitchState(events);
        // The school has to be saved before OnNewGame, which chooses the run's style from it.
        SaveSystem.Instance.currentSaveData.magicSchool = school;
        game.OnNewGame();
    }

    public PlayerStatusManager Status => game.playerStatusManager;

    /// <summary>A node is lit while it is shown at any size.</summary>
    public static bool Lit(LifeNode node) => node.Transform.LocalScale.X > 0;

    /// <summary>
    /// The group is the manager's own list, so adding the bar here is what makes the manager drive
    /// it.
    /// </summary>
    static ValueBar NewBar(ValueBarManager bars, List<ValueBar> group)
    {
        var obj = new SceneObject("bar");
        obj.Transform.SetParent(bars.Transform, false);
        var bar = obj.AddComponent<ValueBar>();
        group.Add(bar);
        return bar;
    }

    /// <summary>
    /// Takes half sizes and centres the area on the origin: a half width of 5 spans x from -5 to 5.
    /// </summary>
    static Area NewArea(string name, float halfWidth, float halfHeight)
    {
        var obj = new SceneObject(name);
        var area = obj.AddComponent<Area>();
        area.XRange = new Vector2(-halfWidth, halfWidth);
        area.YRange = new Vector2(-halfHeight, halfHeight);
        obj.Spawn();
        return area;
    }

    /// <summary>Game steps of 0.02 s through the manager's pass-time hook, for <paramref name="seconds"/>.</summary>
    public void Pass(float seconds)
    {
        // The margin absorbs rounding in the summed floats. One second gives 50 steps, where a sum
        // just under 1 would otherwise add another. Zero seconds gives none, and a part of a step
        // counts as a whole one.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.02f)
            Status.OnGamePassTime(0.02f);
    }

    /// <summary>A cost object of the given kind, as a drawn line or the ball launcher is.</summary>
    public sealed class Holder(ChangeResourceType type) : ICostResourceObj
    {
        public ChangeResourceType CostType => type;
    }

    /// <summary>A flow state that keeps every event it receives and does nothing else.</summary>
    public sealed class EventLog : GameFlowState
    {
        /// <summary>
        /// Keeps the order of arrival and is not cleared between phases of a test, so expectations
        /// cover the whole run so far.
        /// </summary>
        public readonly List<GameFlowEvent> received = new();

        public override void StateEnter() { }

        public override void StateUpdate(float deltaTime) { }

        public override void StateExit() { }

        /// <summary>Runs as each event arrives, to look at the game at that moment.</summary>
        public Action<GameFlowEvent>? onEvent;

        public override void RecivedEvent(GameFlowEvent gameFlowEvent)
        {
            // The event is stored before the callback runs, so a callback that reads the list
            // finds it there.
            received.Add(gameFlowEvent);
            onEvent?.Invoke(gameFlowEvent);
        }

        public int Count(GameFlowEvent e)
        {
            var n = 0;
            foreach (var r in received)
                if (r == e)
                    n++;
            return n;
        }
    }
}
