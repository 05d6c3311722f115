using System.Text;
using Runeline.Tools.Values;

namespace Runeline.Game.Reflection;

/// <summary>An action run on one moment of a spell line's reflections, with the record of that reflection.</summary>
public abstract class LineTriggerEffect : StringProcesserMono
{
    /// <summary>Kinds with numbers in their description fill them in; most have none.</summary>
    public override void ProcessValueKeyword(ref StringBuilder sb) { }

    public abstract void OnTrigger(TriggerProperty triggerProperty);
}
