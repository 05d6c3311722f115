using System.Text;
using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>
/// A trigger in an effect template: when its host fires it, it decides whether the effect happens and on
/// which targets, and hands records on to the trigger effects under it.
/// </summary>
/// <remarks>Records arrive as copies; only their list contents are shared with the caller.</remarks>
public class BallEffectTriggerBase : StringProcesserMono
{
    /// <summary>Placeholder this trigger fills in its effect's description; empty means none.</summary>
    public string processKey = "";

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        if (processKey.Length > 0)
            sb.Replace(processKey, GetProcessedString());
    }

    public virtual void OnContinueHint(TriggerProperty triggerProperty) { }

    public virtual bool OnContinueTrigger(TriggerProperty triggerProperty) => true;

    public virtual bool OnSingleTrigger(TriggerProperty triggerProperty) => true;

    public virtual void OnUnattach() { }

    public virtual void OnTimeScaleSet(float timeScale) { }

    public virtual string GetProcessedString() => "";
}
