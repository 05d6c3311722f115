namespace Runeline;

/// <summary>Adds its status once for every stack of the player's prophecy.</summary>
public class ProphecyIncStatusBallEffect : IncStatusBallEffect
{
    static int Prophecy => GameManager.Instance?.GlobalEffectManager?.GetProphecy() ?? 0;

    public override float IncRed => base.IncRed * Prophecy;
    public override float IncBlue => base.IncBlue * Prophecy;
    public override float IncGreen => base.IncGreen * Prophecy;
}
