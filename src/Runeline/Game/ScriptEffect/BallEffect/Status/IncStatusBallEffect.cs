/*
 * Adds fixed amounts to red, blue and green when the status pipeline calls ProcessStatus, and
 * rewrites the placeholders of its description text with the same amounts. Subclasses reshape the
 * increments by overriding IncRed, IncBlue and IncGreen, for example multiplying them by mana
 * spent or perfect reflections, while the scaling by efficiency and stacks stays here. Separately,
 * the end-of-move callback feeds achievement reports, three of which are paced by one shared
 * timer.
 */
using System.Text;
using Runeline.Game.Reflection;
using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>Adds to the red, blue and green status of the effect it sits under, scaled by its efficiency and, if asked, its stacks.</summary>
public class IncStatusBallEffect : StatusBallEffect
{
    /// <summary>
    /// EverlandBallEffect fills its own text through the three value strings, so changing one of
    /// them affects its descriptions too.
    /// </summary>
    public const string RED_VALUE_STRING = "$SR%";
    public const string RED_EFF_STRING = "$SRe%";
    public const string RED_MIN_STRING = "$SRm%";
    public const string RED_MAX_STRING = "$SRM%";
    public const string BLUE_VALUE_STRING = "$SB%";
    public const string BLUE_EFF_STRING = "$SBe%";
    public const string BLUE_MIN_STRING = "$SBm%";
    public const string BLUE_MAX_STRING = "$SBM%";
    public const string GREEN_VALUE_STRING = "$SG%";
    public const string GREEN_EFF_STRING = "$SGe%";
    public const string GREEN_MIN_STRING = "$SGm%";
    public const string GREEN_MAX_STRING = "$SGM%";
    public const string FTL_ACHIEVEMENT_KEY = "ach_ftl_name";
    public const string SLOW_FAST_ACHIEVEMENT_KEY = "ach_slowfast_name";
    public const string LIMITING_ROOT_ACHIEVEMENT_KEY = "ach_limitingroot_name";

    /// <summary>Status points added to red.</summary>
    public float incRed;

    /// <summary>Status points added to blue.</summary>
    public float incBlue;

    /// <summary>Status points added to green.</summary>
    public float incGreen;

    /// <summary>The increments are multiplied by the stack count.</summary>
    public bool multiByStack;

    /// <summary>As a main effect, the increments raise the ball's own status.</summary>
    public bool addToBall;

    [AchievementSwitch("ach_ftl_name")]
    public bool ftlAchievement;

    [AchievementSwitch("ach_slowfast_name")]
    public bool slowFastAchievement;

    [AchievementSwitch("ach_limitingroot_name")]
    public bool manaRootAchievement;

    [AchievementSwitch("ach_openingagain_name")]
    public bool debutAchievement;

    /// <summary>Seconds counted for the achievement reports, shared by the flags above.</summary>
    [NonSerialized]
    public float achievementTimer;

    /// <summary>
    /// ProcessStatus reads these properties, not the fields, so an override changes what is added
    /// without touching the configured increment.
    /// </summary>
    public virtual float IncRed => incRed;
    public virtual float IncBlue => incBlue;
    public virtual float IncGreen => incGreen;

    public bool AddToBall => addToBall;

    /// <summary>
    /// Runs before transfers (2) and final multipliers (4), so both of them work on colours that
    /// already include these increments.
    /// </summary>
    public override int Priority => 1;

    public override void ProcessStatus(ref SnapshotValueStatus status)
    {
        // With efficiency 0.5, three stacks and IncRed 10, k is 1.5 and red gains 15; without
        // multiByStack it gains 5.
        var k = GetEfficiencyRate() * (multiByStack ? StackTimes : 1);
        // Each property is read once per call; keep it so, because the getters of
        // DirectionIncStatusBallEffect can report an achievement when read.
        status.AddStatus(k * IncRed, k * IncBlue, k * IncGreen);
    }

