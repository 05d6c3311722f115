using System.Numerics;
using System.Text;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>
/// A magic the player casts with energy. The rune holds a template; every cast makes an instance that
/// plays its show as the world clock's solo (the field frozen), then works in the game steps until the
/// magic manager ends it. Its trigger effects stop once it no longer works.
/// </summary>
public abstract class Magic : StringProcesserMono, IUpdateSolo
{
    public const string ENERGY_COST_KEY = "$me%";

    /// <summary>Stands in a description for the energy the cast itself takes.</summary>
    public const string ENERGY_CAST_COST_KEY = "$mes%";

    /// <summary>Energy the player must hold to cast.</summary>
    public float energyRequest = 100f;

    /// <summary>Energy taken by the cast.</summary>
    public float energyCost = 100f;
    public MagicTarget magicTarget;

    /// <summary>Hits still give energy while this magic works, and casting it leaves the potential alone.</summary>
    public bool getEnergyDruringCasting;
    public TimelineFx? castTimelineFx;
    public MagicEnchantShow? castShow;
    public EnchantShowTarget castShowTarget;

    /// <summary>Casts itself when the last main ball is lost while the energy suffices.</summary>
    public bool autoCastWhenFail;

    [AchievementSwitch("ach_thousandstrike_name")]
    public bool thousandStrikeAchievement;

    [NonSerialized]
    public MagicEnchantShow? currentShow;

    [NonSerialized]
    public TimelineFx? currentTimelineFx;

    [NonSerialized]
    public TriggerProperty currentTriggerProperty;

    // The show has ended (its finish ran) or the magic was ended during it; either way it never starts again.
    [NonSerialized]
    bool showOver;

    [NonSerialized]
    bool finished;

    public const string ThousandStrikeKey = "ach_thousandstrike_name";

    public float EnergyRequest => energyRequest;
    public float EnergyCost => energyCost;
    public bool GetEnergyDruringCasting => getEnergyDruringCasting;
    public bool ThousandStrikeAchievement => thousandStrikeAchievement;

    /// <summary>Casts on a lost last ball only while the player still has mana.</summary>
    public bool AutoCastWhenFail => autoCastWhenFail && (Game?.playerStatusManager?.CurrentMana ?? 0f) > 0f;

    /// <summary>Its show is over, or it ended before the show could finish.</summary>
    public bool ShowOver => showOver;

    /// <summary>Whether this instance is the magic being cast; false once it has ended or gone.</summary>
    public bool IsWorking
    {
        get
        {
            var manager = Game?.magicManager;
            return !finished && manager != null && ReferenceEquals(manager.CurrentCastingMagic, this);
        }
    }

    /// <summary>An immediate magic lives until its show is over.</summary>
    public virtual bool IsAlive => !showOver;

    public abstract bool IsDuraingMagic { get; }

    protected static GameManager? Game => GameManager.Instance;

    // ---- casting --------------------------------------------------------------------------------

    /// <summary>Makes an instance of this template under the scene's miscellaneous root, with its trigger record.</summary>
    public Magic Cast()
    {
        var instance = SceneObject.Instantiate(this, Game?.rootManager?.EtcRoot);
        instance.GeneralTriggerProperty();
        return instance;
    }

    /// <summary>Rebuilds the trigger record for the balls in play right now.</summary>
    public void GeneralTriggerProperty()
    {
        var p = new TriggerProperty(SceneObject) { triggerMagic = this, triggerCenter = GetMagicCenter() };
        var balls = Game?.ballManager?.mainBalls;
        if (balls != null)
        {
            if (magicTarget == MagicTarget.AllMainBall)
                for (var i = 0; i < balls.Count; i++)
                    p.targetBalls!.Add(balls[i]);
            else if (magicTarget == MagicTarget.RandomBall && balls.Count > 0)
                p.targetBalls!.Add(balls[EngineRandom.Range(0, balls.Count)]);
        }
        currentTriggerProperty = p;
    }

