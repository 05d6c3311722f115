/*
 * Keeps a running stack count and turns it into colour status, each rate times the count. OnNew
 * sets the count and OnReflesh adds to it; both then report the total when the achievement switch
 * is on. ProcessStatus and the effect text read the count at call time, so a new stack needs no
 * recalculation.
 */
using System.Text;
using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>Adds to the main ball's colour status for every stack it gathers.</summary>
public sealed class BallStatusGlobalEffect : GlobalEffect
{
    public const string RED_VALUE_STRING = "$SR%";
    public const string BLUE_VALUE_STRING = "$SB%";
    public const string GREEN_VALUE_STRING = "$SG%";
    public const string ONE_HEART_ACHIEVEMENT_KEY = "ach_oneheart_name";

    /// <summary>Status points added per stack.</summary>
    public float incRedPreStack;
    public float incBluePreStack;
    public float incGreenPreStack;

    [AchievementSwitch("ach_oneheart_name")]
    public bool oneHeartAchievement;

    [NonSerialized]
    int stack;

    public int Stack => stack;

    public override void OnNew(int stack)
    {
        base.OnNew(stack);
        this.stack = stack;
        Report();
    }

    public override void OnReflesh(int stack)
    {
        base.OnReflesh(stack);
        // The parameter hides the field and holds only the newly gained stacks: OnNew(2) then
        // OnReflesh(3) leaves 5.
        this.stack += stack;
        Report();
    }

    void Report()
    {
        if (oneHeartAchievement)
            GameManager.Instance?.AchievementManager?.UpdateAchievementValue(ONE_HEART_ACHIEVEMENT_KEY, stack);
    }

    public void ProcessStatus(ref SnapshotValueStatus status)
    {
        // Adds to what the status already holds, the whole bonus on every call: 3 stacks at 2 give
        // +6.
        status.Red += incRedPreStack * stack;
        status.Blue += incBluePreStack * stack;
        status.Green += incGreenPreStack * stack;
    }

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        Replace(sb, RED_VALUE_STRING, incRedPreStack);
        Replace(sb, BLUE_VALUE_STRING, incBluePreStack);
        Replace(sb, GREEN_VALUE_STRING, incGreenPreStack);
    }

    static void Replace(StringBuilder sb, string placeholder, float value)
    {
        // A zero rate leaves its placeholder in the text untouched.
        if (value != 0f)
            LanguageManager.ReplaceValueString(sb, placeholder, value, false, true);
    }

    public override float GetEffectTextValue() => stack;
}
