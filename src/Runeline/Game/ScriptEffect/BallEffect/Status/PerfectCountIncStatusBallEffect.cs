namespace Runeline;

/// <summary>Adds its status once for every perfect reflection of the spell line that launched the ball.</summary>
public class PerfectCountIncStatusBallEffect : IncStatusBallEffect
{
    [NonSerialized]
    public int perfectCount;

    public override float IncRed => base.IncRed * perfectCount;
    public override float IncBlue => base.IncBlue * perfectCount;
    public override float IncGreen => base.IncGreen * perfectCount;

    public override void SetPerfectCount(int count)
    {
        base.SetPerfectCount(count);
        perfectCount = count;
    }

    public override void CloneTo(BallEffectBase cloned)
    {
        base.CloneTo(cloned);
        if (cloned is PerfectCountIncStatusBallEffect copy)
            copy.perfectCount = perfectCount;
    }
}
