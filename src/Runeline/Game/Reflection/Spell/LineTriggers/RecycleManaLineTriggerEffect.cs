using System.Text;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>The reflecting spell line gives back a share of what it has cost, at the contact.</summary>
public class RecycleManaLineTriggerEffect : LineTriggerEffect
{
    public const string RECYCLE_STRING = "$MR%";

    /// <summary>Share of the line's spent resource given back, 0 to 1 (more counts as 1).</summary>
    public float recycleRate;

    public override void OnTrigger(TriggerProperty triggerProperty) =>
        triggerProperty.targetSpellLine?.RecycleMana(recycleRate, triggerProperty.triggerCenter);

    public override void ProcessValueKeyword(ref StringBuilder sb) => sb.Replace(RECYCLE_STRING, MathTools.ToPercentString(recycleRate));
}
