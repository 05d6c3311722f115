using System.Numerics;
using System.Text;
using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>Adds a status set at run time (by a seal when it opens), held to its caps.</summary>
public class DynamicStatusBallEffect : StatusBallEffect
{
    public const string RED_MAX_STRING = "$SRM%";
    public const string BLUE_MAX_STRING = "$SBM%";
    public const string GREEN_MAX_STRING = "$SGM%";

    /// <summary>Caps of red, blue and green, in status points.</summary>
    public Vector3 maxStatusVector;

    /// <summary>Status points added to red, set by <see cref="SetIncStatus"/>.</summary>
    [NonSerialized]
    public float red;

    [NonSerialized]
    public float blue;

    [NonSerialized]
    public float green;

    public override int Priority => 1;

    public void SetIncStatus(Vector3 value)
    {
        red = MathF.Min(value.X, maxStatusVector.X);
        blue = MathF.Min(value.Y, maxStatusVector.Y);
        green = MathF.Min(value.Z, maxStatusVector.Z);
    }

    public override void ProcessStatus(ref SnapshotValueStatus status) => status.AddStatus(red, blue, green);

    public override void CloneTo(BallEffectBase cloned)
    {
        base.CloneTo(cloned);
        if (cloned is not DynamicStatusBallEffect copy)
            return;
        copy.red = red;
        copy.blue = blue;
        copy.green = green;
    }

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        base.ProcessValueKeyword(ref sb);
        if (maxStatusVector.X != 0)
            LanguageManager.ReplaceValueString(sb, RED_MAX_STRING, maxStatusVector.X, false, true);
        if (maxStatusVector.Y != 0)
            LanguageManager.ReplaceValueString(sb, BLUE_MAX_STRING, maxStatusVector.Y, false, true);
        if (maxStatusVector.Z != 0)
            LanguageManager.ReplaceValueString(sb, GREEN_MAX_STRING, maxStatusVector.Z, false, true);
    }
}
