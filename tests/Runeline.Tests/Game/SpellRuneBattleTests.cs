using System.Numerics;
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using static Runeline.Tests.ShippedGame;

namespace Runeline.Tests.Game;

/// <summary>
/// Every shipped spell rune cast in the shipped scene's battle, with its real border, clocks and pools:
/// the cast plays out without a fault, and once it is over the world runs at its own pace again.
/// </summary>
public class SpellRuneBattleTests : IDisposable
{
    public SpellRuneBattleTests()
    {
        ShippedGame.Start(seed: 11);
    }

    public void Dispose() => TestGame.Reset();

    public static TheoryData<string> SpellRunes()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(ShippedGame.ContentFolder, "runes", "magic"), "*.yaml").Order(StringComparer.Ordinal))
            data.Add("runes/magic/" + Path.GetFileNameWithoutExtension(file));
        return data;
    }

    /// <summary>From the menu into the battle, with the ball launched straight up.</summary>
    static GameManager PlayToFlyingBall()
    {
        for (var i = 0; i < 10 && State is not MenuGameFlowState; i++)
            EngineHost.RunFrame(Frame);
        var game = GameManager.Instance!;
        ArmTheWitch(game);
        SaveSystem.Instance.TutorialEnable = false;
        Click(Find("Menu/Start"), framesAfter: 1);
        Run(2.7f);
        game.SendEvent(GameFlowEvent.EnemyHasEnter);
        for (var i = 0; i < 120 && State is not LaunchingBallGameFlowState; i++)
            EngineHost.RunFrame(Frame);
        Assert.IsType<LaunchingBallGameFlowState>(State);
        Run(0.1f);
        Drag(new Vector2(0, -5f), new Vector2(0, -6.5f));
        Assert.IsType<MainGameFlowState>(State);
        return game;
    }

    [Theory]
    [MemberData(nameof(SpellRunes))]
    public void A_spell_rune_plays_out_in_the_shipped_battle_and_leaves_the_world_at_its_own_pace(string address)
    {
        var game = PlayToFlyingBall();
        var magic = game.magicManager;
        game.UpgradeManager.MagicArtifact = Content.Load<ArtifactSO>(address);
        magic.UpdateMagic();
        magic.GainEnergy(1000f, true);

        game.SendEvent(GameFlowEvent.CastMagic);
        Assert.NotNull(magic.CurrentCastingMagic);
        for (var i = 0; i < 60 * 30 && magic.CurrentCastingMagic != null; i++)
        {
            // A magic that grants a launch waits for the player to take it.
            if (State is LaunchingBallGameFlowState)
                Drag(new Vector2(0, -5f), new Vector2(0.3f, -6.5f));
            EngineHost.RunFrame(Frame);
        }
        Assert.Null(magic.CurrentCastingMagic);
        Run(0.5f);

        Assert.Equal(1f, game.InGameTimeScaleManager.GetTotalScale(), 3);
        Assert.Equal(1f, Time.timeScale, 3);
    }
}