    public override void OnActiveEndOfMove(TriggerProperty triggerProperty)
    {
        base.OnActiveEndOfMove(triggerProperty);
        var dt = triggerProperty.timeFactor;
        var achievements = GameManager.Instance?.AchievementManager;
        // The null test must come first, as GetOutMax is called on the function; the comparison is
        // exact, so a rate just under the maximum does not count.
        if (ftlAchievement && efficiencyFunc != null && GetEfficiencyRate() == efficiencyFunc.GetOutMax())
            achievements?.UpdateAchievementValue(FTL_ACHIEVEMENT_KEY, dt);
        if (slowFastAchievement && TickAchievementTimer(dt))
            achievements?.UpdateAchievementValue(SLOW_FAST_ACHIEVEMENT_KEY, triggerProperty.triggerBall?.SpeedLevel ?? 0f);
        if (manaRootAchievement && TickAchievementTimer(dt))
            achievements?.UpdateAchievementValue(LIMITING_ROOT_ACHIEVEMENT_KEY, GetEfficiencyRate());
        if (debutAchievement && TickAchievementTimer(dt))
            OwnerBall?.SendDebutAchievementCheck();
    }

    // Once a second of the shared timer has passed, the report is due and the timer starts again.
    bool TickAchievementTimer(float dt)
    {
        achievementTimer += dt;
        if (achievementTimer <= 1f)
            return false;
        // The remainder is dropped, not carried over: steps of 0.4 reach 1.2 on the third call,
        // which is due, and counting restarts from 0.
        achievementTimer = 0f;
        return true;
    }

    public override void OnUnattach(TriggerProperty triggerProperty)
    {
        base.OnUnattach(triggerProperty);
        if (!ftlAchievement || achievementTimer <= 0)
            return;
        GameManager.Instance?.AchievementManager?.UpdateAchievementValue(FTL_ACHIEVEMENT_KEY, achievementTimer);
        achievementTimer = 0f;
    }

    /// <summary>
    /// The bounds start from the raw fields, so neither stacks nor a subclass's multiplier enter
    /// them.
    /// </summary>
    public virtual float RedUpperBound => Upper(incRed);
    public virtual float RedLowerBound => Lower(incRed);
    public virtual float BlueUpperBound => Upper(incBlue);
    public virtual float BlueLowerBound => Lower(incBlue);
    public virtual float GreenUpperBound => Upper(incGreen);
    public virtual float GreenLowerBound => Lower(incGreen);

    /// <summary>
    /// A negative increment swaps the ends: with outputs from 0.5 to 2, an increment of -10 has
    /// upper bound -5 and lower bound -20.
    /// </summary>
    float Upper(float inc) => efficiencyFunc == null ? inc : inc * (inc > 0 ? efficiencyFunc.GetOutMax() : efficiencyFunc.GetOutMin());

    float Lower(float inc) => efficiencyFunc == null ? inc : inc * (inc > 0 ? efficiencyFunc.GetOutMin() : efficiencyFunc.GetOutMax());

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        base.ProcessValueKeyword(ref sb);
        Fill(sb, incRed, RED_VALUE_STRING, RED_EFF_STRING, RED_MIN_STRING, RED_MAX_STRING);
        Fill(sb, incBlue, BLUE_VALUE_STRING, BLUE_EFF_STRING, BLUE_MIN_STRING, BLUE_MAX_STRING);
        Fill(sb, incGreen, GREEN_VALUE_STRING, GREEN_EFF_STRING, GREEN_MIN_STRING, GREEN_MAX_STRING);
    }

    void Fill(StringBuilder sb, float inc, string value, string eff, string min, string max)
    {
        // A zero increment leaves its colour's placeholders in the text untouched.
        if (inc == 0)
            return;
        LanguageManager.ReplaceValueString(sb, value, inc, false, true);
        if (efficiencyFunc == null)
            return;
        // Shows the same unscaled number as the value string, but is replaced only when an
        // efficiency function exists.
        LanguageManager.ReplaceValueString(sb, eff, inc, false, true);
        LanguageManager.ReplaceValueString(sb, min, inc * efficiencyFunc.GetOutMin(), false, true);
        LanguageManager.ReplaceValueString(sb, max, inc * efficiencyFunc.GetOutMax(), false, true);
    }
}