    public Vector2 GetMagicCenter()
    {
        switch (castShowTarget)
        {
            case EnchantShowTarget.MagicSlot:
                var slot = Game?.generalUiManager?.CollectMagicTarget;
                if (slot == null)
                    return Vector2.Zero;
                var p = slot.Position;
                return new Vector2(p.X, p.Y);
            case EnchantShowTarget.Bottom:
                return new Vector2(0, -7);
            case EnchantShowTarget.Launch:
                return new Vector2(0, -5);
            case EnchantShowTarget.EnemyCenter:
                return new Vector2(0, 2.5f);
            default:
                return Vector2.Zero;
        }
    }

    /// <summary>Takes energy from the player and credits it to this magic's consumption.</summary>
    public void ConsumeEnergy(float amount)
    {
        Game?.magicManager?.ConsumeEnergy(amount);
        OnConsumeEnergy(amount);
    }

    /// <summary>
    /// Ends this instance: it goes at the end of the frame and its finish hook runs. Ended during its show,
    /// it first drops its own solo and ends show and timeline, and never starts.
    /// </summary>
    public void MagicFinish()
    {
        if (finished)
            return;
        finished = true;
        if (!showOver)
        {
            showOver = true;
            var clock = MainGameUpdater.Instance;
            if (ReferenceEquals(clock.CurrentSolo, this))
                clock.ClearSolo();
            EndShow();
        }
        SceneObject.Destroy(SceneObject);
        OnMagicFinished();
    }

    void EndShow()
    {
        if (currentShow != null)
        {
            currentShow.SoloFinish();
            currentShow = null;
        }
        if (currentTimelineFx != null)
        {
            currentTimelineFx.Terminate();
            currentTimelineFx.ReturnPool();
            currentTimelineFx = null;
        }
    }

    // ---- the show, as the world clock's solo ------------------------------------------------------

    public virtual void SoloStart()
    {
        OnCast();
        if (castShow != null)
        {
            var points = new List<Vector2>();
            if (castShowTarget == EnchantShowTarget.TargetBalls)
            {
                var balls = currentTriggerProperty.targetBalls;
                if (balls != null)
                    for (var i = 0; i < balls.Count; i++)
                        points.Add(balls[i].Position);
            }
            else
                points.Add(GetMagicCenter());
            currentShow = castShow.NewShow(points);
            currentShow.SoloStart();
        }
        if (castTimelineFx != null)
            currentTimelineFx = castTimelineFx.NewFx();
    }

    public virtual void SoloUpdate(float deltaTime)
    {
        currentShow?.SoloUpdate(deltaTime);
        currentTimelineFx?.OnPassTime(deltaTime);
    }

    public virtual bool IsSoloFinish() => currentShow == null || currentShow.IsSoloFinish();

    /// <summary>The show's end: the magic starts and the manager hears of it. Runs once; never after the magic ended.</summary>
    public virtual void SoloFinish()
    {
        if (showOver)
            return;
        showOver = true;
        EndShow();
        OnMagicStart();
        Game?.magicManager?.OnCastMagicShowFinish();
    }

    public virtual bool CanDrawSync() => true;

    // ---- what each kind does ------------------------------------------------------------------

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        sb.Replace(ENERGY_COST_KEY, energyRequest.ToString());
        sb.Replace(ENERGY_CAST_COST_KEY, energyCost.ToString());
    }

    /// <summary>One game step, in game seconds.</summary>
    public virtual void OnPassTime(float deltaTime) { }

    public virtual void OnCast()
    {
        if (thousandStrikeAchievement)
            Game?.achievementManager?.ClearTempAchievement(ThousandStrikeKey);
    }

    public virtual void OnMagicStart() { }

    public virtual void OnMagicFinished() { }

    public virtual void OnConsumeEnergy(float amount) { }

    public virtual void OnInterrupt() { }
}
