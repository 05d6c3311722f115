using System.Numerics;
using System.Text;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>An effect on the whole field, for the player's side or the enemy's, running for a while.</summary>
public class GlobalEffect : StringProcesserMono
{
    /// <summary>Shown where the effect is applied, also when a running unique copy is refreshed.</summary>
    public PositionFx? newEffectFx;

    /// <summary>Kept on screen while the effect runs.</summary>
    public ScreenFx? screenFx;

    /// <summary>Attached to every main and phantom ball while the effect runs.</summary>
    public AttachFx? allBallFx;

    /// <summary>Running time, in game seconds; may be infinite.</summary>
    public float duration;

    /// <summary>Copies with the same key never run side by side; empty lets copies stack.</summary>
    public string uniqueString = "";

    /// <summary><see cref="ReflectionFaction.Enemy"/> puts the effect on the enemy's side; anything else on the player's.</summary>
    public ReflectionFaction faction;

    /// <summary>A clear of the field that is not forced ends the effect.</summary>
    public bool clearByWeakClear = true;

    /// <summary>Icon in the side's effect bar; an effect without one is left out of the bar.</summary>
    public Sprite? effectIcon;

    /// <summary>Supplies the icon in place of <see cref="effectIcon"/> when set.</summary>
    public GlobalIconSwitch? iconSwitch;

    public string titleText = "";

    public string descText = "";

    /// <summary>The icon's number reads as a percentage.</summary>
    public bool percentText;

    /// <summary>The icon's ring always shows full.</summary>
    public bool fakeInfinityDuration;

    /// <summary>Reported to "ach_gut_name" when the effect runs out; -1 reports nothing.</summary>
    public int gutAchievementIndex = -1;

    [NonSerialized]
    protected float totalDuration;

    [NonSerialized]
    protected float currentDuration;

    [NonSerialized]
    ScreenFx? currentScreenFx;

    [NonSerialized]
    Func<bool>? replaceFinishCheck;

    /// <summary>The template this copy was made from; the copy itself for a template.</summary>
    [NonSerialized]
    GlobalEffect? originTemplate;

    public const string GutAchievementKey = "ach_gut_name";

    static GlobalEffectManager? Manager => GameManager.Instance?.GlobalEffectManager;

    public string UniqueString => uniqueString;

    public ReflectionFaction Faction => faction;

    public bool ClearByWeakClear => clearByWeakClear;

    public string TitleText => titleText;

    public string DescText => descText;

    public Sprite? EffectIcon => iconSwitch != null ? iconSwitch.GetIcon() : effectIcon;

    public float TotalDuration => totalDuration;

    public float CurrentDuration => currentDuration;

    public GlobalEffect OriginTemplate => originTemplate ?? this;

    public float IconRate => fakeInfinityDuration || float.IsPositiveInfinity(totalDuration) ? 1f : currentDuration / totalDuration;

    /// <summary>
    /// Starts the effect from this template at (x, y), or refreshes the copy already running under its
    /// unique key; answers the copy that runs.
    /// </summary>
    public GlobalEffect NewEffect(float x, float y, int stackTimes)
    {
        newEffectFx?.NewFx(new Vector2(x, y));
        var manager = Manager;
        var running = manager?.GetUniqueEffect(this);
        if (running != null && running.Exists())
        {
            running.currentDuration = running.totalDuration;
            running.OnReflesh(stackTimes);
            return running;
        }
        var copy = SceneObject.Instantiate(this, GameManager.Instance?.RootManager.EtcRoot);
        copy.originTemplate = OriginTemplate;
        manager?.RegisterEffect(copy);
        copy.OnNew(stackTimes);
        return copy;
    }

    /// <summary>Lets the running unique copy of this template end at the end of the step.</summary>
    public void RemoveUniqueEffect()
    {
        var running = Manager?.GetUniqueEffect(this);
        if (running != null)
            running.currentDuration = 0f;
    }

    public void RemoveEffect() => currentDuration = 0f;

    public void Reflesh(int stack)
    {
        currentDuration = totalDuration;
        OnReflesh(stack);
    }

    /// <summary>The copy's end test, run by the manager at the end of every step.</summary>
    public void OnEndOfPassTime()
    {
        if (replaceFinishCheck != null)
        {
            if (replaceFinishCheck())
                EndEffect(true);
            return;
        }
        if (!IsEnd())
            return;
        EndEffect(true);
        if (gutAchievementIndex != -1)
            GameManager.Instance?.achievementManager?.UpdateAchievementValue(GutAchievementKey, gutAchievementIndex);
    }

    /// <summary>Replaces the end test: the effect ends exactly when the check answers true.</summary>
    public void SetReplaceFinishFunc(Func<bool>? check) => replaceFinishCheck = check;

    /// <summary>The number on the icon: empty for no value, a whole percentage, or the floored value.</summary>
    public string GetNumberText()
    {
        var value = GetEffectTextValue();
        if (float.IsNaN(value))
            return "";
        if (percentText)
            return MathTools.ToCustomString(value, true, false);
        return ((long)MathF.Floor(value)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void ProcessValueKeyword(ref StringBuilder sb) { }

    public virtual void OnPassTime(float deltaTime) => currentDuration -= deltaTime;

    public virtual bool IsEnd() => currentDuration <= 0f;

    /// <summary>Ends the copy: its end hook runs, its key frees at once and it leaves its side list at the end of the step.</summary>
    public virtual void EndEffect(bool forceClear)
    {
        OnEnd();
        Manager?.RemoveEffect(this);
        SceneObject.Destroy(SceneObject);
    }

    public virtual void OnNew(int stack)
    {
        totalDuration = duration;
        currentDuration = duration;
        if (screenFx != null)
            currentScreenFx = screenFx.NewFx();
        if (allBallFx != null)
            GameManager.Instance?.BallManager.AttachAllBallFx(allBallFx);
    }

    public virtual void OnEnd()
    {
        if (currentScreenFx != null)
        {
            currentScreenFx.EndFx();
            currentScreenFx = null;
        }
        if (allBallFx != null)
            GameManager.Instance?.BallManager.RemoveAllBallFx(allBallFx);
    }

    public virtual void OnReflesh(int stack) { }

    /// <summary>May scale a brick's power acceleration; the plain effect leaves it.</summary>
    public virtual void ProcessAccelerate(ref float rate) { }

    /// <summary>The number on the icon; NaN shows none.</summary>
    public virtual float GetEffectTextValue() => float.NaN;
}
