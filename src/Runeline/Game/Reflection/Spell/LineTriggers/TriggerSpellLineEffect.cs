using System.Text;
using Engine;
using Runeline.Tools.Values;

namespace Runeline.Game.Reflection;

/// <summary>
/// A rune's actions on the reflections of its spell's lines: one optional effect for each moment. Every
/// line gets its own copy, and each effect receives its own copy of the record.
/// </summary>
public class TriggerSpellLineEffect : StringProcesserMono
{
    public LineTriggerEffect? beforePerfectReflection;
    public LineTriggerEffect? afterPerfectReflection;
    public LineTriggerEffect? afterFragileReflection;
    public LineTriggerEffect? afterNormalReflection;
    public LineTriggerEffect? afterReflection;

    /// <summary>Counts a perfect reflection of a ball last enchanted by the other spell.</summary>
    [AchievementSwitch("ach_blackflash_name")]
    public bool entanglementAchievement;

    public bool EntanglementAchievement => entanglementAchievement;

    /// <summary>A new copy for one line.</summary>
    public TriggerSpellLineEffect NewEffect() => SceneObject.Instantiate(this);

    public void BeforePerfectReflection(TriggerProperty triggerProperty) => beforePerfectReflection?.OnTrigger(triggerProperty);

    public void OnPerfectReflection(TriggerProperty triggerProperty) => afterPerfectReflection?.OnTrigger(triggerProperty);

    public void OnFragileReflection(TriggerProperty triggerProperty) => afterFragileReflection?.OnTrigger(triggerProperty);

    public void OnNormalReflection(TriggerProperty triggerProperty) => afterNormalReflection?.OnTrigger(triggerProperty);

    public void OnReflection(TriggerProperty triggerProperty) => afterReflection?.OnTrigger(triggerProperty);

    /// <summary>Called when the copy's line is destroyed.</summary>
    public virtual void DestroyInstance() => SceneObject.Destroy(SceneObject);

    // The moment before a perfect reflection has no numbers of its own to describe.
    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        afterPerfectReflection?.ProcessValueKeyword(ref sb);
        afterFragileReflection?.ProcessValueKeyword(ref sb);
        afterNormalReflection?.ProcessValueKeyword(ref sb);
        afterReflection?.ProcessValueKeyword(ref sb);
    }
}
