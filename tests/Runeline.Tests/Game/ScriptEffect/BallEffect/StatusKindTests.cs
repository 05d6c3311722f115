using Engine;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

public class StatusKindTests
{
    [Fact]
    public void A_prophecy_status_grows_with_the_players_prophecy_stack_and_is_nothing_without_one()
    {
        var ball = Ball(1, 1, 1);
        var main = Make(Template<CountingDurationEffect>("main", e => e.duration = 8));
        main.AddAffiliateEffect(Make(Template<ProphecyIncStatusBallEffect>("foretold", e => e.incBlue = 1)));
        ball.AddBallEffect(main, false);
        Assert.Equal(1f, main.GetSpellStatus().blue);

        var prophecy = new SceneObject("prophecy").AddComponent<ProphecyGlobalEffect>();
        prophecy.Stack = 3;
        GameManager.Instance!.GlobalEffectManager.playerEffectList.Add(prophecy);
        main.ForceUpdateStatus();

        Assert.Equal(4f, main.GetSpellStatus().blue);
    }

    [Fact]
    public void A_mana_infusion_adds_for_the_mana_its_enchant_spent_and_a_copy_keeps_that_amount()
    {
        var ball = Ball(1, 1, 1);
        var main = Make(Template<CountingDurationEffect>("main", e => e.duration = 8));
        var infusion = Make(
            Template<ManaInfusionIncStatusBallEffect>(
                "infusion",
                e =>
                {
                    e.incRed = 0.1f;
                    e.manaConsumeRate = 0.5f;
                }
            )
        );
        main.AddAffiliateEffect(infusion);
        ball.AddBallEffect(main, false);
        infusion.consumedMana = 20f;

        var copy = (ManaInfusionIncStatusBallEffect)infusion.Clone(false);

        Assert.Equal(3f, main.GetSpellStatus().red, 4);
        Assert.Equal(20f, copy.consumedMana);
    }
}
