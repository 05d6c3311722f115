using System.Numerics;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Puts a reflecting line on the field that lasts exactly as long as the magic works.</summary>
public sealed class CreateLineMagicTriggerEffect : MagicTriggerEffect
{
    public MagicReflectioLine? createdLine;

    /// <summary>World units.</summary>
    public Vector2 lineStart;
    public Vector2 lineEnd;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        if (createdLine == null)
            return;
        var magic = triggerProperty.triggerMagic;
        var line = (MagicReflectioLine)createdLine.NewLine(lineStart, lineEnd);
        line.SetFinishFunc(() => magic == null || !magic.IsWorking);
    }
}
