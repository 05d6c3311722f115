using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Shader;

namespace Runeline.Tests.Game.Artifact;

/// <summary>Twin Current beside Quickening: how many speed steps a ball flies at with one spell or both on it.</summary>
public class TwinCurrentTests : IDisposable
{
    public void Dispose() => Managers.TestGame.Reset();

    static float SpeedSteps(bool twinCurrent, bool bothSpells)
    {
        var game = TestField.Start(closed: true);
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        var empty = Content.Load<ArtifactSO>("runes/system/empty");
        game.UpgradeManager.emptyUpgrade = empty;
        var left = new SpellArtifacts(empty) { main = Content.Load<ArtifactSO>("runes/main/quickening") };
        if (twinCurrent)
            left.supporters[0] = Content.Load<ArtifactSO>("runes/support/twin-current");
        var right = new SpellArtifacts(empty) { main = Content.Load<ArtifactSO>("runes/main/kindling") };
        game.UpgradeManager.EquipSpell(left, right);
        game.spellLineManager.UpdateSpell();
        EngineHost.RunFrame(0.02f);
        var ball = SceneObject.Instantiate(Content.Load<SceneObject>("balls/main-ball")).GetComponent<MainReflectionBall>()!;
        ball.Position = new Vector2(0, -3);
        game.spellLineManager.LeftSpell.EnchantBall(ball, null, 0, false, true, false, false, false, null);
        if (bothSpells)
            game.spellLineManager.RightSpell.EnchantBall(ball, null, 0, false, true, false, false, false, null);
        BallField.Step();
        var steps = ball.SpeedLevel;
        Managers.TestGame.Reset();
        return steps;
    }

    [Theory]
    // Quickening gives one step; Kindling none.
    [InlineData(false, false, 1f)]
    [InlineData(false, true, 1f)]
    // One spell on the ball: Quickening's step once, and a quarter step more.
    [InlineData(true, false, 1.25f)]
    // Both: Quickening's step twice, and a quarter step for each spell.
    [InlineData(true, true, 2.5f)]
    public void Twin_current_counts_the_spells_speed_once_for_each_spell_on_the_ball(bool twinCurrent, bool bothSpells, float steps)
    {
        Assert.Equal(steps, SpeedSteps(twinCurrent, bothSpells), 3);
    }
}
