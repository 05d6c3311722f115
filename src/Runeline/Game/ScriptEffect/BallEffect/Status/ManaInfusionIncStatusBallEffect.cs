using Runeline.Tools;

namespace Runeline;

/// <summary>Spends a share of the player's mana when its spell enchants, and adds its status once for every point spent.</summary>
public class ManaInfusionIncStatusBallEffect : IncStatusBallEffect
{
    public const string CONSUME_RATE_KEY = "$VX%";

    /// <summary>Share of the current mana spent at the enchant, 0 to 1.</summary>
    public float manaConsumeRate;

    /// <summary>Mana the enchant spent; a copy keeps it without spending again.</summary>
    [NonSerialized]
    public float consumedMana;

    public override float IncRed => base.IncRed * consumedMana;
    public override float IncBlue => base.IncBlue * consumedMana;
    public override float IncGreen => base.IncGreen * consumedMana;

    public override void OnEnchant()
    {
        base.OnEnchant();
        consumedMana = GameManager.Instance?.PlayerStatusManager?.CunsumeManaRate(manaConsumeRate) ?? 0f;
    }

    public override void CloneTo(BallEffectBase cloned)
    {
        base.CloneTo(cloned);
        if (cloned is ManaInfusionIncStatusBallEffect copy)
            copy.consumedMana = consumedMana;
    }

    public override void ProcessValueKeyword(ref System.Text.StringBuilder sb)
    {
        base.ProcessValueKeyword(ref sb);
        sb.Replace(CONSUME_RATE_KEY, MathTools.ToPercentString(manaConsumeRate));
    }
}
