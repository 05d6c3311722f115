using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Shader;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// What a core rune's firing costs it in time, with the supporters that change that cost: the spell is
/// cast on a ball, its core effect fires once, and the time it lost is measured.
/// </summary>
public class FiringCostRuneTests : IDisposable
{
    public void Dispose() => Managers.TestGame.Reset();

    static float CostOfOneFiring(string main, string? supporter)
    {
        var game = EnchantedField.Start(main, supporters: supporter != null ? [supporter] : null, perfectWindow: false);
        EngineHost.RunFrame(0.02f);
        var ball = SceneObject.Instantiate(Content.Load<SceneObject>("balls/main-ball")).GetComponent<MainReflectionBall>()!;
        ball.Position = new Vector2(0, -3);
        var effect = (TriggerBallEffect)game.spellLineManager.LeftSpell.EnchantBall(ball, null, 0, false, true, false, false, false, null)!;
        var before = effect.GetRemainDuration();
        effect.TriggerCost();
        var cost = before - effect.GetRemainDuration();
        Managers.TestGame.Reset();
        return cost;
    }

    [Theory]
    // Shockwave pays a second a ring; Patient Hand beside it pays four tenths of that.
    [InlineData("runes/main/shockwave", 0.4f)]
    // Any other core rune that pays per firing pays three quarters.
    [InlineData("runes/main/star-fuse", 0.75f)]
    [InlineData("runes/main/dawn-lance", 0.75f)]
    public void Patient_hand_lets_a_core_rune_pay_less_time_for_each_firing(string main, float share)
    {
        var plain = CostOfOneFiring(main, null);
        var patient = CostOfOneFiring(main, "runes/support/patient-hand");
        Assert.True(plain > 0.1f, $"{main} pays {plain} s a firing");
        Assert.Equal(share, patient / plain, 3);
    }
}
