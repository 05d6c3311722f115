using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>A trail slot that names its drawer and succeeds without touching the line.</summary>
public class DestroyDrawingLineBeTrigger : BallEffectTriggerBase
{
    public MainLineDrawer? lineDrawer;
}
